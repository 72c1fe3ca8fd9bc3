using System.Collections;
using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>One loose piece of a wall: frozen in place until released, then a falling body.</summary>
public sealed class Brick : BaseComponent
{
    private const string ColliderTask = "collider";

    /// <summary>Released pieces that fall this low are switched off.</summary>
    public const float LowestHeight = -20f;

    public bool pushForwardOnly;

    private Rigidbody? brickBody;
    private Collider? brickCollider;
    private MeshRenderer? _renderer;
    private int _layer;

    /// <summary>A layer no other layer meets: pieces pass through everything while on it.</summary>
    public const int PassingLayer = 31;

    public bool PushForwardOnly => pushForwardOnly;
    public Rigidbody? BrickBody => brickBody ??= GetComponent<Rigidbody>();
    public Collider? BrickCollider => brickCollider ??= GetComponent<Collider>();

    /// <summary>
    /// Shows or hides the piece without taking it out of the simulation: a hidden piece is a still,
    /// frozen body, so handing it out again costs no new body.
    /// </summary>
    public bool IsShown
    {
        get => (_renderer ??= GetComponent<MeshRenderer>())?.Enabled ?? false;
        set
        {
            if ((_renderer ??= GetComponent<MeshRenderer>()) is { } r) r.Enabled = value;
        }
    }

    /// <summary>The piece has been released.</summary>
    public bool IsDroped { get; set; }

    /// <summary>
    /// The collider goes off for 0.2 seconds, so a piece pushed out of its wall does not catch on
    /// its neighbours. It goes off by moving to a layer that meets nothing, which the simulation
    /// reads at every pair; taking the collider itself out would rebuild its shape twice per piece.
    /// </summary>
    public void DisableColliderStart()
    {
        StopTask(ColliderTask);
        if (GameObject.Layer != PassingLayer) _layer = GameObject.Layer;
        StartTask(ColliderOff(), ColliderTask);
    }

    private IEnumerator ColliderOff()
    {
        GameObject.Layer = PassingLayer;
        yield return Wait.Seconds(0.2f);
        GameObject.Layer = _layer;
    }

    /// <summary>Releases the piece with the impulse <paramref name="force"/> and, when given, the same as torque.</summary>
    public void Release(Vector3 force, Vector3? torque = null)
    {
        DisableColliderStart();
        Drop();
        var body = BrickBody;
        if (body == null) return;
        body.AddForce(force, ForceMode.Impulse);
        if (torque is { } t) body.AddTorque(t, ForceMode.Impulse);
    }

    /// <summary>The piece falls where it stands.</summary>
    public void Drop()
    {
        IsDroped = true;
        var body = BrickBody;
        if (body == null) return;
        body.UseGravity = true;
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Hidden, its collider off, its body left to sleep without gravity: a parked piece costs the
    /// step next to nothing, and taking it up again builds only its collider's shape, not a body.
    /// </summary>
    public void Park()
    {
        IsShown = false;
        if (BrickCollider is { } c) c.Enabled = false;
        var body = BrickBody;
        if (body == null) return;
        body.UseGravity = false;
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Back in the wall: frozen, solid, not released.</summary>
    public void Freeze()
    {
        if (GameObject.Layer == PassingLayer) GameObject.Layer = _layer;
        StopTask(ColliderTask);
        IsDroped = false;
        var body = BrickBody;
        if (body != null)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        if (BrickCollider is { } c) c.Enabled = true;
    }

    protected override void Update()
    {
        if (!IsDroped || Transform.Position.Y >= LowestHeight) return;
        Freeze();
        IsShown = false;
    }
}
