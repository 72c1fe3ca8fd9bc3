namespace ChimeraRun.Desktop.Report;

/// <summary>
/// Per-frame samples in a fixed amount of memory, so measuring a run neither allocates per frame
/// nor grows over a long soak (where it would show up in the very memory being measured). Up to
/// the capacity every sample is kept. Beyond it neighbouring slots merge in pairs: each slot then
/// stands for twice as many samples, keeping the first as its representative and the largest and
/// the sum exactly. The counts over the limits given at construction stay exact; maximum and mean
/// are exact from the slot that holds the start of the range on; percentiles become those of an
/// even sample of the run.
/// </summary>
internal sealed class SampleSeries
{
    private readonly double[] _first;
    private readonly double[] _max;
    private readonly double[] _sum;
    private readonly double[] _limits;
    private readonly int[] _over;
    private int _stride = 1;
    private int _slots;
    private int _inSlot;

    /// <param name="capacity">Slots kept; an even number.</param>
    /// <param name="countOver">Limits whose exceedances are counted exactly, the first sample (start-up) left out.</param>
    public SampleSeries(int capacity = 1 << 15, params double[] countOver)
    {
        _first = new double[capacity];
        _max = new double[capacity];
        _sum = new double[capacity];
        // Written once now, so the pages are resident from the start and a soak measures flat.
        Array.Fill(_first, 0.0);
        Array.Fill(_max, 0.0);
        Array.Fill(_sum, 0.0);
        _limits = countOver;
        _over = new int[countOver.Length];
    }

    /// <summary>Samples added, merged or not.</summary>
    public int Count { get; private set; }

    public void Add(double v)
    {
        if (Count > 0)
            for (var k = 0; k < _limits.Length; k++)
                if (v > _limits[k]) _over[k]++;
        if (_inSlot == 0)
        {
            if (_slots == _first.Length) Merge();
            _first[_slots] = _max[_slots] = _sum[_slots] = v;
            _slots++;
        }
        else
        {
            var s = _slots - 1;
            _max[s] = Math.Max(_max[s], v);
            _sum[s] += v;
        }
        if (++_inSlot == _stride) _inSlot = 0;
        Count++;
    }

    /// <summary>The sample at <paramref name="i"/>, or the representative of the slot holding it.</summary>
    public double this[int i] => _first[i / _stride];

    /// <summary>How many samples after the first were above <paramref name="limit"/>, which must be one given at construction.</summary>
    public int CountOver(double limit)
    {
        var k = Array.IndexOf(_limits, limit);
        if (k < 0) throw new ArgumentException($"{limit} is not a limit this series counts", nameof(limit));
        return _over[k];
    }

    /// <summary>Nearest-rank percentile of the samples from <paramref name="from"/> on; 0 when empty.</summary>
    public double Percentile(double p, int from = 0)
    {
        var start = Math.Max(0, from) / _stride;
        var n = _slots - start;
        if (n <= 0) return 0;
        var copy = new double[n];
        Array.Copy(_first, start, copy, 0, n);
        Array.Sort(copy);
        var rank = (int)Math.Ceiling(p / 100.0 * n) - 1;
        return copy[Math.Clamp(rank, 0, n - 1)];
    }

    public double Max(int from = 0)
    {
        var m = 0.0;
        for (var i = Math.Max(0, from) / _stride; i < _slots; i++) m = Math.Max(m, _max[i]);
        return m;
    }

    public double Mean(int from = 0)
    {
        var start = Math.Max(0, from) / _stride;
        var n = Count - start * _stride;
        if (n <= 0) return 0;
        var sum = 0.0;
        for (var i = start; i < _slots; i++) sum += _sum[i];
        return sum / n;
    }

    /// <summary>Halves the slots in use: pair by pair, the first keeps its representative, the largest and the sum of both.</summary>
    private void Merge()
    {
        var half = _first.Length / 2;
        for (var i = 0; i < half; i++)
        {
            _first[i] = _first[2 * i];
            _max[i] = Math.Max(_max[2 * i], _max[2 * i + 1]);
            _sum[i] = _sum[2 * i] + _sum[2 * i + 1];
        }
        _slots = half;
        _stride *= 2;
    }
}
