using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace ChimeraRun.Engine.Physics;

/// <summary>
/// A ball-and-socket joint for ragdoll limbs: the pivot holds, the limb may swing within a cone around
/// <see cref="TwistAxis"/> and twist about it within a range. Limits are in degrees and measured from
/// the pose the bodies had when the joint was built.
/// </summary>
public sealed class BallSocketJoint : Joint
{
    private Vector3 _twistAxis = Vector3.UnitY;
    private float _swingLimit;
    private float _twistMin = -180f;
    private float _twistMax = 180f;
    private BallSocket? _socket;
    private ConeLimit? _cone;
    private TwistAngle? _twist;

    /// <summary>The limb's axis in this object's local space.</summary>
    public Vector3 TwistAxis
    {
        get => _twistAxis;
        set { _twistAxis = value; Invalidate(); }
    }

    /// <summary>Largest tilt of the limb away from its built pose; 0 (or 180 and above) leaves the swing free.</summary>
    public float SwingLimit
    {
        get => _swingLimit;
        set { _swingLimit = value; Invalidate(); }
    }

    public float TwistMin
    {
        get => _twistMin;
        set { _twistMin = value; Invalidate(); }
    }

    public float TwistMax
    {
        get => _twistMax;
        set { _twistMax = value; Invalidate(); }
    }

    protected override void Create(Jitter2.World simulation, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldConnectedAnchor, Quaternion ownRotation)
    {
        _socket = simulation.CreateConstraint<BallSocket>(own, other);
        _socket.Initialize(worldAnchor);
        if (Vector3.DistanceSquared(worldAnchor, worldConnectedAnchor) > 1e-10f) _socket.Anchor2 = worldConnectedAnchor;
        var axis = _twistAxis.LengthSquared() > 1e-10f ? Vector3.Normalize(Vector3.Transform(_twistAxis, ownRotation)) : Vector3.UnitY;
        if (_swingLimit > 0f && _swingLimit < 180f)
        {
            _cone = simulation.CreateConstraint<ConeLimit>(own, other);
            _cone.Initialize(axis, AngularLimit.FromDegree(0f, _swingLimit));
        }
        var min = MathF.Max(-180f, MathF.Min(_twistMin, _twistMax));
        var max = MathF.Min(180f, MathF.Max(_twistMin, _twistMax));
        if (min > -180f || max < 180f)
        {
            _twist = simulation.CreateConstraint<TwistAngle>(own, other);
            _twist.Initialize(axis, axis, AngularLimit.FromDegree(min, max));
        }
    }

    protected override void Remove(Jitter2.World simulation)
    {
        if (_twist != null && _twist.IsValid) simulation.Remove(_twist);
        if (_cone != null && _cone.IsValid) simulation.Remove(_cone);
        if (_socket != null && _socket.IsValid) simulation.Remove(_socket);
        _twist = null;
        _cone = null;
        _socket = null;
    }
}
