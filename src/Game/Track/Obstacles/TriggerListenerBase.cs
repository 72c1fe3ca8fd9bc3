using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>Base of the listeners that react to contacts of their own collider.</summary>
public abstract class TriggerListenerBase : BaseComponent, ITriggerListener, ICollisionListener
{
    /// <summary>The world's player controller, resolved when the listener wakes.</summary>
    protected PlayerController Player { get; private set; } = null!;

    /// <summary>The world's level manager, resolved when the listener wakes.</summary>
    protected LevelManager Level { get; private set; } = null!;

    protected override void Awake()
    {
        Player = Require<PlayerController>();
        Level = Require<LevelManager>();
    }

    public virtual void OnTriggerEnter(Collider other) { }

    public virtual void OnTriggerExit(Collider other) { }

    public virtual void OnCollisionEnter(Collider other) { }
}
