/*
 * Checks how the generator turns a level into placed segments over several frames. Tests add a
 * level, call StartGeneration and step the world until IsReady, because the building happens
 * during steps and not inside the call. They then read Segments, or change the track through
 * Clear, a second StartGeneration or GoToSequence on the current level. JumpOnStart makes such a
 * jump from inside the scene, while the generator is still working.
 */
using System.Numerics;
using ChimeraRun.Engine.Track;
using static ChimeraRun.Engine.Tests.Track.TrackTestWorld;

namespace ChimeraRun.Engine.Tests.Track;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not overlap with
/// others marked "World".
/// </summary>
[Collection("World")]
public class SegmentGeneratorTests
{
    /// <summary>
    /// Only Main is enabled, so a plain run gives 10 segments and 100 units of track. The disabled
    /// sequences at index 1 and 2 serve as jump targets.
    /// </summary>
    private static GeneratorLevel TenStraightsAndFinishes() => new("L0", new[]
    {
        Sequence("Main", true, Enumerable.Range(0, 10).Select(i => Segment("Straight" + i, TrackPiece.Straight(10f))).ToArray()),
        Sequence("MonsterPoints", false, Segment("FinishA", TrackPiece.Straight(5f))),
        Sequence("Bonus", false, Segment("FinishB", TrackPiece.Straight(5f)), Segment("FinishB2", TrackPiece.Straight(5f))),
    });

    [Fact]
    public void Generation_spreads_over_frames_reaches_one_and_then_reports_ready()
    {
        var t = new TrackTestWorld();
        t.Generator.SegmentsPerFrame = 3;
        t.Generator.AddLevel(TenStraightsAndFinishes());
        Assert.Equal(0f, t.Generator.GenerationProgress);
        t.Generator.StartGeneration();
        var seen = new List<float>();
        // The cap ends the loop if the generator stays unready. Ten segments at three per frame
        // take at least four frames: 3 + 3 + 3 + 1.
        while (!t.Generator.IsReady && seen.Count < 100)
        {
            t.Step();
            seen.Add(t.Generator.GenerationProgress);
        }
        Assert.True(seen.Count >= 4, "ten segments at three per frame need several frames");
        Assert.Equal(seen.OrderBy(p => p), seen); // never goes back
        Assert.Equal(1f, t.Generator.GenerationProgress);
        Assert.Equal(10, t.Generator.SegmentCount); // the disabled finishes are not built
        Assert.All(t.Generator.Segments, s => Assert.EndsWith("(Clone)", s.GameObject.Name));
        Assert.Equal(100f, t.Generator.TotalLength, 2);
    }

