using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player.Ragdoll;

/// <summary>A track trigger that switches the character's free fall on (or off) at its first touch.</summary>
public sealed class TriggerListenerPlayerGravity : BaseComponent, ITriggerListener
{
    /// <summary>The free-fall setting to apply.</summary>
    public bool enableGravity = true;

    private bool _entered;
    private PlayerController _player = null!;

    protected override void Awake() => _player = Require<PlayerController>();

    public void OnTriggerEnter(Collider other)
    {
        if (_entered || other.GetComponent<TriggerListenerPlayer>() == null) return;
        _entered = true;
        _player.EnableGravity(enableGravity);
    }

    public void OnTriggerExit(Collider other) { }
}
