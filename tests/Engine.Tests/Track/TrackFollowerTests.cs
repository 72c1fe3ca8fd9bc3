/*
 * Checks a component that moves its object along a generated track. BendyTrack builds a finished
 * four-segment track, Follower adds the component to a new object, and the tests then either place
 * it directly or call StartFollowing and step the world. Speed and offset are set on the follower,
 * while segment changes are announced by the generator's SegmentEntered event, so listeners
 * subscribe there.
 */
using System.Numerics;
using ChimeraRun.Engine.Timing;
using ChimeraRun.Engine.Track;
using static ChimeraRun.Engine.Tests.Track.TrackTestWorld;

namespace ChimeraRun.Engine.Tests.Track;

[Collection("World")]
public class TrackFollowerTests
{
    /// <summary>
    /// Segments end at (0, 0, 10), (10, 0, 20), (20, 0, 30) and (20, 3, 40); the expected positions
    /// in the tests follow from these points. The track is ready on return, so followers can be
    /// placed at once.
    /// </summary>
    private static TrackTestWorld BendyTrack()
    {
        var t = new TrackTestWorld();
        t.Generator.AddLevel(new GeneratorLevel("L", new[]
        {
            Sequence("Main", true,
                Segment("Start", TrackPiece.Straight(10f)),
                Segment("Right", TrackPiece.Bend(90f, 10f)),
                Segment("Left", TrackPiece.Bend(-90f, 10f)),
                Segment("Up", TrackPiece.Slope(10f, 3f))),
        }));
        t.Generator.StartGeneration();
        t.StepUntilReady();
        return t;
    }

    private static TrackFollower Follower(TrackTestWorld t) => t.World.CreateObject("Runner").AddComponent<TrackFollower>();

    [Theory]
    // segment, fraction of it, lateral, vertical, expected world position
    [InlineData(0, 0.5f, 0f, 0f, 0f, 0f, 5f)]
    [InlineData(0, 0.5f, 2f, 1f, 2f, 1f, 5f)]     // straight: right is +x
    [InlineData(1, 1f, 2f, 0f, 10f, 0f, 18f)]     // end of the right bend: heading +x, right is -z
    [InlineData(2, 1f, -2f, 0f, 18f, 0f, 30f)]    // end of the left bend: heading +z again, left is -x
    [InlineData(3, 0.5f, 0f, 0f, 20f, 1.5f, 35f)] // half way up the slope
    public void Places_at_the_offset_from_the_centre_line(int segment, float fraction, float lateral, float vertical, float x, float y, float z)
    {
        var t = BendyTrack();
        var f = Follower(t);
        f.Offset = new Vector2(lateral, vertical);
        var seg = t.Generator.Segments[segment];
        // The end of a segment is also the start of the next, so the tiny step back keeps the
        // distance inside the segment under test.
        Assert.True(f.PlaceAtDistance(seg.StartDistance + fraction * seg.Length - (fraction == 1f ? 1e-4f : 0f)));
        CenterLineTests.AssertNear(new Vector3(x, y, z), f.Transform.Position);
    }

    [Fact]
    public void Follows_at_its_speed_and_reports_each_segment_once()
    {
        var t = BendyTrack();
        var entered = new List<string>();
        t.Generator.SegmentEntered += s => entered.Add(s.TemplateName);
        var f = Follower(t);
        f.FollowSpeed = 12f;
        f.StartFollowing();
        Assert.Equal("Start", f.Segment!.TemplateName);
        // 60 frames at 12 units per second give 12 units: past the 10-long Start and into Right.
        // Start itself is not reported, although the listener was attached before following began.
        t.Step(60);
        Assert.Equal(12f, f.Distance, 1);
        Assert.Equal(12f, f.TravelledDistance, 1);
        Assert.Equal(new[] { "Right" }, entered);
        // Another 120 units would overshoot the track, so the distance must stop at its total
        // length.
        t.Step(600);
        Assert.True(f.IsAtEnd);
        Assert.Equal(t.Generator.TotalLength, f.Distance, 2);
        Assert.Equal(new[] { "Right", "Left", "Up" }, entered);
    }

    [Fact]
    public void A_silent_follower_raises_nothing_and_a_stopped_one_stays_put()
    {
        var t = BendyTrack();
        var raised = 0;
        t.Generator.SegmentEntered += _ => raised++;
        var f = Follower(t);
        f.ReportSegments = false;
        f.FollowSpeed = 30f;
        f.StartFollowing();
        // 30 units cross two segment borders, at 10 and about 25.7, so the zero count is
        // meaningful.
        t.Step(60);
        Assert.Equal(0, raised);
        f.StopFollowing();
        var here = f.Transform.Position;
        t.Step(30);
        Assert.Equal(here, f.Transform.Position);
    }

    [Fact]
    public void Without_applyPositionY_the_height_is_left_alone()
    {
        var t = BendyTrack();
        var f = Follower(t);
        f.ApplyPositionY = false;
        f.Transform.Position = new Vector3(0f, -7f, 0f);
        f.FollowSpeed = 10f;
        f.StartFollowing();
        t.Step(30);
        Assert.Equal(-7f, f.Transform.Position.Y, 3);
        Assert.Equal(5f, f.Transform.Position.Z, 1);
    }

    [Fact]
    public void Placing_near_a_point_projects_onto_the_track()
    {
        var t = BendyTrack();
        var f = Follower(t);
        // The point is about 1.9 from the left bend but 6.8 from the nearest part of the right
        // one.
        Assert.True(f.PlaceNear(new Vector3(15.5f, 0.3f, 24f)));
        Assert.Equal("Left", f.Segment!.TemplateName);
        // the left bend turns about (10, 0, 30) with radius 10
        Assert.Equal(10f, Vector3.Distance(f.Transform.Position, new Vector3(10f, 0f, 30f)), 1);
    }

    [Fact]
    public void A_cleared_track_leaves_the_follower_off_track_without_errors()
    {
        var t = BendyTrack();
        var f = Follower(t);
        f.FollowSpeed = 10f;
        f.StartFollowing();
        t.Step(10);
        t.Generator.Clear();
        t.Step(10);
        Assert.Null(f.Segment);
        Assert.Equal(0, t.World.Services.Log.ErrorCount);
    }

    [Fact]
    public void Following_allocates_nothing_per_frame()
    {
        var t = BendyTrack();
        var f = Follower(t);
        // At 1 unit per second the 210 frames cover 3.5 units, so the follower stays inside Start
        // and no border crossing is measured.
        f.FollowSpeed = 1f;
        f.StartFollowing();
        t.Generator.SegmentEntered += static _ => { };
        // Warm-up frames let one-time allocations happen before the count is taken.
        t.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            f.Offset = new Vector2(MathF.Sin(i), 0f);
            t.World.Step(GameClock.FixedStep);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
