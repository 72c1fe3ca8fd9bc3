using Raylib_cs;

namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// The interface font rasterised at one pixel size: its texture, each glyph's box, and on demand
/// outline textures of the same layout whose letters are grown by a whole number of pixels, so
/// an outline is one more pass of quads rather than the letters drawn again around a ring. A
/// glyph is grown the first time it is drawn outlined, so a face pays only for the letters used.
/// </summary>
internal sealed unsafe class UiFontFace : IDisposable
{
    private readonly UiGlyph[] _glyphs;
    private readonly int[] _index;
    private readonly GlyphSet? _set;
    private readonly Texture2D _texture;
    private readonly bool _owned;
    private readonly byte[]? _coverage;
    private readonly Dictionary<int, Grown> _outlines = new();
    // Made when the face first grows an outline: most faces never do.
    private float[]?[]? _distance;
    // One glyph's grown pixels on their way to the outline texture, reused from glyph to glyph.
    private byte[] _grownAlpha = Array.Empty<byte>();
    private byte[] _scratch = Array.Empty<byte>();
    // Glyphs whose distance fields a text needs and the face has not made yet, reused from text to text.
    private readonly List<int> _fresh = new();

    /// <summary>One outline radius: its texture and which glyphs it holds yet.</summary>
    private sealed class Grown(Texture2D texture, int glyphs)
    {
        public readonly Texture2D Texture = texture;
        public readonly bool[] Done = new bool[glyphs];
    }

    /// <param name="index">Glyph number of each codepoint, -1 where there is none (see <see cref="IndexOf"/>).</param>
    /// <param name="set">The glyphs of the shipped font this face holds; none for raylib's own font.</param>
    private UiFontFace(Texture2D texture, bool owned, int baseSize, int padding, UiGlyph[] glyphs, int[] index, GlyphSet? set, byte[]? coverage)
    {
        _set = set;
        _texture = texture;
        _owned = owned;
        BaseSize = baseSize;
        Padding = padding;
        _glyphs = glyphs;
        _coverage = coverage;
        _index = index;
        Question = Find('?');
    }

    /// <summary>The glyph number of each codepoint up to the highest one given, -1 where there is none.</summary>
    public static int[] IndexOf(ReadOnlySpan<int> codepoints)
    {
        var max = 0;
        foreach (var c in codepoints) max = Math.Max(max, c);
        var index = new int[max + 1];
        Array.Fill(index, -1);
        for (var i = 0; i < codepoints.Length; i++)
            if (codepoints[i] >= 0 && index[codepoints[i]] < 0) index[codepoints[i]] = i;
        return index;
    }

    public int BaseSize { get; }

    /// <summary>Empty pixels around each glyph in the texture; outlines grow into them.</summary>
    public int Padding { get; }

    public uint TextureId => _texture.Id;
    public int TextureWidth => _texture.Width;
    public int TextureHeight => _texture.Height;

    /// <summary>Glyph for characters the font lacks.</summary>
    public int Question { get; }

    /// <summary>True when <paramref name="chars"/> need a glyph the shipped font has and this face was made without.</summary>
    public bool Lacks(ReadOnlySpan<char> chars) => _set != null && _set != UiFontFile.AllGlyphs && _set.Lacks(chars, UiFontFile.AllGlyphs);

    /// <summary>Index of the glyph of <paramref name="c"/>, or -1.</summary>
    public int Find(int c) => c >= 0 && c < _index.Length ? _index[c] : -1;

    public UiGlyph Glyph(int glyph) => _glyphs[glyph];

    /// <summary>
    /// The texture of the letters grown by <paramref name="radius"/> pixels (call
    /// <see cref="Grow"/> with a text's characters before drawing them from there); 0 when this face cannot
    /// make one (raylib's own font) or the radius does not fit the padding.
    /// </summary>
    public uint OutlineTexture(int radius)
    {
        if (_coverage == null || radius < 1 || radius > Padding - 1) return 0;
        if (!_outlines.TryGetValue(radius, out var grown))
        {
            grown = new Grown(AlphaTexture.Load(null, _texture.Width, _texture.Height), _glyphs.Length);
            _outlines[radius] = grown;
        }
        return grown.Texture.Id;
    }

    /// <summary>
    /// Puts the glyphs of <paramref name="chars"/> grown by <paramref name="radius"/> into that radius's
    /// outline texture, once each. The distance fields of glyphs new to the face are worked out side
    /// by side: a big outlined title's letters took 1-4 ms each, one after another, on the frame it
    /// first showed (20-30 ms for the loading cover's title at 1080x1920).
    /// </summary>
    public void Grow(int radius, ReadOnlySpan<char> chars)
    {
        if (_coverage == null || !_outlines.TryGetValue(radius, out var grown)) return;
        _fresh.Clear();
        foreach (var ch in chars)
        {
            var g = GlyphOf(ch);
            if (g >= 0 && !grown.Done[g] && _distance?[g] == null && !_fresh.Contains(g)) _fresh.Add(g);
        }
        if (_fresh.Count > 1) Parallel.For(0, _fresh.Count, i => Distance(_fresh[i], out _, out _, out _, out _));
        foreach (var ch in chars)
        {
            var g = GlyphOf(ch);
            if (g >= 0) Grow(radius, g, grown);
        }
    }

