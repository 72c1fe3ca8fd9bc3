namespace ChimeraRun.Engine.Audio;

/// <summary>
/// Where sounds go: the desktop mixer, or a recording fake in tests. Clips are loaded once and
/// then referred to by key; a backend that has no sound card accepts every call and plays nothing.
/// </summary>
public interface IAudioOutput
{
    bool IsAvailable { get; }

    /// <summary>Makes a clip playable by its key. Loading the same clip object again costs nothing.</summary>
    void Load(AudioClip clip);

    /// <summary>Plays a clip on a free voice and returns the voice number, or -1 when it cannot play.</summary>
    int Play(string clipKey, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);
}
