namespace ChimeraRun.Engine.Audio;

/// <summary>
/// A sound the game can play: 16-bit mono PCM at <see cref="SampleRate"/>, referred to by key.
/// Clips are built once and shared; nothing may change the samples after they are handed out.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    public AudioClip(string key, short[] samples)
    {
        Key = key;
        Samples = samples;
    }

    public string Key { get; }
    public short[] Samples { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
