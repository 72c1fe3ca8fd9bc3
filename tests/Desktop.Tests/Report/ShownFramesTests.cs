/*
 * Feeds ShownFrames seven frame times, each flagged as start-up or not, and checks the totals kept
 * for each stage.
 */
using ChimeraRun.Desktop.Report;

namespace ChimeraRun.Desktop.Tests.Report;

public sealed class ShownFramesTests
{
    [Fact]
    public void The_worst_is_of_every_frame_but_the_first_and_slow_frames_are_counted_after_start_up()
    {
        var shown = new ShownFrames();
        // The first frame's wait is start-up's first-frame time; then the loading cover, then play.
        foreach (var (ms, startingUp) in new[] { (400.0, true), (120.0, true), (20.0, true), (5.0, false), (17.0, false), (40.0, false), (16.0, false) })
            shown.Add(ms, startingUp);

        Assert.Equal(6, shown.Count);
        Assert.Equal(120, shown.MaxMs);
        Assert.Equal(120, shown.StartUpMaxMs);
        Assert.Equal(40, shown.AfterStartMaxMs);
        // 17 and 40 count; 16.0 is not over the limit, and the 20 ms frame fell within start-up.
        Assert.Equal(2, shown.AfterStartOver16);
        Assert.Equal(1, shown.AfterStartOver33);
    }
}
