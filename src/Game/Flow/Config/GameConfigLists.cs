using System.Collections;
using System.Diagnostics.CodeAnalysis;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Track.Decor;

namespace ChimeraRun.Game.Flow.Config;

/// <summary>
/// The configuration fields that carry JSON, parsed once with the record, when the configuration
/// arrives. An absent or empty text selects the built-in value; a text that does not parse is
/// logged with the field's name and also selects it, because remote data must never stop the game.
/// Where the built-in value belongs to the part of the game that uses it (the level manager's
/// world flow, the boss's steps, the catalogue's pages and palettes), the user passes it in and
/// gets it back unless the configuration gave one.
/// </summary>
public sealed class GameConfigLists
{
    private readonly List<LevelFlowWorldData>? _worldData;
    private readonly List<BossConfig>? _bossConfig;
    private readonly List<List<PlayerCharType>>? _charactersList;
    private readonly List<CharWithPartRoots>? _predefineParts;
    private readonly List<PlayerCharType>? _unlockFirstChars;
    private readonly List<CharPageType>? _charsPageType;
    private readonly List<SkinColor>? _colorsSkin;
    private readonly List<HairColor>? _colorsHair;

    /// <summary>Parses the JSON fields of <paramref name="config"/>, logging each bad one to <paramref name="log"/>.</summary>
    public GameConfigLists(VaroKitGameConfig config, Log? log)
    {
        var parse = new FieldParser(log);
        HitConfig = parse.Or(config.hitConfig, "hitConfig", new PowerAddData());
        _worldData = parse.Or<List<LevelFlowWorldData>>(config.worldData, "worldData", null);
        if (_worldData != null && !HasLevels(_worldData))
        {
            log?.Error("Game config field 'worldData' holds no world with levels; using the built-in world flow.");
            _worldData = null;
        }
        DoorPartsPairs = parse.Or(config.obstacleDoorPartsPairs, "obstacleDoorPartsPairs", DefaultDoorPairs());
        _bossConfig = parse.Or<List<BossConfig>>(config.bossConfig, "bossConfig", null);
        BossPages = parse.Or(config.bossPages, "bossPages", new List<int> { 0, 1 });
        ChestCoins = parse.Or(config.chestCoins, "chestCoins", new List<int> { 5, 5, 5, 10, 5, 5, 15, 5, 5 });
        UnlockPartsSteps = parse.Or(config.unlockPartsStep, "unlockPartsStep", new List<UnlockPartsStep> { new() { unlockedParts = 1, needMutagens = 100 } });
        CharsPartsCost = parse.Or(config.charsPartsCost, "charsPartsCost", new List<List<int>> { new() { 100, 300, 400, 500, 600, 700 } });
        CharsAltList = parse.Or(config.charsAltList, "charsAltList", new List<PlayerCharType>());
        _charactersList = parse.Or<List<List<PlayerCharType>>>(config.charactersList, "charactersList", null);
        _predefineParts = parse.Or<List<CharWithPartRoots>>(config.predefineParts, "predefineParts", null);
        _unlockFirstChars = parse.Or<List<PlayerCharType>>(config.unlockFirstChars, "unlockFirstChars", null);
        XCollectLevelTypes = parse.Or(config.xCollectLevelTypes, "xCollectLevelTypes", new List<SequenceName> { SequenceName.Bonus });
        VolumeChange = parse.Or(config.volumeChange, "volumeChange", new List<SoundVolumeChange>());
        AvailableDecor = parse.Or(config.availableDecor, "availableDecor", new List<DecorType>());
        _charsPageType = parse.Or<List<CharPageType>>(config.charsPageType, "charsPageType", null);
        _colorsSkin = parse.Palette(config.colorsSkin, "colorsSkin", static t =>
        {
            var c = new SkinColor();
            c.FromJson(t);
            return c;
        });
        _colorsHair = parse.Palette(config.colorsHair, "colorsHair", static t =>
        {
            var c = new HairColor();
            c.FromJson(t);
            return c;
        });
    }

