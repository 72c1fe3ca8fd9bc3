using System.Runtime.CompilerServices;

namespace ChimeraRun.Engine.Audio.Synthesis;

/// <summary>
/// A resonant 12 dB/octave state-variable filter (trapezoidal form, stable under fast sweeps)
/// giving low-, high- and band-pass from one state.
/// </summary>
public struct ResonantFilter
{
    private float _a1, _a2, _a3, _k;
    private float _ic1, _ic2;

    public ResonantFilter(float cutoffHz, float resonance) => Set(cutoffHz, resonance);

    /// <param name="resonance">Q: 0.707 is flat, higher values ring at the cutoff.</param>
    public void Set(float cutoffHz, float resonance)
    {
        var fc = Math.Clamp(cutoffHz, 10f, AudioClip.SampleRate * 0.45f);
        var g = MathF.Tan(MathF.PI * fc / AudioClip.SampleRate);
        _k = 1f / Math.Max(resonance, 0.1f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x, FilterKind kind)
    {
        var v3 = x - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            FilterKind.HighPass => x - _k * v1 - v2,
            _ => x,
        };
    }
}
