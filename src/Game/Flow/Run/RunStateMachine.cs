using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Flow.Run;

/// <summary>
/// What a change of the run state sets off, and the run's events the screens listen to: a level
/// built, a run started, won or failed, the reward paid. The run and the character tell it what
/// happened; it never opens a screen, the screens open themselves on its events. One per world.
/// </summary>
public sealed class RunStateMachine
{
    private readonly World _world;

    private RunStateMachine(World world) => _world = world;

    // The machine lives with the world, across scene loads, and a run state may change outside the main
    // scene (a test's bare run): the scene's controller and camera are read from the registry when needed.
    private PlayerController? Player => _world.GetSingleton<PlayerController>();

    public static RunStateMachine Of(World world) => world.State(static w => new RunStateMachine(w));

    /// <summary>Why the last run failed; written when the blow, fall or wall kills the monster, and never reset.</summary>
    public FailState CurrentFailState { get; private set; }

    /// <summary>The side effect of <paramref name="run"/> entering <paramref name="state"/>, before its state change is announced.</summary>
    public void Enter(LevelData run, LevelDataState state)
    {
        switch (state)
        {
            case LevelDataState.NotStarted:
                Player?.EnableTrail(false);
                _world.Events.Raise(new LevelBuilt(run));
                break;
            case LevelDataState.Started:
                _world.Events.Raise(new RunStarted(run));
                break;
            case LevelDataState.FinishLine:
                MoveCameraToFinish(run.FinishType);
                break;
            case LevelDataState.Finished:
                Player?.LevelFinished();
                _world.Events.Raise(new RunWon(run));
                break;
        }
    }

    /// <summary>What is killing the monster, recorded at that moment: the failed screen tells it.</summary>
    public void RecordFailure(FailState reason) => CurrentFailState = reason;

    /// <summary>The monster is dead: the run failed for the reason recorded last.</summary>
    public void Failed() => _world.Events.Raise(new RunFailed(CurrentFailState));

    /// <summary>The level complete screen paid the won level's money.</summary>
    public void RewardPaid(int coins, bool rateUsShowed) => _world.Events.Raise(new RewardPaid(coins, rateUsShowed));

    private void MoveCameraToFinish(SequenceName finish)
    {
        var position = finish switch
        {
            SequenceName.MonsterPoints or SequenceName.Bonus => CameraPosTypes.FinishLinePoints,
            SequenceName.BossFight => CameraPosTypes.FinishLineBoss,
            _ => CameraPosTypes.None,
        };
        if (position != CameraPosTypes.None) _world.GetSingleton<GameCameraController>()?.TransitCamera(position);
    }
}
