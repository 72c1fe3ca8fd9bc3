namespace ChimeraRun.Game.Track.Hazards;

/// <summary>A low block in the way: it hurts like a saw, on every touch.</summary>
public sealed class ObstacleSimpleBlock : ObstacleSaw;
