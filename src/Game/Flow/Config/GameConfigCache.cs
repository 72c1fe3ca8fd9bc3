using System.Collections;
using System.Runtime.CompilerServices;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Flow.Config;

/// <summary>
/// The configuration fields that carry JSON, parsed on first use and kept for the life of the
/// kit (a later change of the remote text is not seen). An absent or empty text selects the
/// built-in value; a text that does not parse is logged with the field's name and also selects
/// it, because remote data must never stop the game.
/// </summary>
public static class GameConfigCache
{
    private static readonly Dictionary<string, object> Cache = new(StringComparer.Ordinal);
    private static VaroKitGameConfig? _owner;

    private static VaroKitGameConfig Config
    {
        get
        {
            var config = VaroKit.Of(World.Current!).gameConfig;
            // A new kit (a new game) brings a new record: start the caches again.
            if (!ReferenceEquals(config, _owner))
            {
                Cache.Clear();
                _owner = config;
            }
            return config;
        }
    }

    public static PowerAddData HitConfig =>
        TryCached("hitConfig", out PowerAddData? v) ? v : Store("hitConfig", ParseOr(Config.hitConfig, "hitConfig", new PowerAddData()));

    /// <summary>The world flow; <paramref name="builtIn"/> is the editor-set flow of the level manager.</summary>
    public static List<LevelFlowWorldData> WorldData(List<LevelFlowWorldData> builtIn)
    {
        if (TryCached("worldData", out List<LevelFlowWorldData>? v)) return v;
        var parsed = ParseOr(Config.worldData, "worldData", builtIn);
        if (!ReferenceEquals(parsed, builtIn) && !HasLevels(parsed))
        {
            Log("Game config field 'worldData' holds no world with levels; using the built-in world flow.");
            parsed = builtIn;
        }
        return Store("worldData", parsed);
    }

    public static List<List<PartRootType>> DoorPartsPairs =>
        TryCached("obstacleDoorPartsPairs", out List<List<PartRootType>>? v) ? v
            : Store("obstacleDoorPartsPairs", ParseOr(Config.obstacleDoorPartsPairs, "obstacleDoorPartsPairs", DefaultDoorPairs()));

    /// <summary>The boss difficulty steps; <paramref name="builtIn"/> is the list set on the boss game.</summary>
    public static List<BossConfig> BossConfigs(List<BossConfig> builtIn) => Parsed("bossConfig", Config.bossConfig, builtIn);

    public static List<int> BossPages =>
        TryCached("bossPages", out List<int>? v) ? v : Store("bossPages", ParseOr(Config.bossPages, "bossPages", new List<int> { 0, 1 }));

    public static List<int> ChestCoins =>
        TryCached("chestCoins", out List<int>? v) ? v
            : Store("chestCoins", ParseOr(Config.chestCoins, "chestCoins", new List<int> { 5, 5, 5, 10, 5, 5, 15, 5, 5 }));

    public static List<UnlockPartsStep> UnlockPartsSteps =>
        TryCached("unlockPartsStep", out List<UnlockPartsStep>? v) ? v
            : Store("unlockPartsStep", ParseOr(Config.unlockPartsStep, "unlockPartsStep",
                new List<UnlockPartsStep> { new() { unlockedParts = 1, needMutagens = 100 } }));

    public static List<List<int>> CharsPartsCost =>
        TryCached("charsPartsCost", out List<List<int>>? v) ? v
            : Store("charsPartsCost", ParseOr(Config.charsPartsCost, "charsPartsCost",
                new List<List<int>> { new() { 100, 300, 400, 500, 600, 700 } }));

    public static List<PlayerCharType> CharsAltList =>
        TryCached("charsAltList", out List<PlayerCharType>? v) ? v
            : Store("charsAltList", ParseOr(Config.charsAltList, "charsAltList", new List<PlayerCharType>()));

    /// <summary>The monsters of each shop page; <paramref name="builtIn"/> comes from the character catalogue.</summary>
    public static List<List<PlayerCharType>> CharactersList(List<List<PlayerCharType>> builtIn) =>
        Parsed("charactersList", Config.charactersList, builtIn);

    public static List<CharWithPartRoots> PredefineParts(List<CharWithPartRoots> builtIn) =>
        Parsed("predefineParts", Config.predefineParts, builtIn);

