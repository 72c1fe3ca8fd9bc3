using System.Text.Json;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.Hosting;

/// <summary>The game's side of the run report: errors logged, the active scene, and each subsystem's own section.</summary>
public static class RunSummary
{
    public static void Write(Utf8JsonWriter w, GameHost host)
    {
        w.WriteStartArray("errors");
        foreach (var e in host.Services.Log.Entries)
            if (e.Level >= LogLevel.Warning) w.WriteStringValue($"{e.Level}: {e.Text}");
        w.WriteEndArray();
        w.WriteString("scene", host.World.Scenes.ActiveScene);
        WriteButtons(w, host);

        var sections = host.World.Singletons.OfType<IRunReportSection>().OrderBy(s => s.ReportName, StringComparer.Ordinal);
        foreach (var section in sections)
        {
            w.WriteStartObject(section.ReportName);
            section.WriteReport(w);
            w.WriteEndObject();
        }
    }

    /// <summary>"ui": every button on screen with its label, window rectangle and whether a click works, so a script can find and press it.</summary>
    private static void WriteButtons(Utf8JsonWriter w, GameHost host)
    {
        w.WriteStartArray("ui");
        foreach (var b in UiButtonList.Collect(host.World))
        {
            w.WriteStartObject();
            w.WriteString("id", b.Id);
            w.WriteString("label", b.Label);
            w.WriteStartArray("rect");
            w.WriteNumberValue(MathF.Round(b.Rect.X));
            w.WriteNumberValue(MathF.Round(b.Rect.Y));
            w.WriteNumberValue(MathF.Round(b.Rect.Width));
            w.WriteNumberValue(MathF.Round(b.Rect.Height));
            w.WriteEndArray();
            w.WriteBoolean("enabled", b.Enabled);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
