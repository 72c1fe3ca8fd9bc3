using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>Base of the listeners that react to contacts of their own collider.</summary>
public abstract class TriggerListenerBase : BaseComponent, ITriggerListener, ICollisionListener
{
    public virtual void OnTriggerEnter(Collider other) { }

    public virtual void OnTriggerExit(Collider other) { }

    public virtual void OnCollisionEnter(Collider other) { }
}
