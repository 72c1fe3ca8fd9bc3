/*
 * Follows a run from start to win or failure through the events raised on the world, and checks
 * that the result screens answer to those events. ScreensHost plays the game and the listeners
 * collect what they hear, so the tests can compare order, count and payload. Listeners join after
 * the host is built, so the first level's own LevelBuilt is not in the lists.
 */
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Tests.UI.Screens;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.Failed;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Flow;

[Collection("World")]
public sealed class RunStateMachineTests
{
    [Fact]
    public void A_won_run_is_told_as_built_started_won_and_paid_and_the_complete_screen_opens_on_the_win()
    {
        var g = new ScreensHost(4);
        var heard = new List<string>();
        var events = g.Host.World.Events;
        events.Hear<LevelBuilt>(e => heard.Add("built " + e.Run.LevelState));
        events.Hear<RunStarted>(e => heard.Add("started " + e.Run.LevelState));
        events.Hear<RunWon>(e => heard.Add("won " + e.Run.LevelState));
        // Reads the wallet while the event is being handled: "paid 17 17" means the 17 coins were
        // already added to an empty wallet.
        events.Hear<RewardPaid>(e => heard.Add("paid " + e.Coins + " " + g.Host.Get<PlayerManager>().Money));

        g.WinRun(run => run.FinalRewardPoints = 17);
        // The win alone pays nothing here; the reward and the next level follow this click.
        g.Congrat.OnNextBtnClicked();
        g.UntilNextLevel();

        // The reward is told once it is in the wallet; the next level is told once its run state stands.
        Assert.Equal(["started Started", "won Finished", "paid 17 17", "built NotStarted"], heard);
        Assert.Equal(ScreenId.Main, g.Host.Get<GUIScreenManager>().CurrentScreenId);
    }

    [Fact]
    public void A_failed_run_is_told_once_with_its_reason_which_the_failed_screen_shows_and_the_world_keeps()
    {
        var g = new ScreensHost();
        var reasons = new List<FailState>();
        g.Host.World.Events.Hear<RunFailed>(e => reasons.Add(e.Reason));
        // Before any failure the state machine holds None, so the reason read later must come from
        // this run.
        Assert.Equal(FailState.None, RunStateMachine.Of(g.Host.World).CurrentFailState);

        g.FailRun();
        // A second blow on the dead monster changes nothing.
        g.Host.Get<PlayerController>().FailLevel(FailState.WrongChoose, true, DeathForceType.Backward);
        g.Host.Step(10);

        // One entry shows that the second FailLevel call raised no event, and NoPower that it did
        // not replace the first reason.
        Assert.Equal([FailState.NoPower], reasons);
        Assert.Equal(FailState.NoPower, RunStateMachine.Of(g.Host.World).CurrentFailState);
        Assert.Equal(LevelFailedScreen.ReasonLabel(VaroKit.Of(g.Host.World), FailState.NoPower), g.Failed.View.reasonText.Content);
    }

    [Theory]
    [InlineData(ScreenId.Congrat)]
    [InlineData(ScreenId.Failed)]
    public void The_result_screens_open_on_the_run_events_alone(ScreenId screen)
    {
        var g = new ScreensHost();
        g.StartRun();
        var events = g.Host.World.Events;
        // Raises the event directly instead of winning or failing the run, so only the event can
        // have opened the screen.
        if (screen == ScreenId.Congrat) events.Raise(new RunWon(g.Run));
        else events.Raise(new RunFailed(FailState.Fall));
        // Waits for the transition to end as well, for at most 300 frames, or 5 s.
        Assert.True(g.Host.RunUntil(() => g.Host.Get<GUIScreenManager>().CurrentScreenId == screen && !g.Screens.IsInTransition, 300), "no " + screen + " screen");
    }
}
