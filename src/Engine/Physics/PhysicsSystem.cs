using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Timing;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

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

    /// <summary>Solid pairs already touching stay touching until this far apart, so resting bodies do not flicker.</summary>
    private const float ContactSkin = 0.05f;

    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Joint> _joints = new();
    private readonly List<Collider> _movers = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<Rigidbody> _writeOrder = new();
    private readonly List<Collider> _subtreeScratch = new();
    private readonly List<Collider> _pendingMoves = new();
    private long _syncedPoseChanges = -1;
    private readonly SpatialHash _hash = new(4f);
    private readonly ContactTracker _contacts = new();
    private readonly PhysicsQueries _queries;
    private int _stamp;
    private int _nextId;

    private PhysicsSystem(World world)
    {
        _world = world;
        _queries = new PhysicsQueries(_hash);
        Simulation = new Jitter2.World { Gravity = DefaultGravity };
        Simulation.BroadPhaseFilter = new LayerFilter(Matrix);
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
    public LayerMatrix Matrix { get; } = new();

    public Vector3 Gravity
    {
        get => Simulation.Gravity;
        set => Simulation.Gravity = value;
    }

    public int ColliderCount => _colliders.Count;

    /// <summary>Pairs touching now (trigger and solid pairs that someone listens to).</summary>
    public int ContactCount => _contacts.PairCount;

    internal Jitter2.World Simulation { get; }

    /// <summary>Set when a registered collider's shape changed, so the next sync scans even if no transform moved.</summary>
    internal bool ShapesChanged { get; set; }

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
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].PushPose(dt);
        SyncColliders(markMoved: true);
        // Joints build before the step that first moves their bodies, so a limb never flies loose for a step.
        for (var i = 0; i < _joints.Count; i++) _joints[i].EnsureBuilt();
        Simulate(dt);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].SnapKinematic();
        WriteBackBodies();
        SyncColliders(markMoved: true);
        FindContacts();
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

    private void WriteBackBodies()
    {
        // Parents first: writing a parent's pose moves its children, which then take their own.
        _writeOrder.Clear();
        for (var i = 0; i < _bodies.Count; i++)
            // A sleeping body has not moved: the many resting pieces of a level cost nothing here.
            if (_bodies[i].IsSimulated && !_bodies[i].IsSleeping) { _bodies[i].Depth = DepthOf(_bodies[i].Transform); _writeOrder.Add(_bodies[i]); }
        for (var i = 1; i < _writeOrder.Count; i++)
        {
            var b = _writeOrder[i];
            var j = i - 1;
            while (j >= 0 && _writeOrder[j].Depth > b.Depth) { _writeOrder[j + 1] = _writeOrder[j]; j--; }
            _writeOrder[j + 1] = b;
        }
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
    /// With no pose or shape changed since the last sync there is nothing to scan: the many probes
    /// a frame makes between two steps cost a lookup each, not a pass over every collider.
    /// </summary>
    private void SyncColliders(bool markMoved)
    {
        if (_world.PoseChanges != _syncedPoseChanges || ShapesChanged)
        {
            _syncedPoseChanges = _world.PoseChanges;
            ShapesChanged = false;
            for (var i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                if (c.Transform.Version == c.SyncedTransformVersion && c.ShapeVersion == c.SyncedShapeVersion) continue;
                var resized = c.RefreshPose();
                _hash.Insert(c);
                if (resized) { DetachShape(c); AttachShape(c); }
                else UpdateShapePose(c);
                QueueMove(c);
            }
        }
        if (!markMoved) return;
        for (var i = 0; i < _pendingMoves.Count; i++)
        {
            var c = _pendingMoves[i];
            if (c.System == this && c.PendingMove) MarkMoved(c);
        }
        _pendingMoves.Clear();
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

    private void FindContacts()
    {
        for (var m = 0; m < _movers.Count; m++)
        {
            var a = _movers[m];
            if (a.System != this) continue;
            _candidates.Clear();
            _hash.Query(a.Box, _queries.NextStamp(), _candidates);
            for (var i = 0; i < _candidates.Count; i++)
            {
                var b = _candidates[i];
                // A mover met earlier in this step has judged this pair already: the query is symmetric.
                if (b.MovedStamp == _stamp && b.MoverIndex < m) continue;
                if (b == a || !MayTouch(a, b)) continue;
                var trigger = a.IsTrigger || b.IsTrigger;
                if (!BoxesMeet(a, b, trigger ? 0f : ContactSkin)) continue;
                if (!trigger && !HasListener<ICollisionListener>(a) && !HasListener<ICollisionListener>(b)) continue;
                var key = ContactTracker.KeyOf(a, b);
                if (Touching(a, b, trigger, _contacts.IsTouching(key))) _contacts.Touch(a, b, key, trigger, _stamp);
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
        return Matrix.Collides(a.Layer, b.Layer);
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
        _hash.Insert(c);
        AttachShape(c);
        QueueMove(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.System != this) return;
        _contacts.Drop(c);
        _hash.Remove(c);
        DetachShape(c);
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
        DetachShape(c);
        AttachShape(c);
        QueueMove(c);
    }

    internal void Register(Rigidbody body)
    {
        _bodies.Add(body);
        RehomeColliders(body.GameObject);
    }

    internal void Unregister(Rigidbody body)
    {
        _bodies.Remove(body);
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
            DetachShape(c);
            c.AttachedRigidbody = owner;
            AttachShape(c);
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

    // ---- shapes on simulated bodies ----

    private void AttachShape(Collider c)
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
        var body = Simulation.CreateRigidBody();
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

    private void DetachShape(Collider c)
    {
        var shape = c.BodyShape;
        if (shape == null) return;
        c.BodyShape = null;
        var body = shape.RigidBody;
        if (c.StaticBody != null)
        {
            if (c.StaticBody.IsValid) Simulation.Remove(c.StaticBody);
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

    private void UpdateShapePose(Collider c)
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

    public void Dispose()
    {
        _contacts.Clear();
        Simulation.Dispose();
    }
}
