/*
 * Turns the character's first touch of a gem into one unit of run money: the contact interface
 * forwards to OnLootGem, where MarkCollected in the base decides whether the touch still counts.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>A money gem: each one collected adds one to the run's money.</summary>
public sealed class LootGem : LootPickup, ICharacterContact
{
    private LevelManager _levels = null!;

    protected override void Awake()
    {
        base.Awake();
        _levels = Require<LevelManager>();
    }

    public const string Kind = "LootGem";

    int ICharacterContact.ContactOrder => CharacterContactOrder.Gem;

    void ICharacterContact.OnCharacterEnter() => OnLootGem();

    public void OnLootGem()
    {
        // A repeated contact stops here, so money, sound and buzz come once per gem.
        if (!MarkCollected()) return;
        Hide();
        _levels.CurrentLevelData?.AddMoney(1);
        Sound.PlaySound(SoundKeys.Money, true);
        VibroController.PlayVibro(World.Services, HapticPattern.LightImpact);
    }
}
