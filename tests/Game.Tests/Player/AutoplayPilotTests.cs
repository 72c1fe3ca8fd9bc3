/*
 * Plays whole levels with the autoplay pilot in a headless host and judges it by what happens to
 * the monster. Each test starts a host with autoplay on, then calls RunUntil with a condition and
 * a limit in steps, 60 to the second. Several of those conditions also gather measurements on the
 * way, so the asserts after the loop depend on values the lambda has written. The tests cover
 * steering round a block, narrow bridges, slow zones, shopping between levels and deliberate
 * blunders.
 */
using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Tests.Track;
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.UI.Screens.Heroes;

namespace ChimeraRun.Game.Tests.Player;

[Collection("World")]
public sealed class AutoplayPilotTests
{
    /// <summary>
    /// The block is placed by hand once the monster has room, then its sideways distance is
    /// measured at the moment of passing. A bot that stops, dies or runs straight on fails one of
    /// the asserts at the end.
    /// </summary>
    [Fact]
    public void The_bot_starts_the_level_and_steers_round_a_wall_in_its_lane()
    {
        var host = TrackHost.Start(autoplay: true);
        var controller = host.Get<PlayerController>();
        Assert.True(host.RunUntil(() => controller.CurrentCharacter!.CurrentPlayerState == PlayersCharacter.PlayerState.Following, 240));
        var c = controller.CurrentCharacter!;
        // On a wide stretch, where there is room to pass.
        Assert.True(host.RunUntil(() => WideAhead(c), 60 * 30));
        var x0 = c.GetPlayerOffset().X;

        // A solid block right in front, one lane wide.
        var wall = host.World.CreateObject("Block");
        // Raised by one unit because the box is 2 high and centred on its object, so it stands on
        // the path instead of being half sunk.
        wall.Transform.Position = c.Transform.Position + c.Transform.Forward * 14f + Vector3.UnitY;
        wall.Transform.Rotation = c.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 2f, 0.6f);
        var blockAt = wall.Transform.Position;

