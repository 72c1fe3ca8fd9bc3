using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.RateUs;

/// <summary>
/// Lays out the rate-us popup: a card titled "RATE US" that drops in from the top, a question,
/// a row of five big stars, and in one place either "NOT NOW" or, once a star is lit, "RATE"
/// with "LATER" under it, so there is always a way out.
/// </summary>
public static class RateUsPopupBuilder
{
    private const int Stars = 5;
    private static readonly Vector2 PanelSize = new(900, 860);
    private static readonly Vector2 ActionSize = new(540, 170);

    public static RateUsPopup Build(GUIPopupManager popups)
    {
        var (p, card) = PopupPanel.Create<RateUsPopup>(popups, "RateUsPopup", PopupId.RateUs, "RATE US", "rateus_title", UiPalette.Gold, PanelSize);
        var body = card.Body;

        var question = GuiWidgets.Body(body, "Question", "ENJOYING THE GAME?", 64, new Vector2(760, 110), new Vector2(0, 220));
        question.GameObject.AddComponent<LocalizeOnEnable>().key = "rateus_question";

        var row = UiBuilder.Element("Stars", body, new Vector2(780, 160), new Vector2(0, 40));
        row.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
        var stars = new List<StarsAndButtons>(Stars);
        for (var i = 0; i < Stars; i++)
        {
            var star = UiBuilder.Button(row, "Star" + (i + 1), UiAtlas.Get(RateUsPopup.starOff), Color.White, new Vector2(148, 148));
            stars.Add(new StarsAndButtons(star, star.GetComponent<Image>()!));
        }

        var actionsAt = new Vector2(0, -PanelSize.Y * 0.5f + 215);
        var notNow = PopupPanel.Answer(body, "NotNowButton", "NOT NOW", "rateus_notnow", UiPalette.GreyDark, ActionSize, actionsAt, 64, p.CloseClicked, isCancel: true);
        var rate = PopupPanel.Answer(body, "RateButton", "RATE", "rateus_rate", UiPalette.Green, ActionSize, actionsAt, 72, p.RateClicked, isDefault: true);
        var rateRoot = rate.GetComponent<RectTransform>()!;
        rate.GameObject.SetActive(false);
        // Always a way out: once a star is lit "NOT NOW" gives way to "RATE", with "LATER" under it.
        PopupPanel.Answer(rateRoot, "LaterButton", "LATER", "rateus_later", UiPalette.GreyDark, new Vector2(340, 96), new Vector2(0, -148), 50, p.CloseClicked, isCancel: true);

        p.Bind(new RateUsPopupView { _buttons = stars, notNowRoot = notNow.GetComponent<RectTransform>()!, lateAndRateRoot = rateRoot });
        card.SlidesIn(p, 2400, 0.4f);
        return p;
    }
}
