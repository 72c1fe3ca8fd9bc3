using ChimeraRun.Engine.UI;
using Raylib_cs;

namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// Glyph advances of the interface font, read once from the font file (no window needed), so the
/// engine breaks and aligns lines exactly as the renderer draws them.
/// </summary>
internal sealed class FontMeasurer : ITextMeasurer
{
    private const int ReferenceSize = 128;
    private readonly float[] _advance;
    private readonly float _fallback;

    private FontMeasurer(float[] advance, float fallback)
    {
        _advance = advance;
        _fallback = fallback;
    }

    public float Advance(char c)
    {
        var a = c < _advance.Length ? _advance[c] : 0f;
        return a > 0 ? a : c == '\n' ? 0f : _fallback;
    }

    /// <summary>The measurer of the font file <paramref name="bytes"/>; none when it cannot be read.</summary>
    public static unsafe FontMeasurer? Load(byte[] bytes)
    {
        var cps = UiFontFile.Codepoints;
        var glyphs = UiFontFile.Rasterise(bytes, ReferenceSize);
        if (glyphs == null) return null;
        var max = 0;
        foreach (var c in cps) max = Math.Max(max, c);
        var advance = new float[max + 1];
        for (var i = 0; i < cps.Length; i++)
        {
            var g = glyphs[i];
            // Raylib advances a glyph without an advance by its image width.
            var a = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width + g.OffsetX;
            advance[g.Value] = a / (float)ReferenceSize;
        }
        Raylib.UnloadFontData(glyphs, cps.Length);
        var fallback = advance['?'] > 0 ? advance['?'] : 0.6f;
        return new FontMeasurer(advance, fallback);
    }
}