    [Fact]
    public void Segments_attach_at_the_previous_end()
    {
        var t = new TrackTestWorld();
        t.Generator.AddLevel(new GeneratorLevel("L", new[]
        {
            Sequence("Main", true, Segment("Right", TrackPiece.Bend(90f, 10f)), Segment("Up", TrackPiece.Slope(10f, 2f)), Segment("Left", TrackPiece.Bend(-90f, 10f)), Segment("End", TrackPiece.Straight(1f))),
        }));
        t.Generator.StartGeneration();
        t.StepUntilReady();
        var s = t.Generator.Segments;
        // A segment's position is the end of the one before. Right ends at (10, 0, 10) heading +x,
        // Up adds 10 along x and 2 in height, and Left turns back to +z at (30, 2, 20).
        CenterLineTests.AssertNear(new Vector3(10f, 0f, 10f), s[1].Transform.Position);
        CenterLineTests.AssertNear(new Vector3(20f, 2f, 10f), s[2].Transform.Position);
        CenterLineTests.AssertNear(new Vector3(30f, 2f, 20f), s[3].Transform.Position);
        Assert.Equal(s[2].StartDistance + s[2].Length, s[3].StartDistance, 3);
        var hint = 0;
        s[1].SampleWorld(s[1].Length / 2f, ref hint, out var mid, out var rot);
        CenterLineTests.AssertNear(new Vector3(15f, 1f, 10f), mid);
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        Assert.True(fwd.X > 0.9f && fwd.Y > 0.1f, $"climbing east, got {fwd}");
        // A pitched child of a turned segment: its rotation must agree with its world matrix.
        var child = t.World.CreateObject("Tilted", s[1].Transform);
        // With a yaw on the parent and a pitch on the child, the order in which the rotations are
        // combined changes the result, so a mismatch would show here.
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f);
        CenterLineTests.AssertNear(Vector3.TransformNormal(Vector3.UnitZ, child.Transform.WorldMatrix), child.Transform.Forward);
    }

    [Fact]
    public void Clearing_takes_frames_and_empties_the_track()
    {
        var t = new TrackTestWorld();
        t.Generator.SegmentsPerFrame = 2;
        t.Generator.AddLevel(TenStraightsAndFinishes());
        t.Generator.StartGeneration();
        t.StepUntilReady();
        var objects = t.World.ObjectCount;
        t.Generator.Clear();
        Assert.False(t.Generator.IsReady);
        Assert.Equal(0f, t.Generator.GenerationProgress);
        t.Step();
        Assert.InRange(t.Generator.SegmentCount, 1, 9);
        t.Step(5);
        Assert.Equal(0, t.Generator.SegmentCount);
        Assert.False(t.Generator.IsClearing);
        // Ten objects go, one per segment; the generator's own object stays.
        Assert.Equal(objects - 10, t.World.ObjectCount);
    }

    [Theory]
    // jump index, expected trailing segment names
    [InlineData(1, "Straight9,FinishA")]
    [InlineData(2, "Straight9,FinishB,FinishB2")]
    public void Going_to_a_sequence_after_the_main_run_appends_it(int index, string tail)
    {
        var t = new TrackTestWorld();
        t.Generator.AddLevel(TenStraightsAndFinishes());
        t.Generator.StartGeneration();
        t.StepUntilReady();
        var level = t.Generator.CurrentLevel!;
        level.Sequences[index].Enabled = true;
        level.GoToSequence(index);
        // The jump takes back readiness at once, before a step runs, so a caller waiting on
        // IsReady cannot slip past the added segments.
        Assert.False(t.Generator.IsReady);
        Assert.True(t.Generator.GenerationProgress < 1f);
        t.StepUntilReady();
        var names = t.Generator.Segments.Select(s => s.TemplateName).ToList();
        // Skipping nine leaves Straight9 and whatever follows it, which also shows that Main was
        // not built a second time.
        Assert.Equal(tail, string.Join(",", names.Skip(9)));
        Assert.Equal(level.Sequences[index].Name, t.Generator.Segments[^1].SequenceName);
    }

    [Fact]
    public void A_jump_made_on_the_first_frame_of_the_last_segment_lands_before_ready()
    {
        // The finish-line segment switches the finish on from its Start: the track must not report ready without it.
        var t = new TrackTestWorld();
        // The template's build callback adds JumpOnStart to the segment's object, so the jump runs
        // when that component starts.
        var finish = new SegmentTemplate("FinishLine", CenterLine.Build(TrackPiece.Straight(10f)), 6f,
            static (go, _) => go.AddComponent<JumpOnStart>());
        t.Generator.AddLevel(new GeneratorLevel("L", new[]
        {
            Sequence("Main", true, Segment("A", TrackPiece.Straight(10f)), finish),
            Sequence("Bonus", false, Segment("BonusRoom", TrackPiece.Straight(10f))),
        }));
        t.Generator.StartGeneration();
        t.StepUntilReady();
        Assert.Equal("BonusRoom", t.Generator.Segments[^1].TemplateName);
    }

    [Fact]
    public void Restarting_generation_replaces_the_track_and_bad_levels_are_logged()
    {
        var t = new TrackTestWorld();
        t.Generator.AddLevel(TenStraightsAndFinishes());
        t.Generator.StartGeneration();
        t.StepUntilReady();
        t.Generator.StartGeneration();
        t.StepUntilReady();
        Assert.Equal(10, t.Generator.SegmentCount);
        Assert.Equal(0, t.Generator.Segments[0].Index);

        // Only level 0 exists. The failed start is logged rather than thrown, and the old track
        // must still be gone after three steps.
        t.Generator.StartLevel = 5;
        t.Generator.StartGeneration();
        Assert.True(t.World.Services.Log.Contains("has no level 5"));
        t.Generator.CurrentLevel?.GoToSequence(0);
        t.Step(3);
        Assert.Equal(0, t.Generator.SegmentCount);
    }

    private sealed class JumpOnStart : Engine.Scene.Component
    {
        protected internal override void Start()
        {
            var level = GetComponent<TrackSegment>()!.Generator.CurrentLevel!;
            // Bonus is disabled when this runs, and the test expects the jump to build BonusRoom
            // all the same.
            level.GoToSequence(level.IndexOf("Bonus"));
        }
    }
}
