using System.Diagnostics;

namespace ChimeraRun.Desktop.Tests;

/// <summary>A private X server for the window tests, started once for the collection.</summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process _xvfb;

    public XvfbDisplay()
    {
        var number = 40 + Environment.ProcessId % 400;
        Display = ":" + number;
        var psi = new ProcessStartInfo("Xvfb", $"{Display} -screen 0 1280x1024x24 -nolisten tcp")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        _xvfb = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
        var socket = $"/tmp/.X11-unix/X{number}";
        for (var i = 0; i < 100 && !File.Exists(socket); i++) Thread.Sleep(50);
        if (!File.Exists(socket)) throw new InvalidOperationException("Xvfb did not open " + Display);
    }

    public string Display { get; }

    public void Dispose()
    {
        try { _xvfb.Kill(); _xvfb.WaitForExit(2000); }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
    }
}
