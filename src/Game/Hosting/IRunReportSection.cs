using System.Text.Json;

namespace ChimeraRun.Game.Hosting;

/// <summary>
/// A manager that adds its own object to the run report. Any registered singleton that
/// implements this is written under <see cref="ReportName"/>, so subsystems report
/// themselves without touching the report code.
/// </summary>
public interface IRunReportSection
{
    string ReportName { get; }

    /// <summary>Writes the section's fields; the surrounding object is opened and closed by the caller.</summary>
    void WriteReport(Utf8JsonWriter w);
}
