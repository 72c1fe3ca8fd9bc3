/*
 * Fills a JSON object the caller has already opened, fixed fields first, then one property per
 * registered singleton that reports itself.
 */
using System.Text.Json;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Game.Hosting;

/// <summary>The game's side of the run report: errors logged, the active scene, and each subsystem's own section.</summary>
public static class RunSummary
{
    public static void Write(Utf8JsonWriter w, GameHost host)
    {
        w.WriteStartArray("errors");
        // Warnings land in this array too, so each text carries its level.
        foreach (var e in host.Services.Log.Entries)
            if (e.Level >= LogLevel.Warning) w.WriteStringValue($"{e.Level}: {e.Text}");
        w.WriteEndArray();
        w.WriteString("scene", host.World.Scenes.ActiveScene);
        UiButtonsReport.Write(w, host.World);

        // Ordinal sorting by name keeps the order independent of registration and culture.
        var sections = host.World.Singletons.OfType<IRunReportSection>().OrderBy(s => s.ReportName, StringComparer.Ordinal);
        foreach (var section in sections)
        {
            if (section.IsList) w.WriteStartArray(section.ReportName);
            else w.WriteStartObject(section.ReportName);
            section.WriteReport(w);
            // IsList must answer as it did above, or the brackets mismatch.
            if (section.IsList) w.WriteEndArray();
            else w.WriteEndObject();
        }
    }
}
