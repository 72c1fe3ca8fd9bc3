/*
 * Covers the boss level as a whole and the two track marks that lead into the duel. The first test
 * lets the bot play from start to finish and compares the order of level states and duel states,
 * with listeners attached before the run moves. The second spawns the marks directly and calls
 * their trigger methods by hand, so it needs neither a run nor real collisions. Marks look at the
 * level's finish type as they come up, so that type has to be set before they are spawned.
 */
using System.Numerics;
using ChimeraRun.Game.Boss;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Tests.Track;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Boss;

[Collection("World")]
public sealed class BossLevelTests
{
    /// <summary>The first world's last level ends in a boss duel.</summary>
    private const int BossLevel = 8;

    [Fact]
    public void The_bot_grows_walks_into_the_duel_taps_the_boss_away_and_finishes_the_level()
    {
        var host = TrackHost.Start(autoplay: true, playerLevel: BossLevel);
        var run = host.Get<LevelManager>().CurrentLevelData!;
        Assert.Equal(SequenceName.BossFight, run.FinishType);
        var levelStates = new List<LevelDataState>();
        var duel = new List<BossGameState>();
        host.World.Events.Hear<LevelStateChanged>(e => levelStates.Add(e.State));
        host.World.Events.Hear<BossStateChanged>(e => duel.Add(e.State));
        var sawBossScreen = false;
        var grown = 0f;
        // The condition also takes samples, because the boss screen and the full size may be gone
        // by the end of the run. It stops on death too, so that a lost run fails at the next check
        // and does not use up the whole step limit.
        Assert.True(host.RunUntil(() =>
        {
            sawBossScreen |= host.Get<GUIScreenManager>().CurrentScreenId == ScreenId.Boss;
            var c = host.Get<PlayerController>().CurrentCharacter;
            if (c?.scaleRoot != null) grown = MathF.Max(grown, c.scaleRoot.Transform.LocalScale.X);
            return run.LevelState == LevelDataState.Finished || c?.IsDead == true;
        }, 60 * 90), "the boss level did not end");

        Assert.Equal(LevelDataState.Finished, run.LevelState);
        Assert.Equal(new[] { LevelDataState.Started, LevelDataState.FinishLine, LevelDataState.BossStart, LevelDataState.Finished }, levelStates);
        Assert.Equal(new[] { BossGameState.PrepareToStart, BossGameState.Started, BossGameState.Complete, BossGameState.NotStarted }, duel);
        Assert.True(sawBossScreen);
        // The largest scale seen during the run, not the last one, must match the configured boss
        // scale to two decimals.
        Assert.Equal(TestKit.Current.gameConfig.bossScale, grown, 2);
        var bosses = new List<ObstacleEnemyBoss>();
        // Inactive objects are searched as well, so a boss that has been switched off after its
        // flight is still counted.
        foreach (var root in host.World.Roots) root.GetComponentsInChildren(bosses, includeInactive: true);
        Assert.True(Assert.Single(bosses).IsKnockedOut);
        // One message is tolerated, the missing screen whose id starts with "Congrat"; any other
        // logged problem fails the test.
        Assert.DoesNotContain(TrackHost.Problems(host), p => !p.StartsWith("No screen to show with id = Congrat"));
    }

    [Fact]
    public void The_boss_marks_stand_only_on_boss_levels_and_each_reacts_once_until_re_armed()
    {
        var host = TrackHost.Start();
        var run = host.Get<LevelManager>().CurrentLevelData!;
        Assert.NotEqual(SequenceName.BossFight, run.FinishType);
        var size = Spawn<TriggerListenerScaleForBoss>(host, "BossSize");
        Assert.False(size.GameObject.ActiveSelf, "the growing ring stays off on another finish");

        run.FinishType = SequenceName.BossFight;
        // The first ring has already switched itself off, so a new one is spawned under the boss
        // finish.
        size = Spawn<TriggerListenerScaleForBoss>(host, "BossSize");
        var start = Spawn<TriggerListenerBoss>(host, "BossStart");
        Assert.True(size.GameObject.ActiveSelf);
        var player = host.Get<PlayerController>().CurrentCharacter!.GetComponent<Engine.Physics.Collider>()!;
        // A collider that does not belong to the player, to show that the start mark ignores it
        // and stays unused.
        var stranger = host.World.CreateObject("Stranger").AddComponent<Engine.Physics.BoxCollider>();

        start.OnTriggerEnter(stranger);
        Assert.False(start.IsUsed);
        start.OnTriggerEnter(player);
        Assert.Equal(LevelDataState.BossStart, run.LevelState);
        Assert.Equal(PlayersCharacter.PlayerState.BossStart, host.Get<PlayerController>().CurrentCharacter!.CurrentPlayerState);

        var haptics = (Engine.Audio.RecordingHaptics)host.Services.Haptics;
        var buzzes = haptics.Played.Count;
        size.OnTriggerEnter(player);
        // The second touch must do nothing, as the ring is used up by the first: one buzz for two
        // calls.
        size.OnTriggerEnter(player);
        Assert.Equal(buzzes + 1, haptics.Played.Count);
        // Switching the component off and on re-arms it, so the next touch buzzes again and the
        // total rises to two.
        size.Enabled = false;
        size.Enabled = true;
        size.OnTriggerEnter(player);
        Assert.Equal(buzzes + 2, haptics.Played.Count);
    }

    private static T Spawn<T>(Game.Hosting.GameHost host, string prop) where T : Engine.Scene.Component
    {
        var go = Game.Track.Obstacles.Looks.TrackProps.Find(prop)!.Instantiate(host.World);
        // Far below the track, so the player does not touch the mark during the step and use it up
        // before the test does.
        go.Transform.Position = new Vector3(0f, -50f, 0f);
        // One step lets the mark start and decide whether it stays active, which the tests read
        // right after this method returns.
        host.Step(1);
        return go.GetComponent<T>()!;
    }
}
