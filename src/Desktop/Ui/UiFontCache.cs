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
    // How long a size must be asked for, frame after frame, before it gets a face of its own.
    private const double SettleSeconds = 0.5;
    private readonly Dictionary<int, UiFontFace> _faces = new();
    private readonly byte[]? _file;
    private readonly long[] _askedFrame = new long[MaxSize + 1];
    private readonly double[] _askedSince = new double[MaxSize + 1];
    private readonly bool[] _wanted = new bool[MaxSize + 1];
    private UiFontFace? _fallback;
    private long _frame;
    private double _now;

    /// <param name="file">The font file's bytes; none draws with raylib's own font.</param>
    public UiFontCache(byte[]? file)
    {
        _file = file;
        Array.Fill(_askedFrame, -1);
    }

    /// <summary>A new frame is being drawn, at <paramref name="seconds"/> on the window's clock.</summary>
    public void BeginFrame(double seconds)
    {
        _frame++;
        _now = seconds;
    }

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

    /// <summary>
    /// The face to draw <paramref name="pixelSize"/> pixel text with, where a size not loaded yet
    /// is drawn from <paramref name="standInSize"/>'s face until it has been asked for steadily:
    /// a label shrinking away or popping in passes through a dozen sizes in half a second, and
    /// rasterising each would stall those frames for faces never used again.
    /// </summary>
    public UiFontFace Face(float pixelSize, float standInSize)
    {
        if (_file == null) return Face(pixelSize);
        var size = Bucket(pixelSize);
        if (_faces.TryGetValue(size, out var face)) return face;
        if (_askedFrame[size] < _frame - 1) _askedSince[size] = _now;
        _askedFrame[size] = _frame;
        return _now - _askedSince[size] >= SettleSeconds ? Face(pixelSize) : Face(standInSize);
    }

    /// <summary>Asks for the face of <paramref name="pixelSize"/> to be loaded ahead (see <see cref="LoadWanted"/>).</summary>
    public void Want(float pixelSize)
    {
        var size = Bucket(pixelSize);
        if (_file != null && !_faces.ContainsKey(size)) _wanted[size] = true;
    }

    /// <summary>Loads up to <paramref name="count"/> of the faces asked for ahead.</summary>
    public void LoadWanted(int count)
    {
        for (var size = 0; size < _wanted.Length && count > 0; size++)
        {
            if (!_wanted[size]) continue;
            _wanted[size] = false;
            if (_faces.ContainsKey(size)) continue;
            Face(size);
            count--;
        }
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
