using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.UI.Screens.Chest;

/// <summary>
/// Deals the content of a chest room: with a chest-page monster still incomplete, one of its
/// missing parts and all but the last coin amount; otherwise every configured coin amount.
/// </summary>
public static class ChestRewards
{
    /// <summary>What a chest holds when the configured amounts have run out.</summary>
    public const int FallbackCoins = 5;

    /// <summary>The monsters of the chest pages that still miss a part, in page order.</summary>
    public static List<PlayerCharType> Candidates(UpgradeManager upgrades)
    {
        var list = new List<PlayerCharType>();
        var pages = upgrades.PlayerCharactersList;
        for (var i = 0; i < pages.Count; i++)
        {
            if (!upgrades.IsChestsPage(i)) continue;
            foreach (var c in pages[i])
                if (!upgrades.IsCharFullyUnlocked(c) && upgrades.GetCharConfig(c) != null && !list.Contains(c)) list.Add(c);
        }
        return list;
    }

    /// <summary><paramref name="count"/> rewards, the part (when any) first.</summary>
    public static List<ChestReward> Deal(int count, List<PlayerCharType> candidates, UpgradeManager? upgrades, IReadOnlyList<int> coins, RandomSource random, Log log)
    {
        var pool = new List<int>(coins);
        var rewards = new List<ChestReward>(count);
        var first = 0;
        if (candidates.Count > 0 && upgrades != null)
        {
            var monster = candidates[random.Range(0, candidates.Count)];
            var cfg = upgrades.GetCharConfig(monster)!;
            rewards.Add(new ChestReward { type = ChestRewardType.CharPart, charCfg = cfg, partType = MissingSlot(cfg, upgrades, random) });
            if (pool.Count > 0) pool.RemoveAt(pool.Count - 1);
            first = 1;
        }
        for (var i = first; i < count; i++)
        {
            var amount = FallbackCoins;
            if (pool.Count > 0)
            {
                var at = random.Range(0, pool.Count);
                amount = pool[at];
                pool.RemoveAt(at);
            }
            else
            {
                log.Error("error in parsing coins rewards");
            }
            rewards.Add(new ChestReward { type = ChestRewardType.Coins, coinsCount = amount });
        }
        return rewards;
    }

    /// <summary>A random slot of the monster's catalogue entry that the player does not own yet.</summary>
    private static PartRootType MissingSlot(PartsConfigData cfg, UpgradeManager upgrades, RandomSource random)
    {
        var owned = upgrades.GetUnlockedParts(cfg.type)?.partRootTypes;
        var missing = new List<PartRootType>();
        foreach (var p in cfg.partDatas)
            if ((owned == null || !owned.Contains(p.type)) && !missing.Contains(p.type)) missing.Add(p.type);
        // A monster counted incomplete always misses a full-body slot, even when its entry lists fewer parts.
        if (missing.Count == 0)
            foreach (var slot in UpgradeManager.FullBody)
                if (owned == null || !owned.Contains(slot)) missing.Add(slot);
        return missing[random.Range(0, missing.Count)];
    }
}
