using ChimeraRun.Game.Audio;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>A decorative burger: touched by the character it bursts and buzzes, and counts for nothing.</summary>
public sealed class LootBurger : LootPickup, ITriggerListener
{
    public const string Kind = "LootBurger";

    /// <summary>Only the character's contact collider collects it.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (isLooted || other.GameObject.GetComponent<TriggerListenerPlayer>() == null) return;
        MarkCollected();
        VibroController.PlayVibro(World.Services, HapticPattern.Selection);
        Hide();
    }

    public void OnTriggerExit(Collider other) { }
}
