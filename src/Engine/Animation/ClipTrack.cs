using System.Numerics;

namespace ChimeraRun.Engine.Animation;

/// <summary>
/// Keys of one channel of one bone, joined smoothly (Catmull-Rom slopes). In a looping clip whose
/// first and last keys sit on the clip's start and end, the slopes wrap so the loop has no kink.
/// </summary>
public sealed class ClipTrack
{
    private readonly float[] _times;
    private readonly Vector3[] _values;
    private readonly Vector3[] _slopes;

    internal ClipTrack(string bone, AnimationChannel channel, (float Time, Vector3 Value)[] keys, bool loop, float length)
    {
        if (keys.Length == 0) throw new ArgumentException($"Track of '{bone}' has no keys.", nameof(keys));
        Bone = bone;
        Channel = channel;
        var sorted = ((float Time, Vector3 Value)[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        _times = new float[sorted.Length];
        _values = new Vector3[sorted.Length];
        for (var i = 0; i < sorted.Length; i++) (_times[i], _values[i]) = sorted[i];
        _slopes = new Vector3[sorted.Length];
        var wraps = loop && sorted.Length > 2 && MathF.Abs(_times[0]) < 1e-4f && MathF.Abs(_times[^1] - length) < 1e-4f;
        for (var i = 0; i < _slopes.Length; i++) _slopes[i] = Slope(i, wraps, length);
    }

    public string Bone { get; }
    public AnimationChannel Channel { get; }

    public Vector3 Sample(float time)
    {
        var n = _times.Length;
        if (n == 1 || time <= _times[0]) return _values[0];
        if (time >= _times[n - 1]) return _values[n - 1];
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_times[mid] <= time) lo = mid; else hi = mid;
        }
        var span = _times[hi] - _times[lo];
        if (span < 1e-9f) return _values[hi];
        var s = (time - _times[lo]) / span;
        var a = _values[lo];
        var b = _values[hi];
        var ma = _slopes[lo] * span;
        var mb = _slopes[hi] * span;
        return new Vector3(
            AnimationCurve.Hermite(a.X, ma.X, b.X, mb.X, s),
            AnimationCurve.Hermite(a.Y, ma.Y, b.Y, mb.Y, s),
            AnimationCurve.Hermite(a.Z, ma.Z, b.Z, mb.Z, s));
    }

    private Vector3 Slope(int i, bool wraps, float length)
    {
        var n = _times.Length;
        if (n < 2) return Vector3.Zero;
        float tPrev, tNext;
        Vector3 vPrev, vNext;
        if (wraps && (i == 0 || i == n - 1))
        {
            // The first and last keys are the same moment of the loop: use the keys either side of the seam,
            // carried over by what one pass adds (a spin ends a full turn past where it starts).
            var pass = _values[n - 1] - _values[0];
            tPrev = _times[n - 2] - length;
            vPrev = _values[n - 2] - pass;
            tNext = _times[1];
            vNext = _values[1];
        }
        else
        {
            var p = Math.Max(i - 1, 0);
            var q = Math.Min(i + 1, n - 1);
            (tPrev, vPrev, tNext, vNext) = (_times[p], _values[p], _times[q], _values[q]);
        }
        var dt = tNext - tPrev;
        return dt < 1e-9f ? Vector3.Zero : (vNext - vPrev) / dt;
    }
}
