namespace ChimeraRun.Game.Track.Hazards;

/// <summary>The lab room: a room of its own kind, with no behaviour beyond it.</summary>
public sealed class ObstacleLabRoom : ObstacleRoom;
