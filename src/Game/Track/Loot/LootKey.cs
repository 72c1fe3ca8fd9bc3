/*
 * Gives the player one key on the character's first touch: OnCharacterEnter leads to OnLootKey,
 * and the flag kept by the base class turns later touches away.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>A chest key: collected, it adds one to the player's keys (kept and capped by the wallet).</summary>
public sealed class LootKey : LootPickup, ICharacterContact
{
    private PlayerManager _players = null!;

    public const string Kind = "LootKey";

    int ICharacterContact.ContactOrder => CharacterContactOrder.Key;

    void ICharacterContact.OnCharacterEnter() => OnLootKey();

    protected override void Awake()
    {
        // The base fetches the sound manager and effect pool that collecting relies on, so this
        // call must stay.
        base.Awake();
        _players = Require<PlayerManager>();
    }

    public void OnLootKey()
    {
        if (!MarkCollected()) return;
        Hide();
        var wallet = _players;
        if (wallet != null) wallet.TotalKeys++;
        Sound.PlaySound(SoundKeys.Key, true);
        VibroController.PlayVibro(World.Services, HapticPattern.LightImpact);
    }
}
