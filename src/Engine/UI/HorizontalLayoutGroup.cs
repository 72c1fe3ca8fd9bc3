/*
 * Measures the whole row first, then walks a left edge across it, placing each child by its centre
 * and aligning its height separately.
 */
using System.Numerics;

namespace ChimeraRun.Engine.UI;

/// <summary>Children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Gives every child an equal share of the width.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Gives every child the full height.</summary>
    public bool ControlChildHeight { get; set; }

    protected override void Place(List<RectTransform> children, UiRect inner, Vector2 centre)
    {
        var n = children.Count;
        // Only the n - 1 inner gaps are taken off: width 500, spacing 10 and three children give
        // (500 - 20) / 3 = 160.
        var share = (inner.Width - Spacing * (n - 1)) / n;
        var total = Spacing * (n - 1);
        for (var i = 0; i < n; i++) total += ControlChildWidth ? share : children[i].SizeDelta.X;
        // With controlled widths the total equals the inner width, so no free room is left and
        // AlignX has no effect.
        var x = inner.X + (inner.Width - total) * AlignX;
        for (var i = 0; i < n; i++)
        {
            var c = children[i];
            var w = ControlChildWidth ? share : c.SizeDelta.X;
            var h = ControlChildHeight ? inner.Height : c.SizeDelta.Y;
            var y = inner.YMax - h * 0.5f - (inner.Height - h) * AlignDown;
            c.PlaceCentred(new Vector2(w, h), new Vector2(x + w * 0.5f, y) - centre);
            x += w + Spacing;
        }
    }
}
