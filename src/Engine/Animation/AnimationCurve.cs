namespace ChimeraRun.Engine.Animation;

/// <summary>
/// An authored time-to-value curve: keys joined by cubic Hermite segments. Used as a tween ease,
/// a jump height profile or a fade. Outside its keys it holds the first or last value.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        for (var i = 0; i < _keys.Length; i++)
        {
            if (!_keys[i].IsAuto) continue;
            var slope = SmoothSlope(i);
            _keys[i] = _keys[i] with { InTangent = slope, OutTangent = slope };
        }
    }

    public int Length => _keys.Length;
    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line between two points.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = MathF.Abs(t1 - t0) < 1e-9f ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>Flat at both ends: starts and stops gently.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0, 0f, 0f), new Keyframe(t1, v1, 0f, 0f));

    public float Evaluate(float time)
    {
        var n = _keys.Length;
        if (n == 0) return 0f;
        if (n == 1 || time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[n - 1].Time) return _keys[n - 1].Value;
        // Binary search for the segment: curves are sampled every frame.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[hi];
        var span = b.Time - a.Time;
        if (span < 1e-9f) return b.Value;
        return Hermite(a.Value, a.OutTangent * span, b.Value, b.InTangent * span, (time - a.Time) / span);
    }

    /// <summary>Cubic Hermite between p0 and p1 with end slopes already scaled to the segment's length.</summary>
    public static float Hermite(float p0, float m0, float p1, float m1, float s)
    {
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * p0 + (s3 - 2f * s2 + s) * m0 + (-2f * s3 + 3f * s2) * p1 + (s3 - s2) * m1;
    }

    // Interior keys take the slope between their neighbours; end keys the slope of their only segment.
    private float SmoothSlope(int i)
    {
        if (_keys.Length < 2) return 0f;
        var prev = _keys[Math.Max(i - 1, 0)];
        var next = _keys[Math.Min(i + 1, _keys.Length - 1)];
        var dt = next.Time - prev.Time;
        return dt < 1e-9f ? 0f : (next.Value - prev.Value) / dt;
    }
}
