using ChimeraRun.Engine.Services;

namespace ChimeraRun.Game.Progress;

/// <summary>
/// Puts counters read from disk back inside the bounds the game keeps them in (a file edited by
/// hand or left by an old build): keys 0..3, money and mutagens not below 0, level from 1.
/// </summary>
internal static class StoredCounters
{
    private static readonly (string Key, int Min, int Max)[] Bounds =
    [
        (PlayerManager.LevelKey, 1, int.MaxValue),
        (PlayerManager.MoneyKey, 0, int.MaxValue),
        (PlayerManager.MutagensKey, 0, int.MaxValue),
        (PlayerManager.KeysKey, 0, PlayerManager.MaxKeys),
    ];

    public static void Repair(SettingsStore store, Log log)
    {
        foreach (var (key, min, max) in Bounds)
        {
            if (!store.HasKey(key)) continue;
            var value = store.GetInt(key);
            if (value >= min && value <= max) continue;
            var clamped = Math.Clamp(value, min, max);
            store.SetInt(key, clamped);
            var bounds = max == int.MaxValue ? $"below {min}" : $"outside {min}..{max}";
            log.Error($"Stored '{key}' was {value}, {bounds}; using {clamped}.");
        }
    }
}
