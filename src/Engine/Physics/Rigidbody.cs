using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Timing;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ChimeraRun.Engine.Physics;

/// <summary>
/// A simulated body. Dynamic bodies drive their transform after each step; kinematic ones follow
/// their transform (and push dynamic bodies out of the way while moving). Colliders on this object
/// and below it (down to the next rigid body) make up its shape.
/// </summary>
public sealed class Rigidbody : Component, IPoseWatcher
{
    /// <summary>A kinematic body that jumps further than this in one step is teleported, not swept.</summary>
    private const float TeleportDistance = 5f;

    private readonly List<Rigidbody> _jointPartners = new();
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _friction = 0.5f;
    private float _bounciness;
    private int _syncedVersion = -1;
    private Vector3 _target;
    private Quaternion _targetRotation = Quaternion.Identity;
    private bool _snapAfterStep;

    internal RigidBody? Body;
    internal PhysicsSystem? System;
    internal int Depth;
    /// <summary>When the system took this body in: its bodies are pushed in that order.</summary>
    internal long Registration;
    internal bool PushQueued;

    /// <summary>The solid colliders whose shapes this body carries.</summary>
    internal readonly List<Collider> Shapes = new();

    /// <summary>
    /// Centre of mass in the transform's frame (world units, unrotated). The simulated body sits there,
    /// so a limb whose bone origin is its joint still swings under gravity.
    /// </summary>
    internal Vector3 CenterOfMassOffset;

