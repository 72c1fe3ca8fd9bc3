using ChimeraRun.Engine.Services;
using Raylib_cs;

namespace ChimeraRun.Desktop.Window;

/// <summary>
/// Where the window was and how big, kept in the settings so the game opens as the player left
/// it. A size given on the command line wins; without either the portrait default is scaled to
/// the display's DPI, so it is not tiny on a high-density screen.
/// </summary>
internal sealed class WindowPlacement(SettingsStore settings)
{
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";
    public const string XKey = "windowX";
    public const string YKey = "windowY";
    public const string FullscreenKey = "windowFullscreen";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private const int MinSize = 64;

    /// <summary>The size to open with: the asked one, else the stored one, else the default.</summary>
    public (int Width, int Height) Size(int? width, int? height)
    {
        if (width != null || height != null) return (width ?? DefaultWidth, height ?? DefaultHeight);
        var w = settings.GetInt(WidthKey, DefaultWidth);
        var h = settings.GetInt(HeightKey, DefaultHeight);
        return w < MinSize || h < MinSize ? (DefaultWidth, DefaultHeight) : (w, h);
    }

    public bool Fullscreen(bool asked) => asked || settings.GetInt(FullscreenKey, 0) == 1;

    /// <summary>Once the window is open: back to the stored place, or the default grown for the display's DPI.</summary>
    public void Restore(bool sizeAsked)
    {
        if (settings.HasKey(XKey) && settings.HasKey(YKey))
        {
            var x = settings.GetInt(XKey);
            var y = settings.GetInt(YKey);
            if (OnSomeMonitor(x, y)) Raylib.SetWindowPosition(x, y);
            return;
        }
        if (sizeAsked || settings.HasKey(WidthKey)) return;
        var scale = Raylib.GetWindowScaleDPI().X;
        if (scale < 1.25f) return;
        var monitor = Raylib.GetCurrentMonitor();
        var h = Math.Min((int)(DefaultHeight * scale), (int)(Raylib.GetMonitorHeight(monitor) * 0.9f));
        Raylib.SetWindowSize(h * DefaultWidth / DefaultHeight, h);
    }

    /// <summary>Keeps size, place and the fullscreen choice; a fullscreen window keeps the windowed size it came from.</summary>
    public void Save()
    {
        var full = Raylib.IsWindowFullscreen();
        settings.SetInt(FullscreenKey, full ? 1 : 0);
        if (!full)
        {
            settings.SetInt(WidthKey, Raylib.GetScreenWidth());
            settings.SetInt(HeightKey, Raylib.GetScreenHeight());
            var pos = Raylib.GetWindowPosition();
            settings.SetInt(XKey, (int)pos.X);
            settings.SetInt(YKey, (int)pos.Y);
        }
        settings.Flush();
    }

    private static bool OnSomeMonitor(int x, int y)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var p = Raylib.GetMonitorPosition(m);
            if (x >= p.X - 50 && y >= p.Y - 50 && x < p.X + Raylib.GetMonitorWidth(m) - 50 && y < p.Y + Raylib.GetMonitorHeight(m) - 50) return true;
        }
        return false;
    }
}
