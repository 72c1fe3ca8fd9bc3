namespace ChimeraRun.Game.Flow.Run;

/// <summary>The run state of the level being played. 5 and 6 are not used; the numbers are stored, so they never change.</summary>
public enum LevelDataState
{
    None = 0,
    NotStarted = 1,
    Started = 2,
    FinishLine = 3,
    Finished = 4,
    BossStart = 7,
}