    public PowerAddData HitConfig { get; }
    public IReadOnlyList<List<PartRootType>> DoorPartsPairs { get; }
    public IReadOnlyList<int> BossPages { get; }
    public IReadOnlyList<int> ChestCoins { get; }
    public IReadOnlyList<UnlockPartsStep> UnlockPartsSteps { get; }
    public IReadOnlyList<List<int>> CharsPartsCost { get; }
    public IReadOnlyList<PlayerCharType> CharsAltList { get; }
    public IReadOnlyList<SequenceName> XCollectLevelTypes { get; }
    public IReadOnlyList<SoundVolumeChange> VolumeChange { get; }

    /// <summary>The decor kinds on offer, as configured; may be empty (the decor manager then offers none).</summary>
    public IReadOnlyList<DecorType> AvailableDecor { get; }

    /// <summary>The world flow; <paramref name="builtIn"/> is the editor-set flow of the level manager.</summary>
    public List<LevelFlowWorldData> WorldData(List<LevelFlowWorldData> builtIn) => _worldData ?? builtIn;

    /// <summary>The boss difficulty steps; <paramref name="builtIn"/> is the list set on the boss game.</summary>
    public List<BossConfig> BossConfigs(List<BossConfig> builtIn) => _bossConfig ?? builtIn;

    /// <summary>The monsters of each shop page; <paramref name="builtIn"/> comes from the character catalogue.</summary>
    public List<List<PlayerCharType>> CharactersList(List<List<PlayerCharType>> builtIn) => _charactersList ?? builtIn;

    public List<CharWithPartRoots> PredefineParts(List<CharWithPartRoots> builtIn) => _predefineParts ?? builtIn;

    public List<PlayerCharType> UnlockFirstChars(List<PlayerCharType> builtIn) => _unlockFirstChars ?? builtIn;

    public List<CharPageType> PageTypes(List<CharPageType> builtIn) => _charsPageType ?? builtIn;

    /// <summary>The configured skin palette, or null when the catalogue's is to be used.</summary>
    public IReadOnlyList<SkinColor>? SkinColors => _colorsSkin;

    /// <summary>The configured hair palette, or null when the catalogue's is to be used.</summary>
    public IReadOnlyList<HairColor>? HairColors => _colorsHair;

    private static bool HasLevels(List<LevelFlowWorldData> worlds)
    {
        if (worlds.Count == 0) return false;
        foreach (var w in worlds)
            if (w.worldData == null || w.worldData.Count == 0 || !FieldParser.HasNoHoles(w.worldData)) return false;
        return true;
    }

    private static List<List<PartRootType>> DefaultDoorPairs() =>
    [
        [PartRootType.Head, PartRootType.Torso],
        [PartRootType.LegLeft, PartRootType.LegRight],
        [PartRootType.ArmLeft, PartRootType.ArmRight],
    ];

    /// <summary>Parses one field's text, logging a failure by the field's name.</summary>
    private readonly struct FieldParser(Log? log)
    {
        [return: NotNullIfNotNull(nameof(builtIn))]
        public T? Or<T>(string? text, string field, T? builtIn) where T : class
        {
            if (string.IsNullOrWhiteSpace(text)) return builtIn;
            if (Json.TryParse(text, out T parsed, out var error) && HasNoHoles(parsed)) return parsed;
            log?.Error($"Game config field '{field}' could not be parsed ({(error.Length > 0 ? error : "an entry is null")}); using its built-in value.");
            return builtIn;
        }

        /// <summary>A JSON list of texts, each the JSON of one colour; any failure, or an empty list, gives null.</summary>
        public List<T>? Palette<T>(string? text, string field, Func<string, T> parse)
        {
            if (string.IsNullOrEmpty(text)) return null;
            try
            {
                var colors = new List<T>();
                foreach (var t in Json.Parse<List<string>>(text)) colors.Add(parse(t));
                if (colors.Count > 0) return colors;
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                log?.Error($"Game config field '{field}' could not be parsed ({e.Message}); using the catalogue's colours.");
            }
            return null;
        }

        /// <summary>A list with a null entry (a stray "null" in the JSON) would fail later, far from its cause.</summary>
        public static bool HasNoHoles(object? value)
        {
            if (value is not IList list) return value != null;
            foreach (var item in list)
                if (!HasNoHoles(item)) return false;
            return true;
        }
    }
}
