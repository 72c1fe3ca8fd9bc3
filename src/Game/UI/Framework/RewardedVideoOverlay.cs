using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// Stands for the advertising network's player while the kit's stand-in plays a rewarded video:
/// a dark sheet over the whole interface with the video mark and how far the video has run. It
/// takes every touch, as a real video player over the game would.
/// </summary>
public sealed class RewardedVideoOverlay : BaseComponent
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    public GameObject? sheet;
    public Image? progress;

    protected override void Update()
    {
        var showing = Kit.IsShowingRewarded;
        if (sheet != null && sheet.ActiveSelf != showing) sheet.SetActive(showing);
        if (showing && progress != null) progress.FillAmount = Kit.RewardedProgress;
    }

    /// <summary>Made last on the canvas, so it lies over the screens and popups.</summary>
    public static RewardedVideoOverlay Build(RectTransform canvas)
    {
        var root = UiBuilder.Stretched("RewardedVideoOverlay", canvas);
        var overlay = root.GameObject.AddComponent<RewardedVideoOverlay>();
        var sheet = UiBuilder.Image(root, "Sheet", null, UiPalette.Night.WithAlpha(0.94f), Vector2.Zero);
        sheet.RectTransform.Stretch();
        var srt = sheet.RectTransform;
        UiBuilder.Image(srt, "Glow", UiAtlas.Get("UiGlow"), UiPalette.Purple.WithAlpha(0.7f), new Vector2(700, 700), new Vector2(0, 160)).RaycastTarget = false;
        UiBuilder.Image(srt, "Video", UiAtlas.Get("UiVideo"), Color.White, new Vector2(300, 300), new Vector2(0, 160)).RaycastTarget = false;
        GuiWidgets.Label(srt, "Label", "VIDEO", 90, new Vector2(800, 120), new Vector2(0, -90)).GameObject.AddComponent<LocalizeOnEnable>().key = "video_overlay";
        var back = UiBuilder.Image(srt, "Bar", UiAtlas.Get("UiPill"), UiPalette.Cream.WithAlpha(0.25f), new Vector2(640, 56), new Vector2(0, -220));
        back.RaycastTarget = false;
        var fill = UiBuilder.Image(back.RectTransform, "Fill", UiAtlas.Get("UiPill"), UiPalette.Gold, new Vector2(620, 38));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        overlay.sheet = sheet.GameObject;
        overlay.progress = fill;
        sheet.GameObject.SetActive(false);
        return overlay;
    }
}
