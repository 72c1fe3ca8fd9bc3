namespace ChimeraRun.Game.Flow.Run;

/// <summary>A new level's run state stands, its character placed: the run waits for the first swipe.</summary>
public readonly record struct LevelBuilt(LevelData Run);
