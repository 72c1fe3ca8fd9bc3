namespace ChimeraRun.Game.Flow.Run;

/// <summary>The monster died; the level failed screen opens on it and tells the player why.</summary>
public readonly record struct RunFailed(FailState Reason);
