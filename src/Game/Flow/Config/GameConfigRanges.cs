using System.Globalization;
using System.Reflection;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Game.Flow.Config;

/// <summary>
/// The values the game can play with, for the numeric fields that break or stall it outside them:
/// speeds that freeze the run or outrun the physics, scales and times, hint counters that are
/// counted up to the value plus one, and coin amounts that are added to the wallet. A value
/// outside is logged by the field's name and clamped to the nearest end.
/// </summary>
internal static class GameConfigRanges
{
    private static readonly (string Field, double Min, double Max)[] Ranges =
    [
        ("playerMinSpeed", 8, 50),
        ("playerMaxSpeed", 8, 50),
        ("playerRageSpeed", 8, 50),
        ("noThxDelay", 0, 30),
        ("levelsPerWorld", 1, 1000),
        ("rightButtonHint", 0, 1000),
        ("jumperHint", 0, 1000),
        ("playerScaleTimer", 0, 10),
        ("bossBattleDelay", 0, 30),
        ("bossScale", 0.5, 10),
        ("runSpeedMin", 0.1, 10),
        ("runSpeedMax", 0.1, 10),
        ("rageScale", 0.5, 10),
        ("rushTime", 0, 60),
        ("xCollectMinCoins", 0, 100000),
    ];

    public static void Clamp(VaroKitGameConfig config, Log log)
    {
        foreach (var (name, min, max) in Ranges)
        {
            var field = typeof(VaroKitGameConfig).GetProperty(name, BindingFlags.Public | BindingFlags.Instance)!;
            var value = Convert.ToDouble(field.GetValue(config), CultureInfo.InvariantCulture);
            if (value >= min && value <= max) continue;
            var clamped = Math.Clamp(value, min, max);
            field.SetValue(config, field.PropertyType == typeof(int) ? (int)clamped : (object)(float)clamped);
            log.Error(string.Create(CultureInfo.InvariantCulture,
                $"Game config field '{name}' is {value:R}, outside {min}..{max}; using {clamped}."));
        }
    }
}
