using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Player.Ragdoll;

/// <summary>A track trigger below the track that fails the run when the character falls into it.</summary>
public sealed class TriggerListenerPlayerGravityDeath : BaseComponent, ITriggerListener
{
    /// <summary>The failure reason to report; a plain fall also throws the body ahead.</summary>
    public FailState state = FailState.Fall;

    private bool _entered;
    private PlayerController _player = null!;

    protected override void Awake() => _player = Require<PlayerController>();

    public void OnTriggerEnter(Collider other)
    {
        if (_entered || other.GetComponent<TriggerListenerPlayer>() == null) return;
        _entered = true;
        _player.FailLevel(state, true, state == FailState.Fall ? DeathForceType.Forward : DeathForceType.None);
    }

    public void OnTriggerExit(Collider other) { }
}
