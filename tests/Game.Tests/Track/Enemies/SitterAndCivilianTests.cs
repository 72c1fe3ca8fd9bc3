/*
 * Covers two enemies that do not fight back: one that sits until something hits it, and one that
 * cheers and takes no part in contacts. The sitter tests strike it by the character or by a flying
 * body and compare kills, power and the ragdoll's motion. The civilian test steers the world's
 * random source to make its choice of cheer predictable. Level data and the random source belong
 * to the scene, which is started afresh for each test and theory row.
 */
using System.Numerics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Enemies;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Tests.Track.Enemies;

[Collection("World")]
public sealed class SitterAndCivilianTests
{
    private readonly BehaviourScene _scene = BehaviourScene.Start();

    /// <summary>
    /// The hit costs up to 10 and stops at zero: 30 leaves 20, while 0 stays 0 and the character
    /// lives, unlike contact with a runner.
    /// </summary>
    [Theory]
    [InlineData(30f, 20f)]
    [InlineData(0f, 0f)]
    public void A_sitter_sits_until_struck_then_flies_off_its_seat_for_a_kill_and_never_wins(float power, float left)
    {
        _scene.StartRun();
        var desk = _scene.World.CreateObject("Desk");
        // Built as the desk's child, the sitter moves with it, and the null Parent checked later
        // shows that the blow detached it.
        var sitter = EnemyLooks.EnemySitter.Instantiate(_scene.World, desk.Transform).GetComponent<ObstacleEnemySitter>()!;
        desk.Transform.Position = _scene.Ahead(8f);
        sitter.OnCreateObstacle();
        _scene.Host.Step(10);
        Assert.Contains(sitter.sitClip, c => sitter.animator!.IsPlaying(c));
        _scene.Data.CurrentPower = power;

        sitter.InteractWithObstacle();
        sitter.InteractWithObstacle();
        _scene.Host.Step();

        Assert.False(_scene.Character.IsDead);
        Assert.Equal(1, _scene.Data.EnemyKills);
        Assert.Equal(left, _scene.Data.CurrentPower);
        Assert.Null(sitter.Transform.Parent);
        Assert.True(Vector3.Dot(sitter.Body.RagDolls[0].CachedBody!.Velocity, _scene.Controller.PlayerForward()) > 5f);
    }

    [Fact]
    public void A_flying_body_knocks_a_sitter_off_without_a_kill_and_a_rebuilt_level_takes_it_away()
    {
        var sitter = _scene.Make<ObstacleEnemySitter>(EnemyLooks.EnemySitter, _scene.Ahead(8f));
        sitter.InteractWithEnemyBody(sitter.Transform.Position, Vector3.UnitZ);
        _scene.Host.Step();
        Assert.Equal(0, _scene.Data.EnemyKills);
        Assert.False(sitter.Body.RagDolls[0].CachedBody!.IsKinematic);

        // The refresh event stands for a level rebuild; the sitter no longer hangs under anything
        // it could be destroyed with, so it has to react itself.
        _scene.World.Events.Raise(new GeneratorRefresh());
        _scene.Host.Step();
        Assert.True(sitter.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_civilian_cheers_one_cheer_then_another_and_ignores_the_monster()
    {
        // The first cheer is picked during Make, so the value must be forced before it: 0.0
        // selects Cheering1, and 0.99 later selects Cheering5.
        _scene.World.Services.Random.Force(0.0);
        var civilian = _scene.Make<ObstacleEnemyCivilian>(EnemyLooks.CivilianRed, _scene.Ahead(8f));
        var table = _scene.Controller.EnemiesStates;
        var first = table.First(r => r._state == AnimatorState.Cheering1);
        Assert.True(civilian.animator!.IsPlaying(first._clip));

        _scene.World.Services.Random.Force(0.99);
        _scene.Host.Step(90);
        var last = table.First(r => r._state == AnimatorState.Cheering5);
        Assert.True(civilian.animator.IsPlaying(last._clip), "the second cheer follows the first");
        // A civilian takes no role for the character: its contact is routed to nothing.
        ObstacleBase touched = civilian;
        (touched as IHitByCharacter)?.InteractWithObstacle();
        Assert.False(_scene.Character.IsDead);
    }
}
