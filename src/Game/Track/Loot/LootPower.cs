/*
 * Feeds the run one mutagen when the character first touches the food; the placer calls
 * OnLootPowerCreated after instantiating it, and the size stored there picks the buzz.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>Power food: each one collected adds a mutagen to the run.</summary>
public sealed class LootPower : LootPickup, ICharacterContact
{
    private LevelManager _levels = null!;

    protected override void Awake()
    {
        base.Awake();
        _levels = Require<LevelManager>();
    }

    public const string Kind = "LootPower";

    public PowerLootType currentType;

    public void OnLootPowerCreated(PowerLootType type) => currentType = type;

    int ICharacterContact.ContactOrder => CharacterContactOrder.Power;

    void ICharacterContact.OnCharacterEnter() => OnLootPower();

    public void OnLootPower()
    {
        if (!MarkCollected()) return;
        Sound.PlaySound(SoundKeys.Mutagen, true);
        VibroController.PlayVibro(World.Services, currentType == PowerLootType.Big ? HapticPattern.Selection : HapticPattern.LightImpact);
        Hide();
        // Small and Big add the same one; with no current run the food still vanishes with its
        // effect and sound, but nothing is added.
        _levels.CurrentLevelData?.AddMutagens(1);
    }
}
