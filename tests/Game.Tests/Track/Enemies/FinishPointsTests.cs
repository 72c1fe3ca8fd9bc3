/*
 * Checks the enemies at the finish that hold up a board with points. Reaching the finish line is
 * raised as a player state event. Each enemy then draws its points from the number of right parts
 * collected, writes them on its board, adds them to the run's reward and plays its board
 * animation.
 */
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Enemies;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Tests.Track.Enemies;

[Collection("World")]
public sealed class FinishPointsTests
{
    private readonly BehaviourScene _scene = BehaviourScene.Start();

    private ObstacleEnemyFinishPoints Professor() =>
        _scene.Make<ObstacleEnemyFinishPoints>(_scene.Host.Get<ObstacleManager>()._enemiesPacks[0].packs[1].obstaclesPack[0]);

    /// <summary>
    /// Six right parts give exactly 10, three give a draw from 4 to 6, and nine give 0.
    /// </summary>
    [Theory]
    [InlineData(6, 10, 10)]
    [InlineData(3, 4, 6)]
    [InlineData(9, 0, 0)]
    public void At_the_finish_line_each_enemy_draws_points_for_the_right_parts_and_the_run_adds_them_up(int rightParts, int low, int high)
    {
        var a = Professor();
        var b = Professor();
        // Read before the event, which may shrink the text.
        var oneDigit = a.pointsCount!.Size;
        _scene.Data.RightPartsCollected = rightParts;
        // Starts the sum at zero, so the total checked below comes from this one event.
        _scene.Data.FinalRewardPoints = 0;

        _scene.World.Events.Raise(new PlayerStateChanged(PlayersCharacter.PlayerState.FinishLine));

        foreach (var p in new[] { a, b })
        {
            Assert.InRange(p.Points, low, high);
            Assert.Equal(p.Points.ToString(), p.pointsCount!.Text);
            // "10" is written smaller than one digit, so it stays on its card.
            Assert.Equal(p.Points >= 10 ? oneDigit * ObstacleEnemyFinishPoints.TwoDigitScale : oneDigit, p.pointsCount.Size, 3);
        }
        // The track may hold enemies of this kind besides the two made here, and they add to the
        // same total. The whole scene is searched, inactive objects included.
        var all = new List<ObstacleEnemyFinishPoints>();
        foreach (var root in _scene.World.Roots) root.GetComponentsInChildren(all, includeInactive: true);
        Assert.Equal(all.Sum(p => p.Points), _scene.Data.FinalRewardPoints);
    }

    [Fact]
    public void The_board_goes_up_within_a_second_of_the_finish_line()
    {
        var p = Professor();
        _scene.World.Events.Raise(new PlayerStateChanged(PlayersCharacter.PlayerState.Following));
        _scene.Host.Step(70);
        // The clip playing before the finish is kept, so the test can show that the event changed
        // it.
        var idle = p.animator!.GetState().Clip;

        _scene.World.Events.Raise(new PlayerStateChanged(PlayersCharacter.PlayerState.FinishLine));
        _scene.Host.Step(70);

        Assert.NotEqual(idle, p.animator.GetState().Clip);
        // After 70 steps the board may still be rising or already be up, so both clips are
        // accepted.
        Assert.Contains(p.animator.GetState().Clip!.Name, new[] { "ProfessorRaisingBoard", "ProfessorShowing" });
    }
}
