using System.Numerics;
using ChimeraRun.Engine.Input;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.Timing;

namespace ChimeraRun.Game.Hosting;

/// <summary>
/// Runs the real game on a fixed clock. The desktop drives it frame by frame and draws it;
/// tests and headless runs step it directly, inject drags and taps, and read its state.
/// </summary>
public sealed class GameHost
{
    public GameHost(GameOptions options, EngineServices? services = null)
    {
        Options = options;
        Services = services ?? new EngineServices(options.DataDir, options.Seed);
        World = new World(Services);
        Boot.Start(this);
    }

    public GameOptions Options { get; }
    public EngineServices Services { get; }
    public World World { get; }
    public InputState Input => Services.Input;
    public long Frame => World.Time.FrameCount;

    /// <summary>True once the main scene is up and its level is ready for the start tap.</summary>
    public bool IsPlayable => World.Scenes.ActiveScene == Boot.MainSceneName;

    /// <summary>
    /// True while the monster is out on a level that is fully built: the steady running that
    /// allocation budgets speak of (level builds and screens in between are not). The host stands outside
    /// the scene, so it reads its world's registry: there is no level manager while the game loads.
    /// </summary>
    public bool IsRunning =>
        World.GetSingleton<Flow.LevelManager>() is { } levels && levels.IsGeneratorReady() &&
        levels.CurrentLevelData?.LevelState == ChimeraRun.Game.Flow.Run.LevelDataState.Started;

    /// <summary>Advances the game by whole fixed steps.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(GameClock.FixedStep);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Window size in pixels that input positions refer to.</summary>
    public Vector2 ScreenSize
    {
        get => Input.ScreenSize;
        set => Input.ScreenSize = value;
    }

    /// <summary>A finger press and release at one point, one frame apart.</summary>
    public void Tap(Vector2 position)
    {
        Input.Push(new InputEvent(InputEventKind.FingerDown, position));
        Step();
        Input.Push(new InputEvent(InputEventKind.FingerUp, position));
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves evenly to <paramref name="to"/> over <paramref name="frames"/> frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Input.Push(new InputEvent(InputEventKind.FingerDown, from));
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.Push(new InputEvent(InputEventKind.FingerMove, Vector2.Lerp(from, to, i / (float)frames)));
            Step();
        }
        if (!release) return;
        Input.Push(new InputEvent(InputEventKind.FingerUp, to));
        Step();
    }

    public void PressKey(Key key, int holdFrames = 1)
    {
        Input.Push(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, key));
        Step(holdFrames);
        Input.Push(new InputEvent(InputEventKind.KeyUp, Vector2.Zero, key));
        Step();
    }
}
