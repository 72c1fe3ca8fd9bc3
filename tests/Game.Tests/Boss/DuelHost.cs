using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Boss;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Tests.UI.Screens;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.UI.Screens.Boss;

namespace ChimeraRun.Game.Tests.Boss;

/// <summary>The real game with a run under way that has just reached its boss duel; records the duel's events.</summary>
internal sealed class DuelHost
{
    public DuelHost(string? configJson = null)
    {
        G = new ScreensHost(configJson: configJson);
        var events = G.Host.World.Events;
        events.Hear<BossStateChanged>(e => States.Add(e.State));
        events.Hear<BossProgressChanged>(_ => ProgressEvents++);
        events.Hear<BossHit>(_ => BossHits++);
        events.Hear<LevelStateChanged>(e => LevelStates.Add(e.State));
        G.StartRun();
        G.Run.ChangeLevelState(LevelDataState.BossStart);
        Assert.True(G.Host.RunUntil(() => Game.GameState == BossGameState.PrepareToStart, 120), "the duel was not readied");
    }

    public ScreensHost G { get; }
    public List<BossGameState> States { get; } = new();
    public List<LevelDataState> LevelStates { get; } = new();
    public int ProgressEvents { get; private set; }
    public int BossHits { get; private set; }

    public BossScreen Screen => (BossScreen)G.Screens.GetScreenById(ScreenId.Boss)!;
    public BossGame Game => Screen.View.bossRoot;
    public RecordingHaptics Haptics => (RecordingHaptics)G.Host.Services.Haptics;

    public void WaitForStart() => Assert.True(G.Host.RunUntil(() => Game.GameState == BossGameState.Started, 600), "the duel did not start");

    /// <summary>A finger tap in the middle of the window (down one frame, up the next).</summary>
    public void Tap() => G.Host.Tap(G.Host.ScreenSize * 0.5f);

    /// <summary>Waits out the pause after the last counted tap, then taps.</summary>
    public void CountedTap()
    {
        Assert.True(G.Host.RunUntil(() => Game.IsTapReady, 60), "the tap pause did not end");
        Tap();
    }
}
