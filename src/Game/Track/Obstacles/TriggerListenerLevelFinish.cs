using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// The finish line. As soon as it exists it switches the track on to the finish section of
/// the level's finish kind; the character crossing it puts the run into its finish-line state.
/// </summary>
public sealed class TriggerListenerLevelFinish : TriggerListenerBase
{
    private bool isFinished;

    public SequenceName FinishType => Level.CurrentLevelData?.FinishType ?? SequenceName.None;

    public bool IsFinished => isFinished;

    protected override void Start() => Level.ChangeGeneratorSequence(FinishType);

    public override void OnTriggerEnter(Collider other)
    {
        if (isFinished || other.GameObject.GetComponent<TriggerListenerPlayer>() == null) return;
        isFinished = true;
        var data = Level.CurrentLevelData;
        if (data != null) data.LevelState = LevelDataState.FinishLine;
        World.Events.Raise(new FinishLineReached());
    }
}
