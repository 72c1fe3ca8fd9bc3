/*
 * Checks the audio backend through generated tones, so no sound files are needed, and checks the
 * limiter's curve as plain arithmetic. The playback tests branch on IsAvailable, because a machine
 * without a sound device must still accept the same calls. Voice numbers returned by Play are the
 * handles that the later Stop and IsPlaying calls depend on.
 */
using ChimeraRun.Desktop.Audio;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Desktop.Tests.Audio;

public sealed class RaylibAudioTests
{
    private static AudioClip Tone(string key, float seconds)
    {
        var samples = new short[(int)(seconds * AudioClip.SampleRate)];
        // A 440 Hz sine with a peak of 8000, about a quarter of the 16-bit range, so the cast to
        // short cannot overflow.
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(8000 * Math.Sin(i * 2 * Math.PI * 440 / AudioClip.SampleRate));
        return new AudioClip(key, samples);
    }

    [Fact]
    public void Effects_and_loops_play_where_there_is_a_sound_card_and_nothing_breaks_where_there_is_none()
    {
        var log = new Log();
        using var audio = new RaylibAudio(log);
        audio.Load(Tone("beep", 0.5f));
        audio.Load(Tone("loop", 0.2f));

        var effect = audio.Play("beep", 0.5f, 1.2f, false);
        var loop = audio.Play("loop", 0.3f, 1f, true);
        var unknown = audio.Play("nothing", 1f, 1f, false);
        audio.SetVolume(loop, 0.1f);

        // An unloaded key gives -1 with or without a device, and the zero warnings expected below
        // show that it is not logged as one.
        Assert.Equal(-1, unknown);
        if (audio.IsAvailable)
        {
            Assert.Equal(0, log.WarningCount);
            Assert.True(audio.IsPlaying(effect));
            Assert.True(audio.IsPlaying(loop));
            audio.Stop(loop);
            Assert.False(audio.IsPlaying(loop));
            Assert.True(audio.IsPlaying(effect));
        }
        else
        {
            // Two loads, three plays and a volume change together leave a single warning, so the
            // missing device is reported once and not per call.
            Assert.Equal(1, log.WarningCount);
            Assert.Contains("without sound", log.Entries[0].Text);
            Assert.Equal(-1, effect);
            Assert.Equal(-1, loop);
            Assert.False(audio.IsPlaying(effect));
            // Stopping the -1 handle must not throw, since callers hold that value whenever
            // nothing played.
            audio.Stop(effect);
        }
    }

    [Fact]
    public void A_voice_number_from_an_earlier_play_never_reaches_a_later_one()
    {
        using var audio = new RaylibAudio(new Log());
        // The rest needs real voice numbers; without a device both plays would return -1.
        if (!audio.IsAvailable) return;
        audio.Load(Tone("beep", 0.5f));

        var first = audio.Play("beep", 1f, 1f, false);
        audio.Stop(first);
        var second = audio.Play("beep", 1f, 1f, false);
        // The stale number is stopped while the second sound plays. If numbers were reused, this
        // would silence the wrong voice.
        audio.Stop(first);

        Assert.NotEqual(first, second);
        Assert.True(audio.IsPlaying(second));
        Assert.False(audio.IsPlaying(first));
    }

    [Fact]
    public void The_limiter_leaves_the_mix_alone_below_its_knee_and_bends_peaks_smoothly_below_full_scale()
    {
        Assert.Equal(0.5f, SoftLimiter.Shape(0.5f));
        Assert.Equal(-0.7f, SoftLimiter.Shape(-0.7f));
        var last = 0f;
        for (var x = 0f; x <= 4f; x += 0.01f)
        {
            var y = SoftLimiter.Shape(x);
            // Using the previous output as the lower bound proves the curve never falls, and the
            // upper bound keeps it within full scale.
            Assert.InRange(y, last, 1f);
            // Input grows by 0.01 a step, so output may grow no faster than the input; the extra
            // 0.0001 absorbs float rounding.
            Assert.True(y - last <= 0.0101f, $"a step at {x}");
            Assert.Equal(-y, SoftLimiter.Shape(-x));
            last = y;
        }
    }
}
