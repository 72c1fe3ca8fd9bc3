using System.Text.Json;

namespace ChimeraRun.Desktop.Tests;

/// <summary>
/// Takes the game's own captures (F12: a screenshot and the run report of that moment) while
/// a test plays, and waits for moments the test is looking for.
/// </summary>
internal sealed class Captures(string dataDir, XdoTool xdo)
{
    private readonly string _folder = Path.Combine(dataDir, "captures");
    private int _taken;

    public sealed record Moment(JsonElement Report, string Png);

    /// <summary>Presses F12 and reads what it kept; null when the game did not answer in time.</summary>
    public Moment? Take()
    {
        var next = _taken + 1;
        var json = Path.Combine(_folder, $"capture-{next:D3}.json");
        xdo.Key("F12");
        for (var i = 0; i < 40; i++)
        {
            if (File.Exists(json))
            {
                try
                {
                    var report = JsonDocument.Parse(File.ReadAllText(json)).RootElement.Clone();
                    _taken = next;
                    return new Moment(report, Path.ChangeExtension(json, ".png"));
                }
                catch (JsonException) { } // still being written
                catch (IOException) { }
            }
            Thread.Sleep(50);
        }
        return null;
    }

    /// <summary>Captures until <paramref name="condition"/> holds, doing <paramref name="between"/> before each try.</summary>
    public Moment WaitFor(string what, Func<JsonElement, bool> condition, TimeSpan timeout, Action? between = null)
    {
        var until = DateTime.UtcNow + timeout;
        Moment? last = null;
        while (DateTime.UtcNow < until)
        {
            between?.Invoke();
            var m = Take();
            if (m != null)
            {
                last = m;
                if (condition(m.Report)) return m;
            }
            Thread.Sleep(250);
        }
        throw new TimeoutException($"never saw {what}; last report: {last?.Report.ToString() ?? "none"}");
    }
}
