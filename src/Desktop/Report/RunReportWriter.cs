using System.Text.Json;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Hosting;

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
        if (stats.StartToFirstFrameMs >= 0) w.WriteFiniteNumber("startToFirstFrameMs", Math.Round(stats.StartToFirstFrameMs, 1));
        if (stats.StartToPlayableMs >= 0) w.WriteFiniteNumber("startToPlayableMs", Math.Round(stats.StartToPlayableMs, 1));
        w.WriteNumber("framesOver16ms", stats.FramesOver(RunStats.OneRefreshMs));
        w.WriteNumber("framesOver33ms", stats.FramesOver(RunStats.TwoRefreshesMs));
        WriteShown(w, stats.Shown);
        WriteHitches(w, stats.Hitches);
        w.WriteNumber("levelBuilds", stats.LevelBuildMs.Count);
        w.WriteStartObject("levelBuildMs");
        w.WriteFiniteNumber("p50", Math.Round(stats.LevelBuildMs.Percentile(50), 3));
        w.WriteFiniteNumber("max", Math.Round(stats.LevelBuildMs.Max(), 3));
        w.WriteEndObject();
        w.WriteFiniteNumber("rssMb", Math.Round(ProcessClock.RssMb, 1));
        w.WriteFiniteNumber("rssMbMax", Math.Round(ProcessClock.PeakRssMb, 1));
        if (stats.RssDriftPercent() is { } drift) w.WriteFiniteNumber("rssDriftPercent", Math.Round(drift, 2));
        WriteBlends(w, stats);
        WriteShop(w, stats);
        RunSummary.Write(w, host);
        w.WriteEndObject();
    }

    /// <summary>
    /// Every frame shown after the first, the loading cover's included: <c>frameMs</c> and
    /// <c>framesOver16ms</c> count different frames (steady running, and all), so the worst frame is here.
    /// </summary>
    private static void WriteShown(Utf8JsonWriter w, ShownFrames shown)
    {
        w.WriteStartObject("shownFrames");
        w.WriteNumber("count", shown.Count);
        w.WriteNumber("maxMs", Math.Round(shown.MaxMs, 3));
        w.WriteNumber("startUpMaxMs", Math.Round(shown.StartUpMaxMs, 3));
        w.WriteNumber("afterStartMaxMs", Math.Round(shown.AfterStartMaxMs, 3));
        w.WriteNumber("afterStartOver16ms", shown.AfterStartOver16);
        w.WriteNumber("afterStartOver33ms", shown.AfterStartOver33);
        w.WriteEndObject();
    }

    /// <summary>The longest frames after start-up and where their time went; only the window measures them.</summary>
    private static void WriteHitches(Utf8JsonWriter w, HitchLog hitches)
    {
        if (hitches.Count == 0) return;
        w.WriteStartArray("hitches");
        foreach (var h in hitches.InFrameOrder())
        {
            w.WriteStartObject();
            w.WriteNumber("frame", h.Frame);
            w.WriteNumber("step", h.Step);
            w.WriteNumber("ms", Math.Round(h.Ms, 2));
            w.WriteNumber("steps", h.Steps);
            w.WriteNumber("longestStepMs", Math.Round(h.LongestStepMs, 2));
            w.WriteNumber("sceneMs", Math.Round(h.SceneMs, 2));
            w.WriteNumber("uiMs", Math.Round(h.UiMs, 2));
            w.WriteNumber("presentMs", Math.Round(h.PresentMs, 2));
            w.WriteString("screen", h.Screen.ToString());
            w.WriteString("popup", h.Popup.ToString());
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>The frames in which a body part was blending: what a change in a door costs.</summary>
    private static void WriteBlends(Utf8JsonWriter w, RunStats stats)
    {
        w.WriteStartObject("partBlend");
        w.WriteNumber("changes", stats.BlendsStarted);
        w.WriteNumber("frames", stats.BlendFrameMs.Count);
        w.WriteStartObject("frameMs");
        w.WriteNumber("p50", Math.Round(stats.BlendFrameMs.Percentile(50, 0), 3));
        w.WriteNumber("p95", Math.Round(stats.BlendFrameMs.Percentile(95, 0), 3));
        w.WriteNumber("max", Math.Round(stats.BlendFrameMs.Max(0), 3));
        w.WriteEndObject();
        w.WriteNumber("allocBytesPerFrame", Math.Round(stats.BlendAllocBytes.Mean(0), 1));
        w.WriteNumber("allocBytesMax", stats.BlendAllocBytes.Max(0));
        w.WriteEndObject();
    }

    /// <summary>The frames drawn with the heroes shop up (all of them: the shop has no start-up to leave out).</summary>
    private static void WriteShop(Utf8JsonWriter w, RunStats stats)
    {
        var s = stats.ShopFrameMs;
        if (s.Count == 0) return;
        w.WriteStartObject("heroesShop");
        w.WriteNumber("frames", s.Count);
        w.WriteStartObject("frameMs");
        w.WriteNumber("p50", Math.Round(s.Percentile(50, 0), 3));
        w.WriteNumber("p95", Math.Round(s.Percentile(95, 0), 3));
        w.WriteNumber("max", Math.Round(s.Max(0), 3));
        w.WriteEndObject();
        w.WriteNumber("firstOpenMaxMs", Math.Round(stats.ShopFirstOpenMaxMs, 3));
        w.WriteNumber("drawCallsMax", stats.ShopDrawCallsMax);
        w.WriteNumber("trianglesMax", stats.ShopTrianglesMax);
        w.WriteEndObject();
    }

    private static void WriteSeries(Utf8JsonWriter w, string name, SampleSeries s)
    {
        var from = RunStats.SteadyFrom(s);
        w.WriteStartObject(name);
        w.WriteFiniteNumber("p50", Math.Round(s.Percentile(50, from), 3));
        w.WriteFiniteNumber("p95", Math.Round(s.Percentile(95, from), 3));
        w.WriteFiniteNumber("p99", Math.Round(s.Percentile(99, from), 3));
        w.WriteFiniteNumber("max", Math.Round(s.Max(from), 3));
        w.WriteEndObject();
    }
}
