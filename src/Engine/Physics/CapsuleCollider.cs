/*
 * Keeps a capsule collider's radius, full height and axis in local units and turns them into a
 * Jitter capsule at world scale. Setters only mark the shape dirty; the size reaches the capsule
 * when RefreshPose calls ApplyScale, and AxisRotation then turns its Y axis onto the chosen one.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ChimeraRun.Engine.Physics;

/// <summary>A capsule along <see cref="Axis"/>; <see cref="Height"/> is the full length including both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>
    /// A turn of -90 degrees about Z takes +Y to +X; AlongZ takes +Y to +Z.
    /// </summary>
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    private readonly CapsuleShape _shape = new(0.5f, 1f);
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; MarkShapeDirty(); }
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set { _axis = value; MarkShapeDirty(); }
    }

    internal override RigidBodyShape Shape => _shape;

    internal override Quaternion AxisRotation => _axis switch
    {
        CapsuleAxis.X => AlongX,
        CapsuleAxis.Z => AlongZ,
        _ => Quaternion.Identity,
    };

    internal override void ApplyScale(Vector3 scale)
    {
        var (along, across) = _axis switch
        {
            CapsuleAxis.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var radius = Positive(MathF.Abs(_radius) * across);
        _shape.Radius = radius;
        // The shape's length is the straight part between the caps.
        _shape.Length = Positive(MathF.Abs(_height) * along - 2f * radius);
    }
}