    public static List<PlayerCharType> UnlockFirstChars(List<PlayerCharType> builtIn) =>
        Parsed("unlockFirstChars", Config.unlockFirstChars, builtIn);

    public static List<SequenceName> XCollectLevelTypes =>
        TryCached("xCollectLevelTypes", out List<SequenceName>? v) ? v
            : Store("xCollectLevelTypes", ParseOr(Config.xCollectLevelTypes, "xCollectLevelTypes", new List<SequenceName> { SequenceName.Bonus }));

    public static List<SoundVolumeChange> VolumeChange =>
        TryCached("volumeChange", out List<SoundVolumeChange>? v) ? v
            : Store("volumeChange", ParseOr(Config.volumeChange, "volumeChange", new List<SoundVolumeChange>()));

    /// <summary>
    /// Any JSON list field, for users whose element types live in their own subsystem (for
    /// example availableDecor or charsPageType). With <paramref name="emptyUsesBuiltIn"/> a list
    /// that parses empty also selects the built-in value.
    /// </summary>
    public static List<T> Parsed<T>(string field, string? text, List<T> builtIn, bool emptyUsesBuiltIn = false)
    {
        if (TryCached(field, out List<T>? v)) return v;
        var parsed = ParseOr(text, field, builtIn);
        if (emptyUsesBuiltIn && parsed.Count == 0) parsed = builtIn;
        return Store(field, parsed);
    }

    /// <summary>
    /// A JSON list of texts, each the JSON of one record (colorsHair, colorsSkin). A failure at
    /// either stage, or an empty outer list, selects <paramref name="builtIn"/>.
    /// </summary>
    public static List<T> ParsedTexts<T>(string field, string? text, List<T> builtIn)
    {
        if (TryCached(field, out List<T>? v)) return v;
        var texts = ParseOr<List<string>>(text, field, []);
        var result = texts.Count == 0 ? builtIn : new List<T>(texts.Count);
        for (var i = 0; i < texts.Count && !ReferenceEquals(result, builtIn); i++)
        {
            if (Json.TryParse(texts[i], out T item, out var error) && item != null) result.Add(item);
            else
            {
                Log($"Game config field '{field}' entry {i} could not be parsed ({error}); using the built-in list.");
                result = builtIn;
            }
        }
        return Store(field, result);
    }

    /// <summary>The enumeration value numbered <paramref name="value"/>, or <paramref name="fallback"/> when no value has that number.</summary>
    public static TEnum EnumOr<TEnum>(int value, TEnum fallback) where TEnum : struct, Enum
    {
        var e = Unsafe.As<int, TEnum>(ref value);
        return Enum.IsDefined(e) ? e : fallback;
    }

    private static T ParseOr<T>(string? text, string field, T builtIn) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return builtIn;
        if (Json.TryParse(text, out T parsed, out var error) && HasNoHoles(parsed)) return parsed;
        Log($"Game config field '{field}' could not be parsed ({(error.Length > 0 ? error : "an entry is null")}); using its built-in value.");
        return builtIn;
    }

    /// <summary>A list with a null entry (a stray "null" in the JSON) would fail later, far from its cause.</summary>
    private static bool HasNoHoles(object? value)
    {
        if (value is not IList list) return value != null;
        foreach (var item in list)
            if (!HasNoHoles(item)) return false;
        return true;
    }

    private static bool HasLevels(List<LevelFlowWorldData> worlds)
    {
        if (worlds.Count == 0) return false;
        foreach (var w in worlds)
            if (w.worldData == null || w.worldData.Count == 0 || !HasNoHoles(w.worldData)) return false;
        return true;
    }

    private static List<List<PartRootType>> DefaultDoorPairs() =>
    [
        [PartRootType.Head, PartRootType.Torso],
        [PartRootType.LegLeft, PartRootType.LegRight],
        [PartRootType.ArmLeft, PartRootType.ArmRight],
    ];

    private static bool TryCached<T>(string field, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value) where T : class
    {
        _ = Config;
        value = Cache.TryGetValue(field, out var o) ? o as T : null;
        return value != null;
    }

    private static T Store<T>(string field, T value) where T : class
    {
        Cache[field] = value;
        return value;
    }

    private static void Log(string text) => World.Current?.Services.Log.Error(text);
}
