using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ChimeraRun.Engine.Physics;

/// <summary>The collider's shape as placed on a simulated body, remembering its collider for the layer filter.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape shape, JVector offset, JMatrix rotation)
    : TransformedShape(shape, offset, rotation)
{
    public Collider Owner { get; } = owner;
}
