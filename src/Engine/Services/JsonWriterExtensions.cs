using System.Text.Json;

namespace ChimeraRun.Engine.Services;

/// <summary>Report writing that survives a broken measurement: JSON has no NaN or infinity, and the writer throws on them.</summary>
public static class JsonWriterExtensions
{
    /// <summary>Writes the number, or null when it is not finite, so the key stays and the rest of the report is still written.</summary>
    public static void WriteFiniteNumber(this Utf8JsonWriter w, string name, double value)
    {
        if (double.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteNull(name);
    }
}
