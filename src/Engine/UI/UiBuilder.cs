using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>Shorthands for building UI in code: every element is an object with a <see cref="RectTransform"/>.</summary>
public static class UiBuilder
{
    public static Canvas CreateCanvas(World world, string name, int sortOrder = 0)
    {
        var go = world.CreateObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element centred in its parent.</summary>
    public static RectTransform Element(string name, RectTransform parent, Vector2 size, Vector2 position = default, bool active = true)
    {
        var go = parent.World.CreateObject(name, parent.Transform, active);
        var rt = go.AddComponent<RectTransform>();
        rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, position);
        return rt;
    }

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Stretched(string name, RectTransform parent, bool active = true)
    {
        var rt = Element(name, parent, Vector2.Zero, default, active);
        rt.Stretch();
        return rt;
    }

    public static Image Image(RectTransform parent, string name, Sprite? sprite, Color color, Vector2 size, Vector2 position = default)
    {
        var rt = Element(name, parent, size, position);
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color;
        img.Type = sprite != null && sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        img.PreserveAspect = sprite != null && !sprite.HasBorder;
        return img;
    }

    public static Text Text(RectTransform parent, string name, string content, float fontSize, Color color, Vector2 size, Vector2 position = default)
    {
        var rt = Element(name, parent, size, position);
        var t = rt.GameObject.AddComponent<Text>();
        t.Content = content;
        t.FontSize = fontSize;
        t.Color = color;
        return t;
    }

    /// <summary>A button whose background is an image of the sprite, with an optional label.</summary>
    public static Button Button(RectTransform parent, string name, Sprite? sprite, Color color, Vector2 size, Vector2 position = default)
    {
        var img = Image(parent, name, sprite, color, size, position);
        return img.GameObject.AddComponent<Button>();
    }

    /// <summary>Anchors an element to a point of its parent (0..1 each way) with the pivot at the same point.</summary>
    public static RectTransform Anchor(this RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.Set(anchor, anchor, anchor, rt.SizeDelta, position);
        return rt;
    }
}
