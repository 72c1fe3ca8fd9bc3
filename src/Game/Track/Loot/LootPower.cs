using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>Power food: each one collected adds a mutagen to the run.</summary>
public sealed class LootPower : LootPickup
{
    public const string Kind = "LootPower";

    public PowerLootType currentType;

    public void OnLootPowerCreated(PowerLootType type) => currentType = type;

    public void OnLootPower()
    {
        if (!MarkCollected()) return;
        Sound.PlaySound(SoundKeys.Mutagen, true);
        VibroController.PlayVibro(World.Services, currentType == PowerLootType.Big ? HapticPattern.Selection : HapticPattern.LightImpact);
        Hide();
        LevelManager.Instance?.CurrentLevelData?.AddMutagens(1);
    }
}
