namespace ChimeraRun.Desktop.Report;

/// <summary>
/// Every frame the player sees after the first (whose wait is start-up's first-frame time), the
/// loading cover's included: its worst, apart for start-up (until the first level is built) and
/// after it, with the slow frames after start-up counted. The report's <c>frameMs</c> speaks of
/// steady running only (the run's second half); a hitch is judged over all of them.
/// </summary>
internal sealed class ShownFrames
{
    private bool _first = true;

    /// <summary>Frames counted: all drawn but the first.</summary>
    public int Count { get; private set; }
    public double MaxMs => Math.Max(StartUpMaxMs, AfterStartMaxMs);
    public double StartUpMaxMs { get; private set; }
    public double AfterStartMaxMs { get; private set; }
    public int AfterStartOver16 { get; private set; }
    public int AfterStartOver33 { get; private set; }

    /// <param name="startingUp">True until the first level has been built.</param>
    public void Add(double ms, bool startingUp)
    {
        if (_first) { _first = false; return; }
        Count++;
        if (startingUp) { StartUpMaxMs = Math.Max(StartUpMaxMs, ms); return; }
        AfterStartMaxMs = Math.Max(AfterStartMaxMs, ms);
        if (ms > RunStats.OneRefreshMs) AfterStartOver16++;
        if (ms > RunStats.TwoRefreshesMs) AfterStartOver33++;
    }
}
