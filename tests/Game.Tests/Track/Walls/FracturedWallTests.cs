/*
 * Checks the life of a breakable wall: swapped for loose pieces as the character comes near, then
 * broken by a strong enough hit or a flying body, or left standing while the run fails. The pieces
 * are borrowed from the DebrisPool and go back when the wall is destroyed. Power is set directly
 * on the scene's level data, and the hit is made by calling the interact methods, so no test has
 * to run the character into the wall.
 */
using System.Numerics;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Track.Walls;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Walls;

[Collection("World")]
public sealed class FracturedWallTests
{
    private readonly BehaviourScene _scene = BehaviourScene.Start();

    /// <summary>
    /// The default of 6 units is well inside the 30 at which the wall turns into pieces.
    /// </summary>
    private ObstacleFracturedWall Wall(float distance = 6f) => _scene.Make<ObstacleFracturedWall>(WallLooks.BrickHalf, _scene.Ahead(distance));

    [Theory]
    [InlineData(31f, false)]
    [InlineData(29f, true)]
    public void The_whole_wall_gives_way_to_its_pieces_once_the_character_is_within_thirty_units(float distance, bool pieces)
    {
        var wall = Wall(distance);
        _scene.Host.Step();

        Assert.Equal(pieces, wall.IsWallActivated);
        Assert.Equal(!pieces, wall.fullWallRoot!.ActiveSelf);
        Assert.Equal(pieces, wall._allBricks.Count > 20);
    }

    [Fact]
    public void The_wall_shows_its_cost_before_the_hit_in_red_while_the_monster_is_too_weak_and_drops_it_once_hit()
    {
        var wall = Wall(20f);
        var cue = wall.GetComponent<WallStrengthCue>()!;
        // The configured value may be negative, so the cost is its absolute value, and the label
        // adds the minus sign itself.
        var cost = MathF.Abs(TestKit.Current.gameConfig.Lists.HitConfig.hitWallPower);
        Assert.Equal("-" + (int)MathF.Round(cost), cue.Label!.Text);

        _scene.Data.CurrentPower = cost + 5f;
        // The cue follows the power during a step, so one is needed after each change before the
        // colour is read.
        _scene.Host.Step();
        Assert.False(cue.WarnsWeak);
        Assert.Equal(WallStrengthCue.Enough, cue.Label.Color);

        _scene.Data.CurrentPower = cost - 1f;
        _scene.Host.Step();
        Assert.True(cue.WarnsWeak);
        Assert.Equal(WallStrengthCue.TooWeak, cue.Label.Color);

        // Power is raised again so that the hit breaks the wall. The label has to be gone at once,
        // without a step.
        _scene.Data.CurrentPower = cost + 5f;
        wall.InteractWithObstacle();
        Assert.False(cue.Label.GameObject.ActiveSelf);
    }

    [Fact]
    public void Too_little_power_fails_the_run_and_shows_the_pieces_without_releasing_any()
    {
        // A hit costs 10, as the next test shows, so 5 is too little. It must not be spent when
        // the run fails.
        _scene.Data.CurrentPower = 5;
        var wall = Wall();

        wall.InteractWithObstacle();

        Assert.True(wall.IsWallActivated);
        Assert.True(_scene.Character.IsDead);
        Assert.Equal(FailState.NoPower, RunStateMachine.Of(_scene.Host.World).CurrentFailState);
        Assert.All(wall._allBricks, b => Assert.False(b.IsDroped));
        Assert.Equal(5f, _scene.Data.CurrentPower);
    }

    [Fact]
    public void Enough_power_breaks_it_pieces_round_the_blow_fly_on_and_up_the_rest_fall()
    {
        // Exactly the cost: this has to be enough, leaving 0 with the character alive. The second
        // hit then finds no power and must neither charge nor kill.
        _scene.Data.CurrentPower = 10;
        var wall = Wall();

        wall.InteractWithObstacle();
        wall.InteractWithObstacle();
        // The velocities are read after one step, while the blow still shows and gravity has
        // hardly slowed the rise.
        _scene.Host.Step();

        Assert.Equal(0f, _scene.Data.CurrentPower);
        Assert.False(_scene.Character.IsDead);
        Assert.All(wall._allBricks, b => Assert.True(b.IsDroped));
        var forward = _scene.Controller.PlayerForward();
        // Counts pieces moving on at more than 3 units a second and upwards. At least 6 must do
        // so; the others may simply fall.
        var flying = wall._allBricks.Count(b => Vector3.Dot(b.BrickBody!.Velocity, forward) > 3f && b.BrickBody.Velocity.Y > 0f);
        Assert.InRange(flying, 6, wall._allBricks.Count);
    }

    [Fact]
    public void A_flying_body_breaks_the_wall_without_costing_power()
    {
        _scene.Data.CurrentPower = 40;
        var wall = Wall();

        wall.InteractWithEnemyBody(wall.Transform.Position + Vector3.UnitY, Vector3.Zero);

        Assert.Equal(40f, _scene.Data.CurrentPower);
        Assert.True(wall.Interacted);
        Assert.All(wall._allBricks, b => Assert.True(b.IsDroped));
    }

    [Fact]
    public void Pieces_go_back_to_the_pool_with_their_wall_and_serve_the_next_one()
    {
        var pool = _scene.Host.Get<DebrisPool>();
        // Both numbers are taken before the first wall exists, so they are the baseline for
        // everything below.
        var made = pool.CreatedCount;
        var free = pool.FreeCount(WallPieces.Brick);
        var first = Wall();
        _scene.Host.Step();
        var used = first._allBricks.Count;
        Assert.Equal(free - used, pool.FreeCount(WallPieces.Brick));

        first.InteractWithObstacle();
        _scene.World.Destroy(first.GameObject);
        // The return to the pool is checked after a step. The pieces must outlive the wall's
        // GameObject, or the pool would hand out destroyed objects.
        _scene.Host.Step();
        Assert.Equal(free, pool.FreeCount(WallPieces.Brick));
        Assert.All(first._allBricks, b => Assert.False(b.GameObject.IsDestroyed));

        var second = Wall();
        _scene.Host.Step();
        Assert.Equal(used, second._allBricks.Count);
        // No new piece was made since the baseline, so both walls were served from the same stock.
        Assert.Equal(made, pool.CreatedCount);
    }

    [Fact]
    public void A_released_piece_that_falls_below_the_track_is_hidden_and_frozen()
    {
        var wall = Wall();
        var brick = wall._allBricks[0];
        // The piece has to be released first, as the rule tested here is for dropped pieces. A
        // height of -25 then puts it far below the track.
        brick.Drop();
        brick.Transform.Position = new Vector3(0f, -25f, 0f);
        _scene.Host.Step(2);

        Assert.False(brick.IsShown);
        Assert.True(brick.BrickBody!.IsKinematic);
    }
}
