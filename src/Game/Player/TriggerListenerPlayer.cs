using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Player;

/// <summary>
/// The character's contact listener, on its trigger collider. Track triggers recognise the
/// character by it: only contacts with this collider count as the character touching them.
/// </summary>
public sealed class TriggerListenerPlayer : BaseComponent, ITriggerListener
{
    public void OnTriggerEnter(Collider other) => CharacterContacts.Enter(other);

    public void OnTriggerExit(Collider other) => CharacterContacts.Exit(other);
}
