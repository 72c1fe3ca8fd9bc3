namespace ChimeraRun.Engine.Audio.Synthesis;

/// <summary>A gentle 6 dB/octave low-pass; its high-pass output is the input minus the low-pass.</summary>
public struct OnePoleFilter
{
    private float _a;
    private float _state;

    public OnePoleFilter(float cutoffHz) => SetCutoff(cutoffHz);

    public void SetCutoff(float cutoffHz)
    {
        var fc = Math.Clamp(cutoffHz, 1f, AudioClip.SampleRate * 0.49f);
        _a = 1f - MathF.Exp(-2f * MathF.PI * fc / AudioClip.SampleRate);
    }

    public float LowPass(float x)
    {
        _state += _a * (x - _state);
        return _state;
    }

    public float HighPass(float x) => x - LowPass(x);
}
