using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Flow.Config;

/// <summary>A monster type with a set of its body slots (for example the parts unlocked from the start).</summary>
public sealed class CharWithPartRoots
{
    public PlayerCharType charType;
    public List<PartRootType> partRootTypes = new();
}
