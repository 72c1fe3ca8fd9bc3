namespace ChimeraRun.Desktop.Report;

/// <summary>What the loop measured: frame and update times, allocations, draw statistics.</summary>
internal sealed class RunStats
{
    public SampleSeries FrameMs { get; } = new();
    public SampleSeries UpdateMs { get; } = new();
    public SampleSeries AllocBytes { get; } = new();

    /// <summary>Allocations of the frames in which the monster was running on a built level.</summary>
    public SampleSeries RunningAllocBytes { get; } = new();

    /// <summary>Counts one frame's allocations, also as running when it was.</summary>
    public void AddAllocation(long bytes, bool running)
    {
        AllocBytes.Add(bytes);
        if (running) RunningAllocBytes.Add(bytes);
    }
    public long Frames { get; set; }
    public double SimSeconds { get; set; }
    public int DrawCalls { get; set; }
    public int Triangles { get; set; }
    public double StartToPlayableMs { get; set; } = -1;

    /// <summary>
    /// The index in <paramref name="series"/> from which samples count as steady running (start-up
    /// and the first level build are behind). Each series has its own count: a window loop that
    /// draws faster than the simulation steps records fewer update samples than frames.
    /// </summary>
    public static int SteadyFrom(SampleSeries series) => series.Count / 2;
}
