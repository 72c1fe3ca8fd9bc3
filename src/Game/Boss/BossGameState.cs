namespace ChimeraRun.Game.Boss;

/// <summary>Where the boss duel stands. Stored numbers: never renumber.</summary>
public enum BossGameState
{
    None = 0,
    NotStarted = 1,
    Started = 2,
    Complete = 3,
    PrepareToStart = 4,
    Failed = 5,
}
