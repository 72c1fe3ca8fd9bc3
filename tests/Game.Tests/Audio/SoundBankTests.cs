/*
 * Checks the sample data of the sound bank directly, without a game or an audio output. Levels are
 * measured as fractions of full 16-bit scale, loops are judged at the seam where they repeat, and
 * distinct keys are compared through a small numeric fingerprint instead of sample by sample.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Audio;

namespace ChimeraRun.Game.Tests.Audio;

public sealed class SoundBankTests
{
    public static TheoryData<string> AllKeys() => new([.. SoundKeys.Effects, .. SoundKeys.Music]);

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Every_key_has_audible_clips_that_never_clip(string key)
    {
        var clips = SoundBank.ClipsOf(key);

        Assert.NotEmpty(clips);
        foreach (var clip in clips)
        {
            var (peak, rms) = Levels(clip.Samples);
            Assert.InRange(peak, 0.5f, 0.9f);
            Assert.True(rms > 0.03f, $"{clip.Key} is nearly silent (rms {rms:F3})");
            Assert.True(clip.Length is > 0.05f and < 40f, $"{clip.Key} lasts {clip.Length:F2} s");
        }
    }

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Effects_start_and_end_on_silence_so_they_never_click(string key)
    {
        // Music is left out because it repeats without a pause; its ends only have to fit each
        // other, which the seam test covers.
        if (Array.IndexOf(SoundKeys.Music, key) >= 0) return;
        foreach (var clip in SoundBank.ClipsOf(key))
        {
            // A start below 800 is under 2.5 percent of full scale, while the last sample must be
            // exactly zero.
            Assert.True(Math.Abs(clip.Samples[0]) < 800, $"{clip.Key} starts on {clip.Samples[0]}");
            Assert.Equal(0, clip.Samples[^1]);
        }
    }

    [Theory]
    [InlineData("QD_ShopLoop", 8f)]
    [InlineData("QD_GameLoop", 8f)]
    public void Music_loops_last_several_bars_and_join_without_a_step(string key, float minSeconds)
    {
        var clip = Assert.Single(SoundBank.ClipsOf(key));
        var s = clip.Samples;

        Assert.True(clip.Length >= minSeconds);
        // Across the seam the wave moves no more than it does between neighbours inside the loop.
        var seam = Math.Abs(s[0] - s[^1]);
        var largestStep = 0;
        for (var i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= largestStep, $"seam step {seam} > largest inner step {largestStep}");
    }

    [Fact]
    public void No_two_keys_sound_alike()
    {
        var keys = new List<string>([.. SoundKeys.Effects, .. SoundKeys.Music]);
        var prints = keys.ConvertAll(k => Fingerprint(SoundBank.ClipsOf(k)[0].Samples));

        for (var a = 0; a < keys.Count; a++)
        for (var b = a + 1; b < keys.Count; b++)
            Assert.True(Distance(prints[a], prints[b]) > 0.05f, $"{keys[a]} and {keys[b]} are nearly the same sound");
    }

    [Fact]
    public void Every_clip_has_a_key_of_its_own_and_the_takes_of_a_key_differ()
    {
        var seen = new HashSet<string>();
        foreach (var clip in SoundBank.All) Assert.True(seen.Add(clip.Key), clip.Key);

        foreach (var key in SoundKeys.Effects)
        {
            var takes = SoundBank.ClipsOf(key);
            // Every later take is compared with the first. Keys with a single take skip the loop.
            for (var i = 1; i < takes.Count; i++)
                Assert.False(takes[i].Samples.AsSpan().SequenceEqual(takes[0].Samples), takes[i].Key);
        }
    }

    private static (float Peak, float Rms) Levels(short[] samples)
    {
        double sum = 0;
        var peak = 0;
        foreach (var v in samples)
        {
            // The square of one loud sample is already near a billion, so the sum is kept in a
            // double; an int would overflow after a few samples.
            sum += (double)v * v;
            // The cast comes first because Math.Abs on a short throws for -32768.
            peak = Math.Max(peak, Math.Abs((int)v));
        }
        return (peak / 32767f, (float)Math.Sqrt(sum / samples.Length) / 32767f);
    }

    // Loudness over time and brightness (zero-crossing rate), each in eight slices of the clip.
    private static float[] Fingerprint(short[] s)
    {
        const int slices = 8;
        var print = new float[slices * 2 + 1];
        // The last entry stands for length, on a log scale: a clip twice as long differs by 0.5.
        // Spread over 17 entries that is about 0.03, so doubling the length alone does not pass
        // the 0.05 limit.
        print[^1] = MathF.Log2(s.Length / 44100f) * 0.5f;
        var n = s.Length / slices;
        for (var k = 0; k < slices; k++)
        {
            double energy = 0;
            var crossings = 0;
            // Starting one sample late keeps s[i - 1] inside the slice. The division above drops
            // up to seven samples at the end of the clip.
            for (var i = k * n + 1; i < (k + 1) * n; i++)
            {
                energy += (double)s[i] * s[i];
                if ((s[i] < 0) != (s[i - 1] < 0)) crossings++;
            }
            print[k] = (float)Math.Sqrt(energy / n) / 32767f;
            print[slices + k] = crossings * 20f / n; // ~0.45 for a 1 kHz tone, comparable to the loudness
        }
        return print;
    }

    private static float Distance(float[] a, float[] b)
    {
        var d = 0f;
        for (var i = 0; i < a.Length; i++) d += MathF.Abs(a[i] - b[i]);
        // The mean difference per entry, for two prints of equal length.
        return d / a.Length;
    }

}
