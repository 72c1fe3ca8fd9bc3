using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player;

/// <summary>
/// A wall that shatters when the monster runs into it: the whole wall gives way to its broken
/// version and the pieces near the touch fly off ahead of the monster. Only the monster's own
/// trigger breaks it; debris, enemies and other loose bodies pass without effect.
/// </summary>
public sealed class TriggerListenerPlayerTouch : BaseComponent, ITriggerListener
{
    public const float Radius = 2.5f;
    public const float RageRadius = 3.5f;
    public const float Push = 10f;

    public GameObject? fullRoot;
    public GameObject? fracturedRoot;
    private readonly List<Collider> _hits = new();
    private bool _isWallActivated = true;
    private bool _interacted;
    private PlayerController _player = null!;

    public bool IsWallActivated
    {
        get => _isWallActivated;
        set
        {
            if (value == _isWallActivated) return;
            _isWallActivated = value;
            fracturedRoot?.SetActive(value);
            fullRoot?.SetActive(!value);
        }
    }

    public bool Interacted => _interacted;

    protected override void Awake() => _player = Require<PlayerController>();

    protected override void Start() => IsWallActivated = false;

    public void OnTriggerEnter(Collider other)
    {
        if (_interacted || other.GameObject.GetComponent<TriggerListenerPlayer>() == null) return;
        _interacted = true;
        IsWallActivated = true;
        var centre = other.Transform.Position;
        var forward = _player.PlayerForward();
        var radius = _player.IsRageActive() ? RageRadius : Radius;
        World.Physics.OverlapSphere(centre, radius, LayerMask.FromLayer(PhysicsLayers.DropToFloor), _hits);
        foreach (var hit in _hits)
        {
            var body = hit.AttachedRigidbody;
            if (body == null) continue;
            var d = body.Position - centre;
            d = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.Zero;
            body.IsKinematic = false;
            body.UseGravity = true;
            var f = forward + d;
            var impulse = new Vector3(f.X * Push, MathF.Abs(f.Y * Push), f.Z * Push);
            body.AddForce(impulse, ForceMode.Impulse);
            body.AddTorque(impulse, ForceMode.Impulse);
        }
    }

    public void OnTriggerExit(Collider other) { }
}
