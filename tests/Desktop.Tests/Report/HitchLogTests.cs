using ChimeraRun.Desktop.Report;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Desktop.Tests.Report;

public sealed class HitchLogTests
{
    private static Hitch Frame(long frame, double ms) => new(frame, frame / 3, ms, 1, ms / 2, 1, 1, 1, ScreenId.Congrat, PopupId.None);

    [Fact]
    public void It_keeps_the_longest_slow_frames_in_the_order_they_were_drawn()
    {
        var log = new HitchLog(capacity: 3);
        // Frames of one refresh or less are not hitches; past the capacity the shortest kept gives way.
        foreach (var (frame, ms) in new[] { (10L, 16.0), (20L, 40.0), (30L, 18.0), (40L, 25.0), (50L, 17.0), (60L, 30.0), (70L, 16.6) })
            log.Offer(Frame(frame, ms));

        var kept = log.InFrameOrder();
        Assert.Equal(new[] { 20L, 40L, 60L }, kept.Select(h => h.Frame));
        Assert.Equal(new[] { 40.0, 25.0, 30.0 }, kept.Select(h => h.Ms));
        Assert.Equal(3, log.Count);
    }
}
