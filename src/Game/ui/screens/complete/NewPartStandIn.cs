using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>
/// Grants the part that a full mutagen bar has earned while the game has no new part popup to
/// show it: one missing slot of the monster next in line, with the progress cleared, so the bar
/// starts over instead of staying full for ever.
/// </summary>
public static class NewPartStandIn
{
    /// <summary>The monster and slot granted; <see cref="PlayerCharType.None"/> when there was nothing left to grant.</summary>
    public static (PlayerCharType monster, PartRootType part) Grant(UpgradeManager upgrades)
    {
        var log = upgrades.World.Services.Log;
        var next = upgrades.NextPartToUnlock_Mutagens();
        if (next == null)
        {
            log.Info("New part earned, but no monster is left to complete");
            return (PlayerCharType.None, PartRootType.None);
        }
        var owned = upgrades.GetUnlockedParts(next.type)?.partRootTypes;
        Span<PartRootType> missing = stackalloc PartRootType[UpgradeManager.FullBody.Length];
        // The monster in line is never complete, so at least one slot is missing.
        var count = 0;
        foreach (var slot in UpgradeManager.FullBody)
            if (owned == null || !owned.Contains(slot)) missing[count++] = slot;
        var part = missing[upgrades.World.Services.Random.Range(0, count)];
        upgrades.UnlockNewCharPart(next.type, part, SourceType.Free, cleanProgress: true);
        log.Info("No new part popup in this build: " + next.type + part + " unlocked at once");
        return (next.type, part);
    }
}
