using Raylib_cs;

namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// The interface font rasterised at one pixel size: its texture, each glyph's box, and on demand
/// outline textures of the same layout whose letters are grown by a whole number of pixels, so
/// an outline is one more pass of quads rather than the letters drawn again around a ring. A
/// glyph is grown the first time it is drawn outlined, so a face pays only for the letters used:
/// its letters are rasterised again then, one by one, rather than the whole face's pixels being
/// kept beside its texture (a megabyte for every big face, 23 MB at 1080x1920).
/// </summary>
internal sealed unsafe class UiFontFace : IDisposable
{
    private readonly UiGlyph[] _glyphs;
    private readonly int[] _index;
    private readonly GlyphSet? _set;
    private readonly Texture2D _texture;
    private readonly bool _owned;
    private readonly byte[]? _file;
    private readonly Dictionary<int, Grown> _outlines = new();
    // Made when the face first grows an outline: most faces never do.
    private Letter?[]? _letters;
    // One glyph's grown pixels on their way to the outline texture, reused from glyph to glyph.
    private byte[] _grownAlpha = Array.Empty<byte>();
    private byte[] _scratch = Array.Empty<byte>();
    // Glyphs whose distance fields a text needs and the face has not made yet, reused from text to text.
    private readonly List<int> _fresh = new();

    /// <summary>One glyph's pixels in its box with padding (rows of <see cref="W"/>) and the distances there to its letter.</summary>
    private sealed class Letter(int x0, int y0, int w, int h)
    {
        public readonly int X0 = x0, Y0 = y0, W = w, H = h;
        public readonly byte[] Coverage = new byte[w * h];
        public readonly float[] Distance = new float[w * h];
    }

    /// <summary>One outline radius: its texture and which glyphs it holds yet.</summary>
    private sealed class Grown(Texture2D texture, int glyphs)
    {
        public readonly Texture2D Texture = texture;
        public readonly bool[] Done = new bool[glyphs];
    }

    /// <param name="index">Glyph number of each codepoint, -1 where there is none (see <see cref="IndexOf"/>).</param>
    /// <param name="set">The glyphs of the shipped font this face holds; none for raylib's own font.</param>
    /// <param name="file">The font file the face was rasterised from, to grow outlines from; none for raylib's own font.</param>
    private UiFontFace(Texture2D texture, bool owned, int baseSize, int padding, UiGlyph[] glyphs, int[] index, GlyphSet? set, byte[]? file)
    {
        _set = set;
        _texture = texture;
        _owned = owned;
        BaseSize = baseSize;
        Padding = padding;
        _glyphs = glyphs;
        _file = file;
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
        if (_file == null || radius < 1 || radius > Padding - 1) return 0;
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
        if (_file == null || _set == null || !_outlines.TryGetValue(radius, out var grown)) return;
        _fresh.Clear();
        foreach (var ch in chars)
        {
            var g = GlyphOf(ch);
            if (g >= 0 && !grown.Done[g] && _letters?[g] == null && !_fresh.Contains(g)) _fresh.Add(g);
        }
        if (_fresh.Count > 0) Rasterise(_fresh);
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

    /// <summary>
    /// Rasterises <paramref name="glyphs"/> again, each into its box with padding as the face's texture
    /// holds it (the same font, size and codepoint give the same pixels), and works out their distance
    /// fields side by side: a big outlined title's letters took 1-4 ms each, one after another.
    /// </summary>
    private unsafe void Rasterise(List<int> glyphs)
    {
        var codepoints = new int[glyphs.Count];
        for (var i = 0; i < codepoints.Length; i++) codepoints[i] = _set!.Codepoints[glyphs[i]];
        var infos = UiFontFile.Rasterise(_file!, BaseSize, codepoints);
        if (infos == null) return;
        _letters ??= new Letter?[_glyphs.Length];
        for (var i = 0; i < codepoints.Length; i++) _letters[glyphs[i]] = Place(glyphs[i], infos[i].Image);
        Raylib.UnloadFontData(infos, codepoints.Length);
        if (glyphs.Count == 1) Measure(_letters[glyphs[0]]);
        else Parallel.For(0, glyphs.Count, i => Measure(_letters[glyphs[i]]));
    }

    /// <summary>Glyph <paramref name="glyph"/>'s box with padding, holding <paramref name="image"/> where the face's texture has it; none when it has no box.</summary>
    private unsafe Letter? Place(int glyph, Raylib_cs.Image image)
    {
        var g = _glyphs[glyph];
        var x0 = Math.Max(0, (int)g.X - Padding);
        var y0 = Math.Max(0, (int)g.Y - Padding);
        var bw = Math.Min(_texture.Width, (int)MathF.Ceiling(g.X + g.Width) + Padding) - x0;
        var bh = Math.Min(_texture.Height, (int)MathF.Ceiling(g.Y + g.Height) + Padding) - y0;
        if (bw <= 0 || bh <= 0) return null;
        var letter = new Letter(x0, y0, bw, bh);
        if (image.Data == null || image.Width != (int)g.Width || image.Height != (int)g.Height) return letter;
        var src = (byte*)image.Data;
        var left = (int)g.X - x0;
        var top = (int)g.Y - y0;
        for (var y = 0; y < image.Height; y++)
            new ReadOnlySpan<byte>(src + y * image.Width, image.Width).CopyTo(letter.Coverage.AsSpan((top + y) * bw + left));
        return letter;
    }

    private static void Measure(Letter? letter)
    {
        if (letter != null) DistanceField.Box(letter.Coverage, letter.W, 0, 0, letter.W, letter.H, letter.Distance);
    }

    private void Grow(int radius, int glyph, Grown grown)
    {
        if (grown.Done[glyph]) return;
        grown.Done[glyph] = true;
        if (_letters?[glyph] is not { } letter) return;
        var n = letter.W * letter.H;
        if (_grownAlpha.Length < n) _grownAlpha = new byte[n];
        var px = _grownAlpha;
        var cover = letter.Coverage;
        var dist = letter.Distance;
        for (var i = 0; i < n; i++)
        {
            // The letters' edge lies about half a pixel past the last covered pixel's centre.
            px[i] = (byte)MathF.Max(cover[i], Math.Clamp(radius + 1f - dist[i], 0f, 1f) * 255f);
        }
        AlphaTexture.Update(grown.Texture, new Rectangle(letter.X0, letter.Y0, letter.W, letter.H), px, ref _scratch);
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
        return new FacePixels(file, size, padding, set, glyphs, coverage, w, h);
    }

    /// <summary>The face of rasterised <paramref name="pixels"/>, its texture sent to the GPU; none when the texture could not be made.</summary>
    public static UiFontFace? Upload(FacePixels pixels)
    {
        var texture = AlphaTexture.Load(pixels.Coverage, pixels.Width, pixels.Height);
        if (texture.Id == 0) return null;
        return new UiFontFace(texture, owned: true, pixels.Size, pixels.Padding, pixels.Glyphs, pixels.Set.Index, pixels.Set, pixels.File);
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
        return new UiFontFace(font.Texture, owned: false, font.BaseSize, font.GlyphPadding, glyphs, IndexOf(values), set: null, file: null);
    }

    public void Dispose()
    {
        foreach (var g in _outlines.Values) Raylib.UnloadTexture(g.Texture);
        _outlines.Clear();
        if (_owned) Raylib.UnloadTexture(_texture);
    }
}
