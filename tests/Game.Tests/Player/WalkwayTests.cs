/*
 * Runs the monster over real track segments and checks how far sideways it can be steered on them.
 * StartBefore finds a level containing the wanted segment, starts the run and places the runner
 * near it; the tests then feed a strong drag before each step and watch the player's offset.
 * Kerbed decks must stop the body, an open bridge must let it drop, and a change of width must be
 * smooth.
 */
using System.Numerics;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Tests.Hosting;
using ChimeraRun.Game.Tests.Track;

namespace ChimeraRun.Game.Tests.Player;

/// <summary>The steering bound follows the walkway under the monster: kerbs are kept off, open edges can be run off (and fallen from).</summary>
[Collection("World")]
public sealed class WalkwayTests
{
    /// <summary>
    /// The bound works out at 2.53 for Straight, 2.7 for NarrowBridge, 3.45 for LabRoom and 5.03
    /// for FinishBossArena. For the bridge it lies outside the 1.7 figure, which leaves room to
    /// step off.
    /// </summary>
    [Theory]
    [InlineData("Straight", 3.5f - 0.42f - 0.55f)]
    [InlineData("NarrowBridge", 1.7f + 1f)]
    [InlineData("LabRoom", 4f - 0.55f)]
    [InlineData("FinishBossArena", 6f - 0.42f - 0.55f)]
    public void Each_kind_of_segment_lets_the_monster_reach_its_walkway_and_no_further(string kind, float expected)
    {
        var info = SegmentCatalogue.Find(kind)!;
        Assert.Equal(expected, SegmentWalkway.SteerHalfWidth(info, info.Width), 3);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void Steering_hard_to_one_side_keeps_the_feet_off_the_kerbs_and_drops_the_monster_off_an_open_bridge(float side)
    {
        var (host, bridge) = StartBefore("NarrowBridge", 11f);
        var c = host.Get<PlayerController>().CurrentCharacter!;
        var runner = c.worldRunner!;
        for (var frame = 0; frame < 200 && !c.IsGravityOn && !c.IsDead; frame++)
        {
            c.TranslateAB(new Vector2(side * 200f, 0f));
            host.Step();
            // The kerb bound does not hold on the bridge or during a fall, so those frames are
            // skipped. The check below also leaves out the first frames, while the monster is
            // still moving over from the middle.
            if (runner.Segment == bridge || c.IsGravityOn) continue;
            // On the kerbed deck before it: pressed against the side, the whole body inside the kerb.
            if (frame > 20) Assert.Equal(3.5f - 0.42f - 0.55f, MathF.Abs(c.GetPlayerOffset().X), 2);
        }
        Assert.True(c.IsGravityOn || c.IsDead, "the monster ran on past the open edge");
        Assert.Equal(0, RunReport.Of(host).GetProperty("character").GetProperty("unsupportedFrames").GetInt32());
    }

    [Fact]
    public void Leaving_a_wide_room_for_a_narrower_deck_eases_the_monster_in_instead_of_snapping_it_sideways()
    {
        var (host, room) = StartBefore("LabRoom", -10f);
        var c = host.Get<PlayerController>().CurrentCharacter!;
        var runner = c.worldRunner!;
        var previous = float.NaN;
        var biggestStep = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            c.TranslateAB(new Vector2(200f, 0f));
            host.Step();
            var x = c.GetPlayerOffset().X;
            var seg = runner.Segment!;
            Assert.InRange(x, 0f, SegmentWalkway.SteerHalfWidth(SegmentCatalogue.Find(seg.TemplateName), seg.Width) + 1e-3f);
            // Early frames hold the deliberate move to the side. Skipping them also keeps the NaN
            // start value out, which MathF.Max would otherwise carry through to the end.
            if (frame > 20) biggestStep = MathF.Max(biggestStep, MathF.Abs(x - previous));
            previous = x;
        }
        Assert.NotEqual(room, runner.Segment);
        Assert.Equal(3.5f - 0.42f - 0.55f, c.GetPlayerOffset().X, 2);
        // Going from 3.45 to 2.53 in one frame would be a step of 0.92; the limit ties sideways
        // movement to the forward distance covered in a sixtieth of a second.
        Assert.InRange(biggestStep, 0f, WalkableClamp.FunnelSlope * c.FollowSpeed / 60f + 0.02f);
    }

    /// <summary>A level with a segment of that kind, the monster running <paramref name="before"/> units before its end (negative: before its start).</summary>
    private static (GameHost host, TrackSegment segment) StartBefore(string kind, float before)
    {
        for (var level = 1; level <= 12; level++)
        {
            var host = TrackHost.Start(playerLevel: level);
            var segment = host.Get<LevelManager>().CurrentGenerator!.Segments.FirstOrDefault(s => s.TemplateName == kind);
            if (segment == null) continue;
            Assert.True(host.Get<PlayerController>().StartLevelClicked());
            host.Step();
            // With a segment starting at 100 and 40 long, 11 gives 89, and -10 gives 130, ten
            // units before its far end.
            var at = before >= 0f ? segment.StartDistance - before : segment.StartDistance + segment.Length + before;
            host.Get<PlayerController>().CurrentCharacter!.worldRunner!.PlaceAtDistance(at);
            host.Step();
            return (host, segment);
        }
        throw new Xunit.Sdk.XunitException($"no level of the first twelve has a {kind}");
    }
}
