/*
 * Drives the gun enemy and its balls through a live test world, checking timing, cost and
 * reactions. xUnit builds the class anew for each test and theory row, so _scene is started
 * afresh. A test places a gunner relative to the character, starts the run where firing or
 * movement matters, then steps the host and reads the result. The World collection keeps these
 * tests from running alongside other classes in it.
 */
using System.Numerics;
using ChimeraRun.Game.Track.Enemies;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Enemies;

[Collection("World")]
public sealed class GunnerTests
{
    private readonly BehaviourScene _scene = BehaviourScene.Start();

    private ObstacleEnemyGunner Gunner(float distance, float side = 30f) => _scene.Make<ObstacleEnemyGunner>(EnemyLooks.EnemyGunner, _scene.Ahead(distance, side));

    [Fact]
    public void A_gunner_holds_fire_until_the_run_starts_then_fires_every_cooldown()
    {
        var gunner = Gunner(120f);
        _scene.Host.Step(180);
        Assert.False(gunner.IsGunnerActivated);
        Assert.Empty(gunner.Bullets);

        _scene.Controller.StartLevelClicked();
        _scene.Host.Step(2);
        Assert.True(gunner.IsGunnerActivated);
        // Two steps have already run, so at 60 steps a second this stops about four short of
        // shootCd; the ten steps below end about six past it.
        _scene.Host.Step((int)(gunner.shootCd * 60f) - 6);
        Assert.Empty(gunner.Bullets);
        _scene.Host.Step(10);
        Assert.Single(gunner.Bullets);
    }

    [Fact]
    public void A_gunner_jumps_off_once_the_character_is_within_thirty_units()
    {
        // Side 4 puts the gunner about 20.4 units away; the default side of 30 would make it about
        // 36, outside the thirty-unit range.
        var gunner = Gunner(20f, 4f);
        _scene.StartRun();
        _scene.Host.Step(2);

        Assert.True(gunner.Jumped);
        Assert.True(_scene.Host.RunUntil(() => !gunner.animator!.GameObject.ActiveSelf, 200));
    }

    /// <summary>
    /// Power 10 minus 10 leaves 0, and that already kills. In rage nothing is taken, so even a
    /// character at 0 survives.
    /// </summary>
    [Theory]
    [InlineData(30f, false, 20f, false)]
    [InlineData(10f, false, 0f, true)]
    [InlineData(5f, true, 5f, false)]
    [InlineData(0f, true, 0f, false)]
    public void A_ball_stings_for_ten_power_ignored_in_rage_and_kills_when_none_is_left(float power, bool rage, float after, bool dies)
    {
        _scene.StartRun();
        _scene.Data.CurrentPower = power;
        if (rage) _scene.Controller.ActivateRage(true);
        var bullet = GunnerWiring.Bullet.Instantiate(_scene.World).GetComponent<GunnerBullet>()!;
        bullet.StartBullet();

        bullet.HitPlayer();

        Assert.Equal(after, _scene.Data.CurrentPower);
        Assert.Equal(dies, _scene.Character.IsDead);
        Assert.Equal(dies ? FailState.NoPower : FailState.None, RunStateMachine.Of(_scene.Host.World).CurrentFailState);
        Assert.False(bullet.IsFlying);
    }

    [Fact]
    public void A_struck_gun_bursts_into_pieces_and_costs_nothing()
    {
        _scene.Data.CurrentPower = 30;
        var gunner = Gunner(12f);

        gunner.InteractWithObstacle();
        gunner.InteractWithObstacle();
        _scene.Host.Step();

        Assert.False(gunner.fullRoot!.ActiveSelf);
        Assert.True(gunner.partsRoot!.ActiveSelf);
        Assert.All(gunner.parts, p => Assert.True(p.IsDroped));
        Assert.All(gunner.parts, p => Assert.True(p.BrickBody!.Velocity.Y >= 0f));
        Assert.Equal(30f, _scene.Data.CurrentPower);
        Assert.Equal(0, _scene.Data.EnemyKills);
    }

    [Fact]
    public void A_ball_flies_down_the_gunners_lane_towards_the_oncoming_character()
    {
        var gunner = Gunner(100f);
        _scene.StartRun();
        Assert.True(_scene.Host.RunUntil(() => gunner.Bullets.Count > 0, 200));
        var ball = gunner.Bullets[0].Transform;
        var start = ball.Position;
        _scene.Host.Step(10);

        var towards = Vector3.Dot(start - ball.Position, _scene.Controller.PlayerForward());
        // Ten steps are a sixth of a second, so 5 units means about 30 units a second; the result
        // is positive because the ball moves against the running direction.
        Assert.Equal(5f, towards, 1);
    }
}
