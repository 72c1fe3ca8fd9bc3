using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ChimeraRun.Engine.Physics;

/// <summary>A sphere; under a non-uniform scale it takes the largest axis, as a sphere cannot stretch.</summary>
public sealed class SphereCollider : Collider
{
    private readonly SphereShape _shape = new(0.5f);
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    internal override RigidBodyShape Shape => _shape;

    internal override void ApplyScale(Vector3 scale) =>
        _shape.Radius = Positive(MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
