using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Decor;

/// <summary>The scenery pieces of one size class within a theme.</summary>
public sealed class DecorDataValue
{
    public DecorSizeType sizeType;
    public List<Template> decorLinks = new();
}
