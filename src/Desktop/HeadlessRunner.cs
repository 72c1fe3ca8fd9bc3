using System.Diagnostics;
using ChimeraRun.Desktop.Cli;
using ChimeraRun.Desktop.Report;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Desktop;

/// <summary>Steps the game as fast as it goes, with no window, measuring each step.</summary>
internal static class HeadlessRunner
{
    public static void Run(GameHost host, DesktopOptions options, RunStats stats)
    {
        var stop = options.StopFrame;
        using var signal = new StopSignal();
        var clock = Stopwatch.StartNew();
        while (!signal.Requested && (stop == null || stats.Frames < stop) && !stats.BuiltLevels(options.Levels))
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t0 = clock.Elapsed.TotalMilliseconds;
            host.Step();
            // Giving memory back after a build is part of that frame's time.
            if (stats.LevelJustBuilt(host)) LevelMemory.GiveBack(blocking: true);
            var ms = clock.Elapsed.TotalMilliseconds - t0;
            stats.UpdateMs.Add(ms);
            stats.AddFrame(ms);
            stats.AddAllocation(GC.GetAllocatedBytesForCurrentThread() - before, host.IsRunning);
            stats.Frames++;
            stats.Observe(host);
        }
        stats.SimSeconds = host.World.Time.UnscaledTime;
    }
}
