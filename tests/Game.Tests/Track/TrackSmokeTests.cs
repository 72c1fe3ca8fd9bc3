/*
 * Prints timings, track sizes and logged warnings for a person to read: first the content
 * validation, then the first level, then a rebuild. It fails through the checks in TrackHost.Start
 * or through an exception.
 */
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Flow;
using Xunit.Abstractions;

namespace ChimeraRun.Game.Tests.Track;

[Collection("World")]
public sealed class TrackSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public void Smoke()
    {
        var sw0 = System.Diagnostics.Stopwatch.StartNew();
        foreach (var p in ContentValidator.BuiltIn) output.WriteLine(p);
        output.WriteLine($"validate {sw0.Elapsed.TotalMilliseconds} ms");
        var host = TrackHost.Start();
        var gen = LevelManager.Instance!.CurrentGenerator!;
        output.WriteLine($"segments {gen.SegmentCount} length {gen.TotalLength} frame {host.Frame}");
        foreach (var p in TrackHost.Problems(host)) output.WriteLine(p);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        // No callback is passed, so the loop polls IsGeneratorReady and counts the frames. The
        // time printed covers whole game steps, not just the generator.
        LevelManager.Instance.GenerateNextLevel(null);
        var frames = 0;
        while (!LevelManager.Instance.IsGeneratorReady()) { host.Step(); frames++; }
        output.WriteLine($"rebuild {sw.Elapsed.TotalMilliseconds} ms over {frames} frames, segments {LevelManager.Instance.CurrentGenerator!.SegmentCount}");
        // Problems walks the whole log, so entries from before the rebuild can be printed again.
        foreach (var p in TrackHost.Problems(host)) output.WriteLine(p);
    }
}
