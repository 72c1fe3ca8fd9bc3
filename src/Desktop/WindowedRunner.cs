using System.Diagnostics;
using System.Numerics;
using ChimeraRun.Desktop.Cli;
using ChimeraRun.Desktop.Report;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.Timing;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Desktop;

/// <summary>
/// Runs the game in a window: the simulation advances in fixed steps against the real clock
/// and every loop draws once. Stops when the window closes or the asked time is simulated.
/// </summary>
internal static class WindowedRunner
{
    // More steps than this per drawn frame would let a slow frame snowball; the game slows instead.
    private const int MaxStepsPerFrame = 4;

    public static GameHost Run(GameOptions gameOptions, EngineServices services, DesktopOptions options, RunStats stats)
    {
        using var audio = new Audio.RaylibAudio(services.Log);
        services.Audio = audio;
        var shake = new ScreenShake();
        services.Haptics = shake;
        var placement = new WindowPlacement(services.Settings);
        var (width, height) = placement.Size(options.Width, options.Height);
        var fullscreen = placement.Fullscreen(options.Fullscreen);
        var planned = new Vector2(width, height);
        // The font's advances are read here, before the game's thread starts: rasterising lowers
        // raylib's log level, which the window sets again as it opens, so on the game's thread the
        // measurer's glyphs printed raylib's size warnings now and then.
        Ui.UiRenderer.InstallTextMeasurer();
        // The game is made and takes its first step, laid out for the window asked for, while the
        // window opens: neither needs the other (A/B at load 12: first frame 906-962 -> 760-829 ms).
        // On a thread of its own, so the game's background tasks are not queued behind it. The settings
        // are the game's alone until it is made.
        var firstStep = Task.Factory.StartNew(() =>
        {
            var made = new GameHost(gameOptions, services);
            made.Input.ScreenSize = planned;
            var t0 = Stopwatch.GetTimestamp();
            made.Step();
            stats.UpdateMs.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            stats.Frames++;
            return made;
        }, TaskCreationOptions.LongRunning);
        using var window = OpenWindow(width, height, fullscreen, firstStep);
        var host = firstStep.GetAwaiter().GetResult();
        window.ReportTo(services.Log);
        if (!options.Fullscreen) placement.Restore(options.Width != null || options.Height != null);
        using var ui = new Ui.UiRenderer(window.Renderer);
        var warmup = new Render.ShaderWarmup(window.Renderer);
        window.AddLayer(ui);
        var stop = options.StopFrame;
        var capture = new Report.CaptureKey(options.DataDir);
        using var signal = new StopSignal();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        // A window of another size than planned (fullscreen) steps once more before its first frame, laid
        // out for its real size. The first frame is drawn even when the first step was all that was asked.
        var accumulator = window.Size == planned ? 0.0 : GameClock.FixedStep;

        while (!window.ShouldClose && !signal.Requested && !services.QuitRequested && (stop == null || stats.Frames < stop || stats.FrameMs.Count == 0) && !stats.BuiltLevels(options.Levels))
        {
            var frameStart = clock.Elapsed.TotalMilliseconds;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var now = clock.Elapsed.TotalSeconds;
            accumulator += now - last;
            last = now;

            window.PollInput(host.Input);
            var steps = 0;
            var updateMs = 0.0;
            var longestStep = 0.0;
            while (accumulator >= GameClock.FixedStep && steps < MaxStepsPerFrame && (stop == null || stats.Frames < stop))
            {
                var t0 = clock.Elapsed.TotalMilliseconds;
                host.Step();
                shake.Advance(GameClock.FixedStep);
                var stepMs = clock.Elapsed.TotalMilliseconds - t0;
                updateMs += stepMs;
                longestStep = Math.Max(longestStep, stepMs);
                accumulator -= GameClock.FixedStep;
                steps++;
                stats.Frames++;
            }
            if (steps == MaxStepsPerFrame) accumulator = 0;

            // Behind the loading cover, once it shows: a group a frame (drawn before the first frame, they made it 40 ms later).
            if (warmup.Pending && stats.FrameMs.Count > 0) warmup.DrawNext();
            window.Draw(host.World);
            // An F12 capture (PNG and report written) is the tester's time, not the game's: it is left
            // out of the frame's time and allocations, and the game does not run to catch up on it.
            var captureStart = clock.Elapsed.TotalMilliseconds;
            var captureBefore = GC.GetAllocatedBytesForCurrentThread();
            capture.Check(window, stats, host);
            var captureMs = clock.Elapsed.TotalMilliseconds - captureStart;
            var captureBytes = GC.GetAllocatedBytesForCurrentThread() - captureBefore;
            last += captureMs / 1000.0;
            // Giving memory back after a build is part of that frame's time.
            if (stats.LevelJustBuilt(host)) LevelMemory.GiveBack(blocking: stats.StartingUp);
            if (steps > 0) stats.UpdateMs.Add(updateMs / steps);
            var frameMs = clock.Elapsed.TotalMilliseconds - frameStart - captureMs;
            stats.AddFrame(frameMs);
            if (!stats.StartingUp) stats.Hitches.Offer(new Hitch(stats.FrameMs.Count, stats.Frames, frameMs, steps, longestStep,
                window.SceneMs, window.UiMs, window.PresentMs, CurrentScreen(host), CurrentPopup(host)));
            stats.AddAllocation(GC.GetAllocatedBytesForCurrentThread() - before - captureBytes, host.IsRunning);
            stats.DrawCalls = window.Stats.DrawCalls;
            stats.Triangles = window.Stats.Triangles;
            var cost = services.FrameCost;
            cost.FrameMs = (float)frameMs;
            if (steps > 0) cost.UpdateMs = (float)(updateMs / steps);
            cost.DrawCalls = stats.DrawCalls;
            cost.Triangles = stats.Triangles;
            stats.Observe(host);
        }

        stats.SimSeconds = host.World.Time.UnscaledTime;
        if (options.ScreenshotPath != null) window.SaveScreenshot(options.ScreenshotPath);
        placement.Save();
        return host;
    }

    // Outside the scene, so read from the host's world registry: there are no managers while the game loads.
    private static ScreenId CurrentScreen(GameHost host) => host.World.GetSingleton<GUIScreenManager>()?.CurrentScreenId ?? ScreenId.None;

    private static PopupId CurrentPopup(GameHost host) => host.World.GetSingleton<GUIPopupManager>()?.CurrentPopup?.Id ?? PopupId.None;

    /// <summary>
    /// Opens the window while <paramref name="game"/> is being made on another thread. The log is not
    /// shared between threads: the window keeps its lines until the game is made (see <see cref="GameWindow.ReportTo"/>).
    /// </summary>
    private static GameWindow OpenWindow(int width, int height, bool fullscreen, Task game)
    {
        try { return new GameWindow(width, height, fullscreen, new Log()); }
        finally
        {
            // Even when the window cannot open, the game is left to finish what it writes.
            ((IAsyncResult)game).AsyncWaitHandle.WaitOne();
        }
    }
}
