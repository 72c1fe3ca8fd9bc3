using System.Numerics;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>Turns its object <see cref="speed"/> degrees a second: about the world's up axis (pick-ups, fans, signs),
/// or, when <see cref="ownAxis"/> is set, about that axis of the object itself (a saw blade about its hub).</summary>
public sealed class SimpleRotator : BaseComponent
{
    public float speed = 10f;
    public Vector3? ownAxis;

    protected override void Update()
    {
        var angle = speed * World.Time.DeltaTime * (MathF.PI / 180f);
        Transform.Rotation = ownAxis is { } axis
            ? Transform.Rotation * Quaternion.CreateFromAxisAngle(axis, angle)
            : Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle) * Transform.Rotation;
    }
}
