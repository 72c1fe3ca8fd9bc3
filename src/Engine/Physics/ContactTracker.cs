using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Physics;

/// <summary>
/// The pairs of colliders that touch now, and the enter and exit changes waiting for their
/// listeners. A pair is only re-judged when one of its colliders moved, so resting contacts cost nothing.
/// Dispatch tolerates listeners that switch off or destroy objects: the exits they cause are
/// appended and delivered in the same pass, an enter whose pair ended before its turn is dropped
/// (with its exit), and switched-off listeners hear nothing more.
/// </summary>
internal sealed class ContactTracker
{
    private struct Pair
    {
        public Collider A, B;
        public long Key;
        public bool Trigger;
        public int SeenStamp;
        public bool Announced;
    }

    private readonly Dictionary<long, int> _index = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<Component> _listenerScratch = new();
    private Pair[] _pairs = new Pair[64];
    private int _count;

    public int PairCount => _count;

    public static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public bool IsTouching(long key) => _index.ContainsKey(key);

    /// <summary>The pair touches at this step; a new pair queues its enter.</summary>
    public void Touch(Collider a, Collider b, long key, bool trigger, int stamp)
    {
        if (_index.TryGetValue(key, out var i)) { _pairs[i].SeenStamp = stamp; return; }
        if (_count == _pairs.Length) Array.Resize(ref _pairs, _count * 2);
        _pairs[_count] = new Pair { A = a, B = b, Key = key, Trigger = trigger, SeenStamp = stamp };
        _index[key] = _count;
        _count++;
        _events.Add(new ContactEvent(trigger ? ContactEventKind.TriggerEnter : ContactEventKind.CollisionEnter, a, b, key));
    }

    /// <summary>Ends the pairs that one of the movers of this step no longer touches.</summary>
    public void EndStep(int stamp)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _pairs[i];
            if (p.SeenStamp == stamp) continue;
            if (p.A.MovedStamp != stamp && p.B.MovedStamp != stamp) continue;
            RemoveAt(i);
        }
    }

    /// <summary>Ends every pair of a collider that is leaving the simulation (switched off, destroyed, changed kind).</summary>
    public void Drop(Collider c)
    {
        for (var i = _count - 1; i >= 0; i--)
            if (_pairs[i].A == c || _pairs[i].B == c) RemoveAt(i);
    }

    private void RemoveAt(int i)
    {
        var p = _pairs[i];
        // A pair that ends before its enter went out was never there for the listeners.
        if (p.Trigger && p.Announced) _events.Add(new ContactEvent(ContactEventKind.TriggerExit, p.A, p.B, p.Key));
        _index.Remove(p.Key);
        _count--;
        if (i != _count)
        {
            _pairs[i] = _pairs[_count];
            _index[_pairs[i].Key] = i;
        }
        _pairs[_count] = default;
    }

    /// <summary>Delivers the queued changes in order, each to the listeners of both sides.</summary>
    public void Dispatch(Services.Log log)
    {
        // Index loop: listeners may queue more changes (exits of what they switch off) while we deliver.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Kind != ContactEventKind.TriggerExit)
            {
                if (!_index.TryGetValue(e.Key, out var pair)) continue;
                _pairs[pair].Announced = true;
            }
            Deliver(e.Kind, e.A, e.B, log);
            Deliver(e.Kind, e.B, e.A, log);
        }
        _events.Clear();
    }

    private void Deliver(ContactEventKind kind, Collider self, Collider other, Services.Log log)
    {
        var go = self.GameObject;
        if (go.IsDestroyed) return;
        // Snapshot the listeners first: a callback may add or remove components on this object.
        _listenerScratch.Clear();
        Collect(go);
        var bodyObject = self.AttachedRigidbody?.GameObject;
        if (bodyObject != null && bodyObject != go && !bodyObject.IsDestroyed) Collect(bodyObject);
        for (var i = 0; i < _listenerScratch.Count; i++)
        {
            var c = _listenerScratch[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case ContactEventKind.TriggerEnter: ((ITriggerListener)c).OnTriggerEnter(other); break;
                    case ContactEventKind.TriggerExit: ((ITriggerListener)c).OnTriggerExit(other); break;
                    default: ((ICollisionListener)c).OnCollisionEnter(other); break;
                }
            }
            catch (Exception ex)
            {
                log.Error($"Exception in {c.GetType().Name} on '{go.Name}' during a contact with '{other.GameObject.Name}': {ex}");
            }
        }
        _listenerScratch.Clear();

        void Collect(GameObject owner)
        {
            var components = owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (kind == ContactEventKind.CollisionEnter ? c is ICollisionListener : c is ITriggerListener)
                    _listenerScratch.Add(c);
            }
        }
    }

    /// <summary>Forgets everything without telling anyone (the physics world is going away).</summary>
    public void Clear()
    {
        Array.Clear(_pairs, 0, _count);
        _count = 0;
        _index.Clear();
        _events.Clear();
    }
}
