using ChimeraRun.Desktop.Report;

namespace ChimeraRun.Desktop.Tests.Report;

public sealed class SampleSeriesTests
{
    [Fact]
    public void Within_its_capacity_every_sample_counts_exactly()
    {
        var s = new SampleSeries(8, countOver: [16.7]);
        foreach (var v in new[] { 40.0, 1, 2, 3, 20, 4, 5 }) s.Add(v);

        Assert.Equal(7, s.Count);
        Assert.Equal(20, s.Max(1));
        Assert.Equal(3, s.Percentile(50, 1));
        Assert.Equal(5.833, s.Mean(1), 3);
        // The first sample is start-up and is not counted as a slow frame.
        Assert.Equal(1, s.CountOver(16.7));
    }

    [Fact]
    public void A_run_many_times_its_capacity_keeps_counts_and_maximum_exact_and_mean_and_percentiles_close()
    {
        var s = new SampleSeries(64, countOver: [16.7, 33.3]);
        var all = new List<double>();
        for (var i = 0; i < 10_000; i++)
        {
            // A steady 5 ms with a ramp, a 20 ms frame every 97th and one 50 ms hitch.
            var v = i == 7_777 ? 50.0 : i % 97 == 0 ? 20.0 : 5.0 + i % 10 * 0.1;
            s.Add(v);
            all.Add(v);
        }

        var from = s.Count / 2;
        var steady = all.Skip(from).ToList();
        Assert.Equal(10_000, s.Count);
        Assert.Equal(50, s.Max(from));
        // Exact from the slot holding the start of the range, so within a hair of the exact mean.
        Assert.Equal(steady.Average(), s.Mean(from), 2);
        Assert.Equal(all.Skip(1).Count(v => v > 16.7), s.CountOver(16.7));
        Assert.Equal(1, s.CountOver(33.3));
        Assert.InRange(s.Percentile(50, from), 5.2, 5.7);
    }
}
