using System.Numerics;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// What a blend needs of one mesh of a part, worked out when the part is built: each vertex's
/// direction from the middle of its bone's solids, the field directions it reads through, and
/// where it lies along the limb (0 at the joint, 1 at the tip) for the glow that sweeps it.
/// </summary>
public sealed class MeshMorph(Vector3[] direction, DirectionBins[] bins, float[] sweep)
{
    public Vector3[] Direction { get; } = direction;
    public DirectionBins[] Bins { get; } = bins;
    public float[] Sweep { get; } = sweep;
}
