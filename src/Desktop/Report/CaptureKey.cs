using ChimeraRun.Desktop.Window;
using ChimeraRun.Game.Hosting;
using Raylib_cs;

namespace ChimeraRun.Desktop.Report;

/// <summary>
/// F12 keeps the moment for a bug report: a screenshot and the run report side by side,
/// numbered, in the data dir's "captures" folder.
/// </summary>
internal sealed class CaptureKey(string dataDir)
{
    private readonly string _folder = Path.Combine(dataDir, "captures");
    private int _count;

    public void Check(GameWindow window, RunStats stats, GameHost host)
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F12)) return;
        _count++;
        var name = Path.Combine(_folder, $"capture-{_count:D3}");
        window.SaveScreenshot(name + ".png");
        stats.SimSeconds = host.World.Time.UnscaledTime;
        RunReportWriter.Write(name + ".json", stats, host);
        host.Services.Log.Info($"Captured {name}.png");
    }
}
