using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Timing;

namespace ChimeraRun.Engine.Physics;

/// <summary>
/// The world's physics: colliders, rigid bodies and joints, stepped once per frame in the physics
/// phase. Rigid bodies and solid contacts are simulated by Jitter; our own spatial hash finds the
/// trigger and contact pairs and raises enter and exit on listener components. Every world gets one
/// on first use (<see cref="Of"/>, or <c>world.Physics</c>).
/// </summary>
public sealed class PhysicsSystem : IFrameSystem, IDisposable
{
    /// <summary>Twice earth's pull: at the game's scale (metres, a 2 m monster at 20 m/s) real gravity looks floaty.</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f * 2f, 0f);

    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Joint> _joints = new();
    private readonly List<Collider> _movers = new();
    private readonly List<Rigidbody> _writeOrder = new();
    private readonly List<Collider> _subtreeScratch = new();
    private readonly List<Collider> _pendingMoves = new();
    private readonly List<Collider> _syncQueue = new();
    // Bodies to push before the next step; the one being pushed fills the other list for the step after.
    private List<Rigidbody> _pushQueue = new();
    private List<Rigidbody> _pushing = new();
    private readonly List<Rigidbody> _snaps = new();
    private long _registrations;
    private readonly SpatialHash _hash = new(4f);
    private readonly ContactTracker _contacts = new();
    private readonly PhysicsQueries _queries;
    private readonly BodyShapes _shapes;
    private readonly ContactSearch _search;
    private int _stamp;
    private int _nextId;

    private PhysicsSystem(World world)
    {
        _world = world;
        Matrix = new LayerMatrix(world.Services.Log);
        _queries = new PhysicsQueries(_hash);
        Simulation = new Jitter2.World { Gravity = DefaultGravity };
        _shapes = new BodyShapes(Simulation);
        _search = new ContactSearch(this, _hash, _queries, _contacts);
        Simulation.BroadPhaseFilter = new LayerFilter(Matrix);
        // The regular solver orders contacts by where they lie in memory, which differs from run
        // to run: a ragdoll landing came out differently each time and, hundreds of levels on,
        // so did a seeded run. This order depends only on what happened in the world.
        Simulation.SolveMode = Jitter2.SolveMode.Deterministic;
    }

    /// <summary>The world's physics system, created on first use.</summary>
    public static PhysicsSystem Of(World world)
    {
        var system = world.GetSystem<PhysicsSystem>();
        if (system != null) return system;
        system = new PhysicsSystem(world);
        world.AddSystem(system);
        return system;
    }

    public FramePhase Phase => FramePhase.Physics;

    /// <summary>Which layers touch which, for solid and trigger contacts alike.</summary>
    public LayerMatrix Matrix { get; }

    public Vector3 Gravity
    {
        get => Simulation.Gravity;
        set => Simulation.Gravity = value;
    }

    public int ColliderCount => _colliders.Count;

    /// <summary>Pairs touching now (trigger and solid pairs that someone listens to).</summary>
    public int ContactCount => _contacts.PairCount;

    internal Jitter2.World Simulation { get; }

    // ---- queries ----

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders on <paramref name="mask"/> that touch the sphere.</summary>
    public int OverlapSphere(Vector3 centre, float radius, LayerMask mask, List<Collider> results, bool includeTriggers = true)
    {
        SyncColliders(markMoved: false);
        return _queries.OverlapSphere(centre, radius, mask, results, includeTriggers);
    }

    /// <summary>The nearest collider on <paramref name="mask"/> along the ray; a ray starting inside a collider ignores it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RaycastHit hit, bool includeTriggers = false)
    {
        SyncColliders(markMoved: false);
        return _queries.Raycast(origin, direction, maxDistance, mask, includeTriggers, out hit);
    }

    // ---- frame ----

    public void Step(World world)
    {
        _stamp++;
        var dt = world.Time.DeltaTime;
        _movers.Clear();
        PushMovedBodies(dt);
        SyncColliders(markMoved: true);
        // Joints build before the step that first moves their bodies, so a limb never flies loose for a step.
        for (var i = 0; i < _joints.Count; i++) _joints[i].EnsureBuilt();
        Simulate(dt);
        for (var i = 0; i < _snaps.Count; i++) _snaps[i].SnapKinematic();
        _snaps.Clear();
        WriteBackBodies();
        SyncColliders(markMoved: true);
        _search.Find(_movers, _stamp);
        _contacts.EndStep(_stamp);
        _contacts.Dispatch(_world.Services.Log);
    }

