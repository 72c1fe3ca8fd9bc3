/*
 * Drives a whole GameHost frame by frame to check how the game gets from the loading screen to the
 * main scene. The tests choose the kit's startup time through the host options, then read the
 * bar's fill, the active scene and the calls counted by the test kit. TestKit.Current is static
 * and follows the host built last, so it is read only after the host under test exists.
 */
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Flow.Boot;

namespace ChimeraRun.Game.Tests.Flow;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which the static TestKit.Current needs.
/// </summary>
[Collection("World")]
public sealed class LoadingTests
{
    /// <summary>
    /// Looks only at root objects, and gives null once no root carries the screen.
    /// </summary>
    private static LoadingScreen? Screen(GameHost host)
    {
        foreach (var root in host.World.Roots)
            if (root.GetComponent<LoadingScreen>() is { } s) return s;
        return null;
    }

    [Fact]
    public void The_bar_follows_the_kit_progress_over_about_half_a_second_then_Main_loads()
    {
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0.5f });
        var screen = Screen(host)!;
        var fills = new List<float>();

        // The condition also samples the bar; the null check ends sampling once the loading scene
        // is gone.
        Assert.True(host.RunUntil(() => { if (Screen(host) != null) fills.Add(screen.Fill); return host.World.Scenes.ActiveScene == "Main"; }, 120));

        // Half a second at 60 frames a second is 30 samples, with a little room either side.
        Assert.InRange(fills.Count, 28, 36);
        for (var i = 1; i < fills.Count; i++) Assert.True(fills[i] >= fills[i - 1]);
        Assert.InRange(fills[fills.Count / 2], 0.3f, 0.7f);
        Assert.Equal(1f, fills[^1]);
        Assert.Equal(1, TestKit.Current.CountOf("trackApplicationLoaded"));
    }

    [Fact]
    public void A_kit_ready_before_the_first_frame_still_shows_a_full_bar_frame_before_Main()
    {
        // As the game starts by default: the kit is ready as soon as it has read its configuration.
        var host = new GameHost(new GameOptions());
        Assert.True(TestKit.Current.isInitialized);
        var screen = Screen(host)!;

        // The first frame only fills the bar; the scene change and the tracking call come with the
        // second.
        host.Step();
        Assert.Equal("Loading", host.World.Scenes.ActiveScene);
        Assert.Equal(1f, screen.Fill);
        Assert.Equal(0, TestKit.Current.CountOf("trackApplicationLoaded"));

        host.Step();
        Assert.Equal("Main", host.World.Scenes.ActiveScene);
        Assert.Equal(1, TestKit.Current.CountOf("trackApplicationLoaded"));
        host.Step(30);
        Assert.Equal(1, TestKit.Current.CountOf("trackApplicationLoaded"));
    }

    [Fact]
    public void A_kit_that_never_gets_ready_keeps_the_loading_screen_with_its_reported_progress()
    {
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0.5f });
        // Progress would pass 0.4 after 0.2 s, or 12 frames, so the 10 frames below stop just
        // short of the cap.
        TestKit.Current.CapProgress(0.4f);
        var screen = Screen(host)!;

        host.Step(10);
        var early = screen.Fill;
        // 1200 frames are 20 s, forty times the configured startup.
        host.Step(60 * 20);

        Assert.InRange(early, 0.2f, 0.4f);
        Assert.Equal(0.4f, screen.Fill);
        Assert.Equal("Loading", host.World.Scenes.ActiveScene);
        Assert.False(TestKit.Current.isInitialized);
        Assert.Equal(0, TestKit.Current.CountOf("trackApplicationLoaded"));
    }

    [Fact]
    public void The_host_starts_the_kit_once_with_the_application_key_setting()
    {
        new GameHost(new GameOptions());
        Assert.Equal("kvbtoqe", TestKit.Current.StartConfig!.appKey);

        var host = new GameHost(new GameOptions { AppKey = "abcdefg" });
        // A second init on the same world must leave the first key in place and only log.
        VaroKitApp.init(host.World);

        Assert.Equal("abcdefg", TestKit.Current.StartConfig!.appKey);
        Assert.True(host.Services.Log.Contains("already started"));
    }

    [Fact]
    public void The_main_scene_runs_at_sixty_frames_a_second_with_its_flow_services()
    {
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0 });
        // Starting from 30 shows that the 60 read below was set during these steps.
        host.World.Time.TargetFrameRate = 30;
        host.Step(3);

        Assert.Equal(60, host.World.Time.TargetFrameRate);
        Assert.NotNull(host.World.GetSingleton<GameHelperManager>());
        Assert.NotNull(host.World.GetSingleton<DebugManager>());
    }
}
