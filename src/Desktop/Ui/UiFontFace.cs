using Raylib_cs;

namespace ChimeraRun.Desktop.Ui;

/// <summary>The interface font rasterised at one pixel size: its texture and each glyph's box, looked up by character.</summary>
internal sealed unsafe class UiFontFace : IDisposable
{
    private readonly Font _font;
    private readonly bool _owned;
    private readonly int[] _index;

    public UiFontFace(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        var max = 0;
        for (var i = 0; i < font.GlyphCount; i++) max = Math.Max(max, font.Glyphs[i].Value);
        _index = new int[max + 1];
        Array.Fill(_index, -1);
        for (var i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value >= 0 && _index[font.Glyphs[i].Value] < 0) _index[font.Glyphs[i].Value] = i;
        Question = Find('?');
    }

    public int BaseSize => _font.BaseSize;
    public int Padding => _font.GlyphPadding;
    public uint TextureId => _font.Texture.Id;
    public int TextureWidth => _font.Texture.Width;
    public int TextureHeight => _font.Texture.Height;

    /// <summary>Glyph for characters the font lacks.</summary>
    public int Question { get; }

    /// <summary>Index of the glyph of <paramref name="c"/>, or -1.</summary>
    public int Find(int c) => c >= 0 && c < _index.Length ? _index[c] : -1;

    public Rectangle Rect(int glyph) => _font.Recs[glyph];

    public GlyphInfo Glyph(int glyph) => _font.Glyphs[glyph];

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }
}