    private void Simulate(float dt)
    {
        if (dt <= 0f) return;
        try
        {
            // Jitter wants steps no longer than the fixed step; a long frame is cut into several.
            var remaining = dt;
            while (remaining > 1e-6f)
            {
                var step = MathF.Min(remaining, GameClock.FixedStep);
                Simulation.Step(step, multiThread: false);
                remaining -= step;
            }
        }
        catch (Exception e)
        {
            _world.Services.Log.Error($"Physics step failed: {e}");
        }
    }

    /// <summary>
    /// The bodies whose transform told of a move (or that swept last step) take their pose, in the
    /// order the system took them in, as a pass over every body met them: the many parked pieces
    /// of a level are not asked each step.
    /// </summary>
    private void PushMovedBodies(float dt)
    {
        (_pushing, _pushQueue) = (_pushQueue, _pushing);
        SortBy(_pushing, static b => b.Registration);
        for (var i = 0; i < _pushing.Count; i++)
        {
            var b = _pushing[i];
            b.PushQueued = false;
            if (b.System == this) b.PushPose(dt);
        }
        _pushing.Clear();
    }

    internal void QueuePush(Rigidbody body)
    {
        if (body.PushQueued) return;
        body.PushQueued = true;
        _pushQueue.Add(body);
    }

    /// <summary>A kinematic body swept this step: it lands on its target after the step.</summary>
    internal void QueueSnap(Rigidbody body) => _snaps.Add(body);

    private void WriteBackBodies()
    {
        // Parents first: writing a parent's pose moves its children, which then take their own.
        _writeOrder.Clear();
        for (var i = 0; i < _bodies.Count; i++)
            // A sleeping body has not moved: the many resting pieces of a level cost nothing here.
            if (_bodies[i].IsSimulated && !_bodies[i].IsSleeping) { _bodies[i].Depth = DepthOf(_bodies[i].Transform); _writeOrder.Add(_bodies[i]); }
        SortBy(_writeOrder, static b => b.Depth);
        for (var i = 0; i < _writeOrder.Count; i++) _writeOrder[i].PullPose();
        _writeOrder.Clear();
    }

