using System.Diagnostics;

namespace ChimeraRun.Desktop.Report;

/// <summary>
/// Milliseconds since the process started, as the operating system counts it: start-up figures then
/// include the runtime's own start and the window's creation, which a player waits through too.
/// </summary>
internal static class ProcessClock
{
    private static readonly DateTime StartedUtc = ReadStart();
    private static readonly long Origin = Stopwatch.GetTimestamp();
    private static readonly double OriginSinceStartMs = (DateTime.UtcNow - StartedUtc).TotalMilliseconds;

    public static double SinceStartMs => OriginSinceStartMs + Stopwatch.GetElapsedTime(Origin).TotalMilliseconds;

    /// <summary>Resident memory now, in MB.</summary>
    public static double RssMb => Environment.WorkingSet / (1024.0 * 1024.0);

    /// <summary>The most resident memory the process has held, in MB.</summary>
    public static double PeakRssMb
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return Math.Max(self.PeakWorkingSet64 / (1024.0 * 1024.0), RssMb);
        }
    }

    private static DateTime ReadStart()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.UtcNow; // no start time to read: count from the first use instead
        }
    }
}
