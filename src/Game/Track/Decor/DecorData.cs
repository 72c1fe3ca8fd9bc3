namespace ChimeraRun.Game.Track.Decor;

/// <summary>The scenery pieces of one theme, by size class.</summary>
public sealed class DecorData
{
    public DecorType type;
    public List<DecorDataValue> decorValues = new();
}
