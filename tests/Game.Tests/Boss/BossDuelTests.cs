/*
 * Plays boss duels through DuelHost, which taps, lets time pass and records the state changes,
 * progress events and boss hits that the tests compare. A duel waits in PrepareToStart, then in
 * Started the taps lower the boss's health while the boss hits back on a timer, and it ends in
 * Complete or Failed before returning to NotStarted. Both healths begin at 1. The built-in step
 * takes 0.05 per counted tap and 0.2 per boss hit, with pauses of 0.1 and 1 second, and most
 * numbers below follow from it.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Boss;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Tests.Track;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Tests.Boss;

[Collection("World")]
public sealed class BossDuelTests
{
    [Fact]
    public void A_counted_tap_takes_its_share_of_the_boss_and_quicker_taps_only_buzz()
    {
        var d = new DuelHost();
        d.WaitForStart();
        // Counted from here because starting the level may already have buzzed; the two taps must
        // then add exactly two.
        var buzzes = d.Haptics.Played.Count;
        d.Tap();
        Assert.Equal(0.95f, d.Game.CurrentBossHp, 5);
        Assert.Equal(0.95f, d.Game.View.bossProgress!.FillAmount, 5);
        Assert.Equal(1, d.ProgressEvents);

        // Within the tap pause: the finger is felt but the boss is not hurt.
        d.Tap();
        Assert.Equal(0.95f, d.Game.CurrentBossHp, 5);
        Assert.Equal(1, d.ProgressEvents);
        Assert.Equal(buzzes + 2, d.Haptics.Played.Count);
        Assert.All(d.Haptics.Played.Skip(buzzes), p => Assert.Equal(HapticPattern.MediumImpact, p));

        // These two land outside the pause, so with the first tap the boss has lost 3 x 0.05,
        // leaving 0.85 after three progress events.
        d.CountedTap();
        d.CountedTap();
        Assert.Equal(0.85f, d.Game.CurrentBossHp, 5);
        Assert.Equal(3, d.ProgressEvents);
        // The attack clip is drawn at random, so any of the three will do.
        var clip = d.G.Host.Get<PlayerController>().CurrentCharacter!.States!.Animator.GetState().Clip?.Name;
        Assert.Contains(clip, new[] { "PlayerHitBoss1", "PlayerHitBoss2", "PlayerHitBoss3" });
    }

    [Fact]
    public void The_boss_hits_back_every_second_and_wins_at_its_sixth_hit_failing_the_level_once()
    {
        var d = new DuelHost();
        d.WaitForStart();
        // Just past the one-second pause between boss hits, so exactly one has landed: 1 - 0.2 =
        // 0.8.
        d.G.Seconds(1.05f);
        Assert.Equal(1, d.BossHits);
        Assert.Equal(0.8f, d.Game.CurrentPlayerHp, 5);
        Assert.Equal(0.8f, d.Game.View.playerProgress!.FillAmount, 5);

        // Five hits leave a sliver of health (float sums), so it takes the sixth.
        Assert.True(d.G.Host.RunUntil(() => d.BossHits == 5, 60 * 5));
        Assert.True(d.Game.CurrentPlayerHp > 0f);
        Assert.Equal(BossGameState.Started, d.Game.GameState);
        Assert.True(d.G.Host.RunUntil(() => d.States.Contains(BossGameState.Failed), 90));
        Assert.Equal(6, d.BossHits);
        Assert.True(d.G.Host.RunUntil(() => d.G.Host.Get<GUIScreenManager>().CurrentScreenId == ScreenId.Failed && !d.G.Screens.IsInTransition, 120));
        // A further second on the failed screen would let a seventh hit or a second failure show
        // up in the checks below.
        d.G.Seconds(1f);

        // The whole list is compared, so a repeated or skipped state fails the test as well as a
        // wrong one.
        Assert.Equal(new[] { BossGameState.PrepareToStart, BossGameState.Started, BossGameState.Failed, BossGameState.NotStarted }, d.States);
        Assert.Equal(FailState.NoPower, RunStateMachine.Of(d.G.Host.World).CurrentFailState);
        Assert.True(d.G.Host.Get<PlayerController>().CurrentCharacter!.IsDead);
        Assert.DoesNotContain(LevelDataState.Finished, d.LevelStates);
        Assert.Equal(6, d.BossHits);
    }

    [Fact]
    public void The_twentieth_counted_tap_beats_the_boss_and_the_level_finishes_after_the_camera_watched()
    {
        var d = new DuelHost();
        d.WaitForStart();
        // Nineteen taps take 19 x 0.05 = 0.95, leaving about 0.05, so the duel must still be
        // running.
        for (var i = 0; i < 19; i++) d.CountedTap();
        Assert.Equal(BossGameState.Started, d.Game.GameState);
        Assert.Equal(19, d.ProgressEvents);
        d.CountedTap();
        // The winning tap moves the duel to Complete instead of raising another progress event, so
        // listeners that react to progress do not hear of it.
        Assert.Equal(19, d.ProgressEvents);
        // Compared with WinningHp and not with zero, since twenty float subtractions of 0.05 need
        // not end on exactly 0.
        Assert.True(d.Game.CurrentBossHp <= BossGame.WinningHp);
        Assert.Equal(new[] { BossGameState.PrepareToStart, BossGameState.Started, BossGameState.Complete, BossGameState.NotStarted }, d.States);
        // Kept to show that the boss stops hitting once beaten; the three seconds waited at the
        // end would have room for more hits at one per second.
        var hits = d.BossHits;

        // The camera watches the boss fly, then the run finishes: once, and the monster dances.
        var watch = d.G.Host.Get<GameCameraController>().WatchBlackHole;
        // Stops 0.2 seconds short of the camera's watch time; the 0.4 seconds that follow end 0.2
        // seconds past it, so the finish is pinned between the two.
        d.G.Seconds(watch - 0.2f);
        Assert.DoesNotContain(LevelDataState.Finished, d.LevelStates);
        d.G.Seconds(0.4f);
        Assert.Single(d.LevelStates, s => s == LevelDataState.Finished);
        Assert.Equal(PlayersCharacter.PlayerState.FinalDance, d.G.Host.Get<PlayerController>().CurrentCharacter!.CurrentPlayerState);
        d.G.Seconds(3f);
        Assert.Equal(hits, d.BossHits);
        Assert.Single(d.LevelStates, s => s == LevelDataState.Finished);
        Assert.DoesNotContain(BossGameState.Failed, d.States);
    }

    [Fact]
    public void Taps_before_the_start_delay_do_nothing_and_the_delay_comes_from_configuration()
    {
        // One second of delay from configuration: the taps at 0 and at 0.5 seconds both fall
        // inside it.
        var d = new DuelHost(TrackHost.Number("bossBattleDelay", 1));
        d.Tap();
        d.G.Seconds(0.5f);
        d.Tap();
        Assert.Equal(BossGameState.PrepareToStart, d.Game.GameState);
        Assert.Equal(1f, d.Game.CurrentBossHp);
        Assert.False(d.Game.View.tapTapRoot!.GameObject.ActiveSelf);
        d.WaitForStart();
        Assert.True(d.Game.View.tapTapRoot.GameObject.ActiveSelf);
        d.Tap();
        Assert.Equal(0.95f, d.Game.CurrentBossHp, 5);
    }

    [Fact]
    public void Duel_steps_come_from_configuration_each_drawn_with_a_missing_key_keeping_its_default()
    {
        // The first step leaves out bossHit and playerHitCd, which stay 0.2 and 0.1; the second
        // leaves out playerHitCd and bossHitCd, which stay 0.1 and 1. The keys are spelt like the
        // fields, "playeHit" included.
        var steps = "[{\"playeHit\": 0.5, \"bossHitCd\": 3}, {\"playeHit\": 0.25, \"bossHit\": 0.5}]";
        var d = new DuelHost(TrackHost.Text("bossConfig", steps));
        var list = d.Game.DifficultyConfig;
        Assert.Equal(2, list.Count);
        Assert.Equal((0.5f, 0.2f, 0.1f, 3f), (list[0].playeHit, list[0].bossHit, list[0].playerHitCd, list[0].bossHitCd));
        Assert.Equal((0.25f, 0.5f, 0.1f, 1f), (list[1].playeHit, list[1].bossHit, list[1].playerHitCd, list[1].bossHitCd));
        var drawn = new HashSet<BossConfig>();
        // The draw is random, so it is repeated often enough that missing one of two steps would
        // be very unlikely.
        for (var i = 0; i < 40; i++) drawn.Add(d.Game.GetConfig());
        Assert.Equal(2, drawn.Count);

        // The duel plays the step it drew.
        d.WaitForStart();
        // Which step was drawn is not known beforehand, so the expected health is worked out from
        // it: 0.5 or 0.75 after one tap.
        var step = d.Game.CurrentConfig;
        d.Tap();
        Assert.Equal(1f - step.playeHit, d.Game.CurrentBossHp, 5);
    }

    [Fact]
    public void Without_configuration_the_duel_plays_the_built_in_step()
    {
        var d = new DuelHost();
        var step = Assert.Single(d.Game.DifficultyConfig);
        Assert.Equal((0.05f, 0.2f, 0.1f, 1f), (step.playeHit, step.bossHit, step.playerHitCd, step.bossHitCd));
    }

    [Fact]
    public void Attacks_and_reactions_never_repeat_the_one_before()
    {
        // A fixed seed gives the same draws in each run, so a failure can be repeated.
        var random = new Engine.Services.RandomSource(5);
        var list = new List<AnimatorState> { AnimatorState.PlayerHitBoss1, AnimatorState.PlayerHitBoss2, AnimatorState.PlayerHitBoss3 };
        // Idle is not in the list, so the first draw has all three attacks to choose from.
        var prev = AnimatorState.Idle;
        var seen = new HashSet<AnimatorState>();
        for (var i = 0; i < 60; i++)
        {
            var next = BossDraws.OtherThan(list, prev, random);
            Assert.NotEqual(prev, next);
            seen.Add(next);
            prev = next;
        }
        Assert.Equal(3, seen.Count);
        // With a single entry there is no other one to pick, so the repeat is allowed and the draw
        // still returns.
        Assert.Equal(AnimatorState.BossHit1, BossDraws.OtherThan(new[] { AnimatorState.BossHit1 }, AnimatorState.BossHit1, random));
    }
}
