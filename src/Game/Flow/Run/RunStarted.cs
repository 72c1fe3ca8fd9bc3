namespace ChimeraRun.Game.Flow.Run;

/// <summary>The first swipe sent the monster running.</summary>
public readonly record struct RunStarted(LevelData Run);
