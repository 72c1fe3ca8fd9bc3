using Raylib_cs;

namespace ChimeraRun.Desktop.Ui;

/// <summary>The bold TrueType font the interface is drawn with, found among the system's fonts, and the characters it loads.</summary>
internal static class UiFontFile
{
    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/opentype/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    };

    private static readonly Lazy<string?> Found = new(() => Array.Find(Candidates, File.Exists));

    /// <summary>Path of the first font present, or none (the renderer then falls back to raylib's own font).</summary>
    public static string? Path => Found.Value;

    /// <summary>The file's bytes; none when it cannot be read.</summary>
    public static byte[]? Read(string path)
    {
        try { return File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Every glyph of <see cref="Codepoints"/> at <paramref name="size"/> pixels, in that order; free with UnloadFontData.</summary>
    public static unsafe GlyphInfo* Rasterise(byte[] file, int size)
    {
        // raylib warns of each glyph taller than the pixel size, as accents over descenders are
        // at small sizes; the packer gives every glyph its real height, so that is no fault here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            fixed (byte* data = file)
            fixed (int* cp = Codepoints)
                return Raylib.LoadFontData(data, file.Length, size, cp, Codepoints.Length, FontType.Default);
        }
        finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
    }

    /// <summary>Printable ASCII, Latin-1 and the typographic marks the game's texts use.</summary>
    public static readonly int[] Codepoints = BuildCodepoints();

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2713 });
        return list.ToArray();
    }
}
