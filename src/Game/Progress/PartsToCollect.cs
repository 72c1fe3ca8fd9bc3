using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Progress;

/// <summary>For one body slot, the monster types whose part a wrong mutate door may give.</summary>
public sealed class PartsToCollect
{
    public PartRootType rType;
    public List<PlayerCharType> partChars = new();
}
