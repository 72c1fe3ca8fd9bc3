using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// The game's widgets in its one look: white labels with a deep outline and a drop shadow,
/// raised rounded buttons, framed panels and currency pills. Sizes are canvas units
/// (1080 × 1920 reference).
/// </summary>
public static class GuiWidgets
{
    /// <summary>A label with the house outline and shadow, both scaled to its font size.</summary>
    public static Text Label(RectTransform parent, string name, string text, float fontSize, Vector2 box, Vector2 position = default, Color? color = null)
    {
        var t = UiBuilder.Text(parent, name, text, fontSize, color ?? Color.White, box, position);
        t.OutlineWidth = MathF.Max(2f, fontSize * 0.075f);
        t.OutlineColor = UiPalette.Outline;
        t.ShadowOffset = new Vector2(0, -MathF.Max(2f, fontSize * 0.07f));
        t.ShadowColor = UiPalette.Outline.WithAlpha(0.5f);
        t.MinFontSize = fontSize * 0.6f;
        return t;
    }

    /// <summary>Dark text without outline, for reading on light panels.</summary>
    public static Text Body(RectTransform parent, string name, string text, float fontSize, Vector2 box, Vector2 position = default)
    {
        var t = UiBuilder.Text(parent, name, text, fontSize, UiPalette.Outline, box, position);
        t.MinFontSize = fontSize * 0.6f;
        return t;
    }

    /// <summary>
    /// A raised rounded button tinted <paramref name="color"/> with a centred label; the label sits on
    /// the face, above the lip, translated by <paramref name="key"/> when one is given.
    /// </summary>
    public static Button TextButton(RectTransform parent, string name, string label, Color color, Vector2 size, Vector2 position = default, float fontSize = 64, string? key = null)
    {
        var b = UiBuilder.Button(parent, name, UiAtlas.Get("UiButton"), color, size, position);
        var rt = b.GetComponent<RectTransform>()!;
        Translated(Label(rt, "Label", label, fontSize, size - new Vector2(48, 40), new Vector2(0, size.Y * 0.04f)), key);
        return b;
    }

    /// <summary>A button that is just an icon (settings, close, arrows); it presses like any button.</summary>
    public static Button IconButton(RectTransform parent, string name, string sprite, Vector2 size, Vector2 position = default)
    {
        var img = UiBuilder.Image(parent, name, UiAtlas.Get(sprite), Color.White, size, position);
        return img.GameObject.AddComponent<Button>();
    }

    /// <summary>A white rounded panel with a dark frame and a soft shadow under it.</summary>
    public static Image Panel(RectTransform parent, string name, Vector2 size, Vector2 position = default)
    {
        var shadow = UiBuilder.Image(parent, name + "Shadow", UiAtlas.Get("UiShadow"), new Color(0, 0, 0, 0.6f), size + new Vector2(60, 60), position + new Vector2(0, -18));
        shadow.RaycastTarget = false;
        return UiBuilder.Image(parent, name, UiAtlas.Get("UiPanelFrame"), Color.White, size, position);
    }

    /// <summary>A translucent pill with a currency icon at its left; returns the number's text (give it a counter).</summary>
    public static Text CurrencyPill(RectTransform parent, string name, string icon, Vector2 position, float width = 360)
    {
        var pill = UiBuilder.Image(parent, name, UiAtlas.Get("UiPill"), new Color(0, 0, 0, 0.35f), new Vector2(width, 96), position);
        var prt = pill.RectTransform;
        UiBuilder.Image(prt, "Icon", UiAtlas.Get(icon), Color.White, new Vector2(112, 112), new Vector2(-width * 0.5f + 40, 0));
        var t = Label(prt, "Value", "0", 60, new Vector2(width - 120, 90), new Vector2(40, 0));
        t.ShadowOffset = Vector2.Zero;
        return t;
    }

    /// <summary>
    /// A rewarded-video button: the ready look shows the video mark and <paramref name="label"/>
    /// (translated by <paramref name="key"/> when one is given), the loading look dims the face under
    /// a spinning ring. Call <see cref="VideoWait.CheckPlacement"/> with its ad place when showing it,
    /// and bind the press on <see cref="VideoWait.MainButton"/>.
    /// </summary>
    public static VideoWait VideoButton(RectTransform parent, string name, string label, Color color, Vector2 size, Vector2 position = default, float fontSize = 56, string? key = null)
    {
        var button = UiBuilder.Button(parent, name, UiAtlas.Get("UiButton"), color, size, position);
        var rt = button.GetComponent<RectTransform>()!;
        var icon = MathF.Min(size.Y * 0.62f, 110f);
        var ready = UiBuilder.Stretched("Ready", rt);
        UiBuilder.Image(ready, "Video", UiAtlas.Get("UiVideo"), Color.White, new Vector2(icon, icon), new Vector2(-size.X * 0.5f + icon * 0.5f + 28, size.Y * 0.04f));
        var text = Translated(Label(ready, "Label", label, fontSize, new Vector2(size.X - icon - 72, size.Y - 40), new Vector2(icon * 0.5f + 8, size.Y * 0.04f)), key);
        var loading = UiBuilder.Stretched("Loading", rt);
        var shade = UiBuilder.Image(loading, "Shade", UiAtlas.Get("UiButton"), new Color(0, 0, 0, 0.35f), Vector2.Zero);
        shade.RectTransform.Stretch();
        shade.RaycastTarget = false;
        var ring = UiBuilder.Image(loading, "Ring", UiAtlas.Get("UiRing"), Color.White, new Vector2(icon * 0.8f, icon * 0.8f), new Vector2(0, size.Y * 0.04f));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.75f;
        ring.RaycastTarget = false;
        ring.GameObject.AddComponent<Spinner>();
        var wait = button.GameObject.AddComponent<VideoWait>();
        wait.Bind(new VideoWaitView { mainButton = button, normalImage = ready.GameObject, loadingImage = loading.GameObject, label = text });
        wait.SetButtonState(false);
        return wait;
    }

    private static Text Translated(Text label, string? key)
    {
        if (key != null) label.GameObject.AddComponent<LocalizeOnEnable>().key = key;
        return label;
    }
}
