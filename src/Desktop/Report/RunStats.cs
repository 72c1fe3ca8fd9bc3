namespace ChimeraRun.Desktop.Report;

/// <summary>What the loop measured: frame and update times, allocations, draw statistics.</summary>
internal sealed class RunStats
{
    public SampleSeries FrameMs { get; } = new();
    public SampleSeries UpdateMs { get; } = new();
    public SampleSeries AllocBytes { get; } = new();
    public long Frames { get; set; }
    public double SimSeconds { get; set; }
    public int DrawCalls { get; set; }
    public int Triangles { get; set; }
    public double StartToPlayableMs { get; set; } = -1;

    /// <summary>Frames from here on count as steady running (start-up and the first level build are behind).</summary>
    public int SteadyFrom => AllocBytes.Count / 2;
}
