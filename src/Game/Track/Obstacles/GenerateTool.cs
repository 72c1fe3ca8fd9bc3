using ChimeraRun.Game.Track.Tools;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The character picked up a tool bubble of this type and should carry that tool.</summary>
public readonly record struct GenerateTool(ToolType Type);
