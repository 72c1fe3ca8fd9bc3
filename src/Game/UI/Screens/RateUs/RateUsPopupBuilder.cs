using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;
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
        var p = popups.CreatePopup<RateUsPopup>("RateUsPopup", PopupId.RateUs);
        var root = p.GetComponent<RectTransform>()!;
        var card = PopupPanel.Build(root, "RATE US", "rateus_title", UiPalette.Gold, PanelSize);
        var body = card.Body;

        var question = GuiWidgets.Body(body, "Question", "ENJOYING THE GAME?", 64, new Vector2(760, 110), new Vector2(0, 220));
        question.GameObject.AddComponent<LocalizeOnEnable>().key = "rateus_question";

        var row = UiBuilder.Element("Stars", body, new Vector2(780, 160), new Vector2(0, 40));
        row.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
        for (var i = 0; i < Stars; i++)
        {
            var star = UiBuilder.Button(row, "Star" + (i + 1), UiAtlas.Get(RateUsPopup.starOff), Color.White, new Vector2(148, 148));
            p._buttons.Add(new StarsAndButtons { btn = star, star = star.GetComponent<Image>() });
        }

        var actionsAt = new Vector2(0, -PanelSize.Y * 0.5f + 215);
        var notNow = GuiWidgets.TextButton(body, "NotNowButton", "NOT NOW", UiPalette.GreyDark, ActionSize, actionsAt, 64);
        PopupPanel.Localize(notNow, "rateus_notnow");
        notNow.PlaysClick = false;
        notNow.IsCancel = true;
        notNow.OnClick.AddListener(p.CloseClicked);
        p.notNowRoot = notNow.GetComponent<RectTransform>();

        var rate = GuiWidgets.TextButton(body, "RateButton", "RATE", UiPalette.Green, ActionSize, actionsAt, 72);
        PopupPanel.Localize(rate, "rateus_rate");
        // The handlers play the click themselves.
        rate.PlaysClick = false;
        rate.IsDefault = true;
        rate.OnClick.AddListener(p.RateClicked);
        p.lateAndRateRoot = rate.GetComponent<RectTransform>();
        rate.GameObject.SetActive(false);
        // Always a way out: once a star is lit "NOT NOW" gives way to "RATE", with "LATER" under it.
        var later = GuiWidgets.TextButton(p.lateAndRateRoot!, "LaterButton", "LATER", UiPalette.GreyDark, new Vector2(340, 96), new Vector2(0, -148), 50);
        PopupPanel.Localize(later, "rateus_later");
        later.PlaysClick = false;
        later.IsCancel = true;
        later.OnClick.AddListener(p.CloseClicked);

        p.transitions.Add(ScreenItemTransition.Slide(card.Holder, new Vector2(0, 2400), 0.4f));
        return p;
    }
}