    private static int DepthOf(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    /// <summary>
    /// Brings shapes, the hash and static bodies up to date with moved transforms. Outside the step
    /// (a query) a move is only remembered, so the next step still re-judges that collider's pairs.
    /// Only colliders whose transform told of a move, or whose shape changed, are looked at: the
    /// many probes a frame makes between two steps cost nothing, and a step does not ask every
    /// resting piece of the level whether it moved.
    /// </summary>
    private void SyncColliders(bool markMoved)
    {
        if (_syncQueue.Count > 0)
        {
            // In registry order, as a pass over every collider met them: the hash's cells and the
            // movers (so the order contacts are found and told in) come out the same.
            SortBy(_syncQueue, static c => c.RegistryIndex);
            for (var i = 0; i < _syncQueue.Count; i++)
            {
                var c = _syncQueue[i];
                c.SyncQueued = false;
                if (c.System != this) continue;
                if (c.Transform.Version == c.SyncedTransformVersion && c.ShapeVersion == c.SyncedShapeVersion)
                {
                    // Settle the pose anyway, so its next move is told again.
                    _ = c.Transform.WorldMatrix;
                    _ = c.Transform.Rotation;
                    continue;
                }
                var resized = c.RefreshPose();
                _hash.Insert(c);
                if (resized) { _shapes.Detach(c); _shapes.Attach(c); }
                else _shapes.UpdatePose(c);
                QueueMove(c);
            }
            _syncQueue.Clear();
        }
        if (!markMoved) return;
        for (var i = 0; i < _pendingMoves.Count; i++)
        {
            var c = _pendingMoves[i];
            if (c.System == this && c.PendingMove) MarkMoved(c);
        }
        _pendingMoves.Clear();
    }

    /// <summary>A registered collider's transform moved or its shape changed: the next sync looks at it.</summary>
    internal void QueueSync(Collider c)
    {
        if (c.SyncQueued) return;
        c.SyncQueued = true;
        _syncQueue.Add(c);
    }

    /// <summary>A stable insertion sort: the lists are short and nearly in order already.</summary>
    private static void SortBy<T>(List<T> list, Func<T, long> key)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && key(list[j]) > key(item)) { list[j + 1] = list[j]; j--; }
            list[j + 1] = item;
        }
    }

    /// <summary>Remembers that the collider moved or changed, for the next step's contact search.</summary>
    private void QueueMove(Collider c)
    {
        if (c.PendingMove) return;
        c.PendingMove = true;
        _pendingMoves.Add(c);
    }

    private void MarkMoved(Collider c)
    {
        c.PendingMove = false;
        if (c.MovedStamp == _stamp) return;
        c.MovedStamp = _stamp;
        c.MoverIndex = _movers.Count;
        _movers.Add(c);
    }

    // ---- registration (called by the components) ----

    internal void Register(Collider c)
    {
        if (c.System == this) return;
        c.System = this;
        if (c.Id == 0) c.Id = ++_nextId;
        c.RegistryIndex = _colliders.Count;
        _colliders.Add(c);
        c.AttachedRigidbody = FindBody(c, null);
        c.SyncedShapeVersion = c.ShapeVersion - 1;
        c.RefreshPose();
        // Read in full just now: from here on every move of the pose is told.
        c.Transform.Watch(c);
        _hash.Insert(c);
        _shapes.Attach(c);
        QueueMove(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.System != this) return;
        c.Transform.Unwatch(c);
        _contacts.Drop(c);
        _hash.Remove(c);
        _shapes.Detach(c);
        var i = c.RegistryIndex;
        var last = _colliders.Count - 1;
        if (i != last) { _colliders[i] = _colliders[last]; _colliders[i].RegistryIndex = i; }
        _colliders.RemoveAt(last);
        c.RegistryIndex = -1;
        c.PendingMove = false;
        c.System = null;
        c.AttachedRigidbody = null;
    }

    internal void OnSolidityChanged(Collider c)
    {
        _contacts.Drop(c);
        _shapes.Detach(c);
        _shapes.Attach(c);
        QueueMove(c);
    }

    internal void Register(Rigidbody body)
    {
        _bodies.Add(body);
        body.Registration = ++_registrations;
        // Its pose was just read in full: from here on every move is told.
        body.Transform.Watch(body);
        RehomeColliders(body.GameObject);
    }

    internal void Unregister(Rigidbody body)
    {
        _bodies.Remove(body);
        body.Transform.Unwatch(body);
        _snaps.Remove(body);
        RehomeColliders(body.GameObject, leaving: body);
        for (var i = 0; i < _joints.Count; i++) _joints[i].OnBodyLeaving(body);
    }

    internal void Register(Joint joint)
    {
        if (!_joints.Contains(joint)) _joints.Add(joint);
    }

    internal void Unregister(Joint joint) => _joints.Remove(joint);

    /// <summary>A body came or went: the colliders below it may now belong to another body (or to none).</summary>
    private void RehomeColliders(GameObject root, Rigidbody? leaving = null)
    {
        _subtreeScratch.Clear();
        root.GetComponentsInChildren(_subtreeScratch);
        for (var i = 0; i < _subtreeScratch.Count; i++)
        {
            var c = _subtreeScratch[i];
            if (c.System != this) continue;
            var owner = FindBody(c, leaving);
            if (owner == c.AttachedRigidbody) continue;
            _contacts.Drop(c);
            _shapes.Detach(c);
            c.AttachedRigidbody = owner;
            _shapes.Attach(c);
            QueueMove(c);
        }
        _subtreeScratch.Clear();
    }

    private static Rigidbody? FindBody(Collider c, Rigidbody? leaving)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody rb && rb != leaving && rb.Body != null) return rb;
        }
        return null;
    }

    public void Dispose()
    {
        _contacts.Clear();
        Simulation.Dispose();
    }
}
