using System.Runtime.CompilerServices;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Game.Flow.Config;

/// <summary>
/// The remote configuration record: nearly every tunable of the game. The parser builds it once
/// from these defaults, every key of the remote JSON setting the value of that name, then checks
/// its ranges and parses the fields that carry JSON into <see cref="Lists"/>; after that it
/// cannot change. Switch values are on only when 1. The game reads it through the publisher kit.
/// </summary>
public sealed class VaroKitGameConfig
{
    public float playerMinSpeed { get; init; } = 20;
    public float playerMaxSpeed { get; init; } = 25;
    public float playerRageSpeed { get; init; } = 14;
    public string? hitConfig { get; init; }
    public int foodPackType { get; init; } = 1;
    public int chunkFlowType { get; init; } = 2;
    public int enemyPackType { get; init; } = 1;
    public float noThxDelay { get; init; } = 2;
    public int firstIntAfter { get; init; } = 2;
    public int showRateAfter { get; init; } = 1;
    public int levelsPerWorld { get; init; } = DefaultLevelsPerWorld;
    public string? worldData { get; init; }
    public string? volumeChange { get; init; }
    public int rightButtonHint { get; init; } = 2;
    public int jumperHint { get; init; } = 2;
    public string? availableDecor { get; init; } = "[1]";
    public string? chestCoins { get; init; } = "[5,5,5,10,5,5,15,5,5]";
    public float playerScaleTimer { get; init; } = 0.1f;
    public int fxSpeed { get; init; } = 1;
    public int oneToolChoose { get; init; } = 1;
    public int secondLevelUnlockOn { get; init; } = 1;
    public int isLastPartPlacementOn { get; init; } = 1;
    public int charsUnlockFlow { get; init; }
    public string? bossConfig { get; init; }
    public int bossAllInOne { get; init; } = 1;
    public string? bossPages { get; init; }
    public float bossBattleDelay { get; init; }
    public float bossScale { get; init; } = 4;
    public string? unlockPartsStep { get; init; }
    public string? charsPartsCost { get; init; }
    public string? charsPageType { get; init; }
    public int chestKeyAfterLevel { get; init; } = 2;
    public int chestVideoKeys { get; init; } = 3;
    public int chestKeysEveryLevel { get; init; } = 2;
    public int chestKeyChance { get; init; } = 50;
    public int chestLastPartOn { get; init; } = 1;
    public int chestFirstBest { get; init; } = 1;
    public int chestBestForVideo { get; init; }
    public int charPlayType { get; init; }
    public int charsAltParts { get; init; }
    public string? charsAltList { get; init; }
    public string? charactersList { get; init; }
    public string? predefineParts { get; init; }
    public string? unlockFirstChars { get; init; }
    public int waterColorOn { get; init; }
    public int cameraAltOn { get; init; }
    public int runAltSpeedOn { get; init; }
    public float runSpeedMin { get; init; } = 2;
    public float runSpeedMax { get; init; } = 2;
    public int obstacleDoorAltOn { get; init; }
    public string? obstacleDoorPartsPairs { get; init; }
    public float rageScale { get; init; } = 3;
    public float rushTime { get; init; } = 7;
    public int xCollectAfter { get; init; } = 2;
    public int xCollectMinCoins { get; init; } = 30;
    public int charsBonusOn { get; init; } = 1;
    public int perfectDisplayOn { get; init; } = 1;
    public string? xCollectLevelTypes { get; init; }
    public int shopNeedLevel { get; init; } = 3;
    public int colorsAndSkinsOn { get; init; } = 1;
    public string? colorsHair { get; init; }
    public string? colorsSkin { get; init; }
    public int promoAfter { get; init; } = 1;

    /// <summary>Levels in one world when the remote gives none, or a count that cannot work.</summary>
    public const int DefaultLevelsPerWorld = 8;

    private GameConfigLists? _lists;

    /// <summary>
    /// The fields above that carry JSON, parsed: the parser parses them as the configuration
    /// arrives; a record made by hand parses its defaults on first use.
    /// </summary>
    public GameConfigLists Lists => _lists ??= new GameConfigLists(this, null);

    /// <summary>Parses the JSON fields now, logging each bad one; the parser calls it once, last.</summary>
    internal void ParseLists(Log log) => _lists = new GameConfigLists(this, log);

    /// <summary>The enumeration value numbered <paramref name="value"/>, or <paramref name="fallback"/> when no value has that number.</summary>
    public static TEnum EnumOr<TEnum>(int value, TEnum fallback) where TEnum : struct, Enum
    {
        var e = Unsafe.As<int, TEnum>(ref value);
        return Enum.IsDefined(e) ? e : fallback;
    }
}
