using System.Collections;
using System.Globalization;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>
/// The professor: stands along the finish of a finish-points level; when the character reaches the finish line
/// it draws its points from the row of the run's right parts, adds them to the run's reward and
/// raises its board after a short random wait.
/// </summary>
public sealed class ObstacleEnemyFinishPoints : ObstacleEnemyDefault
{
    private const string BoardTask = "board";

    /// <summary>The number on its board; none when its figure has no hand to hold one.</summary>
    public TextMesh3D? pointsCount { get; private set; }

    /// <summary>Takes the board's number its template put in its hand.</summary>
    internal void Bind(TextMesh3D pointsCount) => this.pointsCount = pointsCount;

    /// <summary>A score of two digits is written this much smaller, so "10" stays on its card.</summary>
    public const float TwoDigitScale = 0.66f;

    private readonly GameEventHandler<PlayerStateChanged> _onState;
    private float _singleDigitSize;

    public ObstacleEnemyFinishPoints() => _onState = (in PlayerStateChanged e) => OnPlayerStateChanged(e.State);

    /// <summary>The points this enemy drew at the finish.</summary>
    public int Points { get; private set; }

    protected override void OnEnable() => World.Events.Subscribe(_onState);

    protected override void OnDisable() => World.Events.Unsubscribe(_onState);

    public override void OnCreateObstacle()
    {
        if (pointsCount != null && _singleDigitSize <= 0f) _singleDigitSize = pointsCount.Size;
        PlayAnimationState(AnimatorState.ProfessorIdle);
        MaskActionLayer();
    }

    protected override void Update() => AnimateWhenNear(Transform.Position);

    private void OnPlayerStateChanged(PlayersCharacter.PlayerState state)
    {
        if (state != PlayersCharacter.PlayerState.FinishLine) return;
        var run = Level.CurrentLevelData;
        var rows = Level.FinishPoints;
        var n = 0;
        if (run != null && rows != null)
            foreach (var row in rows)
            {
                if (row.point != run.RightPartsCollected) continue;
                n = World.Services.Random.Range((int)row.randomPoints.X, (int)row.randomPoints.Y + 1);
                break;
            }
        Points = n;
        if (run != null) run.FinalRewardPoints += n;
        if (pointsCount != null)
        {
            var text = n.ToString(CultureInfo.InvariantCulture);
            pointsCount.Text = text;
            if (_singleDigitSize > 0f) pointsCount.Size = _singleDigitSize * (text.Length > 1 ? TwoDigitScale : 1f);
        }
        StopTask(BoardTask);
        StartTask(RaiseBoard(), BoardTask);
    }

    private IEnumerator RaiseBoard()
    {
        yield return Wait.Seconds(World.Services.Random.Range(0f, 1f));
        PlayAnimationState(AnimatorState.ProfessorRaisingBoard, () => PlayAnimationState(AnimatorState.ProfessorShowing));
    }
}
