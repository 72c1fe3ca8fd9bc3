namespace ChimeraRun.Game.Flow.Run;

/// <summary>The level is won; the level complete screen opens on it.</summary>
public readonly record struct RunWon(LevelData Run);