    public float Mass
    {
        get => _mass;
        set { _mass = value > 1e-4f ? value : 1e-4f; RefreshMass(); }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set { _isKinematic = value; ApplyMotion(); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (Body != null) Body.AffectedByGravity = value; }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); ApplyDamping(); }
    }

    public float Friction
    {
        get => _friction;
        set { _friction = MathF.Max(0f, value); if (Body != null) Body.Friction = _friction; }
    }

    /// <summary>0 = no bounce, 1 = fully elastic.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = MathUtil.Clamp01(value); if (Body != null) Body.Restitution = _bounciness; }
    }

    public Vector3 Velocity
    {
        get => Body?.Velocity ?? Vector3.Zero;
        set { if (Body != null && !_isKinematic && IsFinite(value)) Body.Velocity = value; }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? Vector3.Zero;
        set { if (Body != null && !_isKinematic && IsFinite(value)) Body.AngularVelocity = value; }
    }

    /// <summary>Where the simulation has the body's transform origin.</summary>
    public Vector3 Position => Body == null ? Transform.Position : OriginOf(Body.Position, Body.Orientation);

    public Quaternion Rotation => Body?.Orientation ?? Transform.Rotation;

    /// <summary>The mass-weighted centre of the body's solid colliders, in world space.</summary>
    public Vector3 WorldCenterOfMass => Body?.Position ?? Transform.Position;

    public bool IsSleeping => Body != null && !Body.IsActive;

    /// <summary>True while the simulation moves this body (enabled and not kinematic).</summary>
    internal bool IsSimulated => Body != null && !_isKinematic;

    public void WakeUp() => Body?.SetActivationState(true);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic || !IsFinite(force)) return;
        JVector f = force;
        switch (mode)
        {
            case ForceMode.Force: Body.AddForce(f); break;
            case ForceMode.Acceleration: f *= _mass; Body.AddForce(f); break;
            case ForceMode.Impulse: Body.ApplyImpulse(f); break;
            default: Body.Velocity += f; Body.SetActivationState(true); break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic || !IsFinite(torque)) return;
        JVector t = torque;
        switch (mode)
        {
            case ForceMode.Force: Body.Torque += t; break;
            case ForceMode.Acceleration: Body.Torque += t * _mass; break;
            case ForceMode.Impulse: Body.AngularVelocity += JVector.Transform(t, Body.Data.InverseInertiaWorld); break;
            default: Body.AngularVelocity += t; break;
        }
        Body.SetActivationState(true);
    }

    /// <summary>
    /// A blast at <paramref name="centre"/>: the push fades linearly to nothing at <paramref name="radius"/>
    /// and lifts by <paramref name="upwardsModifier"/> (the blast seems to come from that far below the centre).
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic) return;
        var position = Position;
        var distance = Vector3.Distance(position, centre);
        if (radius > 0f && distance > radius) return;
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var delta = position - (centre - new Vector3(0f, upwardsModifier, 0f));
        var length = delta.Length();
        var dir = length > 1e-6f ? delta / length : Vector3.UnitY;
        AddForce(dir * (force * falloff), mode);
    }

    internal bool IsJointedTo(Rigidbody other) => _jointPartners.Contains(other);

    internal void AddJointPartner(Rigidbody other) => _jointPartners.Add(other);

    internal void RemoveJointPartner(Rigidbody other) => _jointPartners.Remove(other);

    internal void RefreshMass()
    {
        if (Body == null) return;
        try { Body.SetMassInertia(_mass); }
        catch (Exception e) { World.Services.Log.Warning($"Mass of '{GameObject.Name}' not applied: {e.Message}"); }
    }

    void IPoseWatcher.PoseMayHaveChanged() => System?.QueuePush(this);

    /// <summary>Before the step, for a body whose transform told of a move or that swept in the last step: a transform moved by the game moves the body.</summary>
    internal void PushPose(float dt)
    {
        if (Body == null) return;
        _snapAfterStep = false;
        var t = Transform;
        if (t.Version == _syncedVersion)
        {
            if (_isKinematic && Body.Velocity.LengthSquared() + Body.AngularVelocity.LengthSquared() > 0f)
            {
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }
            // Told of a move of its own write-back: settle the pose, so the game's next move is told too.
            _ = t.WorldMatrix;
            _ = t.Rotation;
            return;
        }
        _syncedVersion = t.Version;
        _targetRotation = t.Rotation;
        _target = CenterFor(t.Position, _targetRotation);
        if (!IsFinite(_target)) return;
        Vector3 current = Body.Position;
        if (_isKinematic && dt > 0f && Vector3.Distance(current, _target) < TeleportDistance)
        {
            // Sweep to the new pose over the step so dynamic bodies in the way get pushed, not tunnelled.
            Body.Velocity = (_target - current) / dt;
            Body.AngularVelocity = AngularStep(Body.Orientation, _targetRotation, dt);
            _snapAfterStep = true;
            // Landed after this step and stopped before the next, moved or not.
            System?.QueueSnap(this);
            System?.QueuePush(this);
            return;
        }
        Body.Position = _target;
        Body.Orientation = _targetRotation;
        if (_isKinematic) { Body.Velocity = JVector.Zero; Body.AngularVelocity = JVector.Zero; }
        else Body.SetActivationState(true);
    }

    /// <summary>After the step: a dynamic body moves its transform; a swept kinematic one lands exactly on its target.</summary>
    internal void PullPose()
    {
        if (Body == null) return;
        var t = Transform;
        Quaternion q = Body.Orientation;
        var p = OriginOf(Body.Position, q);
        if (!IsFinite(p)) return;
        if (Vector3.DistanceSquared(p, t.Position) > 1e-12f || !SameRotation(q, t.Rotation))
        {
            t.Position = p;
            t.Rotation = q;
        }
        _syncedVersion = t.Version;
    }

    internal void SnapKinematic()
    {
        if (Body == null || !_snapAfterStep) return;
        _snapAfterStep = false;
        // Each write re-fits the body's shapes in the broadphase: skip what the step already got exactly
        // right (most positions), but keep the body awake for the next step as a write would.
        JVector target = _target;
        JQuaternion rotation = _targetRotation;
        if (Body.Orientation != rotation)
        {
            // The step's turn is a hair off nearly every time. Set in place, it is what the setter
            // does short of re-fitting the broadphase now (a kinematic body's inertia stays zero);
            // the next step re-fits this awake body's shapes itself, before it looks for contacts.
            Body.Data.Orientation = rotation;
            Body.ClearContactCache();
        }
        if (Body.Position != target) Body.Position = target;
        Body.SetActivationState(true);
    }

    /// <summary>Moves the simulated body to match the transform after the centre of mass changed.</summary>
    internal void PlaceAtTransform()
    {
        if (Body == null) return;
        var t = Transform;
        Body.Position = CenterFor(t.Position, t.Rotation);
        Body.Orientation = t.Rotation;
    }

    /// <summary>A point given in the transform's local (scaled) space, placed by the body's simulated pose.</summary>
    internal Vector3 SimulatedPoint(Vector3 local)
    {
        if (Body == null) return Transform.TransformPoint(local);
        Quaternion q = Body.Orientation;
        return OriginOf(Body.Position, q) + Vector3.Transform(local * Transform.LossyScale, q);
    }

    /// <summary>The inverse of <see cref="SimulatedPoint"/>.</summary>
    internal Vector3 SimulatedLocal(Vector3 world)
    {
        if (Body == null) return Transform.InverseTransformPoint(world);
        Quaternion q = Body.Orientation;
        var local = Vector3.Transform(world - OriginOf(Body.Position, q), Quaternion.Inverse(q));
        var scale = Transform.LossyScale;
        return new Vector3(Div(local.X, scale.X), Div(local.Y, scale.Y), Div(local.Z, scale.Z));
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private Vector3 CenterFor(Vector3 origin, Quaternion rotation) => origin + Vector3.Transform(CenterOfMassOffset, rotation);

    private Vector3 OriginOf(Vector3 center, Quaternion rotation) => center - Vector3.Transform(CenterOfMassOffset, rotation);

    private static Vector3 AngularStep(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var w = MathF.Min(1f, delta.W);
        var angle = 2f * MathF.Acos(w);
        var s = MathF.Sqrt(MathF.Max(0f, 1f - w * w));
        if (s < 1e-6f || angle < 1e-6f) return Vector3.Zero;
        return new Vector3(delta.X, delta.Y, delta.Z) / s * (angle / dt);
    }

    private static bool SameRotation(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-7f;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private void ApplyMotion()
    {
        if (Body == null) return;
        Body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (_isKinematic) { Body.Velocity = JVector.Zero; Body.AngularVelocity = JVector.Zero; }
        Body.SetActivationState(true);
        // Taking over from the simulation (or handing back) starts from where the transform is.
        _syncedVersion = -1;
        System?.QueuePush(this);
    }

    private void ApplyDamping()
    {
        if (Body == null) return;
        Body.Damping = (MathUtil.Clamp01(1f - MathF.Exp(-_drag * GameClock.FixedStep)),
            MathUtil.Clamp01(1f - MathF.Exp(-_angularDrag * GameClock.FixedStep)));
    }

    protected internal override void OnEnable()
    {
        var system = PhysicsSystem.Of(World);
        System = system;
        Body = system.Simulation.CreateRigidBody();
        Body.Tag = this;
        CenterOfMassOffset = Vector3.Zero;
        Body.Position = Transform.Position;
        Body.Orientation = Transform.Rotation;
        Body.AffectedByGravity = _useGravity;
        Body.Friction = _friction;
        Body.Restitution = _bounciness;
        ApplyDamping();
        RefreshMass();
        ApplyMotion();
        _syncedVersion = Transform.Version;
        system.Register(this);
    }

    protected internal override void OnDisable()
    {
        var system = System;
        if (system == null || Body == null) return;
        system.Unregister(this);
        if (Body.IsValid) system.Simulation.Remove(Body);
        Body = null;
        System = null;
        Shapes.Clear();
        _jointPartners.Clear();
    }
}
