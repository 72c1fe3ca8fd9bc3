using System.Numerics;
using ChimeraRun.Engine.Scene;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ChimeraRun.Engine.Physics;

/// <summary>
/// A convex volume on the object's layer. Solid colliders take part in the rigid-body simulation
/// (static when no <see cref="Rigidbody"/> is above them); triggers only report overlaps.
/// Sizes are in the object's local units and follow its world scale.
/// </summary>
public abstract class Collider : Component, IPoseWatcher
{
    private Vector3 _center;
    private bool _isTrigger;

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    /// <summary>A trigger reports enter and exit to listeners and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            System?.OnSolidityChanged(this);
        }
    }

    /// <summary>The rigid body that carries this collider (the nearest one on this object or above), if any.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    public int Layer => GameObject.Layer;

    /// <summary>World-space centre of the volume as of the last physics sync.</summary>
    public Vector3 WorldCenter => WorldPosition;

    /// <summary>World-space axis-aligned bounds as of the last physics sync.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => (Box.Min, Box.Max);

    // ---- state kept by the physics system ----
    internal PhysicsSystem? System;
    internal int Id;
    internal int RegistryIndex = -1;
    internal int ShapeVersion = 1;
    internal int SyncedShapeVersion;
    internal int SyncedTransformVersion = -1;
    internal Vector3 WorldPosition;
    internal Quaternion WorldRotation = Quaternion.Identity;
    internal Vector3 SyncedScale;
    internal JBoundingBox Box;
    internal SpatialHash.CellRange Cells;
    internal int QueryStamp;
    internal int MovedStamp;
    internal int MoverIndex;
    internal bool PendingMove;
    internal bool SyncQueued;
    internal ColliderShape? BodyShape;
    internal ColliderShape? SpareBodyShape;
    internal RigidBody? StaticBody;

    /// <summary>The shape at world scale in its own frame (used by queries and overlap tests).</summary>
    internal abstract RigidBodyShape Shape { get; }

    /// <summary>Sizes the shape for the given world scale.</summary>
    internal abstract void ApplyScale(Vector3 scale);

    /// <summary>Rotation from the shape's own frame (Jitter capsules run along Y) to the collider's axes.</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    internal bool IsSolid => !_isTrigger;

    protected void MarkShapeDirty()
    {
        ShapeVersion++;
        System?.QueueSync(this);
    }

    void IPoseWatcher.PoseMayHaveChanged() => System?.QueueSync(this);

    /// <summary>Recomputes the world frame and bounds from the transform; true when the scale changed the shape.</summary>
    internal bool RefreshPose()
    {
        var t = Transform;
        var scale = t.LossyScale;
        var resized = scale != SyncedScale || ShapeVersion != SyncedShapeVersion;
        if (resized)
        {
            ApplyScale(new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            SyncedScale = scale;
            SyncedShapeVersion = ShapeVersion;
        }
        WorldPosition = t.TransformPoint(_center);
        WorldRotation = Quaternion.Normalize(t.Rotation * AxisRotation) is var q && float.IsFinite(q.W) ? q : Quaternion.Identity;
        JQuaternion jq = WorldRotation;
        JVector jp = WorldPosition;
        Shape.CalculateBoundingBox(jq, jp, out Box);
        SyncedTransformVersion = t.Version;
        return resized;
    }

    internal static float Positive(float v) => v > 1e-4f ? v : 1e-4f;

    protected internal override void OnEnable() => PhysicsSystem.Of(World).Register(this);

    protected internal override void OnDisable() => System?.Unregister(this);
}
