/*
 * Writes the whole bank to a temporary folder, reads each file back and measures it. Peaks are
 * checked for all files, but loudness is collected for the effects only and compared after the
 * loop, once their median is known.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Audio.Synthesis;
using ChimeraRun.Game.Audio;

namespace ChimeraRun.Game.Tests.Audio;

/// <summary>The exported bank as a listener meets it: every file sounds, none clips, the effects sit at one loudness.</summary>
public sealed class SoundExportTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "chimera-sounds-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may not exist if the export failed early, and deleting a missing one would
        // throw and hide the real failure.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void Every_effect_and_both_loops_are_written_audible_unclipped_and_the_effects_equally_loud()
    {
        var files = SoundExport.WriteAll(_dir);
        var names = files.Select(Path.GetFileNameWithoutExtension).ToList();
        foreach (var music in SoundKeys.Music) Assert.Contains(music, names);
        var effects = new Dictionary<string, double>();
        foreach (var file in files)
        {
            var samples = WavFile.Read(file);
            Assert.NotNull(samples);
            var name = Path.GetFileNameWithoutExtension(file);
            var peak = samples.Max(s => Math.Abs((int)s)) / 32768.0;
            Assert.True(peak > 0.1, $"{name} is (nearly) silent: peak {peak:0.000}");
            // -0.1 dB corresponds to a peak of about 0.989. The check before it also keeps zero
            // out of the logarithm.
            Assert.True(20 * Math.Log10(peak) < -0.1, $"{name} clips: peak {peak:0.000}");
            if (!SoundKeys.Music.Contains(name)) effects[name] = Loudness.Of(samples);
        }
        // With an even count this takes the upper of the two middle values.
        var median = effects.Values.Order().ElementAt(effects.Count / 2);
        foreach (var (name, db) in effects)
            Assert.True(Math.Abs(db - median) <= Loudness.ToleranceDb, $"{name} sits at {db:0.0} dB, the effects' median is {median:0.0} dB");
    }
}
