namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// The interface font at the pixel sizes texts are drawn at. Sizes are rounded up to a few steps
/// (1 px up to 24, then 2, 4 and 8 px) so a bouncing label loads a handful of sizes, never one per
/// frame, and a glyph is never drawn more than a few per cent below its rasterised size.
/// </summary>
internal sealed class UiFontCache : IDisposable
{
    // Larger letters are drawn scaled up from this size: a bigger face would need a huge texture.
    private const int MaxSize = 160;
    private readonly Dictionary<int, UiFontFace> _faces = new();
    private readonly byte[]? _file;
    private UiFontFace? _fallback;

    public UiFontCache(string? path) => _file = path == null ? null : UiFontFile.Read(path);

    /// <summary>The face to draw <paramref name="pixelSize"/> pixel text with.</summary>
    public UiFontFace Face(float pixelSize)
    {
        if (_file == null) return _fallback ??= UiFontFace.Default();
        var size = Bucket(pixelSize);
        if (_faces.TryGetValue(size, out var face)) return face;
        // Room around each glyph for an outline of about a sixth of the letter height.
        var padding = Math.Max(4, size / 6 + 2);
        face = UiFontFace.Load(_file, size, padding) ?? (_fallback ??= UiFontFace.Default());
        _faces[size] = face;
        return face;
    }

    public static int Bucket(float pixelSize)
    {
        var s = (int)MathF.Ceiling(MathF.Max(6f, pixelSize) - 0.05f);
        var step = s <= 24 ? 1 : s <= 48 ? 2 : s <= 96 ? 4 : 8;
        return Math.Min(MaxSize, (s + step - 1) / step * step);
    }

    public void Dispose()
    {
        foreach (var f in _faces.Values) f.Dispose();
        _faces.Clear();
        _fallback?.Dispose();
    }
}
