/*
 * Checks how the player's level and the remote configuration decide what is played: world and
 * place, flow entry, generator template, finish, door pairs and the monster to collect. Most tests
 * start a host with one overridden setting and a player level, then read the LevelManager or its
 * CurrentLevelData. Others change a value on the running host and ask the manager again, which
 * shows what is looked up live and what needs an explicit update. Broken or out-of-range settings
 * must still yield a playable level.
 */
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track;

[Collection("World")]
public sealed class LevelFlowTests
{
    /// <summary>
    /// World and place are the quotient and remainder of level minus one: 30 at eight per world
    /// gives 29 / 8 = 3, remainder 5. Passing true returns the same pair counted from one, here 4
    /// and 6. Counts of 0 and -4 behave like 8, so level 9 lands in world 1, place 0.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 0, 0, 1, 1)]
    [InlineData(8, 8, 0, 7, 1, 8)]
    [InlineData(9, 8, 1, 0, 2, 1)]
    [InlineData(17, 8, 2, 0, 3, 1)]
    [InlineData(30, 8, 3, 5, 4, 6)]
    [InlineData(7, 3, 2, 0, 3, 1)]
    [InlineData(9, 0, 1, 0, 2, 1)]
    [InlineData(9, -4, 1, 0, 2, 1)]
    public void The_player_level_maps_onto_a_world_and_a_place(int playerLevel, int perWorld, int world, int place, int uiWorld, int uiPlace)
    {
        // A remote count below one is mended by the parser to the built-in eight.
        var host = TrackHost.Start(TrackHost.Number("levelsPerWorld", perWorld), playerLevel: playerLevel);
        var lm = host.Get<LevelManager>();

        Assert.Equal((world, place, uiWorld, uiPlace),
            (lm.GetCurrentWorld(false), lm.GetCurrentWorldLevel(false), lm.GetCurrentWorld(true), lm.GetCurrentWorldLevel(true)));
    }

    [Fact]
    public void Levels_past_the_last_world_replay_the_last_worlds_entries_in_order()
    {
        var host = TrackHost.Start();
        var lm = host.Get<LevelManager>();
        var last = lm.WorldData[^1].worldData;

        for (var place = 0; place < 8; place++)
        {
            // These are levels 41 to 48, world index 5. The place within the world still advances,
            // so the last world is replayed from its first entry and does not stick on one.
            host.Get<PlayerManager>().PlayerLevel = 8 * 5 + place + 1;
            Assert.Same(last[place], lm.CurrentLevelFlowValue());
        }
    }

    [Fact]
    public void A_world_with_fewer_levels_repeats_its_last_entry()
    {
        // The entries mix numbers and names for the same fields, so this also pins that the parser
        // takes both forms.
        const string flow = "[{\"worldData\":[{\"type\":1,\"finishType\":\"BossFight\",\"levelIndex\":2},{\"type\":\"Walls\",\"finishType\":0,\"levelIndex\":3}]}]";
        var host = TrackHost.Start(TrackHost.Text("worldData", flow), playerLevel: 6);
        var lm = host.Get<LevelManager>();

        // Level 6 is place 5 in a world of two entries, so the second one is used, and its track 3
        // reaches the generator.
        var v = lm.CurrentLevelFlowValue();
        Assert.Equal((LevelType.Walls, SequenceName.MonsterPoints, 3), (v.type, v.finishType, v.levelIndex));
        Assert.Equal(3, lm.CurrentGenerator!.StartLevel);
        Assert.Equal((LevelType.Walls, SequenceName.MonsterPoints), (lm.CurrentLevelData!.LevelType, lm.CurrentLevelData.FinishType));
    }

    /// <summary>
    /// Pack type and template are resolved separately: 0 gives None and 4 gives FlowTrickyNew, yet
    /// both build from FlowDefault. Settings 1 and 7 share one pack type.
    /// </summary>
    [Theory]
    [InlineData(7, FlowType.FlowDefault, "FlowDefault")]
    [InlineData(2, FlowType.FlowTricky, "FlowTricky")]
    [InlineData(1, FlowType.FlowDefault, "FlowDefault")]
    [InlineData(0, FlowType.None, "FlowDefault")]
    [InlineData(4, FlowType.FlowTrickyNew, "FlowDefault")]
    public void The_flow_type_picks_the_generator_template(int chunkFlowType, FlowType packType, string template)
    {
        var host = TrackHost.Start(TrackHost.Number("chunkFlowType", chunkFlowType));
        var lm = host.Get<LevelManager>();

        Assert.Equal(packType, LevelManager.CurrentPackType(lm.World));
        // An instantiated template carries the (Clone) suffix, so the name shows which one was
        // used.
        Assert.Equal(template + "(Clone)", lm.CurrentGenerator!.GameObject.Name);
    }

