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

    /// <summary>True when the section is a list: its entries are written into an array instead of an object.</summary>
    bool IsList => false;

    /// <summary>Writes the section's fields (or entries); the surrounding object (or array) is opened and closed by the caller.</summary>
    void WriteReport(Utf8JsonWriter w);
}
