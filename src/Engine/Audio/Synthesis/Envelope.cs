using System.Runtime.CompilerServices;

namespace ChimeraRun.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release. Decay and release bend like a struck thing (fast at first,
/// then lingering) rather than falling in straight lines, which sounds far less synthetic.
/// </summary>
public readonly struct Envelope(float attack, float decay, float sustain, float release)
{
    public float Attack { get; } = Math.Max(attack, 0.0005f); // never a zero attack: it clicks
    public float Decay { get; } = Math.Max(decay, 0f);
    public float Sustain { get; } = Math.Clamp(sustain, 0f, 1f);
    public float Release { get; } = Math.Max(release, 0.002f);

    /// <summary>A hit: instant attack, fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Pluck(float decay) => new(0.001f, decay, 0f, 0.01f);

    /// <summary>Level at <paramref name="t"/> seconds for a note held for <paramref name="gate"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        var x = (t - gate) / Release;
        if (x >= 1f) return 0f;
        var k = 1f - x;
        return Held(gate) * k * k;
    }

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay)
        {
            var k = 1f - t / Decay;
            return Sustain + (1f - Sustain) * k * k * k;
        }
        return Sustain;
    }
}