    [Fact]
    public void The_finish_point_table_has_its_seven_rows_and_the_editor_control_cycles_the_finish()
    {
        var host = TrackHost.Start();
        var lm = host.Get<LevelManager>();
        var rows = lm.FinishPoints.Select(r => (r.point, r.randomPoints.X, r.randomPoints.Y));
        Assert.Equal(new[] { (0, 1f, 3f), (1, 2f, 4f), (2, 3f, 5f), (3, 4f, 6f), (4, 5f, 7f), (5, 6f, 9f), (6, 10f, 10f) }, rows);
        // Repeated reads must return the same table object, not a new copy.
        Assert.Same(lm.FinishPoints, lm.FinishPoints);

        var seen = new List<(SequenceName, SequenceName)>();
        for (var i = 0; i < 5; i++)
        {
            lm.ChangeEditorFinish();
            seen.Add((lm.EditorFinish, lm.CurrentLevelData!.FinishType));
        }
        // The fifth change wraps round to the first value. At None the editor choice is cleared,
        // but the level data keeps the Bonus finish from the step before.
        Assert.Equal(new[]
        {
            (SequenceName.BossFight, SequenceName.BossFight), (SequenceName.Bonus, SequenceName.Bonus),
            (SequenceName.None, SequenceName.Bonus), (SequenceName.MonsterPoints, SequenceName.MonsterPoints),
            (SequenceName.BossFight, SequenceName.BossFight),
        }, seen);
    }

    [Fact]
    public void Door_pairs_come_from_the_configuration_or_the_built_in_three()
    {
        // Numbers 3 and 4 parse to the two arms, 1 and 2 to head and torso.
        var host = TrackHost.Start(TrackHost.Text("obstacleDoorPartsPairs", "[[3,4],[1,2]]"));
        // The level's doors take their pairs as they are made: what they hold and what is left make up the run's pairs.
        var pairs = new List<List<PartRootType>>(host.Get<LevelManager>().CurrentLevelData!.LevelPartsPairs);
        var doors = new List<ChimeraRun.Game.Track.Doors.ObstacleMutateDoorBase>();
        foreach (var root in host.World.Roots) root.GetComponentsInChildren(doors, includeInactive: true);
        // Doors that hold no pair are skipped, since an empty list would add a false entry to the
        // comparison.
        foreach (var door in doors)
            if (door.DoorPartsPair.Count > 0) pairs.Add(door.DoorPartsPair);
        // Sorting by the first part makes the check independent of which door took which pair.
        Assert.Equal(new[] { new[] { PartRootType.ArmLeft, PartRootType.ArmRight }, new[] { PartRootType.Head, PartRootType.Torso } },
            pairs.Select(p => p.ToArray()).OrderByDescending(p => p[0]));
    }



    /// <summary>
    /// Level 5 is a bonus level and gives Cash under both play types. On level 1, type 2 follows
    /// the last pick but turns Default into Reptiloid, while type 0 ignores the pick and gives
    /// Reptiloid.
    /// </summary>
    [Theory]
    [InlineData(2, 1, PlayerCharType.Owl, PlayerCharType.Owl)]
    [InlineData(2, 5, PlayerCharType.Owl, PlayerCharType.Cash)]
    [InlineData(0, 5, PlayerCharType.Owl, PlayerCharType.Cash)]
    [InlineData(2, 1, PlayerCharType.Default, PlayerCharType.Reptiloid)]
    [InlineData(0, 1, PlayerCharType.Owl, PlayerCharType.Reptiloid)]
    public void The_monster_to_collect_follows_the_play_type_and_bonus_levels_collect_cash(
        int charPlayType, int playerLevel, PlayerCharType lastPicked, PlayerCharType expected)
    {
        var host = TrackHost.Start(TrackHost.Number("charPlayType", charPlayType), playerLevel: playerLevel);
        host.Get<ChimeraRun.Game.Progress.UpgradeManager>().LastPickedChar = lastPicked;
        var lm = host.Get<LevelManager>();

        // The pick changed after the level data was made, so the collect type has to be worked out
        // again by this call.
        lm.UpdateCollectAfterRepick();

        Assert.Equal(expected, lm.CurrentLevelData!.CollectCharType);
        Assert.NotNull(lm.CurrentLevelData.CollectRandomChars);
    }

    [Fact]
    public void A_broken_built_in_flow_still_gives_a_level_and_says_why()
    {
        var host = TrackHost.Start();
        var lm = host.Get<LevelManager>();
        // The manager's own list is emptied and given one world without entries, so the lookup
        // finds a world but nothing to play in it.
        lm._worldDataFlow.Clear();
        lm._worldDataFlow.Add(new LevelFlowWorldData());

        var v = lm.CurrentLevelFlowValue();

        Assert.Equal((LevelType.Regular, SequenceName.MonsterPoints, 0), (v.type, v.finishType, v.levelIndex));
        Assert.Contains(host.Services.Log.Entries, e => e.Text == "World 0 of the world flow has no levels; playing a regular level on track 0");
    }

    [Fact]
    public void A_flow_entry_naming_a_missing_track_plays_one_that_exists()
    {
        const string flow = "[{\"worldData\":[{\"type\":1,\"finishType\":0,\"levelIndex\":40}]}]";
        var host = TrackHost.Start(TrackHost.Text("worldData", flow));
        var gen = host.Get<LevelManager>().CurrentGenerator!;

        // An index beyond the generator's levels wraps by remainder: with 12 levels, for example,
        // 40 would become 4.
        Assert.Equal(40 % gen.Levels.Count, gen.StartLevel);
        Assert.True(gen.SegmentCount > 5);
        // Only the start of the message is compared, so the check does not depend on how many
        // levels the generator holds.
        Assert.Contains(host.Services.Log.Entries, e => e.Text.StartsWith("The world flow asks for track 40, but the generator has"));
    }
}
