using System.Runtime.CompilerServices;

namespace ChimeraRun.Engine.Audio.Synthesis;

/// <summary>
/// A mono float mix being built. Voices add into it; it is then shaped (DC removal, loop
/// folding, normalisation) and turned into a 16-bit <see cref="AudioClip"/>.
/// </summary>
public sealed class SampleBuffer
{
    public SampleBuffer(float seconds) => Data = new float[Math.Max(1, ToSamples(seconds))];

    public float[] Data { get; private set; }
    public int Length => Data.Length;
    public float Seconds => Data.Length / (float)AudioClip.SampleRate;

    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * AudioClip.SampleRate);

    public void Add(int index, float value)
    {
        if ((uint)index < (uint)Data.Length) Data[index] += value;
    }

    /// <summary>Adds <paramref name="other"/> in at <paramref name="atSeconds"/>; what falls past the end is dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(SampleBuffer other, float atSeconds, float gain = 1f)
    {
        var start = ToSamples(atSeconds);
        var src = other.Data;
        for (var i = 0; i < src.Length; i++) Add(start + i, src[i] * gain);
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var v in Data) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/> (silence stays silence).</summary>
    public void Normalise(float peak)
    {
        var current = Peak();
        if (current < 1e-6f) return;
        var k = peak / current;
        for (var i = 0; i < Data.Length; i++) Data[i] *= k;
    }

    /// <summary>
    /// Brings the sound to <paramref name="loudnessDb"/> (see <see cref="Loudness"/>) with its peak
    /// held under <paramref name="peakLimit"/>: a sound that would have to peak higher is softly
    /// limited instead, its body raised and its spikes rounded, over a few passes.
    /// </summary>
    public void MatchLoudness(double loudnessDb, float peakLimit)
    {
        for (var pass = 0; pass < 4; pass++)
        {
            var now = Loudness.Of(Data);
            if (now < -120 || Math.Abs(now - loudnessDb) < 0.2) return;
            var k = (float)Math.Pow(10, (loudnessDb - now) / 20);
            for (var i = 0; i < Data.Length; i++) Data[i] *= k;
            if (Peak() <= peakLimit) return;
            for (var i = 0; i < Data.Length; i++) Data[i] = peakLimit * MathF.Tanh(Data[i] / peakLimit);
        }
    }

    /// <summary>Takes out DC and sub-bass rumble that would waste headroom and thump at loop seams.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RemoveDc(float cutoffHz = 20f)
    {
        var filter = new OnePoleFilter(cutoffHz);
        for (var i = 0; i < Data.Length; i++) Data[i] = filter.HighPass(Data[i]);
    }

    /// <summary>Soft saturation: drive above 1 adds warmth and grit, never exceeds ±1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Saturate(float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < Data.Length; i++) Data[i] = MathF.Tanh(Data[i] * drive) / norm;
    }

    /// <summary>Ramps the last <paramref name="seconds"/> down to zero so a clip never ends on a step.</summary>
    public void FadeOut(float seconds)
    {
        var n = Math.Min(Data.Length, Math.Max(1, ToSamples(seconds)));
        var start = Data.Length - n;
        for (var i = 0; i < n; i++) Data[start + i] *= 1f - (i + 1) / (float)n;
    }

    /// <summary>
    /// Makes a seamless loop of the first <paramref name="loopSeconds"/>: everything that rang on
    /// past the loop end (note tails, reverb) is added back onto its start, as it would sound
    /// when the loop repeats, and the buffer is cut to the loop length.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FoldIntoLoop(float loopSeconds)
    {
        var loop = Math.Clamp(ToSamples(loopSeconds), 1, Data.Length);
        var folded = new float[loop];
        for (var i = 0; i < Data.Length; i++) folded[i % loop] += Data[i];
        Data = folded;
    }

    /// <summary>Adds <paramref name="seconds"/> of silence at the end.</summary>
    public void Pad(float seconds)
    {
        var longer = new float[Data.Length + Math.Max(0, ToSamples(seconds))];
        Array.Copy(Data, longer, Data.Length);
        Data = longer;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip ToClip(string key)
    {
        var pcm = new short[Data.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(Data[i] * short.MaxValue), short.MinValue + 1, short.MaxValue);
        return new AudioClip(key, pcm);
    }
}
