using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Game.Tests.Audio;

/// <summary>A game started up to the moment its sound manager exists, with the recording audio output at hand.</summary>
internal sealed class AudioHost
{
    /// <param name="runMusic">Leave the run music on; most tests want the music source to themselves.</param>
    public AudioHost(string? configJson = null, string? dataDir = null, Action<GameHost>? beforeStart = null, bool runMusic = false)
    {
        Host = new GameHost(new GameOptions { KitStartupSeconds = 0, ConfigJson = configJson, DataDir = dataDir });
        Assert.True(Host.RunUntil(() => Host.World.GetSingleton<SoundManager>() != null, 120));
        RunMusic.Enabled = runMusic;
        beforeStart?.Invoke(Host);
        Host.Step();
    }

    public GameHost Host { get; }
    public SoundManager Manager => Host.World.GetSingleton<SoundManager>()!;
    public GameMusic RunMusic => Manager.GameObject.GetComponent<GameMusic>()!;
    public RecordingAudio Audio => (RecordingAudio)Host.Services.Audio;
    public RecordingHaptics Haptics => (RecordingHaptics)Host.Services.Haptics;

    public List<string> PlayedKeys() => Audio.Played.ConvertAll(p => p.Key);

    /// <summary>The sound key a clip key belongs to ("QD_Punch_2" is a take of "QD_Punch").</summary>
    public static string SoundKeyOf(string clipKey)
    {
        var cut = clipKey.LastIndexOf('_');
        return cut > 2 && int.TryParse(clipKey.AsSpan(cut + 1), out _) ? clipKey[..cut] : clipKey;
    }
}
