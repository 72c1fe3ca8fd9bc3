using System.Numerics;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Tests.Hosting;
using ChimeraRun.Game.Tests.Track;

namespace ChimeraRun.Game.Tests.Player;

/// <summary>The steering bound follows the walkway under the monster: narrow bridges are narrow, kerbs are kept off.</summary>
[Collection("World")]
public sealed class WalkwayTests
{
    [Theory]
    [InlineData("Straight", 3.5f - 0.42f - 0.55f)]
    [InlineData("NarrowBridge", 1.7f - 0.55f)]
    [InlineData("LabRoom", 4f - 0.55f)]
    [InlineData("FinishBossArena", 6f - 0.42f - 0.55f)]
    public void Each_kind_of_segment_lets_the_monster_reach_its_walkway_and_no_further(string kind, float expected)
    {
        var info = SegmentCatalogue.Find(kind)!;
        Assert.Equal(expected, SegmentWalkway.SteerHalfWidth(info, info.Width), 3);
        // An edge that is open to the sea lets the monster run off it and fall.
        var open = new SegmentInfo { Name = "Open", Pieces = info.Pieces, Width = info.Width, Surface = info.Surface, OpenEdges = true };
        Assert.Equal(info.Width * 0.5f + SegmentWalkway.PastOpenEdge, SegmentWalkway.SteerHalfWidth(open, open.Width), 3);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void Steering_hard_to_one_side_over_a_narrow_bridge_squeezes_the_monster_in_smoothly_and_never_off_the_deck(float side)
    {
        var (host, bridge) = StartBeforeBridge();
        var c = PlayerController.Instance!.CurrentCharacter!;
        var runner = c.worldRunner!;
        var onBridge = 0;
        var previous = float.NaN;
        var biggestStep = 0f;
        for (var frame = 0; frame < 200 && runner.Distance < bridge.StartDistance + bridge.Length + 6f; frame++)
        {
            c.TranslateAB(new Vector2(side * 200f, 0f));
            host.Step();
            var x = c.GetPlayerOffset().X;
            var seg = runner.Segment!;
            var walkway = SegmentWalkway.SteerHalfWidth(SegmentCatalogue.Find(seg.TemplateName), seg.Width);
            Assert.InRange(MathF.Abs(x), 0f, walkway + 1e-3f);
            if (seg == bridge)
            {
                onBridge++;
                // Pressed against the side, yet with the whole body on the planks.
                Assert.InRange(MathF.Abs(x), 1.7f - 0.55f - 0.01f, 1.7f - 0.55f + 1e-3f);
            }
            // Until the bridge ends: the wider deck after it is the finger's to cross as fast as it likes.
            var beforeEnd = runner.Distance < bridge.StartDistance + bridge.Length;
            if (frame > 15 && beforeEnd && !float.IsNaN(previous)) biggestStep = MathF.Max(biggestStep, MathF.Abs(x - previous));
            previous = x;
        }
        Assert.True(onBridge > 30, $"ran {onBridge} frames on the bridge");
        // Eased in along the funnel, not snapped sideways at the bridge's first plank.
        Assert.InRange(biggestStep, 0f, WalkableClamp.FunnelSlope * c.FollowSpeed / 60f + 0.02f);
        Assert.Equal(0, RunReport.Of(host).GetProperty("character").GetProperty("unsupportedFrames").GetInt32());
    }

    /// <summary>A level with a narrow bridge, the monster running a few metres before it, past any gap.</summary>
    private static (GameHost host, TrackSegment bridge) StartBeforeBridge()
    {
        for (var level = 1; level <= 12; level++)
        {
            var host = TrackHost.Start(playerLevel: level);
            var bridge = LevelManager.Instance!.CurrentGenerator!.Segments.FirstOrDefault(s => s.TemplateName == "NarrowBridge");
            if (bridge == null) continue;
            Assert.True(PlayerController.Instance!.StartLevelClicked());
            host.Step();
            PlayerController.Instance!.CurrentCharacter!.worldRunner!.PlaceAtDistance(bridge.StartDistance - 11f);
            host.Step();
            return (host, bridge);
        }
        throw new Xunit.Sdk.XunitException("no level of the first twelve has a narrow bridge");
    }
}
