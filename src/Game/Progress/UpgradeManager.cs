using ChimeraRun.Engine;
using ChimeraRun.Engine.Services;
using System.Text.Json;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Progress;

/// <summary>
/// The player's monster collection and everything around it, handed to three roles: the
/// collection itself (<see cref="MonsterCollection"/>: owned parts, the played and last picked
/// monster, mutagen progress, the monsters the doors hand out), the shop pages
/// (<see cref="ShopPages"/>: pages, kinds, prices, the next free part) and the looks
/// (<see cref="MonsterLooks"/>: gender, colours, which mesh and portrait a monster shows).
/// </summary>
public sealed class UpgradeManager : Singleton<UpgradeManager>, IRunReportSection
{
    public const string UnlockedCharsKey = "UNLOCKED_CHARS";
    /// <summary>Where a stored collection that does not parse is kept, so it is never lost silently.</summary>
    public const string UnlockedCharsCorruptKey = "UNLOCKED_CHARS_CORRUPT";
    public const string CurrentCharKey = "CURRENT_CHAR";
    public const string LastPickedCharKey = "LAST_PICKED_CHAR";
    public const string NextPartProgressKey = "NEXT_PART_PROGRESS";
    public const string SkinIndexKey = "SKIN_INDEX";
    public const string HairIndexKey = "HAIR_INDEX";
    public const string GenderKey = "PLAYERS_GENDER";
    public const int DefaultSkinIndex = 3;
    public const int DefaultHairIndex = 5;
    public const int FullBodyCount = 6;
    public const int NoPagePrice = 1000;

    /// <summary>Every slot in the order a fresh monster is filled.</summary>
    public static readonly PartRootType[] FullBody =
    {
        PartRootType.Head, PartRootType.Torso, PartRootType.LegLeft,
        PartRootType.LegRight, PartRootType.ArmLeft, PartRootType.ArmRight,
    };

    /// <summary>Resolved at the first frame; a report taken before it (an early F12) counts nothing spent.</summary>
    private PlayerManager? _players;

    private CharacterPartsSO _partsData = null!;
    private MonsterCollection _collection = null!;
    private ShopPages _pages = null!;
    private MonsterLooks _looks = null!;

    public CharacterPartsSO PartsData => _partsData;

    protected override void OnAwake()
    {
        var kit = VaroKit.Of(World);
        _partsData = CharacterCatalogue.Take(World);
        // The collection asks the pages only once it loads, after all three are made.
        _collection = new MonsterCollection(World, kit, _partsData, () => _pages.PredefineParts, type => _pages.IsCharInThePagesList(type));
        _pages = new ShopPages(World, kit, _partsData, _collection);
        _looks = new MonsterLooks(World, kit, _partsData);
    }

    protected override void Start()
    {
        _players = Require<PlayerManager>();
        if (!IsCharFullyUnlocked(CurrentChar)) CurrentChar = PlayerCharType.Default;
        if (!IsCharFullyUnlocked(LastPickedChar)) LastPickedChar = PlayerCharType.Default;
    }

    /// <summary>
    /// The player's choices (monster, gender, colours) are saved as they are made: they are made
    /// rarely, in the shop, and a game stopped right after must not forget them.
    /// </summary>
    internal static void WriteChoice(SettingsStore settings, string key, int value)
    {
        settings.SetInt(key, value);
        settings.Flush();
    }

    // ---- configured lists ----

    public List<List<PlayerCharType>> PlayerCharactersList => _pages.PlayerCharactersList;
    public List<CharPageType> PageTypes => _pages.PageTypes;
    public IReadOnlyList<List<int>> PartsBuyCost => _pages.PartsBuyCost;
    public IReadOnlyList<UnlockPartsStep> UnlockPartStepConfig => _pages.UnlockPartStepConfig;
    public List<CharWithPartRoots> PredefineParts => _pages.PredefineParts;
    public List<PlayerCharType> UnlockFirstChars => _pages.UnlockFirstChars;
    public IReadOnlyList<PlayerCharType> AltCharParts => _looks.AltCharParts;
    public List<SkinColor> SkinColors => _looks.SkinColors;
    public List<HairColor> HairColors => _looks.HairColors;
    public bool IsAltPartsOn => _looks.IsAltPartsOn;
    public CharsUnlockFlow CurrentCharUnlockFlow => _pages.CurrentCharUnlockFlow;

    // ---- collection ----

    public List<CharWithPartRoots> UnlockedChars
    {
        get => _collection.UnlockedChars;
        set => _collection.UnlockedChars = value;
    }

    /// <summary>The monster whose sixth part came most recently and that has not been collected since.</summary>
    public PlayerCharType LastFullyUnlocked => _collection.LastFullyUnlocked;

