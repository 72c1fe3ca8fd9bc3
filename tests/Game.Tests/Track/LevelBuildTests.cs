/*
 * Checks how LevelManager builds a track over several frames and how the generator picks and
 * switches finish sections. A request through GenerateNextLevel returns before the track is ready,
 * so tests step the host until a callback, an event or IsReady reports the end. Several tests keep
 * references to the old data or generator and compare them with what the manager holds later. Each
 * test starts its own host, and some finish by asserting that TrackHost.Problems found nothing.
 */
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track;

[Collection("World")]
public sealed class LevelBuildTests
{
    private static readonly string[] Finishes = ["MonsterPoints", "BossFight", "Bonus"];

    [Fact]
    public void Going_on_rebuilds_in_order_refresh_then_new_run_then_callback_then_loaded()
    {
        var host = TrackHost.Start();
        var lm = host.Get<LevelManager>();
        var oldData = lm.CurrentLevelData;
        var oldGenerator = lm.CurrentGenerator;
        var heard = new List<string>();
        // The handlers read the manager while the event is being raised, so each entry records
        // what was true at that stage and not at the end.
        host.World.Events.Hear<GeneratorRefresh>(_ => heard.Add($"refresh segments={lm.CurrentGenerator!.SegmentCount}"));
        host.World.Events.Hear<LevelStateChanged>(e => heard.Add($"state {e.State} spawned={lm.IsPlayerSpawned}"));
        host.World.Events.Hear<LevelLoaded>(_ => heard.Add($"loaded spawned={lm.IsPlayerSpawned}"));

        lm.GenerateNextLevel(() => heard.Add($"ready spawned={lm.IsPlayerSpawned} done={lm.IsGenerationsDone()}"));
        // Readiness must drop as soon as the request is made, or a caller polling it would take
        // the old track for the new one.
        Assert.False(lm.IsGeneratorReady());
        Assert.True(host.RunUntil(() => heard.Count == 4, 120));

        // The refresh entry ends in a segment count that this test does not fix, so it is cut to
        // its prefix before the order is compared.
        Assert.Equal(new[] { "refresh segments=", "state NotStarted spawned=False", "ready spawned=True done=True", "loaded spawned=True" },
            heard.Select(h => h.StartsWith("refresh") ? "refresh segments=" : h));
        Assert.NotSame(oldData, lm.CurrentLevelData);
        Assert.NotSame(oldGenerator, lm.CurrentGenerator);
        Assert.True(oldGenerator!.GameObject.IsDestroyed);
        Assert.Equal(100f, lm.CurrentLevelData!.CurrentPower);
        Assert.Empty(TrackHost.Problems(host));
    }

    [Fact]
    public void A_second_request_while_building_starts_over_and_only_its_callback_runs()
    {
        var host = TrackHost.Start();
        var lm = host.Get<LevelManager>();
        var calls = new List<string>();
        var loaded = 0;
        host.World.Events.Hear<LevelLoaded>(_ => loaded++);

        lm.GenerateNextLevel(() => calls.Add("first"));
        // Three steps put the second request in the middle of the first build.
        host.Step(3);
        lm.GenerateNextLevel(() => calls.Add("second"));
        Assert.True(host.RunUntil(() => calls.Count > 0, 120));
        // The extra half second gives the abandoned build time to show itself through a late
        // callback or a second LevelLoaded.
        host.Step(30);

        Assert.Equal(new[] { "second" }, calls);
        Assert.Equal(1, loaded);
        Assert.True(lm.IsGeneratorReady());
    }

    [Fact]
    public void A_built_track_runs_its_main_sequence_and_then_only_the_finish_of_its_level()
    {
        var host = TrackHost.Start(playerLevel: 5);
        var lm = host.Get<LevelManager>();
        var gen = lm.CurrentGenerator!;
        Assert.Equal(SequenceName.Bonus, lm.CurrentLevelData!.FinishType);

        var names = gen.Segments.Select(s => s.SequenceName).Distinct().ToArray();
        // Distinct keeps first-seen order, so this proves both that the main sequence comes first
        // and that no other finish was built.
        Assert.Equal(new[] { GeneratorTemplates.MainSequence, "Bonus" }, names);
        Assert.Equal(SegmentCatalogue.FinishBonusName, gen.Segments[^1].TemplateName);
        Assert.Equal(SegmentCatalogue.FinishLineName, gen.Segments[^2].TemplateName);
        // Finish sequences must be disabled everywhere except the chosen one in the current level;
        // one left enabled elsewhere would fail here.
        foreach (var level in gen.Levels)
            foreach (var seq in level.Sequences.Where(s => Finishes.Contains(s.Name)))
                Assert.Equal(level == gen.CurrentLevel && seq.Name == "Bonus", seq.Enabled);
    }

    [Fact]
    public void Switching_to_a_finish_appends_it_once_and_a_missing_finish_changes_nothing()
    {
        var host = TrackHost.Start();
        var lm = host.Get<LevelManager>();
        var gen = lm.CurrentGenerator!;
        var count = gen.SegmentCount;

        lm.ChangeGeneratorSequence(SequenceName.BossFight);
        Assert.True(host.RunUntil(() => gen.IsReady, 60));
        Assert.Equal(SegmentCatalogue.FinishBossName, gen.Segments[^1].TemplateName);
        Assert.True(gen.CurrentLevel!.Sequences[gen.CurrentLevel.IndexOf("BossFight")].Enabled);

        // A level with no finish sections at all: the switch must leave the track alone.
        gen.AddLevel(new GeneratorLevel("Bare", [new SegmentSequence("Main", [SegmentTemplates.Of(SegmentCatalogue.Find("Straight")!)])]));
        // AddLevel appends, so the bare level has the last index; StartLevel must be set before
        // StartGeneration for it to be built.
        gen.StartLevel = gen.Levels.Count - 1;
        gen.StartGeneration();
        Assert.True(host.RunUntil(() => gen.IsReady, 60));
        lm.ChangeGeneratorSequence(SequenceName.Bonus);
        host.Step(5);
        // The bare level has one section, so a count of 1 shows that nothing was appended; IsReady
        // shows that the refused switch did not leave a build pending.
        Assert.Equal(1, gen.SegmentCount);
        Assert.True(gen.IsReady);
        Assert.True(count > 5);
        Assert.Empty(TrackHost.Problems(host));
    }

    [Fact]
    public void Every_level_of_every_world_builds_from_its_track_within_a_few_frames()
    {
        var host = TrackHost.Start();
        var lm = host.Get<LevelManager>();
        // At eight levels to a world, 1 to 24 covers three whole worlds.
        for (var level = 1; level <= 24; level++)
        {
            // The level must be set before the request, because the flow entry is looked up from
            // the player's level.
            host.Get<ChimeraRun.Game.Progress.PlayerManager>().PlayerLevel = level;
            // Declared inside the loop so that every build has to report its own completion.
            var loaded = false;
            lm.GenerateNextLevel(() => loaded = true);
            Assert.True(host.RunUntil(() => loaded, 60), $"level {level} did not build");
            var flow = lm.CurrentLevelFlowValue();
            var gen = lm.CurrentGenerator!;
            Assert.Equal(flow.levelIndex, gen.StartLevel);
            Assert.Equal(flow.type, lm.CurrentLevelData!.LevelType);
            Assert.Contains(gen.Segments, s => s.TemplateName == SegmentCatalogue.FinishLineName);
        }
        Assert.Empty(TrackHost.Problems(host));
    }
}
