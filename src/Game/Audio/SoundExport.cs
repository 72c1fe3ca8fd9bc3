using ChimeraRun.Engine.Audio;

namespace ChimeraRun.Game.Audio;

/// <summary>
/// Writes every clip of the sound bank (each take of the effects and both music loops) as a WAV
/// file named after its clip key, so the sounds can be heard and measured outside the game.
/// </summary>
public static class SoundExport
{
    /// <returns>The files written, in the bank's order.</returns>
    /// <exception cref="IOException">The folder or a file could not be written.</exception>
    public static IReadOnlyList<string> WriteAll(string dir)
    {
        Directory.CreateDirectory(dir);
        var written = new List<string>();
        foreach (var clip in SoundBank.All)
        {
            var path = Path.Combine(dir, clip.Key + ".wav");
            WavFile.Write(path, clip);
            written.Add(path);
        }
        return written;
    }
}
