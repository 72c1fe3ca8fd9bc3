using Raylib_cs;

namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// Lays rasterised glyphs out in one coverage image, row by row, each row as tall as its tallest
/// glyph. Glyphs may be taller than the face's pixel size (an accent over a descender rounds out
/// to a pixel or two more at small sizes), so rows sized by the nominal size would let them run
/// into the padding the outlines grow into, or past the image's last row.
/// </summary>
internal static unsafe class GlyphPacker
{
    /// <summary>
    /// Packs <paramref name="count"/> glyphs with <paramref name="padding"/> empty pixels around
    /// each; fills <paramref name="glyphs"/> with their boxes and returns the coverage (one byte a
    /// pixel, rows of <paramref name="width"/>).
    /// </summary>
    public static byte[] Pack(GlyphInfo* infos, int count, int padding, UiGlyph[] glyphs, out int width, out int height)
    {
        var widest = 0;
        for (var i = 0; i < count; i++)
            if (infos[i].Image.Data != null) widest = Math.Max(widest, infos[i].Image.Width + 2 * padding);
        width = 64;
        while (width < widest) width *= 2;
        while (Layout(infos, count, padding, width, null) > width) width *= 2;
        height = Layout(infos, count, padding, width, glyphs);
        var coverage = new byte[width * height];
        for (var i = 0; i < count; i++)
        {
            var img = infos[i].Image;
            if (img.Data == null) continue;
            var src = (byte*)img.Data;
            var x0 = (int)glyphs[i].X;
            var y0 = (int)glyphs[i].Y;
            for (var y = 0; y < img.Height; y++)
                new ReadOnlySpan<byte>(src + y * img.Width, img.Width).CopyTo(coverage.AsSpan((y0 + y) * width + x0, img.Width));
        }
        return coverage;
    }

    /// <summary>Places the glyphs in rows of <paramref name="width"/> (into <paramref name="glyphs"/> when given) and returns the height used.</summary>
    private static int Layout(GlyphInfo* infos, int count, int padding, int width, UiGlyph[]? glyphs)
    {
        int x = 0, y = 0, rowHeight = 0;
        for (var i = 0; i < count; i++)
        {
            var img = infos[i].Image;
            var w = img.Data == null ? 0 : img.Width;
            var h = img.Data == null ? 0 : img.Height;
            if (x > 0 && x + w + 2 * padding > width)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            if (glyphs != null) glyphs[i] = new UiGlyph(x + padding, y + padding, w, h, infos[i].OffsetX, infos[i].OffsetY);
            x += w + 2 * padding;
            rowHeight = Math.Max(rowHeight, h + 2 * padding);
        }
        return y + rowHeight;
    }
}
