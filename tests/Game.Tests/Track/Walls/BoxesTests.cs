/*
 * Checks the stacks of boxes and barrels on the track: what running into one costs, and when its
 * frozen body is let loose. BehaviourScene supplies the run, the character and Make, which builds
 * an obstacle from a look at a given place.
 */
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Track.Walls;

namespace ChimeraRun.Game.Tests.Track.Walls;

[Collection("World")]
public sealed class BoxesTests
{
    private readonly BehaviourScene _scene = BehaviourScene.Start();

    [Fact]
    public void Running_into_a_stack_costs_five_power_once_and_nothing_in_rage()
    {
        _scene.StartRun();
        _scene.Data.CurrentPower = 30;
        var crates = _scene.Make<ObstacleCardboardBoxes>(HazardLooks.MediumItems()[0]);
        var barrel = _scene.Make<ObstacleCardboardBoxes>(LabLooks.ToxicBarrel);

        crates.InteractWithObstacle();
        // The second hit on the same stack must be free: 30 less 5 is 25, and another charge would
        // leave 20.
        crates.InteractWithObstacle();
        Assert.Equal(25f, _scene.Data.CurrentPower);
        Assert.True(crates.IsBoxesActivated);

        _scene.Controller.ActivateRage(true);
        // The crates are already spent, so a fresh stack is needed to show that rage is what
        // spares the power.
        barrel.InteractWithObstacle();
        Assert.Equal(25f, _scene.Data.CurrentPower);
    }

    public static TheoryData<string> Stacks() => ["crates", "barrel"];

    [Theory]
    [MemberData(nameof(Stacks))]
    public void A_stack_far_ahead_stays_frozen_and_comes_loose_within_twenty_units(string kind)
    {
        // Any kind other than "barrel" takes the first big crate look.
        var template = kind == "barrel" ? LabLooks.ToxicBarrel : HazardLooks.BigItems()[0];
        // 25 and 19 lie on either side of the 20 unit limit, and both stacks get the same single
        // step.
        var far = _scene.Make<ObstacleCardboardBoxes>(template, _scene.Ahead(25f));
        var near = _scene.Make<ObstacleCardboardBoxes>(template, _scene.Ahead(19f));
        _scene.Host.Step();

        Assert.False(far.IsBoxesActivated);
        Assert.True(near.IsBoxesActivated);
        // Loose means a falling solid body that rests on the deck; the far one is still frozen.
        var loose = Assert.Single(near.GravityLock);
        Assert.False(loose.IsKinematic);
        Assert.True(loose.UseGravity);
        Assert.False(loose.GetComponent<Engine.Physics.Collider>()!.IsTrigger);
        Assert.True(Assert.Single(far.GravityLock).IsKinematic);
    }
}
