/*
 * Builds a Jitter hinge between two bodies from a local axis and an optional angle range.
 * Joint.EnsureBuilt calls Create with world-space anchors, and changing a property tears a built
 * hinge down, so the next build takes the new values and measures angles from the pose of that
 * moment.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JitterHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace ChimeraRun.Engine.Physics;

/// <summary>A hinge (knees, elbows, doors): rotation about <see cref="Axis"/> only, optionally limited in degrees from the built pose.</summary>
public sealed class HingeJoint : Joint
{
    private Vector3 _axis = Vector3.UnitX;
    private bool _useLimits;
    private float _min = -90f;
    private float _max = 90f;
    private JitterHinge? _hinge;

    /// <summary>The hinge axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set { _axis = value; Invalidate(); }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; Invalidate(); }
    }

    public float MinAngle
    {
        get => _min;
        set { _min = value; Invalidate(); }
    }

    public float MaxAngle
    {
        get => _max;
        set { _max = value; Invalidate(); }
    }

    protected override void Create(Jitter2.World simulation, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldConnectedAnchor, Quaternion ownRotation)
    {
        // The axis turns with the body into world space; one of near-zero length cannot be
        // normalized, so world X replaces it.
        var axis = _axis.LengthSquared() > 1e-10f ? Vector3.Normalize(Vector3.Transform(_axis, ownRotation)) : Vector3.UnitX;
        // Limits given in reverse are sorted, then clamped: MinAngle 90 with MaxAngle -200 gives
        // -180 to 90.
        var limit = _useLimits
            ? AngularLimit.FromDegree(MathF.Max(-180f, MathF.Min(_min, _max)), MathF.Min(180f, MathF.Max(_min, _max)))
            : AngularLimit.Full;
        _hinge = new JitterHinge(simulation, own, other, worldAnchor, axis, limit, JointDrive.None);
        // Anchors further apart than 0.00001 units need their own second pivot; auto-configured
        // ones coincide and normally skip this.
        if (Vector3.DistanceSquared(worldAnchor, worldConnectedAnchor) > 1e-10f) _hinge.BallSocket.Anchor2 = worldConnectedAnchor;
    }

    protected override void Remove(Jitter2.World simulation)
    {
        _hinge?.Remove();
        _hinge = null;
    }
}
