/*
 * Stacks the children downwards in list order, taking each size from the child's own SizeDelta or,
 * where a control flag is set, from the inner rectangle.
 */
using System.Numerics;

namespace ChimeraRun.Engine.UI;

/// <summary>Children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Gives every child the full width.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Gives every child an equal share of the height.</summary>
    public bool ControlChildHeight { get; set; }

    protected override void Place(List<RectTransform> children, UiRect inner, Vector2 centre)
    {
        var n = children.Count;
        // Gaps lie only between children: three in a height of 320 with spacing 10 get 100 each.
        var share = (inner.Height - Spacing * (n - 1)) / n;
        var total = Spacing * (n - 1);
        for (var i = 0; i < n; i++) total += ControlChildHeight ? share : children[i].SizeDelta.Y;
        // Free height is negative when the children overflow, so a positive AlignDown then moves
        // the column up.
        var top = inner.YMax - (inner.Height - total) * AlignDown;
        for (var i = 0; i < n; i++)
        {
            var c = children[i];
            var w = ControlChildWidth ? inner.Width : c.SizeDelta.X;
            var h = ControlChildHeight ? share : c.SizeDelta.Y;
            var x = inner.X + w * 0.5f + (inner.Width - w) * AlignX;
            // Subtracting centre makes the position relative to that point.
            c.PlaceCentred(new Vector2(w, h), new Vector2(x, top - h * 0.5f) - centre);
            top -= h + Spacing;
        }
    }
}
