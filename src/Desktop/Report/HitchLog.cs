namespace ChimeraRun.Desktop.Report;

/// <summary>
/// The longest frames over one refresh, kept in a fixed number of slots so a long run neither
/// allocates nor grows: a frame longer than the shortest kept takes its slot.
/// </summary>
internal sealed class HitchLog
{
    private readonly Hitch[] _kept;

    public HitchLog(int capacity = 16) => _kept = new Hitch[capacity];

    public int Count { get; private set; }

    public void Offer(in Hitch h)
    {
        if (h.Ms <= RunStats.OneRefreshMs) return;
        if (Count < _kept.Length)
        {
            _kept[Count++] = h;
            return;
        }
        var shortest = 0;
        for (var i = 1; i < Count; i++)
            if (_kept[i].Ms < _kept[shortest].Ms) shortest = i;
        if (h.Ms > _kept[shortest].Ms) _kept[shortest] = h;
    }

    /// <summary>The kept frames in the order they were drawn.</summary>
    public Hitch[] InFrameOrder()
    {
        var copy = _kept.AsSpan(0, Count).ToArray();
        Array.Sort(copy, static (a, b) => a.Frame.CompareTo(b.Frame));
        return copy;
    }
}
