using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Tools;

/// <summary>One tool: the model the character carries and the bubble offered on the track.</summary>
public sealed class ToolData
{
    public ToolType type;
    public Template? toolLink;
    public Template? toolBubbleLink;
}
