using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Tools;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>One door of a one-door obstacle: the tool that opens it, its visible door and its moving leaf.</summary>
public sealed class DoorSet
{
    public ToolType type;
    public Transform? doorRoot;
    public Transform? rotateRoot;
}
