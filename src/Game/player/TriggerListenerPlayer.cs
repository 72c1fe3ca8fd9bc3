using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player;

/// <summary>
/// The character's contact listener, on its trigger collider. Track triggers recognise the
/// character by it: only contacts with this collider count as the character touching them.
/// </summary>
public sealed class TriggerListenerPlayer : BaseComponent;
