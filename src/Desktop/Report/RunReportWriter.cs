using System.Text.Json;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Desktop.Report;

/// <summary>Writes the run report: one JSON object with the loop's measurements and the game's state.</summary>
internal static class RunReportWriter
{
    public static void Write(string path, RunStats stats, GameHost host)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var fs = File.Create(path);
        using var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("frames", stats.Frames);
        w.WriteFiniteNumber("simSeconds", Math.Round(stats.SimSeconds, 3));
        WriteSeries(w, "frameMs", stats.FrameMs);
        WriteSeries(w, "updateMs", stats.UpdateMs);
        w.WriteNumber("drawCalls", stats.DrawCalls);
        w.WriteNumber("triangles", stats.Triangles);
        // Steady running is the monster out on a built level; a run that never starts one (an idle
        // main screen) is judged by its second half instead. Builds and screens are reported apart.
        var steady = stats.RunningAllocBytes.Count > 0 ? stats.RunningAllocBytes : stats.AllocBytes;
        w.WriteFiniteNumber("allocBytesPerFrame", Math.Round(steady.Mean(RunStats.SteadyFrom(steady)), 1));
        w.WriteFiniteNumber("allocBytesPerFrameOverall", Math.Round(stats.AllocBytes.Mean(RunStats.SteadyFrom(stats.AllocBytes)), 1));
        w.WriteNumber("runningFrames", stats.RunningAllocBytes.Count);
        if (stats.StartToPlayableMs >= 0) w.WriteFiniteNumber("startToPlayableMs", Math.Round(stats.StartToPlayableMs, 1));
        RunSummary.Write(w, host);
        w.WriteEndObject();
    }

    private static void WriteSeries(Utf8JsonWriter w, string name, SampleSeries s)
    {
        var from = RunStats.SteadyFrom(s);
        w.WriteStartObject(name);
        w.WriteFiniteNumber("p50", Math.Round(s.Percentile(50, from), 3));
        w.WriteFiniteNumber("p95", Math.Round(s.Percentile(95, from), 3));
        w.WriteFiniteNumber("max", Math.Round(s.Max(from), 3));
        w.WriteEndObject();
    }
}
