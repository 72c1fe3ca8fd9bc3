using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>A money gem: each one collected adds one to the run's money.</summary>
public sealed class LootGem : LootPickup
{
    public const string Kind = "LootGem";

    public void OnLootGem()
    {
        if (!MarkCollected()) return;
        Hide();
        LevelManager.Instance?.CurrentLevelData?.AddMoney(1);
        Sound.PlaySound(SoundKeys.Money, true);
        VibroController.PlayVibro(World.Services, HapticPattern.LightImpact);
    }
}
