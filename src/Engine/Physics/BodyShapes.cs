using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ChimeraRun.Engine.Physics;

/// <summary>
/// The colliders' shapes on the simulated bodies: a collider under a rigid body rides on that
/// body, one without a body gets a static body of its own. The body's centre of mass follows its
/// solid colliders.
/// </summary>
internal sealed class BodyShapes
{
    private readonly Jitter2.World _simulation;

    public BodyShapes(Jitter2.World simulation) => _simulation = simulation;

    /// <summary>Puts a solid collider on its body, or on a static body of its own when it has none.</summary>
    public void Attach(Collider c)
    {
        if (!c.IsSolid || c.BodyShape != null) return;
        var rb = c.AttachedRigidbody;
        if (rb?.Body != null)
        {
            RelativePose(c, rb, out var offset, out var rotation);
            c.BodyShape = ShapeOnBody(c, offset - (JVector)rb.CenterOfMassOffset, JMatrix.CreateFromQuaternion(rotation));
            rb.Body.AddShape(c.BodyShape, MassInertiaUpdateMode.Preserve);
            rb.Shapes.Add(c);
            Recenter(rb);
            return;
        }
        var body = _simulation.CreateRigidBody();
        body.Tag = c;
        c.BodyShape = new ColliderShape(c, c.Shape, JVector.Zero, JMatrix.Identity);
        body.AddShape(c.BodyShape, MassInertiaUpdateMode.Preserve);
        body.Position = c.WorldPosition;
        body.Orientation = c.WorldRotation;
        body.MotionType = MotionType.Static;
        c.StaticBody = body;
    }

    /// <summary>
    /// The collider's one body shape, placed anew. A collider is taken off its body and put back
    /// whenever its size or its body changes (a growing monster does it for every limb each frame);
    /// the volume inside is the collider's own, resized in place, so its wrapper is kept too.
    /// </summary>
    private static ColliderShape ShapeOnBody(Collider c, JVector offset, JMatrix rotation)
    {
        var shape = c.SpareBodyShape;
        // One left on a body that went away without letting go of it cannot be put on another.
        if (shape == null || shape.RigidBody != null) return c.SpareBodyShape = new ColliderShape(c, c.Shape, offset, rotation);
        shape.Translation = offset;
        shape.Transformation = rotation;
        return shape;
    }

    /// <summary>Takes the collider's shape off whatever body holds it.</summary>
    public void Detach(Collider c)
    {
        var shape = c.BodyShape;
        if (shape == null) return;
        c.BodyShape = null;
        var body = shape.RigidBody;
        if (c.StaticBody != null)
        {
            if (c.StaticBody.IsValid) _simulation.Remove(c.StaticBody);
            c.StaticBody = null;
            return;
        }
        var rb = c.AttachedRigidbody;
        rb?.Shapes.Remove(c);
        if (body == null || !body.IsValid) return;
        body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        if (rb != null) Recenter(rb);
    }

    /// <summary>
    /// Puts the simulated body at the mass-weighted centre of its solid colliders and re-offsets the
    /// shapes around it, keeping the transform where it is.
    /// </summary>
    private static void Recenter(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var c in rb.Shapes)
        {
            RelativePose(c, rb, out var offset, out var rotation);
            c.Shape.CalculateMassInertia(out _, out var shapeCenter, out var mass);
            sum += ((Vector3)offset + Vector3.Transform(shapeCenter, (Quaternion)rotation)) * mass;
            total += mass;
        }
        var com = total > 1e-9f && float.IsFinite(total) ? sum / total : Vector3.Zero;
        if (Vector3.DistanceSquared(com, rb.CenterOfMassOffset) > 1e-12f)
        {
            rb.CenterOfMassOffset = com;
            foreach (var c in rb.Shapes)
            {
                RelativePose(c, rb, out var offset, out _);
                c.BodyShape!.Translation = offset - (JVector)com;
            }
            rb.PlaceAtTransform();
        }
        rb.RefreshMass();
    }

    /// <summary>Places the collider's shape where its transform now is, writing only what changed.</summary>
    public void UpdatePose(Collider c)
    {
        var shape = c.BodyShape;
        if (shape == null) return;
        if (c.StaticBody != null)
        {
            c.StaticBody.Position = c.WorldPosition;
            c.StaticBody.Orientation = c.WorldRotation;
            return;
        }
        var rb = c.AttachedRigidbody;
        if (rb == null) return;
        RelativePose(c, rb, out var offset, out var rotation);
        offset -= (JVector)rb.CenterOfMassOffset;
        Vector3 old = shape.Translation;
        if (Vector3.DistanceSquared(old, offset) > 1e-8f) shape.Translation = offset;
        var m = JMatrix.CreateFromQuaternion(rotation);
        if (!SameRotation(m, shape.Transformation)) shape.Transformation = m;
    }

    private static bool SameRotation(in JMatrix a, in JMatrix b) =>
        MathF.Abs(a.M11 - b.M11) < 1e-5f && MathF.Abs(a.M12 - b.M12) < 1e-5f && MathF.Abs(a.M13 - b.M13) < 1e-5f &&
        MathF.Abs(a.M21 - b.M21) < 1e-5f && MathF.Abs(a.M22 - b.M22) < 1e-5f && MathF.Abs(a.M23 - b.M23) < 1e-5f &&
        MathF.Abs(a.M31 - b.M31) < 1e-5f && MathF.Abs(a.M32 - b.M32) < 1e-5f && MathF.Abs(a.M33 - b.M33) < 1e-5f;

    /// <summary>The collider's frame in the unscaled frame of its body's transform.</summary>
    private static void RelativePose(Collider c, Rigidbody rb, out JVector offset, out JQuaternion rotation)
    {
        var inv = Quaternion.Inverse(rb.Transform.Rotation);
        offset = Vector3.Transform(c.WorldPosition - rb.Transform.Position, inv);
        rotation = Quaternion.Normalize(inv * c.WorldRotation);
    }
}
