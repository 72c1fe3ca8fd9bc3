using System.Diagnostics;

namespace ChimeraRun.Desktop.Tests;

/// <summary>
/// A private X server for the window tests, started once for the collection. The server picks
/// a free display number itself and tells it, so parallel runs and stale lock files of earlier
/// servers cannot hand the tests a display that is not there. It never resets: a reset after
/// the last window of a test closes would refuse the next test's window for a moment.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process _xvfb;

    public XvfbDisplay()
    {
        var psi = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp -noreset")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        _xvfb = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        var line = _xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result, out var number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not report its display");
        }
        Display = ":" + number;
    }

    public string Display { get; }

    public void Dispose()
    {
        try { _xvfb.Kill(); _xvfb.WaitForExit(2000); }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
    }
}
