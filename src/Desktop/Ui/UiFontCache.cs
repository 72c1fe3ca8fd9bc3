using System.Collections.Concurrent;

namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// The interface font at the pixel sizes texts are drawn at. Sizes are rounded up to a few steps
/// (1 px up to 24, then 2, 4 and 8 px) so a bouncing label loads a handful of sizes, never one per
/// frame, and a glyph is never drawn more than a few per cent below its rasterised size. Sizes
/// asked for ahead are rasterised on a pool thread and sent to the GPU one a frame; a size
/// needed at once is made at once (or waited for, when the pool thread is already on it).
/// Faces hold the common glyphs until a text needs an accented letter: that face is then made
/// again whole, and every face after it too.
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
    private readonly Lazy<FacePixels?>?[] _pending = new Lazy<FacePixels?>?[MaxSize + 1];
    private readonly ConcurrentQueue<Lazy<FacePixels?>> _queue = new();
    private Task _worker = Task.CompletedTask;
    private readonly List<UiFontFace> _replaced = new();
    private int _nextUpload;
    private bool _whole;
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
        // Faces made again whole were still drawn from on the frame that replaced them.
        foreach (var f in _replaced) f.Dispose();
        _replaced.Clear();
        _frame++;
        _now = seconds;
    }

    /// <summary>The face to draw <paramref name="pixelSize"/> pixel text with.</summary>
    public UiFontFace Face(float pixelSize)
    {
        if (_file == null) return _fallback ??= UiFontFace.Default();
        var size = Bucket(pixelSize);
        if (_faces.TryGetValue(size, out var face)) return face;
        var job = _pending[size] ?? Job(size);
        _pending[size] = null;
        return Add(size, job.Value);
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

    /// <summary>
    /// The face of <paramref name="face"/>'s size with every glyph, for a text that needs one it
    /// lacks (see <see cref="UiFontFace.Lacks"/>); made at once, as the text is on screen now.
    /// </summary>
    public UiFontFace Whole(UiFontFace face)
    {
        _whole = true;
        var size = face.BaseSize;
        if (_file == null || !_faces.TryGetValue(size, out var known) || known != face) return face;
        _replaced.Add(face);
        _pending[size] = null;
        return Add(size, Job(size).Value);
    }

    /// <summary>Asks for the face of <paramref name="pixelSize"/> to be rasterised ahead, on a pool thread (see <see cref="UploadReady"/>).</summary>
    public void Want(float pixelSize)
    {
        var size = Bucket(pixelSize);
        if (_file == null || _faces.ContainsKey(size) || _pending[size] != null) return;
        var job = Job(size);
        _pending[size] = job;
        _queue.Enqueue(job);
        if (_worker.IsCompleted) _worker = Task.Run(Drain);
    }

    /// <summary>Sends one face rasterised ahead to the GPU, if one is ready: a big face's texture is megabytes.</summary>
    public void UploadReady()
    {
        // A job queued as the pool thread was finishing would otherwise wait for the next Want.
        if (!_queue.IsEmpty && _worker.IsCompleted) _worker = Task.Run(Drain);
        for (var n = 0; n < _pending.Length; n++)
        {
            var size = _nextUpload;
            _nextUpload = (_nextUpload + 1) % _pending.Length;
            var job = _pending[size];
            if (job == null || !job.IsValueCreated) continue;
            _pending[size] = null;
            Add(size, job.Value);
            return;
        }
    }

    private Lazy<FacePixels?> Job(int size)
    {
        var file = _file!;
        var set = _whole ? UiFontFile.AllGlyphs : UiFontFile.CommonGlyphs;
        // Room around each glyph for an outline of about a sixth of the letter height.
        var padding = Math.Max(4, size / 6 + 2);
        // Whoever asks first rasterises; the other waits for that one result. A face that cannot
        // be made (out of memory on a pool thread) is drawn in raylib's font, as an unreadable file is.
        return new Lazy<FacePixels?>(() =>
        {
            try { return UiFontFace.Rasterise(file, size, padding, set); }
            catch (OutOfMemoryException) { return null; }
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private void Drain()
    {
        while (_queue.TryDequeue(out var job)) _ = job.Value;
    }

    private UiFontFace Add(int size, FacePixels? pixels)
    {
        var face = (pixels == null ? null : UiFontFace.Upload(pixels)) ?? (_fallback ??= UiFontFace.Default());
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
        // What is still queued is dropped; a face being rasterised holds no GPU object, so the window need not wait for it.
        _queue.Clear();
        foreach (var f in _replaced) f.Dispose();
        _replaced.Clear();
        foreach (var f in _faces.Values) f.Dispose();
        _faces.Clear();
        _fallback?.Dispose();
    }
}
