using Jitter2.Collision;
using Jitter2.Dynamics;

namespace ChimeraRun.Engine.Physics;

/// <summary>Keeps Jitter from solving contacts the layer matrix forbids, and between bodies a joint already links.</summary>
internal sealed class LayerFilter(LayerMatrix matrix) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not ColliderShape sa || b is not ColliderShape sb) return true;
        // Most pairs Jitter asks about are parked pieces, the track and the monster's kinematic limbs,
        // which it drops itself just after asking (nothing awake, or nothing it moves): answer those
        // before walking to the colliders' layers and joints.
        if (!Moves(sa.RigidBody, sb.RigidBody)) return false;
        var ca = sa.Owner;
        var cb = sb.Owner;
        var ra = ca.AttachedRigidbody;
        var rb = cb.AttachedRigidbody;
        if (ra != null && rb != null && (ra == rb || ra.IsJointedTo(rb))) return false;
        return matrix.Collides(ca.Layer, cb.Layer);
    }

    private static bool Moves(RigidBody? a, RigidBody? b)
    {
        if (a == null || b == null) return true;
        ref var da = ref a.Data;
        ref var db = ref b.Data;
        return (da.IsActive || db.IsActive) && (da.MotionType == MotionType.Dynamic || db.MotionType == MotionType.Dynamic);
    }
}
