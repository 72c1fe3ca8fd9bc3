namespace ChimeraRun.Engine.Audio;

/// <summary>An audio output that plays nothing and remembers every call, for tests and headless runs.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private readonly HashSet<int> _playing = new();
    private readonly Dictionary<int, float> _volumes = new();
    private int _next;

    public bool IsAvailable => true;
    public Dictionary<string, AudioClip> Loaded { get; } = new(StringComparer.Ordinal);
    public List<(string Key, float Volume, float Pitch, bool Loop)> Played { get; } = new();
    public List<int> Stopped { get; } = new();

    public void Load(AudioClip clip) => Loaded[clip.Key] = clip;

    public int Play(string clipKey, float volume, float pitch, bool loop)
    {
        Played.Add((clipKey, volume, pitch, loop));
        var v = _next++;
        _volumes[v] = volume;
        if (loop) _playing.Add(v);
        return v;
    }

    public void Stop(int voice)
    {
        Stopped.Add(voice);
        _playing.Remove(voice);
    }

    public void SetVolume(int voice, float volume) => _volumes[voice] = volume;

    /// <summary>Loops play until stopped; one-shots count as finished at once (there is no clock here).</summary>
    public bool IsPlaying(int voice) => _playing.Contains(voice);

    public float VolumeOf(int voice) => _volumes.TryGetValue(voice, out var v) ? v : 0f;
}
