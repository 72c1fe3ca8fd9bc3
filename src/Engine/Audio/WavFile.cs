namespace ChimeraRun.Engine.Audio;

/// <summary>Writes a clip as a plain 16-bit mono PCM WAV file, the form every sound tool opens.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var fs = File.Create(path);
        using var w = new BinaryWriter(fs);
        var dataBytes = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)1); // mono
        w.Write(AudioClip.SampleRate);
        w.Write(AudioClip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in clip.Samples) w.Write(s);
    }

    /// <summary>The samples of a file written by <see cref="Write"/>; null when it is not such a file.</summary>
    public static short[]? Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 44 || bytes[0] != 'R' || bytes[8] != 'W' || BitConverter.ToInt16(bytes, 34) != 16) return null;
        var count = BitConverter.ToInt32(bytes, 40) / 2;
        if (44 + count * 2 > bytes.Length) return null;
        var samples = new short[count];
        Buffer.BlockCopy(bytes, 44, samples, 0, count * 2);
        return samples;
    }
}
