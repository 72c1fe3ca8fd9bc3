using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Services;
using Raylib_cs;

namespace ChimeraRun.Desktop.Audio;

/// <summary>
/// The game's sound through raylib: effects as uploaded sounds, loops as self-feeding streams.
/// Without a sound card (a server, Xvfb) it says so once and stays silent; the game plays on.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>Voices that can be addressed at once; far more than the mixer should ever carry.</summary>
    private const int MaxVoices = 64;

    private readonly Dictionary<string, ClipSounds> _clips = new(StringComparer.Ordinal);
    private readonly VoiceSlot[] _voices = new VoiceSlot[MaxVoices];
    private bool _disposed;

    public RaylibAudio(Log log)
    {
        AlsaErrorSilencer.Install();
        // Our own warning below replaces raylib's when no device opens.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            log.Warning("No audio device could be opened: the game runs without sound.");
            return;
        }
        unsafe { Raylib.AttachAudioMixedProcessor(SoftLimiter.Processor); }
    }

    public bool IsAvailable { get; }

    public void Load(AudioClip clip)
    {
        if (!IsAvailable || _clips.TryGetValue(clip.Key, out var known) && known.Clip == clip) return;
        known?.Unload();
        _clips[clip.Key] = new ClipSounds(clip);
    }

    public int Play(string clipKey, float volume, float pitch, bool loop)
    {
        if (!IsAvailable || _disposed || !_clips.TryGetValue(clipKey, out var clip)) return -1;
        var slot = FreeSlot();
        if (slot < 0) return -1;
        ref var voice = ref _voices[slot];
        if (loop)
        {
            var stream = LoopStreams.Start(clip.Clip, volume, pitch);
            if (stream < 0) return -1;
            voice.Stream = stream;
        }
        else
        {
            var sound = clip.Take();
            ReleaseVoicesOf(sound);
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, pitch);
            Raylib.PlaySound(sound);
            voice.Sound = sound;
            voice.Stream = -1;
        }
        voice.Active = true;
        return slot + voice.Generation * MaxVoices;
    }

    public void Stop(int voice)
    {
        if (!TryGet(voice, out var slot)) return;
        ref var v = ref _voices[slot];
        if (v.Stream >= 0) LoopStreams.Stop(v.Stream);
        else Raylib.StopSound(v.Sound);
        Release(slot);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!TryGet(voice, out var slot)) return;
        ref var v = ref _voices[slot];
        if (v.Stream >= 0) LoopStreams.SetVolume(v.Stream, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public bool IsPlaying(int voice)
    {
        if (!TryGet(voice, out var slot)) return false;
        ref var v = ref _voices[slot];
        return v.Stream >= 0 || Raylib.IsSoundPlaying(v.Sound);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!IsAvailable) return;
        unsafe { Raylib.DetachAudioMixedProcessor(SoftLimiter.Processor); }
        LoopStreams.UnloadAll();
        foreach (var clip in _clips.Values) clip.Unload();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    // A voice number stays valid only for its own play: the generation tells a reused slot apart.
    private bool TryGet(int voice, out int slot)
    {
        slot = voice % MaxVoices;
        return !_disposed && voice >= 0 && _voices[slot].Active && _voices[slot].Generation == voice / MaxVoices;
    }

    private int FreeSlot()
    {
        for (var i = 0; i < MaxVoices; i++)
        {
            ref var v = ref _voices[i];
            if (v.Active && v.Stream < 0 && !Raylib.IsSoundPlaying(v.Sound)) Release(i);
            if (!v.Active) return i;
        }
        return -1;
    }

    // A sound restarted for a new play no longer belongs to the voice that had it.
    private void ReleaseVoicesOf(Sound sound)
    {
        for (var i = 0; i < MaxVoices; i++)
        {
            ref var v = ref _voices[i];
            if (v.Active && v.Stream < 0 && v.Sound.Stream.Buffer == sound.Stream.Buffer) Release(i);
        }
    }

    private void Release(int slot)
    {
        ref var v = ref _voices[slot];
        v.Active = false;
        v.Generation = (v.Generation + 1) % (int.MaxValue / MaxVoices);
    }

    private struct VoiceSlot
    {
        public bool Active;
        public int Generation;
        public Sound Sound;
        public int Stream;
    }
}
