using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using ChimeraRun.Desktop.Render;
using ChimeraRun.Engine.Input;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using Raylib_cs;

namespace ChimeraRun.Desktop.Window;

/// <summary>
/// The game's native window: opens it, feeds its input to the engine, draws a world (the
/// scene, then the registered layers such as the interface) and saves screenshots.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Chimera Run";

    private static bool _glPinned;
    private Log _log;
    private readonly WindowInput _input = new();
    private readonly List<IWindowLayer> _layers = new();
    private bool _disposed;
    private (int W, int H) _windowedSize;

    /// <summary>True when a display server is there to open a window on (raylib crashes without one).</summary>
    public static bool DisplayAvailable()
    {
        if (!DisplayNamed()) return false;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        using var connection = DisplayConnection.Open(out _);
        return connection != null;
    }

    private static bool DisplayNamed() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <exception cref="InvalidOperationException">No display, or the window or its shader could not be made.</exception>
    public GameWindow(int width, int height, bool fullscreen, Log log)
    {
        _log = log;
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Window size must be positive, got {width}x{height}");
        if (!DisplayNamed()) Fail("Cannot open the window: no display (DISPLAY and WAYLAND_DISPLAY are not set)");

        using (var probe = DisplayConnection.Open(out var problem))
        {
            if (probe == null) Fail($"Cannot open the window: {problem}");
            KeepGlLoaded();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // No MSAA (it halves the frame rate on software GL) and no vsync: the runner paces frames.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, Title);
        }
        if (!Raylib.IsWindowReady()) Fail($"Cannot open a {width}x{height} window on the display");
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        Raylib.SetTargetFPS(0);
        if (fullscreen) GoFullscreen();

        Renderer = new SceneRenderer();
        if (!Renderer.ShaderReady)
        {
            Renderer.Dispose();
            Raylib.CloseWindow();
            Fail("Cannot draw: the scene shader did not compile on this GPU");
        }
        _log.Info($"Window open: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {Rlgl.GetVersion()}");
    }

    /// <summary>The window writes to <paramref name="log"/> from now on, which first hears what it said until now.</summary>
    public void ReportTo(Log log)
    {
        foreach (var e in _log.Entries)
        {
            if (e.Level == LogLevel.Error) log.Error(e.Text);
            else if (e.Level == LogLevel.Warning) log.Warning(e.Text);
            else log.Info(e.Text);
        }
        _log = log;
    }

    /// <summary>The scene renderer, for layers that show render textures.</summary>
    public SceneRenderer Renderer { get; }

    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>The window's size in screen pixels, as the game's input sees it.</summary>
    public System.Numerics.Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Draw calls and triangles of the last frame.</summary>
    public FrameStats Stats => Renderer.Stats;

    /// <summary>Adds a layer drawn over the scene every frame, after those added before it.</summary>
    public void AddLayer(IWindowLayer layer) => _layers.Add(layer);

    /// <summary>Window size and the finger and key events raylib gathered since the last frame.</summary>
    public void PollInput(InputState input)
    {
        _input.Poll(input);
        if (WindowInput.FullscreenAsked()) ToggleFullscreen();
    }

    /// <summary>F11: fullscreen on the window's monitor, and back to the windowed size it had.</summary>
    public void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowedSize.W, _windowedSize.H);
            return;
        }
        GoFullscreen();
    }

    public void Draw(World world)
    {
        Stats.BeginFrame();
        Raylib.BeginDrawing();
        var view = SceneViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var t0 = Stopwatch.GetTimestamp();
        Renderer.Render(world, view);
        var t1 = Stopwatch.GetTimestamp();
        for (var i = 0; i < _layers.Count; i++) _layers[i].Draw(world, view, Stats);
        var t2 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        Stats.EndFrame();
        SceneMs = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        UiMs = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        PresentMs = Stopwatch.GetElapsedTime(t2).TotalMilliseconds;
    }

    /// <summary>Where the last frame's drawing went: the scene, the layers over it, and the present (raylib's last batch and the swap).</summary>
    public double SceneMs { get; private set; }
    public double UiMs { get; private set; }
    public double PresentMs { get; private set; }

    /// <summary>Writes the last drawn frame as PNG, making the folder if needed.</summary>
    /// <exception cref="IOException">The file could not be written (the reason is logged too).</exception>
    public void SaveScreenshot(string path)
    {
        try
        {
            ScreenCapture.SavePng(path);
            _log.Info($"Screenshot saved: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Error($"Screenshot not saved to {path}: {e.Message}");
            throw new IOException($"Screenshot not saved to {path}: {e.Message}", e);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _layers.Clear();
        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Closing the window unloads the GL library while raylib keeps the GL entry points it
    /// looked up; if a later window of the same process then fails to open, raylib still
    /// calls them and jumps into freed code. One reference held for the life of the process
    /// keeps the library, and so those entry points, in place.
    /// </summary>
    private static void KeepGlLoaded()
    {
        if (_glPinned || !OperatingSystem.IsLinux()) return;
        _glPinned = NativeLibrary.TryLoad("libGL.so.1", out _);
    }

    private void GoFullscreen()
    {
        _windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    [DoesNotReturn]
    private void Fail(string message)
    {
        _log.Error(message);
        throw new InvalidOperationException(message);
    }
}
