using System.Numerics;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>The local scale of one bone while a given part is worn.</summary>
public sealed class PartScaleOvveride
{
    public PartType type;
    public Vector3 scale = Vector3.One;

    public PartScaleOvveride() { }

    public PartScaleOvveride(PartType type, Vector3 scale)
    {
        this.type = type;
        this.scale = scale;
    }
}
