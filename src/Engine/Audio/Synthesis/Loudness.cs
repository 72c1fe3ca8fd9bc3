namespace ChimeraRun.Engine.Audio.Synthesis;

/// <summary>
/// How loud a sound is heard: the level, in dB of full scale, of its loudest 100 ms stretch.
/// A short click and a long whoosh read alike by it, where a plain peak would rank a click loudest.
/// </summary>
public static class Loudness
{
    /// <summary>How far an effect may sit from the others' middle.</summary>
    public const double ToleranceDb = 3.0;

    private const int Window = AudioClip.SampleRate / 10;

    public static double Of(ReadOnlySpan<short> samples)
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) floats[i] = samples[i] / 32768f;
        return Of(floats);
    }

    public static double Of(ReadOnlySpan<float> samples)
    {
        double sum = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
            if (i >= Window) sum -= samples[i - Window] * (double)samples[i - Window];
            loudest = Math.Max(loudest, sum);
        }
        var rms = Math.Sqrt(Math.Max(loudest, 0) / Window);
        return rms <= 1e-9 ? -180 : 20 * Math.Log10(rms);
    }
}
