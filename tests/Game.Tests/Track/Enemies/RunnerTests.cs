/*
 * Checks the running enemy's contact with the character: who wins, what it costs, how the body is
 * thrown and when it is removed. Most tests set CurrentPower, call the contact methods directly
 * instead of waiting for a collision, and then read the shared level data, the run's fail state
 * and the runner's own state. The approach test instead steps the host and lets the runner move by
 * itself. The scene is started afresh for each test and theory row, so kill counts and power begin
 * from a new level.
 */
using System.Numerics;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Enemies;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Enemies;

[Collection("World")]
public sealed class RunnerTests
{
    private readonly BehaviourScene _scene = BehaviourScene.Start();

    /// <summary>
    /// The prefab comes from the obstacle manager's own packs, not from EnemyLooks; a null position
    /// leaves the placing to Make.
    /// </summary>
    private ObstacleEnemyBase Runner(Vector3? at = null) =>
        _scene.Make<ObstacleEnemyBase>(_scene.Host.Get<ObstacleManager>()._enemiesPacks[0].packs[0].obstaclesPack[0], at);

    /// <summary>
    /// The blow costs 10 and is compared before it is paid. Power 9 loses and stays 9, 10 wins and
    /// drops to 0, and 35 wins with 25 left.
    /// </summary>
    [Theory]
    [InlineData(9f, true)]
    [InlineData(10f, false)]
    [InlineData(35f, false)]
    public void A_blow_that_costs_more_than_the_power_left_loses_the_fight(float power, bool fails)
    {
        _scene.Data.CurrentPower = power;
        var kills = _scene.Data.EnemyKills;
        var runner = Runner();

        runner.InteractWithObstacle();

        Assert.Equal(fails, _scene.Character.IsDead);
        Assert.Equal(fails ? FailState.NoPower : FailState.None, RunStateMachine.Of(_scene.Host.World).CurrentFailState);
        Assert.Equal(fails ? kills : kills + 1, _scene.Data.EnemyKills);
        Assert.Equal(fails ? power : power - 10f, _scene.Data.CurrentPower);
        Assert.Equal(fails ? ObstacleEnemyBase.EnemyState.Stoped : ObstacleEnemyBase.EnemyState.Dead, runner.CurrentState);
        // After a lost fight the runner still stands, so its ragdoll bodies stay kinematic; after
        // a win physics must own them or the body could not fly.
        Assert.All(runner.Body.RagDolls, r => Assert.Equal(fails, r.CachedBody!.IsKinematic));
    }

    [Fact]
    public void A_struck_runner_flies_away_along_its_facing_and_up_and_reacts_once()
    {
        _scene.Data.CurrentPower = 50;
        // In sight of the camera: a struck runner that leaves the screen is cleaned away.
        var runner = Runner(_scene.Ahead(8f) + Vector3.UnitY * 3f);
        var facing = runner.Transform.Forward;

        // Three contacts of both kinds follow, yet the checks allow for one: 50 becomes 40 and a
        // single kill is counted.
        runner.InteractWithObstacle();
        runner.InteractWithObstacle();
        runner.InteractWithEnemyBody(Vector3.Zero, Vector3.Zero);
        _scene.Host.Step();

        var pelvis = runner.Body.RagDolls[0].CachedBody!;
        Assert.True(Vector3.Dot(pelvis.Velocity, facing) > 5f, $"velocity {pelvis.Velocity} along {facing}");
        Assert.True(pelvis.Velocity.Y > 0f);
        Assert.Equal(40f, _scene.Data.CurrentPower);
        Assert.Equal(1, _scene.Data.EnemyKills);
        Assert.True(runner.MaxVelocity.Z > 5f, $"max {runner.MaxVelocity}");
        Assert.False(runner.animator!.Enabled);
    }

    [Fact]
    public void A_struck_runner_out_of_sight_is_cleaned_away_an_idle_one_waits()
    {
        _scene.Data.CurrentPower = 50;
        // Both runners get the same default placing, so the blow is the difference that decides
        // which one is removed.
        var struck = Runner();
        var idle = Runner();

        struck.InteractWithObstacle();
        _scene.Host.Step(2);

        Assert.True(struck.GameObject.IsDestroyed);
        Assert.False(idle.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_flying_body_knocks_a_runner_away_without_a_kill_or_a_power_change()
    {
        _scene.Data.CurrentPower = 50;
        var runner = Runner();

        // The flying body leaves the runner Dead first, so the character's contact after it must
        // neither charge the 10 power nor count a kill.
        runner.InteractWithEnemyBody(Vector3.Zero, Vector3.One);
        runner.InteractWithObstacle();

        Assert.Equal(ObstacleEnemyBase.EnemyState.Dead, runner.CurrentState);
        Assert.Equal(0, _scene.Data.EnemyKills);
        Assert.Equal(50f, _scene.Data.CurrentPower);
        Assert.False(_scene.Character.IsDead);
    }

    [Fact]
    public void In_rage_a_runner_is_always_punched_away_and_the_loss_is_ignored()
    {
        _scene.StartRun();
        // Without rage, power 0 is below the cost of 10 and this contact would lose the fight.
        _scene.Data.CurrentPower = 0;
        _scene.Controller.ActivateRage(true);
        var runner = Runner();

        runner.InteractWithObstacle();

        Assert.False(_scene.Character.IsDead);
        Assert.Equal(ObstacleEnemyBase.EnemyState.Dead, runner.CurrentState);
        Assert.Equal(0f, _scene.Data.CurrentPower);
        Assert.Equal(1, _scene.Data.EnemyKills);
    }

    [Fact]
    public void A_runner_wakes_within_thirty_units_runs_at_the_character_and_stops_three_short()
    {
        var far = Runner(_scene.Ahead(45f));
        var near = Runner(_scene.Ahead(25f));
        _scene.Host.Step();

        Assert.Equal(ObstacleEnemyBase.EnemyState.Idle, far.CurrentState);
        Assert.Equal(ObstacleEnemyBase.EnemyState.Running, near.CurrentState);
        Assert.True(_scene.Host.RunUntil(() => near.CurrentState == ObstacleEnemyBase.EnemyState.Stoped, 300));
        var gap = Vector3.Distance(near.Body.moveRoot.Position, _scene.Controller.PlayerPos());
        // The runner stops on the first step that brings it within three units, so the gap lands
        // slightly under 3 by up to one step's travel.
        Assert.InRange(gap, 2.5f, 3f);
        _scene.Host.Step(30);
        // Half a second later the gap must match to three decimals, which shows that Stoped really
        // ends the approach.
        Assert.Equal(gap, Vector3.Distance(near.Body.moveRoot.Position, _scene.Controller.PlayerPos()), 3);
    }

    /// <summary>
    /// Both rows stand one unit ahead, so the sign of the side offset alone decides the punch.
    /// </summary>
    [Theory]
    [InlineData(-2f, AnimatorState.AttackLH2)]
    [InlineData(2f, AnimatorState.AttackRH3)]
    public void The_character_swings_the_fist_on_the_runners_side(float side, AnimatorState punch)
    {
        var runner = Runner(_scene.Ahead(1f, side));
        Assert.Equal(punch, EnemyFeedback.PunchFor(runner.Body.moveRoot.Position, _scene.Controller));
    }
}
