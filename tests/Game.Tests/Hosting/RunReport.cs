using System.Text.Json;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Game.Tests.Hosting;

/// <summary>The game's part of the run report, as the desktop writes it, for tests to read.</summary>
internal static class RunReport
{
    public static string Text(GameHost host)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            RunSummary.Write(w, host);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }

    public static JsonElement Of(GameHost host) => JsonDocument.Parse(Text(host)).RootElement.Clone();
}
