using Jitter2.Collision;

namespace ChimeraRun.Engine.Physics;

/// <summary>Keeps Jitter from solving contacts the layer matrix forbids, and between bodies a joint already links.</summary>
internal sealed class LayerFilter(LayerMatrix matrix) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not ColliderShape sa || b is not ColliderShape sb) return true;
        var ca = sa.Owner;
        var cb = sb.Owner;
        var ra = ca.AttachedRigidbody;
        var rb = cb.AttachedRigidbody;
        if (ra != null && rb != null && (ra == rb || ra.IsJointedTo(rb))) return false;
        return matrix.Collides(ca.Layer, cb.Layer);
    }
}
