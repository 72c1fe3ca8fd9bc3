using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Loot;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The power-food templates of one size.</summary>
public sealed class PowerData
{
    public PowerLootType type;
    public List<Template> link = new();
}