    private int GlyphOf(char c)
    {
        var g = Find(c);
        return g < 0 ? Question : g;
    }

    /// <summary>Distances around glyph <paramref name="glyph"/> to its letter, in its box with padding; made once, on any thread.</summary>
    private float[]? Distance(int glyph, out int x0, out int y0, out int bw, out int bh)
    {
        var g = _glyphs[glyph];
        x0 = Math.Max(0, (int)g.X - Padding);
        y0 = Math.Max(0, (int)g.Y - Padding);
        bw = Math.Min(_texture.Width, (int)MathF.Ceiling(g.X + g.Width) + Padding) - x0;
        bh = Math.Min(_texture.Height, (int)MathF.Ceiling(g.Y + g.Height) + Padding) - y0;
        if (bw <= 0 || bh <= 0) return null;
        _distance ??= new float[_glyphs.Length][];
        var dist = _distance[glyph];
        if (dist != null) return dist;
        dist = new float[bw * bh];
        DistanceField.Box(_coverage!, _texture.Width, x0, y0, bw, bh, dist);
        _distance[glyph] = dist;
        return dist;
    }

    private void Grow(int radius, int glyph, Grown grown)
    {
        if (grown.Done[glyph] || _coverage is not { } coverage) return;
        grown.Done[glyph] = true;
        var dist = Distance(glyph, out var x0, out var y0, out var bw, out var bh);
        if (dist == null) return;
        if (_grownAlpha.Length < bw * bh) _grownAlpha = new byte[bw * bh];
        var px = _grownAlpha;
        for (var y = 0; y < bh; y++)
        for (var x = 0; x < bw; x++)
        {
            // The letters' edge lies about half a pixel past the last covered pixel's centre.
            var i = y * bw + x;
            var cover = coverage[(y0 + y) * _texture.Width + x0 + x];
            px[i] = (byte)MathF.Max(cover, Math.Clamp(radius + 1f - dist[i], 0f, 1f) * 255f);
        }
        AlphaTexture.Update(grown.Texture, new Rectangle(x0, y0, bw, bh), px, ref _scratch);
    }

    /// <summary>
    /// Rasterises the font file at <paramref name="size"/> pixels with room for outlines; none when
    /// it cannot be read. Needs no window, so it can run on any thread; <see cref="Upload"/> then
    /// makes the face on the window's.
    /// </summary>
    public static FacePixels? Rasterise(byte[] file, int size, int padding, GlyphSet set)
    {
        var cps = set.Codepoints;
        var infos = UiFontFile.Rasterise(file, size, cps);
        if (infos == null) return null;
        var glyphs = new UiGlyph[cps.Length];
        var coverage = GlyphPacker.Pack(infos, cps.Length, padding, glyphs, out var w, out var h);
        Raylib.UnloadFontData(infos, cps.Length);
        return new FacePixels(size, padding, set, glyphs, coverage, w, h);
    }

    /// <summary>The face of rasterised <paramref name="pixels"/>, its texture sent to the GPU; none when the texture could not be made.</summary>
    public static UiFontFace? Upload(FacePixels pixels)
    {
        var texture = AlphaTexture.Load(pixels.Coverage, pixels.Width, pixels.Height);
        if (texture.Id == 0) return null;
        return new UiFontFace(texture, owned: true, pixels.Size, pixels.Padding, pixels.Glyphs, pixels.Set.Index, pixels.Set, pixels.Coverage);
    }

    /// <summary>Raylib's built-in font, for machines without a TrueType font; it has no outline textures.</summary>
    public static UiFontFace Default()
    {
        var font = Raylib.GetFontDefault();
        var glyphs = new UiGlyph[font.GlyphCount];
        var values = new int[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            var g = font.Glyphs[i];
            values[i] = g.Value;
            glyphs[i] = new UiGlyph(r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY);
        }
        return new UiFontFace(font.Texture, owned: false, font.BaseSize, font.GlyphPadding, glyphs, IndexOf(values), set: null, coverage: null);
    }

    public void Dispose()
    {
        foreach (var g in _outlines.Values) Raylib.UnloadTexture(g.Texture);
        _outlines.Clear();
        if (_owned) Raylib.UnloadTexture(_texture);
    }
}
