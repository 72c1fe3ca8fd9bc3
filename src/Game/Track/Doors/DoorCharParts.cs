using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>One body part of the small monster figure on a mutate door side.</summary>
public sealed class DoorCharParts
{
    public PartRootType type;
    public MeshRenderer? _part;
}
