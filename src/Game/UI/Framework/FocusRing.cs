using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// A bright frame over everything else on the canvas that sits around the focused button and
/// breathes gently, so a player on a keyboard or gamepad always sees what Enter will press.
/// </summary>
public sealed class FocusRing : BaseComponent
{
    private const float Margin = 16f;
    private const float Breath = 8f;

    public Image? image;

    /// <summary>Builds the ring as the canvas's last child, so it draws over popups too.</summary>
    public static FocusRing Build(RectTransform canvasRoot)
    {
        var img = UiBuilder.Image(canvasRoot, "FocusRing", UiAtlas.Get("UiFocusFrame"), UiPalette.Gold, Vector2.Zero);
        img.RaycastTarget = false;
        img.GameObject.SetActive(false);
        var ring = canvasRoot.GameObject.AddComponent<FocusRing>();
        ring.image = img;
        return ring;
    }

    /// <summary>Puts the ring around <paramref name="button"/>, or hides it when there is none.</summary>
    public void Follow(Button? button)
    {
        if (image == null) return;
        var rt = button?.GetComponent<RectTransform>();
        var show = rt != null;
        if (image.GameObject.ActiveSelf != show) image.GameObject.SetActive(show);
        if (rt == null) return;
        var bounds = rt.CanvasBounds();
        var pad = Margin + Breath * (0.5f + 0.5f * MathF.Sin(World.Time.UnscaledTime * 6f));
        image.RectTransform.AnchoredPosition = bounds.Center;
        image.RectTransform.SizeDelta = bounds.Size + new Vector2(pad * 2f);
    }
}
