/*
 * Plays a hosted game to a failed run and checks what the failed screen does from there. Each test
 * builds its own ScreensHost at a given player level, fails the run and mostly goes on through
 * OnRestartClicked, then steps the host until the main screen is back. Analytics and ad calls are
 * read from the log in TestKit.Current, so they are counted by event name.
 */
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.UI.Screens;

[Collection("World")]
public sealed class LevelFailedScreenTests
{
    [Fact]
    public void Every_showing_reports_one_failed_level_with_the_player_level_and_no_score()
    {
        var g = new ScreensHost(5);
        g.FailRun();
        Assert.Equal("LEVEL 5", g.Failed.View.levelText!.Content);
        var failed = TestKit.Current.Analytics.Where(e => e.Name == "trackLevelFailed").ToList();
        Assert.Single(failed);
        Assert.Contains("\"level\":5", failed[0].Line);
        Assert.Contains("\"score\":0", failed[0].Line);

        // Sitting on the screen reports nothing more; the next failure after a restart reports once more.
        g.Seconds(2f);
        Assert.Equal(1, g.Count("trackLevelFailed"));
        g.Failed.OnRestartClicked();
        // The screen id alone is not enough: the next run is only started once the main screen's
        // cover has faded too.
        Assert.True(g.Host.RunUntil(() => g.Host.Get<GUIScreenManager>().CurrentScreenId == ScreenId.Main && g.Main.FadeComplete, 600));
        g.FailRun();
        Assert.Equal(2, g.Count("trackLevelFailed"));
    }

    [Fact]
    public void Restart_hides_the_world_rebuilds_the_same_level_and_returns_to_the_main_screen()
    {
        var g = new ScreensHost(4);
        g.FailRun();
        var refreshed = 0;
        // Hooked up after the failure, so the count holds only refreshes caused by the restart.
        g.Host.World.Events.Hear<GeneratorRefresh>(_ => refreshed++);
        var oldRun = g.Run;

        g.Failed.OnRestartClicked();
        // No step lies between the click and these two checks, so the cover and the refresh must
        // both happen inside the click itself.
        Assert.True(g.Screens.View.fadeFix.GameObject.ActiveSelf, "the cover is up at once");
        Assert.Equal(1, refreshed);

        Assert.True(g.Host.RunUntil(() => g.Host.Get<GUIScreenManager>().CurrentScreenId == ScreenId.Main, 300));
        // The main screen takes the cover over: its own cover hides the world until the track is ready.
        Assert.False(g.Screens.View.fadeFix.GameObject.ActiveSelf);
        Assert.True(g.Host.RunUntil(() => g.Main.FadeComplete && g.Main.View.hintRoot!.GameObject.ActiveSelf, 600));
        Assert.NotSame(oldRun, g.Run);
        Assert.Equal(LevelDataState.NotStarted, g.Run.LevelState);
        Assert.Equal(4, g.Host.Get<Game.Progress.PlayerManager>().PlayerLevel);
        Assert.False(g.Main.IsRunLayout);
        g.StartRun();
    }

    /// <summary>
    /// The comparison is strict: with firstIntAfter at 2, level 2 asks for nothing and level 3 asks
    /// for both.
    /// </summary>
    [Theory]
    [InlineData(2, false)]   // at the configured level: no ads
    [InlineData(3, true)]    // one level higher: banner and interstitial
    public void A_restart_above_the_first_interstitial_level_asks_for_the_banner_and_one_interstitial(int level, bool ads)
    {
        var g = new ScreensHost(level, "{\"firstIntAfter\": 2}");
        g.FailRun();
        g.Failed.OnRestartClicked();
        Assert.True(g.Host.RunUntil(() => g.Host.Get<LevelManager>().IsGeneratorReady() && g.Main.FadeComplete, 600));
        // The extra half second gives a second, late request time to show up in the counts.
        g.Seconds(0.5f);
        Assert.Equal(ads ? 1 : 0, g.Count("showBanner"));
        var interstitials = TestKit.Current.Analytics.Where(e => e.Name == "showInterstitial").ToList();
        Assert.Equal(ads ? 1 : 0, interstitials.Count);
        if (ads) Assert.Contains("\"place\":\"ad_interstitial_restart\"", interstitials[0].Line);
    }
}
