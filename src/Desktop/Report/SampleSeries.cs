namespace ChimeraRun.Desktop.Report;

/// <summary>A preallocated series of per-frame samples, so measuring a run does not itself allocate.</summary>
internal sealed class SampleSeries
{
    private double[] _values;

    public SampleSeries(int capacity = 1 << 16) => _values = new double[capacity];

    public int Count { get; private set; }

    public void Add(double v)
    {
        if (Count == _values.Length) Array.Resize(ref _values, _values.Length * 2); // rare: long runs only
        _values[Count++] = v;
    }

    public double this[int i] => _values[i];

    /// <summary>Nearest-rank percentile of the samples from <paramref name="from"/> on; 0 when empty.</summary>
    public double Percentile(double p, int from = 0)
    {
        var n = Count - from;
        if (n <= 0) return 0;
        var copy = new double[n];
        Array.Copy(_values, from, copy, 0, n);
        Array.Sort(copy);
        var rank = (int)Math.Ceiling(p / 100.0 * n) - 1;
        return copy[Math.Clamp(rank, 0, n - 1)];
    }

    public double Max(int from = 0)
    {
        var m = 0.0;
        for (var i = from; i < Count; i++) m = Math.Max(m, _values[i]);
        return m;
    }

    public double Mean(int from = 0)
    {
        var n = Count - from;
        if (n <= 0) return 0;
        var sum = 0.0;
        for (var i = from; i < Count; i++) sum += _values[i];
        return sum / n;
    }
}
