using System.Runtime.InteropServices;

namespace ChimeraRun.Desktop.Window;

/// <summary>
/// A connection of our own to the X display, opened before raylib's. raylib carries on after
/// it fails to reach the display and then crashes in GL calls, so reachability is checked
/// first. The connection stays open until the window is up: an X server with no clients
/// left resets itself and refuses connections meanwhile, which a probe that closed at once
/// could cause.
/// </summary>
internal sealed unsafe class DisplayConnection : IDisposable
{
    private const int Attempts = 20;
    private const int RetryMs = 50;
    private readonly delegate* unmanaged<nint, int> _close;
    private nint _display;

    private DisplayConnection(nint display, delegate* unmanaged<nint, int> close)
    {
        _display = display;
        _close = close;
    }

    /// <summary>
    /// Opens the display named by DISPLAY, retrying briefly while a server is busy resetting.
    /// Null with <paramref name="problem"/> when it cannot be reached. Off Linux there is no
    /// X to ask and a connection that holds nothing is returned.
    /// </summary>
    public static DisplayConnection? Open(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux()) return new DisplayConnection(0, null);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            problem = "the X11 library (libX11.so.6) is not installed";
            return null;
        }
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        for (var i = 0; i < Attempts; i++)
        {
            var display = open(0);
            if (display != 0) return new DisplayConnection(display, close);
            Thread.Sleep(RetryMs);
        }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        problem = string.IsNullOrEmpty(name)
            ? "DISPLAY is not set, and the window needs an X display (or XWayland)"
            : $"the display '{name}' cannot be reached";
        return null;
    }

    public void Dispose()
    {
        if (_display == 0) return;
        _close(_display);
        _display = 0;
    }
}
