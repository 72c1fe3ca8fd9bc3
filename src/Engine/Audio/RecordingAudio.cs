namespace ChimeraRun.Engine.Audio;

/// <summary>An audio output that plays nothing and remembers every call, for tests and headless runs.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private readonly HashSet<int> _playing = new();
    private int _next;

    public bool IsAvailable => true;
    public List<(string Key, float Volume, float Pitch, bool Loop)> Played { get; } = new();

    public int Play(string clipKey, float volume, float pitch, bool loop)
    {
        Played.Add((clipKey, volume, pitch, loop));
        var v = _next++;
        if (loop) _playing.Add(v);
        return v;
    }

    public void Stop(int voice) => _playing.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => _playing.Contains(voice);
}
