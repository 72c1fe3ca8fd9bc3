using ChimeraRun.Game.Tests.Track;

namespace ChimeraRun.Game.Tests.Hosting;

[Collection("World")]
public sealed class SteadyAllocationTests
{
    /// <summary>
    /// While the bot runs a built level, most steps allocate nothing at all. Pickups, hits and
    /// segment changes may allocate on the step they happen; something that allocates on every
    /// step (a closure, a boxed value, a string built per frame) fails this.
    /// </summary>
    [Fact]
    public void Most_steps_of_a_running_level_allocate_nothing()
    {
        const int steps = 300;
        var host = TrackHost.Start(autoplay: true);
        Assert.True(host.RunUntil(() => host.IsRunning, 600), "the bot did not start the level");
        host.Step(120); // first-time work of the level's start (pools filling, first contacts) is behind
        Assert.True(host.IsRunning, "the level ended before the measured stretch");

        var allocating = 0;
        long total = 0;
        for (var i = 0; i < steps; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0) allocating++;
        }

        Assert.True(host.IsRunning, "the level ended within the measured stretch");
        Assert.True(allocating < steps / 2, $"{allocating} of {steps} running steps allocated ({total} bytes in all)");
    }
}
