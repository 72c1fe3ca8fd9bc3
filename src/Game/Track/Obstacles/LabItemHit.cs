namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>A loose lab item that wants the character to swipe at it was knocked away.</summary>
public readonly record struct LabItemHit();
