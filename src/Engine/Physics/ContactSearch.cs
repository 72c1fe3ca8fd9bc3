using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ChimeraRun.Engine.Physics;

/// <summary>
/// Finds the trigger and contact pairs for the events: each collider that moved is checked against
/// its neighbours in the spatial hash, first by bounds, then exactly.
/// </summary>
internal sealed class ContactSearch
{
    /// <summary>Solid pairs already touching stay touching until this far apart, so resting bodies do not flicker.</summary>
    private const float ContactSkin = 0.05f;

    private readonly PhysicsSystem _system;
    private readonly SpatialHash _hash;
    private readonly PhysicsQueries _queries;
    private readonly ContactTracker _contacts;
    private readonly List<Collider> _candidates = new();

    public ContactSearch(PhysicsSystem system, SpatialHash hash, PhysicsQueries queries, ContactTracker contacts)
    {
        _system = system;
        _hash = hash;
        _queries = queries;
        _contacts = contacts;
    }

    /// <summary>Judges every pair with a collider that moved in this step, and tells the tracker which touch.</summary>
    public void Find(List<Collider> movers, int stamp)
    {
        for (var m = 0; m < movers.Count; m++)
        {
            var a = movers[m];
            if (a.System != _system) continue;
            _candidates.Clear();
            _hash.Query(a.Box, _queries.NextStamp(), _candidates);
            for (var i = 0; i < _candidates.Count; i++)
            {
                var b = _candidates[i];
                // A mover met earlier in this step has judged this pair already: the query is symmetric.
                if (b.MovedStamp == stamp && b.MoverIndex < m) continue;
                if (b == a || !MayTouch(a, b)) continue;
                var trigger = a.IsTrigger || b.IsTrigger;
                if (!BoxesMeet(a, b, trigger ? 0f : ContactSkin)) continue;
                if (!trigger && !HasListener<ICollisionListener>(a) && !HasListener<ICollisionListener>(b)) continue;
                var key = ContactTracker.KeyOf(a, b);
                if (Touching(a, b, trigger, _contacts.IsTouching(key))) _contacts.Touch(a, b, key, trigger, stamp);
            }
        }
        _candidates.Clear();
    }

    /// <summary>Events need a body on at least one side: two things that never move cannot start touching.</summary>
    private bool MayTouch(Collider a, Collider b)
    {
        if (a.GameObject == b.GameObject) return false;
        var ra = a.AttachedRigidbody;
        var rb = b.AttachedRigidbody;
        if (ra == null && rb == null) return false;
        if (ra == rb) return false;
        return _system.Matrix.Collides(a.Layer, b.Layer);
    }

    private static bool BoxesMeet(Collider a, Collider b, float margin) =>
        a.Box.Min.X <= b.Box.Max.X + margin && b.Box.Min.X <= a.Box.Max.X + margin &&
        a.Box.Min.Y <= b.Box.Max.Y + margin && b.Box.Min.Y <= a.Box.Max.Y + margin &&
        a.Box.Min.Z <= b.Box.Max.Z + margin && b.Box.Min.Z <= a.Box.Max.Z + margin;

    private static bool Touching(Collider a, Collider b, bool trigger, bool wasTouching)
    {
        JQuaternion qa = a.WorldRotation, qb = b.WorldRotation;
        JVector pa = a.WorldPosition, pb = b.WorldPosition;
        var sa = a.Shape;
        var sb = b.Shape;
        if (NarrowPhase.Overlap(sa, sb, qa, qb, pa, pb)) return true;
        if (trigger) return false;
        // Solid bodies rest a hair apart; a first touch or a held contact counts within the skin.
        return NarrowPhase.Distance(sa, sb, qa, qb, pa, pb, out _, out _, out _, out var distance)
               && distance < (wasTouching ? ContactSkin * 2f : ContactSkin);
    }

    private static bool HasListener<T>(Collider c) where T : class
    {
        if (c.GameObject.GetComponent<T>() != null) return true;
        var body = c.AttachedRigidbody;
        return body != null && body.GameObject != c.GameObject && body.GameObject.GetComponent<T>() != null;
    }
}