        // Stays at MaxValue if the monster never draws level with the block, and the upper limit
        // of 10 below then fails the test.
        var nearest = float.MaxValue;
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            // Splits the offset into along-track and sideways parts. Only frames within 0.6 along
            // the track count as passing, so distance kept earlier or later does not help.
            var local = c.Transform.Position - blockAt;
            if (MathF.Abs(Vector3.Dot(local, c.Transform.Forward)) < 0.6f)
                nearest = MathF.Min(nearest, MathF.Abs(Vector3.Dot(local, c.Transform.Right)));
        }
        // The block reaches 0.8 to each side, so 1.2 from its middle leaves 0.4 between its side
        // and the monster's centre line.
        Assert.True(nearest is > 1.2f and < 10f, $"passed the block {nearest:0.00} from its middle (started {x0:0.00})");
        Assert.Equal(LevelDataState.Started, host.Get<LevelManager>().CurrentLevelData!.LevelState);
    }

    /// <summary>
    /// The lambda measures on every check until the level finishes. The excess is the distance from
    /// the centre line minus half the deck: at 1.2 on a deck 3 wide it is -0.3, and anything from
    /// zero up is off the edge.
    /// </summary>
    [Fact]
    public void The_bot_keeps_to_the_deck_of_narrow_bridges_all_through_a_level()
    {
        var host = TrackHost.Start(autoplay: true);
        var controller = host.Get<PlayerController>();
        var narrowFrames = 0;
        var worst = float.MinValue;
        Assert.True(host.RunUntil(() =>
        {
            var c = controller.CurrentCharacter!;
            var seg = c.worldRunner!.Segment;
            if (c.CurrentPlayerState == PlayersCharacter.PlayerState.Following && seg != null && seg.Width < 4f)
            {
                narrowFrames++;
                worst = MathF.Max(worst, MathF.Abs(c.GetPlayerOffset().X) - seg.Width * 0.5f);
            }
            return host.Get<LevelManager>().CurrentLevelData!.LevelState == LevelDataState.Finished;
        }, 60 * 60));
        // Without a narrow segment, worst would keep its starting value and the deck check would
        // pass without having measured anything.
        Assert.True(narrowFrames > 0, "the level has a narrow bridge");
        Assert.True(worst < 0f, $"off the deck by {worst:0.00}");
    }

    /// <summary>
    /// Each row gives a level and the number of slow zones the monster must cross in it. Every
    /// crossing's power loss is compared with PowerBudget, so the content check's figures and the
    /// real drain cannot drift apart unnoticed.
    /// </summary>
    [Theory]
    [InlineData(9, 0)] // a key door: only the bubble of the door's colour opens it
    [InlineData(13, 2)] // a belt and a lava pool across the whole path
    public void The_bot_wins_levels_of_tool_doors_and_slow_zones_and_each_zone_costs_what_the_content_check_counts(int level, int zones)
    {
        var host = TrackHost.Start(autoplay: true, playerLevel: level, seed: 3);
        var deaths = 0;
        host.World.Events.Hear<PlayerDead>(_ => deaths++);
        var drops = new List<(string zone, float drop)>();
        var slowed = false;
        var before = 0f;
        var last = LevelData.FullPower;
        string zone = "";
        Assert.True(host.RunUntil(() =>
        {
            var run = host.Get<LevelManager>().CurrentLevelData!;
            var c = host.Get<PlayerController>().CurrentCharacter!;
            // Entry is the change from not slowed to slowed. The power is taken from the previous
            // check because a zone bites as it is entered; the current value would already lack
            // that first loss. The segment name is also kept now, since the monster may be on
            // another segment when the zone ends. Entering with 80 and leaving with 45 records a
            // drop of 35.
            if (c.IsSlowed && !slowed) (before, zone) = (last, c.worldRunner!.Segment!.TemplateName);
            if (!c.IsSlowed && slowed) drops.Add((zone, before - run.CurrentPower));
            slowed = c.IsSlowed;
            // Must come after the entry test above, which needs the value from the check before.
            last = run.CurrentPower;
            // A death also ends the loop, so a lost level fails on the death count at once instead
            // of running to the limit.
            return run.LevelState == LevelDataState.Finished || deaths > 0;
        }, 60 * 120), "the level did not end");
        Assert.Equal(0, deaths);
        Assert.Equal(zones, drops.Count);
        foreach (var (name, drop) in drops)
        {
            var budget = PowerBudget.SlowZoneDrain(name == "LavaStrip" ? SlowZone.Lava : SlowZone.Belt, new PowerAddData().lavalPoolPower);
            // The budget is an upper bound: the real drain may be up to 10 lower but never higher.
            Assert.InRange(drop, budget - 10f, budget);
        }
    }

    /// <summary>
    /// Starts at level 3 with money in the wallet and lets the bot find the shop by itself, within
    /// six minutes of game time.
    /// </summary>
    [Fact]
    public void Between_levels_the_bot_visits_the_shop_buys_a_part_and_goes_back_to_running()
    {
        var host = TrackHost.Start(autoplay: true, playerLevel: 3);
        var wallet = host.Get<PlayerManager>();
        wallet.Money = 1000;
        var upgrades = host.Get<UpgradeManager>();
        var parts = upgrades.AllCollectedParts();
        var shopSeen = false;

        Assert.True(host.RunUntil(() =>
        {
            // Latched with |= because the loop ends only when no popup is open, by which time the
            // shop can no longer be seen.
            shopSeen |= host.Get<GUIPopupManager>().CurrentPopup is HeroesPopup { IsBuilt: true };
            return wallet.MoneySpent > 0 && host.Get<GUIPopupManager>().CurrentPopup == null;
        }, 60 * 60 * 6), "the bot never bought a part");
        Assert.True(shopSeen);
        Assert.True(upgrades.AllCollectedParts() > parts);
        // The run goes on after the visit.
        Assert.True(host.RunUntil(() => host.Get<LevelManager>().CurrentLevelData!.LevelState == LevelDataState.Started, 60 * 30));
        Assert.Equal(0, host.Services.Log.ErrorCount);
    }

    /// <summary>
    /// True when there is room to pass a block ahead: a segment at least 6 wide, 25 or more units
    /// left on it, and a next segment just as wide. On a segment 60 long the last good distance is
    /// 35. The final segment has no successor and passes on its own width.
    /// </summary>
    private static bool WideAhead(PlayersCharacter c)
    {
        var seg = c.worldRunner!.Segment;
        if (seg == null || seg.Width < 6f || c.worldRunner.SegmentDistance > seg.Length - 25f) return false;
        var segs = seg.Generator.Segments;
        return seg.Index + 1 >= segs.Count || segs[seg.Index + 1].Width >= 6f;
    }

    /// <summary>
    /// Runs the same seed with the mistake setting at 0 and at 1, so the difference in outcome
    /// comes from that setting alone.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void Told_to_blunder_the_bot_steers_off_the_first_edge_it_can_fall_from(float mistakes, bool falls)
    {
        // The tricky flow's first level crosses a rope bridge right after the start pad.
        var host = new Game.Hosting.GameHost(new Game.Hosting.GameOptions { Seed = 11, Autoplay = true, AutoplayMistakes = mistakes, KitStartupSeconds = 0 });
        // The controller and the character may not exist during the first steps, so every link is
        // null-conditional and a missing one just means not yet.
        Assert.True(host.RunUntil(() => host.World.GetSingleton<PlayerController>()?.CurrentCharacter?.CurrentPlayerState == PlayersCharacter.PlayerState.Following, 900));
        var controller = host.Get<PlayerController>();
        var bridgeEnd = 0f;
        // Stops at death or 5 units past the bridge. bridgeEnd stays 0 until the monster has stood
        // on the bridge, and the greater-than-zero test keeps the loop from ending before that. A
        // bridge starting at 20 and 30 long ends the loop beyond 55.
        host.RunUntil(() =>
        {
            var c = controller.CurrentCharacter!;
            if (c.worldRunner!.Segment?.TemplateName == "NarrowBridge") bridgeEnd = c.worldRunner.Segment.StartDistance + c.worldRunner.Segment.Length;
            return c.IsDead || (bridgeEnd > 0f && c.worldRunner.Distance > bridgeEnd + 5f);
        }, 60 * 20);

        Assert.True(bridgeEnd > 0f, "the level has no rope bridge");
        Assert.Equal(falls, controller.CurrentCharacter!.IsDead);
        // The kind of failure matters: running out of power would also kill the monster but would
        // say nothing about the steering.
        if (falls) Assert.Equal(ChimeraRun.Game.Flow.Run.FailState.Fall, ChimeraRun.Game.Flow.Run.RunStateMachine.Of(host.World).CurrentFailState);
        // The pilot is found by its object's name, searched below every root, so renaming that
        // object breaks this line.
        var pilot = host.World.Roots.Select(r => r.Transform.FindDeep("AutoplayPilot")).First(t => t != null)!.GameObject.GetComponent<AutoplayPilot>()!;
        Assert.Equal(falls ? 1 : 0, pilot.Blunders);
    }
}
