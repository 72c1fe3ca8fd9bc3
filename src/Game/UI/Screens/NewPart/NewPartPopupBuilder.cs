using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.NewPart;

/// <summary>
/// Lays out the new part popup: a tall card that drops in over turning rays, titled on its
/// ribbon, with the monster's live picture in a frame, its name, and under it the claim, or
/// the last-part video offer with "NO THANKS" below it.
/// </summary>
public static class NewPartPopupBuilder
{
    private static readonly Vector2 PanelSize = new(960, 1340);
    private static readonly Vector2 PreviewSize = new(640, 760);
    private static readonly Vector2 ActionSize = new(620, 180);

    public static NewPartPopup Build(GUIPopupManager popups)
    {
        var p = popups.CreatePopup<NewPartPopup>("NewPartPopup", PopupId.NewPartPopup);
        var root = p.GetComponent<RectTransform>()!;
        // Made first so it lies behind the card; it slides with it.
        var burst = BuildBurst(root);
        // The title changes with what was granted, so it is translated by the popup, not once on show.
        var card = PopupPanel.Build(root, NewPartPopup.NewPartText, null, UiPalette.Purple, PanelSize);
        // Sized for the longer "NEW MONSTER UNLOCKED" to sit on the ribbon.
        card.Title.FontSize = 80;
        card.Title.MinFontSize = 46;
        var (picture, name) = BuildPreview(card.Body);
        var (claim, video, noThx) = BuildActions(p, card.Body);
        p.Bind(new NewPartPopupView
        {
            _roomRTImage = picture,
            _labelText = card.Title,
            _monsterName = name,
            _videoWaitLastPart = video,
            _noThxRoot = noThx,
            _simplecClaimBtn = claim,
        });
        card.SlidesIn(p, 2400, 0.4f);
        p.transitions.Add(ScreenItemTransition.Slide(burst, new Vector2(0, 2400), 0.4f));
        return p;
    }

    /// <summary>Rays turning behind the card and a glow, so the news reads as a prize.</summary>
    private static RectTransform BuildBurst(RectTransform root)
    {
        var burst = UiBuilder.Element("Burst", root, new Vector2(1900, 1900), new Vector2(0, 120));
        var glow = UiBuilder.Image(burst, "Glow", UiAtlas.Get("UiGlow"), UiPalette.Gold.WithAlpha(0.6f), new Vector2(1500, 1500));
        glow.RaycastTarget = false;
        var rays = UiBuilder.Image(burst, "Rays", UiAtlas.Get("UiRays"), UiPalette.GoldLight.WithAlpha(0.55f), new Vector2(1900, 1900));
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<Spinner>().speed = 16f;
        return burst;
    }

    /// <summary>The framed live picture of the monster and its name under it.</summary>
    private static (RawImage picture, Text name) BuildPreview(RectTransform body)
    {
        var at = new Vector2(0, 170);
        UiBuilder.Image(body, "PreviewFrame", UiAtlas.Get("UiPanelFrame"), UiPalette.PurpleDark, PreviewSize + new Vector2(36, 36), at).RaycastTarget = false;
        var rt = UiBuilder.Element("Preview", body, PreviewSize, at);
        var image = rt.GameObject.AddComponent<RawImage>();
        image.RaycastTarget = false;
        var shine = UiBuilder.Image(body, "Shine", UiAtlas.Get("UiGlow"), Color.White.WithAlpha(0.25f), new Vector2(PreviewSize.X, 300), at + new Vector2(0, PreviewSize.Y * 0.5f - 90));
        shine.RaycastTarget = false;
        shine.PreserveAspect = false;
        var name = GuiWidgets.Label(body, "MonsterName", "", 84, new Vector2(760, 110), new Vector2(0, -290), UiPalette.GoldLight);
        return (image, name);
    }

    /// <summary>The plain claim, and in its place the last-part video offer with "NO THANKS" under it.</summary>
    private static (RectTransform claim, VideoWait video, RectTransform noThx) BuildActions(NewPartPopup p, RectTransform body)
    {
        var actionsAt = new Vector2(0, -PanelSize.Y * 0.5f + 250);
        var claim = PopupPanel.Answer(body, "ClaimButton", "CLAIM", "newPart_screen_claim", UiPalette.Green, ActionSize, actionsAt, 76, p.OnClosePopupClick, isDefault: true);

        var video = GuiWidgets.VideoButton(body, "LastPartButton", "GET LAST PART", UiPalette.Orange, ActionSize, actionsAt, 60, "newPart_screen_lastPart");
        video.MainButton.PlaysClick = false;
        video.MainButton.IsDefault = true;
        video.MainButton.OnClick.AddListener(p.OnGetLastPartClick);
        video.GameObject.SetActive(false);

        var noThx = UiBuilder.Button(body, "NoThanksButton", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.35f), new Vector2(420, 100), actionsAt + new Vector2(0, -150));
        var noThxText = GuiWidgets.Label(noThx.GetComponent<RectTransform>()!, "Label", "NO THANKS", 54, new Vector2(380, 80), default, UiPalette.Cream);
        noThxText.GameObject.AddComponent<LocalizeOnEnable>().key = "newPart_screen_noThanks";
        noThx.PlaysClick = false;
        noThx.IsCancel = true;
        noThx.OnClick.AddListener(p.OnNoThxClick);
        noThx.GameObject.SetActive(false);
        return (claim.GetComponent<RectTransform>()!, video, noThx.GetComponent<RectTransform>()!);
    }
}
