/*
 * Lays out one block of cells, aligned as a whole in the padded rectangle, so a partly filled last
 * row still starts at the block's left edge.
 */
using System.Numerics;

namespace ChimeraRun.Engine.UI;

/// <summary>Children in equal cells, filling rows left to right from the top.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(200, 200);
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    protected override void Place(List<RectTransform> children, UiRect inner, Vector2 centre)
    {
        var n = children.Count;
        // The extra gap makes up for the last column having none after it: width 640, cells 200
        // and spacing 20 give 660 / 220 = 3.
        var cols = Columns > 0 ? Columns : Math.Max(1, (int)((inner.Width + Spacing.X) / (CellSize.X + Spacing.X)));
        // Lets a single short row align by its real width; n is at least 1 because Arrange returns
        // before Place when empty.
        cols = Math.Min(cols, n);
        var rows = (n + cols - 1) / cols;
        var blockW = cols * CellSize.X + (cols - 1) * Spacing.X;
        var blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var left = inner.X + (inner.Width - blockW) * AlignX;
        var top = inner.YMax - (inner.Height - blockH) * AlignDown;
        for (var i = 0; i < n; i++)
        {
            var col = i % cols;
            var row = i / cols;
            var cx = left + col * (CellSize.X + Spacing.X) + CellSize.X * 0.5f;
            var cy = top - row * (CellSize.Y + Spacing.Y) - CellSize.Y * 0.5f;
            children[i].PlaceCentred(CellSize, new Vector2(cx, cy) - centre);
        }
    }
}
