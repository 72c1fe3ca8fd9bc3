namespace ChimeraRun.Game.Flow.Run;

/// <summary>Why the last run failed. Stored numbers: never renumber.</summary>
public enum FailState
{
    None = 0,
    Fall = 1,
    NoPower = 2,
    WrongChoose = 3,
    FallBridge = 4,
}
