namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The character crossed the finish line; the run state is already in its finish-line state.</summary>
public readonly record struct FinishLineReached();
