/*
 * Checks how a singleton manager treats a second instance of its type, and how GameHelperManager
 * passes a video placement on to listeners through the world's events.
 */
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Flow.Boot;

namespace ChimeraRun.Game.Tests.Flow;

[Collection("World")]
public sealed class SingletonTests
{
    [Fact]
    public void A_second_manager_logs_its_type_and_the_first_stays_registered()
    {
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0 });
        host.Step(2);
        var first = host.World.GetSingleton<GameHelperManager>();

        // The duplicate is still created and returned, but registration is refused within this
        // call: the error is in the log without a further step.
        var second = host.World.CreateObject("Another").AddComponent<GameHelperManager>();

        Assert.True(host.Services.Log.Contains("One or more instance of GameHelperManager", LogLevel.Error));
        Assert.Same(first, host.World.GetSingleton<GameHelperManager>());
        Assert.NotSame(second, host.World.GetSingleton<GameHelperManager>());
    }

    [Fact]
    public void RefreshVideoPlacement_raises_the_placement_to_every_subscriber_in_order()
    {
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0 });
        host.Step(2);
        var heard = new List<string>();
        host.World.Events.Hear<VideoRefresh>(e => heard.Add("a:" + e.Placement));
        host.World.Events.Hear<VideoRefresh>(e => heard.Add("b:" + e.Placement));

        // Delivery is immediate and in subscription order, so the list can be compared without
        // stepping the host.
        host.Get<GameHelperManager>().RefreshVideoPlacement("ad_rewarded_xCollect");

        Assert.Equal(["a:ad_rewarded_xCollect", "b:ad_rewarded_xCollect"], heard);
    }
}
