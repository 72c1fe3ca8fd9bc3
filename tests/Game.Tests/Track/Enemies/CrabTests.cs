/*
 * Checks the sideways walking crab: where it stands after creation, how it walks, and who wins
 * when the player meets it. The Crab helper makes one from the game's own enemy pack under a
 * placer object and runs its creation step. Tests then step the host to watch it walk, or call
 * InteractWithObstacle and read the result from the crab, the run data and the run state.
 */
using System.Numerics;
using ChimeraRun.Game.Track.Enemies;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Enemies;

[Collection("World")]
public sealed class CrabTests
{
    private readonly BehaviourScene _scene = BehaviourScene.Start();

    private Engine.Scene.Template CrabTemplate =>
        _scene.Host.Get<ObstacleManager>()._enemiesPacks[0].packs[0].obstaclesPack.First(t => t.Name.StartsWith("EnemyCrab"));

    /// <summary>A crab under a placer standing <paramref name="placerX"/> across, its body authored at <paramref name="bodyX"/>.</summary>
    private ObstacleEnemyCrab Crab(float placerX, float bodyX, float ahead = 20f)
    {
        var placer = _scene.World.CreateObject("Placer");
        placer.Transform.Position = _scene.Ahead(ahead);
        var go = CrabTemplate.Instantiate(_scene.World, placer.Transform);
        placer.Transform.LocalPosition += new Vector3(placerX, 0f, 0f);
        var crab = go.GetComponent<ObstacleEnemyCrab>()!;
        crab.Body.moveRoot.LocalPosition = new Vector3(bodyX, 0f, 0f);
        // Comes after both positions are set, because creation reads the placer's side and the
        // body's place to lay out the walk.
        crab.OnCreateObstacle();
        _scene.Host.Step();
        return crab;
    }

    [Fact]
    public void A_crab_keeps_its_place_takes_the_placers_side_and_walks_its_first_leg_from_where_it_was_authored()
    {
        var crab = Crab(1.5f, -2f, ahead: 60f);

        // The placer's offset of 1.5 is taken off it and given to the body with the opposite sign.
        // One decimal is enough here, as the helper has already run a step of the walk.
        Assert.Equal(0f, crab.Transform.Parent!.LocalPosition.X, 3);
        Assert.Equal(-1.5f, crab.Body.moveRoot.LocalPosition.X, 1);
        Assert.Equal(ObstacleEnemyCrab.EnemyStateCrab.Crab, crab.CurrentState);
        // With the step inside the helper this makes 45, at which the body reaches the end of its
        // first leg.
        _scene.Host.Step(44);
        Assert.Equal(crab.maxMove, crab.Body.moveRoot.LocalPosition.X, 1);
        _scene.Host.Step(40);
        Assert.True(crab.Body.moveRoot.LocalPosition.X < crab.maxMove - 0.5f, "the next leg heads back");
    }

    [Fact]
    public void A_struck_crab_counts_a_kill_and_flies_off_backwards()
    {
        _scene.Data.CurrentPower = 30;
        var crab = Crab(0f, 0f, ahead: 8f);
        // Kept from before the hit, because the struck crab leaves its placer and flies off.
        var facing = crab.Transform.Forward;

        crab.InteractWithObstacle();
        // A second hit on a dead crab must change nothing: one kill is counted and 10 power is
        // paid once, from 30 down to 20.
        crab.InteractWithObstacle();
        _scene.Host.Step();

        Assert.Equal(ObstacleEnemyCrab.EnemyStateCrab.Dead, crab.CurrentState);
        Assert.Equal(1, _scene.Data.EnemyKills);
        Assert.Equal(20f, _scene.Data.CurrentPower);
        // A negative dot product means movement against the way the crab faced, here faster than
        // 5.
        Assert.True(Vector3.Dot(crab.Body.RagDolls[0].CachedBody!.Velocity, facing) < -5f);
        Assert.Null(crab.Transform.Parent);
    }

    [Fact]
    public void A_crab_with_too_little_power_against_it_wins()
    {
        // One below the 10 power that a crab costs, so the player loses and no kill is counted.
        _scene.Data.CurrentPower = 9;
        var crab = Crab(0f, 0f, ahead: 8f);

        crab.InteractWithObstacle();

        Assert.True(_scene.Character.IsDead);
        Assert.Equal(FailState.NoPower, RunStateMachine.Of(_scene.Host.World).CurrentFailState);
        Assert.Equal(ObstacleEnemyCrab.EnemyStateCrab.Stoped, crab.CurrentState);
        Assert.Equal(0, _scene.Data.EnemyKills);
    }
}
