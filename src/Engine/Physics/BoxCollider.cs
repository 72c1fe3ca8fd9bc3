using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ChimeraRun.Engine.Physics;

/// <summary>An oriented box; <see cref="Size"/> is the full edge length on each local axis.</summary>
public sealed class BoxCollider : Collider
{
    private readonly BoxShape _shape = new(1f);
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    internal override RigidBodyShape Shape => _shape;

    internal override void ApplyScale(Vector3 scale) =>
        _shape.Size = new Jitter2.LinearMath.JVector(
            Positive(MathF.Abs(_size.X) * scale.X), Positive(MathF.Abs(_size.Y) * scale.Y), Positive(MathF.Abs(_size.Z) * scale.Z));
}
