namespace ChimeraRun.Game.Player;

/// <summary>A monster with a set of body slots, in the order they were gained; also the stored collection record.</summary>
public sealed class CharWithPartRoots
{
    public PlayerCharType charType;
    public List<PartRootType> partRootTypes = new();

    public CharWithPartRoots() { }

    public CharWithPartRoots(PlayerCharType charType, params PartRootType[] parts)
    {
        this.charType = charType;
        partRootTypes.AddRange(parts);
    }
}
