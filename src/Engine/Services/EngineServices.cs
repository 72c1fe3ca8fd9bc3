using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Input;

namespace ChimeraRun.Engine.Services;

/// <summary>The platform services a world runs on. Tests build one with fakes; the desktop with the real backends.</summary>
public sealed class EngineServices
{
    public EngineServices(string? dataDir = null, int? seed = null)
    {
        DataDir = dataDir;
        Log = new Log();
        Settings = new SettingsStore(dataDir, Log);
        Random = new RandomSource(seed);
    }

    public string? DataDir { get; }
    public Log Log { get; }
    public SettingsStore Settings { get; }
    public RandomSource Random { get; }
    public InputState Input { get; } = new();
    public IAudioOutput Audio { get; set; } = new RecordingAudio();
    public IHaptics Haptics { get; set; } = new RecordingHaptics();
    public FrameCost FrameCost { get; } = new();

    /// <summary>
    /// True (tests, tools): a component waking without a service it needs throws out of the frame.
    /// The player's game sets it false, so the fault is logged as an error and the game goes on.
    /// </summary>
    public bool FailOnMissingService { get; set; } = true;

    /// <summary>Set when the player chose to leave the game; the backend closes the window at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;
}
