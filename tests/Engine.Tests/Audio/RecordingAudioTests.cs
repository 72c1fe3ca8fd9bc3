/*
 * Checks that the recording audio backend bounds its history of plays without losing track of a
 * loop that is still sounding.
 */
using ChimeraRun.Engine.Audio;

namespace ChimeraRun.Engine.Tests.Audio;

public sealed class RecordingAudioTests
{
    [Fact]
    public void A_long_run_keeps_only_the_latest_plays_and_loops_play_until_stopped()
    {
        var audio = new RecordingAudio();
        var loop = audio.Play("music", 0.5f, 1f, true);

        for (var i = 0; i < RecordingAudio.Capacity * 3; i++) audio.Play("step" + (i % 7), 1f, 1f, false);

        // The lower bound of half the capacity leaves room for trimming the history in batches
        // rather than one entry at a time.
        Assert.InRange(audio.Played.Count, RecordingAudio.Capacity / 2, RecordingAudio.Capacity);
        Assert.Equal("step" + (RecordingAudio.Capacity * 3 - 1) % 7, audio.Played[^1].Key);
        Assert.True(audio.IsPlaying(loop));
        audio.Stop(loop);
        Assert.False(audio.IsPlaying(loop));
    }
}
