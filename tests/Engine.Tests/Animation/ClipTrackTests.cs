/*
 * Checks clips and their tracks as plain data, without a world or bones: key order, smooth
 * interpolation, the seam of a loop, event order and refusal of empty tracks. Tests author a clip,
 * take its first track and sample it at chosen times. Where smoothness matters they compare
 * slopes, measured over a thousandth of a second.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;

namespace ChimeraRun.Engine.Tests.Animation;

public class ClipTrackTests
{
    [Fact]
    public void Keys_are_hit_exactly_and_joined_smoothly()
    {
        // The keys are given out of time order on purpose; the track has to sort them.
        var clip = new AnimationClip("Swing", 1f)
            .Rotate("ArmL", (1f, new Vector3(0, 0, 0)), (0f, new Vector3(0, 0, 0)), (0.5f, new Vector3(90, 0, 0)));
        var track = clip.Tracks[0];
        Assert.Equal(90f, track.Sample(0.5f).X, 4);
        Assert.Equal(0f, track.Sample(1f).X, 4);
        // Past the last key a one-shot holds that key's value.
        Assert.Equal(0f, track.Sample(5f).X, 4);
        // Smooth through the peak: no corner, so equal on both sides.
        Assert.Equal(track.Sample(0.45f).X, track.Sample(0.55f).X, 3);
        // Straight lines between keys would give 81 here; a curve that flattens at the peak stays
        // above 85.
        Assert.True(track.Sample(0.45f).X > 85f);
    }

    [Fact]
    public void A_looping_track_crosses_its_seam_without_a_kink()
    {
        // First and last values are equal, so the loop has no jump and only its slope can give the
        // seam away.
        var keys = new[] { (0f, Vector3.Zero), (0.2f, new Vector3(10, 0, 0)), (0.6f, new Vector3(-10, 0, 0)), (1f, Vector3.Zero) };
        var looped = new AnimationClip("Loop", 1f, loop: true).Move("Hips", keys).Tracks[0];
        var once = new AnimationClip("Once", 1f).Move("Hips", keys).Tracks[0];
        static float Slope(ClipTrack t, float at) => (t.Sample(at + 0.001f).X - t.Sample(at).X) / 0.001f;
        // The slope leaving the end matches the slope entering the start; a one-shot has no reason to.
        Assert.InRange(Slope(looped, 0f) - Slope(looped, 0.999f), -1f, 1f);
        Assert.NotEqual(Slope(once, 0f), Slope(once, 0.999f), 0);
    }

    [Fact]
    public void A_spin_that_ends_a_turn_past_its_start_keeps_turning_one_way_across_the_seam()
    {
        // From 270 at 0.75 s to 90 at 0.25 s of the next pass must count as 270 to 450: 180
        // degrees in half a second, or 360 per second. Taken as written, the spin would turn
        // backwards at the seam.
        var spin = new AnimationClip("Spin", 1f, loop: true)
            .Rotate("Hips", (0f, Vector3.Zero), (0.25f, new Vector3(0, 90, 0)), (0.5f, new Vector3(0, 180, 0)), (0.75f, new Vector3(0, 270, 0)), (1f, new Vector3(0, 360, 0)))
            .Tracks[0];
        static float Slope(ClipTrack t, float at) => (t.Sample(at + 0.001f).Y - t.Sample(at).Y) / 0.001f;
        Assert.Equal(360f, Slope(spin, 0f), 0);
        Assert.Equal(360f, Slope(spin, 0.999f), 0);
    }

    [Fact]
    public void Events_stay_sorted_and_inside_the_clip()
    {
        // Added out of order, and the last lies beyond the clip's one second, so it is moved to
        // the end rather than dropped.
        var clip = new AnimationClip("Walk", 1f).Event(0.75f, "FootR").Event(0.25f, "FootL").Event(3f, "Late");
        Assert.Equal(new[] { "FootL", "FootR", "Late" }, clip.Events.Select(e => e.Name));
        Assert.Equal(1f, clip.Events[2].Time);
    }

    [Fact]
    public void A_track_without_keys_is_refused_when_authored()
    {
        // The error comes while the clip is built, before anything samples it.
        Assert.Throws<ArgumentException>(() => new AnimationClip("Bad", 1f).Move("Hips"));
    }
}
