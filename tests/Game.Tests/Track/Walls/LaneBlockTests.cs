/*
 * Checks how the death wall and the single item respond to the monster's blow, how the death wall
 * responds to a flying body, and how a box collider is shrunk. The blow cases set power and rage
 * on a started run, build an obstacle 6 units ahead through Block, strike it through
 * IHitByCharacter, step the world, then read death, remaining power and body motion. Block and
 * Body hide the difference between the two obstacle types, so one theory covers both.
 */
using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Track.Walls;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Walls;

/// <summary>The death wall and the single item: both cost a single item's blow and kill a monster too weak for it.</summary>
[Collection("World")]
public sealed class LaneBlockTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so power, rage and obstacles do not
    /// carry over from one case to the next.
    /// </summary>
    private readonly BehaviourScene _scene = BehaviourScene.Start();

    private ObstacleBase Block(bool deathWall) => deathWall
        ? _scene.Make<ObstacleDeathWall>(LaneBlockLooks.DeathWall, _scene.Ahead(6f))
        : _scene.Make<ObstacleSingleItem>(LaneBlockLooks.SingleItem, _scene.Ahead(6f));

    /// <summary>
    /// Picks the rigid body that is expected to fly: the broken wall for a death wall, the main
    /// object for a single item. Another obstacle type would fail the cast.
    /// </summary>
    private static Rigidbody Body(ObstacleBase block) =>
        block is ObstacleDeathWall wall ? wall.brokenWall! : ((ObstacleSingleItem)block).mainObjectBody!;

    [Theory]
    [InlineData(true, 19f, false, true, 0f)]
    [InlineData(true, 20f, false, false, 0f)]
    [InlineData(true, 0f, true, false, 0f)]
    [InlineData(false, 19f, false, true, 0f)]
    [InlineData(false, 20f, false, false, 0f)]
    [InlineData(false, 45f, false, false, 25f)]
    [InlineData(false, 0f, true, false, 0f)]
    public void A_blow_costs_twenty_and_a_monster_with_less_and_no_rage_dies_on_it(bool deathWall, float power, bool rage, bool dies, float left)
    {
        _scene.StartRun();
        _scene.Data.CurrentPower = power;
        if (rage) _scene.Controller.ActivateRage(true);
        // The block is struck twice below, but only the first blow may cost power: 45 must end at
        // 25, not at 5.
        var block = Block(deathWall);

        ((IHitByCharacter)block).InteractWithObstacle();
        ((IHitByCharacter)block).InteractWithObstacle();
        _scene.Host.Step(2);

        Assert.Equal(dies, _scene.Character.IsDead);
        // Rage leaves power as it was. Without it 20 is taken and the result stops at zero, so 19
        // ends at 0 rather than -1.
        Assert.Equal(rage ? power : left, _scene.Data.CurrentPower);
        var body = Body(block);
        if (dies)
        {
            Assert.Equal(FailState.NoPower, RunStateMachine.Of(_scene.Host.World).CurrentFailState);
            Assert.True(body.IsKinematic, "a winning item stays put");
            if (block is ObstacleDeathWall wall) Assert.True(wall.shockFxRoot!.ActiveSelf);
            return;
        }
        // It flies off ahead and a little up, never down.
        Assert.False(body.IsKinematic);
        Assert.True(Vector3.Dot(body.Velocity, _scene.Controller.PlayerForward()) > 3f, $"velocity {body.Velocity}");
        Assert.True(body.Velocity.Y >= 0f);
        Assert.Equal(body.Velocity, ((IFlyingBody)block).MaxVelocity);
        if (block is ObstacleDeathWall broken)
        {
            Assert.False(broken.mainWall!.ActiveSelf);
            Assert.True(broken.brokenWall!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_flying_body_only_makes_the_death_wall_spark_and_the_wall_still_stands()
    {
        var wall = (ObstacleDeathWall)Block(deathWall: true);
        wall.InteractWithEnemyBody(wall.Transform.Position, Vector3.UnitZ * 10f);
        wall.InteractWithEnemyBody(wall.Transform.Position, Vector3.UnitZ * 10f);

        Assert.True(wall.shockFxRoot!.ActiveSelf);
        Assert.True(wall.fxParts[0].IsPlaying);
        Assert.False(wall.IsBrocken);
        Assert.True(wall.mainWall!.ActiveSelf);
        Assert.False(_scene.Character.IsDead);
    }

    [Fact]
    public void The_collider_resizer_shrinks_its_box_on_every_axis()
    {
        var go = _scene.World.CreateObject("Resized");
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 4f, 1f);
        go.AddComponent<ColliderResizer>().Resize();

        // Each axis is scaled by 0.8: 2 becomes 1.6, 4 becomes 3.2 and 1 becomes 0.8.
        Assert.Equal(new Vector3(1.6f, 3.2f, 0.8f), box.Size);
    }
}
