using System.Numerics;

namespace ChimeraRun.Engine.Audio;

/// <summary>
/// Haptics for a machine that cannot vibrate: each pattern kicks a short camera shake, heavier
/// impacts harder and longer. The window's loop advances it once a simulation step, so the same
/// step shows the same jolt however many steps a drawn frame took; the renderer moves its view by
/// <see cref="Offset"/> times its own largest jolt.
/// </summary>
public sealed class ScreenShake : IHaptics
{
    private float _amplitude;
    private float _decayPerSecond;
    private float _time;

    public bool IsSupported => true;

    /// <summary>While set (the player asked for less motion) kicks are ignored and the view holds still.</summary>
    public bool Still { get; set; }

    /// <summary>Current strength, 0 (still) to 1 (the heaviest kick).</summary>
    public float Amplitude => _amplitude;

    /// <summary>Where the view sits now, each axis in [-1, 1] scaled by <see cref="Amplitude"/>.</summary>
    public Vector2 Offset { get; private set; }

    public void Play(HapticPattern pattern)
    {
        var (strength, seconds) = pattern switch
        {
            HapticPattern.Selection => (0.12f, 0.06f),
            HapticPattern.LightImpact => (0.25f, 0.08f),
            HapticPattern.SoftImpact => (0.3f, 0.12f),
            HapticPattern.MediumImpact => (0.5f, 0.12f),
            HapticPattern.Success => (0.35f, 0.2f),
            HapticPattern.Warning => (0.45f, 0.2f),
            HapticPattern.Failure => (0.7f, 0.3f),
            _ => (1f, 0.25f),
        };
        // A stronger kick takes over; a weaker one never cuts a strong shake short.
        if (Still || strength < _amplitude) return;
        _amplitude = strength;
        _decayPerSecond = strength / seconds;
    }

    public void Advance(float seconds)
    {
        _time += seconds;
        _amplitude = Math.Max(0f, _amplitude - _decayPerSecond * seconds);
        // Two unrelated fast wobbles: reads as a jolt, not a regular swing.
        Offset = _amplitude <= 0f
            ? Vector2.Zero
            : new Vector2(MathF.Sin(_time * 91f), MathF.Sin(_time * 73f + 1.3f)) * _amplitude;
    }
}
