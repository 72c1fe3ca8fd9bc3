using System.Numerics;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Tests.Track;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.UI.Screens.Complete;
using ChimeraRun.Game.UI.Screens.Failed;
using ChimeraRun.Game.UI.Screens.Main;
using ChimeraRun.Game.Player.Ragdoll;

namespace ChimeraRun.Game.Tests.UI.Screens;

/// <summary>The real game with its own screens, brought up to the main screen with the first level built and the cover gone.</summary>
internal sealed class ScreensHost
{
    public ScreensHost(int playerLevel = 1, string? configJson = null, string? dataDir = null, AdsMode ads = AdsMode.Simulated, string? systemLanguage = null)
    {
        Host = TrackHost.Start(configJson, playerLevel: playerLevel, dataDir: dataDir, ads: ads, systemLanguage: systemLanguage);
        Assert.True(Host.RunUntil(() => Main.FadeComplete && Main.GeneratorReady, 300), "the main screen did not settle");
    }

    public GameHost Host { get; }
    public MainScreen Main => Host.World.GetSingleton<MainScreen>()!;
    public GUIScreenManager Screens => Host.World.GetSingleton<GUIScreenManager>()!;
    public LevelData Run => Host.World.GetSingleton<LevelManager>()!.CurrentLevelData!;
    public LevelFailedScreen Failed => (LevelFailedScreen)Screens.GetScreenById(ScreenId.Failed)!;
    public CongratScreen Congrat => (CongratScreen)Screens.GetScreenById(ScreenId.Congrat)!;
    public GUIPopupManager Popups => Host.Get<GUIPopupManager>();
    public UpgradeManager Upgrades => Host.Get<UpgradeManager>();
    public PlayerManager Wallet => Host.Get<PlayerManager>();
    public PauseManager Pause => Host.Get<PauseManager>();

    /// <summary>A finger drag across the middle of the window, as a player starts a run.</summary>
    public void Swipe()
    {
        var size = Host.ScreenSize;
        Host.Drag(new Vector2(size.X * 0.4f, size.Y * 0.7f), new Vector2(size.X * 0.6f, size.Y * 0.7f));
        Host.Step(2);
    }

    public void StartRun()
    {
        Swipe();
        Assert.Equal(LevelDataState.Started, Run.LevelState);
    }

    /// <summary>Starts a run, fails it and waits for the level failed screen to be up.</summary>
    public void FailRun()
    {
        StartRun();
        Host.World.GetSingleton<PlayerController>()!.FailLevel(FailState.NoPower, true, DeathForceType.Backward);
        Assert.True(Host.RunUntil(() => Host.World.GetSingleton<GUIScreenManager>()!.CurrentScreenId == ScreenId.Failed && !Screens.IsInTransition, 300), "no level failed screen");
        Host.Step(30);
    }

    /// <summary>A finger tap on the middle of an element, through the interface's hit-testing.</summary>
    public void Press(RectTransform element)
    {
        var canvas = element.GameObject.GetComponentInParent<Canvas>()!;
        Host.Tap(canvas.CanvasToWindow(element.CanvasBounds().Center));
    }

    /// <summary>Starts a run, lets <paramref name="prepare"/> set up its loot, wins it and waits for the level complete screen to be up.</summary>
    public void WinRun(Action<LevelData>? prepare = null)
    {
        StartRun();
        prepare?.Invoke(Run);
        Run.FinishLevel();
        Assert.True(Host.RunUntil(() => Host.World.GetSingleton<GUIScreenManager>()!.CurrentScreenId == ScreenId.Congrat && !Screens.IsInTransition, 300), "no level complete screen");
        // The reward has counted up by then.
        Host.Step(60);
    }

    /// <summary>Waits until the next level is built and the main screen is back, its cover gone.</summary>
    public void UntilNextLevel() =>
        Assert.True(Host.RunUntil(() => Host.World.GetSingleton<GUIScreenManager>()!.CurrentScreenId == ScreenId.Main && Main.FadeComplete && Host.World.GetSingleton<LevelManager>()!.IsGeneratorReady(), 900), "the next level did not come");

    public void Seconds(float s) => Host.Step((int)MathF.Ceiling(s * 60f));

    public int Count(string kitCall) => TestKit.Current.CountOf(kitCall);
}
