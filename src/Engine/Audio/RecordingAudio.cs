namespace ChimeraRun.Engine.Audio;

/// <summary>
/// An audio output that plays nothing and remembers the calls, for tests and headless runs. It
/// keeps the latest <see cref="Capacity"/> plays only, so a long headless run does not grow with
/// every footstep.
/// </summary>
public sealed class RecordingAudio : IAudioOutput
{
    public const int Capacity = 4096;

    // Loops only: one-shots are over at once here, so there is nothing to remember about them.
    private readonly HashSet<int> _loops = new();
    private int _next;

    public bool IsAvailable => true;
    public Dictionary<string, AudioClip> Loaded { get; } = new(StringComparer.Ordinal);
    public List<(string Key, float Volume, float Pitch, bool Loop)> Played { get; } = new(Capacity);

    public void Load(AudioClip clip) => Loaded[clip.Key] = clip;

    public int Play(string clipKey, float volume, float pitch, bool loop)
    {
        if (Played.Count == Capacity) Played.RemoveRange(0, Capacity / 2);
        Played.Add((clipKey, volume, pitch, loop));
        var v = _next++;
        if (loop) _loops.Add(v);
        return v;
    }

    public void Stop(int voice) => _loops.Remove(voice);

    public void SetVolume(int voice, float volume) { }

    /// <summary>Loops play until stopped; one-shots count as finished at once (there is no clock here).</summary>
    public bool IsPlaying(int voice) => _loops.Contains(voice);
}
