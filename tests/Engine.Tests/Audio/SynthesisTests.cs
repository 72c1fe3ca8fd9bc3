/*
 * Checks the sound synthesis from envelope to finished clip. A Voice renders a waveform, shaped by
 * its Envelope, into a SampleBuffer, which can then be folded into a loop or turned into a
 * sixteen-bit clip. The tests either render a voice or write single samples by hand, so the
 * expected values can be worked out exactly.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    [Fact]
    public void An_envelope_rises_to_full_settles_on_its_sustain_and_releases_to_silence_without_a_jump()
    {
        // The assertions below show the order: 0.01 s up to full, 0.1 s down to the sustain of
        // 0.5, and 0.2 s of release once the gate ends.
        var env = new Envelope(0.01f, 0.1f, 0.5f, 0.2f);
        const float gate = 0.5f;

        Assert.Equal(0f, env.Level(0f, gate));
        Assert.Equal(1f, env.Level(0.01f, gate), 3);
        Assert.Equal(0.5f, env.Level(0.3f, gate), 3);
        Assert.Equal(0f, env.Level(gate + 0.201f, gate));
        var last = 0f;
        // Walks sample by sample past the end of the release at 0.7 s, so the joins between stages
        // are covered too.
        for (var t = 0f; t < 0.8f; t += 1f / AudioClip.SampleRate)
        {
            var level = env.Level(t, gate);
            Assert.True(MathF.Abs(level - last) < 0.01f, $"jump at {t:F4}s");
            last = level;
        }
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void A_note_sounds_at_its_pitch(Waveform wave)
    {
        var buffer = new SampleBuffer(0.5f);
        new Voice { Wave = wave, Frequency = 220f, Gate = 0.5f, Envelope = new Envelope(0.001f, 0f, 1f, 0.01f) }.Render(buffer, 0f);

        var crossings = 0;
        // Counts upward zero crossings, one per cycle, so 220 Hz over 0.5 s gives about 110
        // whatever the waveform.
        for (var i = 1; i < buffer.Length; i++)
            if (buffer.Data[i - 1] < 0f && buffer.Data[i] >= 0f) crossings++;

        Assert.InRange(crossings, 105, 112); // 220 Hz for half a second
        Assert.InRange(buffer.Peak(), 0.7f, 1.2f);
    }

    [Fact]
    public void Folding_into_a_loop_adds_what_rings_past_the_end_back_onto_the_start()
    {
        var buffer = new SampleBuffer(1.5f);
        buffer.Data[SampleBuffer.ToSamples(1.2f)] = 0.5f;
        buffer.Data[SampleBuffer.ToSamples(0.2f)] = 0.25f;

        // The sample at 1.2 s lies 0.2 s past the loop's end, so it lands on the one at 0.2 s: 0.5
        // + 0.25 = 0.75.
        buffer.FoldIntoLoop(1f);

        Assert.Equal(SampleBuffer.ToSamples(1f), buffer.Length);
        Assert.Equal(0.75f, buffer.Data[SampleBuffer.ToSamples(0.2f)]);
    }

    [Fact]
    public void A_clip_from_a_buffer_is_sixteen_bit_and_saturates_instead_of_wrapping()
    {
        var buffer = new SampleBuffer(0.01f);
        buffer.Data[0] = 1.5f;
        buffer.Data[1] = -1.5f;
        buffer.Data[2] = 0.5f;

        var clip = buffer.ToClip("k");

        Assert.Equal(short.MaxValue, clip.Samples[0]);
        // The scale is symmetric, so -1 maps to -32767 and not to short.MinValue.
        Assert.Equal(short.MinValue + 1, clip.Samples[1]);
        // 0.5 * 32767 = 16383.5, so either rounding is accepted.
        Assert.InRange(clip.Samples[2], (short)16383, (short)16384);
        Assert.Equal("k", clip.Key);
    }

    [Fact]
    public void The_same_seed_builds_the_same_noise_and_another_seed_other_noise()
    {
        float[] Render(uint seed)
        {
            var b = new SampleBuffer(0.05f);
            new Voice { Wave = Waveform.Noise, Frequency = 44100f, Gate = 0.05f, Seed = seed }.Render(b, 0f);
            return b.Data;
        }

        Assert.Equal(Render(7), Render(7));
        Assert.NotEqual(Render(7), Render(8));
    }
}