    public bool IsCharUnlocked(PlayerCharType type) => _collection.IsCharUnlocked(type);
    public bool IsCharFullyUnlocked(PlayerCharType type) => _collection.IsCharFullyUnlocked(type);
    public CharWithPartRoots? GetUnlockedParts(PlayerCharType type) => _collection.GetUnlockedParts(type);
    public int AllCollectedParts() => _collection.AllCollectedParts();

    /// <summary>Gives the player one part (see <see cref="MonsterCollection.UnlockNewCharPart"/>); returns whether it was new.</summary>
    public bool UnlockNewCharPart(PlayerCharType type, PartRootType partType, SourceType sourceUnlock, bool cleanProgress) =>
        _collection.UnlockNewCharPart(type, partType, sourceUnlock, cleanProgress);

    public PlayerCharType CurrentChar
    {
        get => _collection.CurrentChar;
        set => _collection.CurrentChar = value;
    }

    public PlayerCharType LastPickedChar
    {
        get => _collection.LastPickedChar;
        set => _collection.LastPickedChar = value;
    }

    // ---- mutagen progress ----

    public int NextPartProgress
    {
        get => _collection.NextPartProgress;
        set => _collection.NextPartProgress = value;
    }

    public void UpdateNextPartProgress(int mutagensLooted) => NextPartProgress += mutagensLooted;
    public int NeedToNextPartUnlock() => _pages.NeedToNextPartUnlock();
    public bool IsNextCharUnlockAvailable_Mutagens() => _pages.IsNextCharUnlockAvailable_Mutagens();
    public PartsConfigData? NextPartToUnlock_Mutagens() => _pages.NextPartToUnlock_Mutagens();

    // ---- runs ----

    public PlayerCharType GetMainCharToCollect() => _collection.GetMainCharToCollect();
    public List<PartsToCollect> GetPartsToCollect(PlayerCharType except, int count) => _collection.GetPartsToCollect(except, count);

    // ---- pages and prices ----

    public int GetCharPageIndex(PlayerCharType type) => _pages.GetCharPageIndex(type);
    public bool IsCharInThePagesList(PlayerCharType type) => _pages.IsCharInThePagesList(type);
    public CharPageType GetPageTypeForIndex(int index) => _pages.GetPageTypeForIndex(index);
    public bool IsChestsPage(int index) => _pages.IsChestsPage(index);
    public bool IsMoneyPageChar(PlayerCharType type) => _pages.IsMoneyPageChar(type);
    public bool IsVideoPageChar(PlayerCharType type) => _pages.IsVideoPageChar(type);
    public bool IsAllCharFromPageOpened(int index) => _pages.IsAllCharFromPageOpened(index);
    public int GetCharPageCost(PlayerCharType type) => _pages.GetCharPageCost(type);

    // ---- appearance ----

    public bool IsMaleGender
    {
        get => _looks.IsMaleGender;
        set => _looks.IsMaleGender = value;
    }

    public int SkinColorIndex
    {
        get => _looks.SkinColorIndex;
        set => _looks.SkinColorIndex = value;
    }

    public int HairColorIndex
    {
        get => _looks.HairColorIndex;
        set => _looks.HairColorIndex = value;
    }

    public PartsConfigData? GetCharConfig(PlayerCharType type) => _partsData.Find(type);
    public PartsConfigData? GetCurrentCharConfig() => GetCharConfig(CurrentChar);
    public PartsConfigData? GetDummyConfig() => GetCharConfig(PlayerCharType.Dummy);
    public bool UsesAltParts(PlayerCharType type) => _looks.UsesAltParts(type);
    public PartMesh? GetPartMesh(PlayerCharType type, PartData? pData) => _looks.GetPartMesh(type, pData);
    public Color GetTintConvertColor(PartsConfigData? pData) => _looks.GetTintConvertColor(pData);
    public CharPortrait? GetCharSprite(PartsConfigData? pData) => _looks.GetCharSprite(pData);

    // ---- report ----

    /// <summary>The heroes shop's page on show; -1 while the shop is not up. Written by the shop.</summary>
    public int OpenShopPage { get; set; } = -1;

    public string ReportName => "collection";

    public void WriteReport(Utf8JsonWriter w)
    {
        w.WriteString("playedMonster", CurrentChar.ToString());
        w.WriteString("lastPickedMonster", LastPickedChar.ToString());
        w.WriteNumber("ownedMonsters", UnlockedChars.Count);
        var whole = 0;
        foreach (var e in UnlockedChars)
            if (e.partRootTypes.Count == FullBodyCount) whole++;
        w.WriteNumber("wholeMonsters", whole);
        w.WriteNumber("ownedParts", AllCollectedParts());
        w.WriteNumber("moneySpent", _players?.MoneySpent ?? 0);
        w.WriteBoolean("male", IsMaleGender);
        w.WriteNumber("skin", SkinColorIndex);
        w.WriteNumber("hair", HairColorIndex);
        if (OpenShopPage >= 0) w.WriteNumber("page", OpenShopPage);
    }
}
