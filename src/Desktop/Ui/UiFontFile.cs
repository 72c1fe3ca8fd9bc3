using Raylib_cs;

namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// The fonts the game ships inside its executable, so the interface looks the same on every
/// machine: a bold rounded face for every text and a broad bold face that fills in the
/// characters the first one lacks (symbols, rarer accents). No system font is ever looked for.
/// </summary>
internal static class UiFontFile
{
    public const string FaceName = "Comfortaa-Bold.ttf";
    public const string FallbackName = "DejaVuSans-Bold.ttf";

    private static readonly Lazy<byte[]?> FaceBytes = new(() => Resource(FaceName));
    private static readonly Lazy<byte[]?> FallbackBytes = new(() => Resource(FallbackName));

    /// <summary>The main face's file, or none when the build lacks it (the renderer then falls back to raylib's own font).</summary>
    public static byte[]? Face => FaceBytes.Value;

    /// <summary>
    /// Every glyph of <paramref name="codepoints"/> (none: <see cref="Codepoints"/>) at <paramref name="size"/>
    /// pixels, in that order, from <paramref name="file"/>, with those it lacks taken from the fallback
    /// face; free with UnloadFontData.
    /// </summary>
    public static unsafe GlyphInfo* Rasterise(byte[] file, int size, int[]? codepoints = null)
    {
        // raylib warns of each glyph taller than the pixel size, as accents over descenders are
        // at small sizes; the packer gives every glyph its real height, so that is no fault here.
        // Faces are rasterised off the window's thread too, side by side: the log level is shared,
        // so it is lowered while any of them runs (an outline's few letters must not wait for a whole face).
        Quiet(+1);
        try { return WithFallback(file, size, codepoints ?? Codepoints); }
        finally { Quiet(-1); }
    }

    private static readonly object QuietLock = new();
    private static int _rasterising;

    private static void Quiet(int change)
    {
        lock (QuietLock)
        {
            _rasterising += change;
            if (_rasterising == 1 && change > 0) Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            else if (_rasterising == 0) Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    private static unsafe GlyphInfo* WithFallback(byte[] file, int size, int[] codepoints)
    {
        var glyphs = Load(file, size, codepoints);
        var fallback = FallbackBytes.Value;
        if (glyphs == null || fallback == null) return glyphs;
        // A glyph the face lacks comes back empty, with no advance. Only those are asked of the
        // fallback face: rasterising it whole doubled the time of every face for a dozen symbols.
        var lacking = new List<int>();
        for (var i = 0; i < codepoints.Length; i++)
            if (glyphs[i].AdvanceX == 0 && glyphs[i].Image.Data == null) lacking.Add(i);
        if (lacking.Count == 0) return glyphs;
        var asked = new int[lacking.Count];
        for (var j = 0; j < asked.Length; j++) asked[j] = codepoints[lacking[j]];
        var spare = Load(fallback, size, asked);
        if (spare == null) return glyphs;
        for (var j = 0; j < asked.Length; j++)
        {
            // Swapping keeps each array freeing its own images.
            if (spare[j].AdvanceX == 0) continue;
            var i = lacking[j];
            (glyphs[i], spare[j]) = (spare[j], glyphs[i]);
        }
        Raylib.UnloadFontData(spare, asked.Length);
        return glyphs;
    }

    /// <summary>The typographic marks and symbols the game's texts use.</summary>
    private static readonly int[] Marks = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2713 };

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A and the typographic marks the game's texts use.</summary>
    public static readonly int[] Codepoints = BuildCodepoints(accents: true);

    /// <summary>Every glyph the interface can draw.</summary>
    public static readonly GlyphSet AllGlyphs = new(Codepoints);

    /// <summary>
    /// Printable ASCII and the marks: what texts in English use. Two thirds of all glyphs are
    /// accented letters, so a face of these alone takes a third of the memory and the time.
    /// </summary>
    public static readonly GlyphSet CommonGlyphs = new(BuildCodepoints(accents: false));

    private static unsafe GlyphInfo* Load(byte[] file, int size, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* cp = codepoints)
            return Raylib.LoadFontData(data, file.Length, size, cp, codepoints.Length, FontType.Default);
    }

    private static byte[]? Resource(string name)
    {
        using var stream = typeof(UiFontFile).Assembly.GetManifestResourceStream("Fonts/" + name);
        if (stream == null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static int[] BuildCodepoints(bool accents)
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        if (accents) for (var c = 160; c < 0x180; c++) list.Add(c);
        list.AddRange(Marks);
        return list.ToArray();
    }
}
