using ChimeraRun.Engine.Audio;
using Raylib_cs;

namespace ChimeraRun.Desktop.Audio;

/// <summary>
/// The raylib sounds of one clip: the uploaded sound and aliases that share its samples, so the
/// same effect can ring several times at once (eleven punches in a row must all be heard).
/// The upload waits for the first play, so long music clips that only ever stream cost nothing.
/// </summary>
internal sealed class ClipSounds(AudioClip clip)
{
    /// <summary>More copies of one effect at once only add noise; the oldest is restarted instead.</summary>
    private const int MaxCopies = 8;

    private readonly List<Sound> _sounds = new(MaxCopies);
    private int _nextSteal;

    public AudioClip Clip { get; } = clip;

    /// <summary>A sound of this clip that is free to start (or the oldest one, restarted).</summary>
    public Sound Take()
    {
        if (_sounds.Count == 0) _sounds.Add(Upload(Clip));
        foreach (var s in _sounds)
            if (!Raylib.IsSoundPlaying(s)) return s;
        if (_sounds.Count < MaxCopies)
        {
            var alias = Raylib.LoadSoundAlias(_sounds[0]);
            _sounds.Add(alias);
            return alias;
        }
        _nextSteal = (_nextSteal + 1) % _sounds.Count;
        return _sounds[_nextSteal];
    }

    public void Unload()
    {
        for (var i = _sounds.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(_sounds[i]);
        if (_sounds.Count > 0) Raylib.UnloadSound(_sounds[0]);
        _sounds.Clear();
    }

    private static unsafe Sound Upload(AudioClip clip)
    {
        fixed (short* samples = clip.Samples)
        {
            // raylib copies the samples into its own buffer; the pin only has to last for the call.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length, // frames: one sample each in mono
                SampleRate = AudioClip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
