using System.Runtime.CompilerServices;

namespace ChimeraRun.Engine.Audio.Synthesis;

/// <summary>
/// One oscillator. Saw and square are band-limited with polyBLEP corrections so bright
/// high notes do not fizz with aliasing; the phase runs in cycles [0, 1).
/// </summary>
public struct Oscillator(Waveform wave, uint seed = 1)
{
    private float _phase;
    private NoiseSource _noise = new(seed);
    private float _held;

    public Waveform Wave { get; } = wave;

    /// <summary>Width of the high part of the square wave, 0..1.</summary>
    public float PulseWidth { get; set; } = 0.5f;

    /// <summary>Next sample at <paramref name="frequency"/> Hz; <paramref name="phaseOffset"/> (cycles) is the FM input.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float frequency, float phaseOffset = 0f)
    {
        var dt = frequency * (1f / AudioClip.SampleRate);
        var p = _phase + phaseOffset;
        if (p >= 1f || p < 0f) p -= MathF.Floor(p);
        float value;
        switch (Wave)
        {
            case Waveform.Sine: value = SineTable.Sin(p); break;
            case Waveform.Saw: value = 2f * p - 1f - Blep(p, dt); break;
            case Waveform.Square: value = Square(p, dt); break;
            case Waveform.Triangle: value = p < 0.5f ? 4f * p - 1f : 3f - 4f * p; break;
            default:
                // Noise: a new random value every period; above half the rate that is plain white noise.
                if (dt >= 0.5f || _phase + dt >= 1f) _held = _noise.Next();
                value = _held;
                break;
        }
        _phase += dt;
        if (_phase >= 1f) _phase -= MathF.Floor(_phase);
        return value;
    }

    private float Square(float p, float dt)
    {
        var pw = Math.Clamp(PulseWidth, 0.05f, 0.95f);
        var v = p < pw ? 1f : -1f;
        v += Blep(p, dt);
        var q = p - pw;
        if (q < 0f) q += 1f;
        return v - Blep(q, dt);
    }

    // Smooths the jump of a waveform at phase 0 over one sample either side.
    private static float Blep(float p, float dt)
    {
        if (p < dt)
        {
            var x = p / dt;
            return x + x - x * x - 1f;
        }
        if (p > 1f - dt)
        {
            var x = (p - 1f) / dt;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
