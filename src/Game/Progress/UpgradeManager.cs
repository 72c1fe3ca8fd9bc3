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
using ChimeraRun.Game.UI.Screens.Heroes;

namespace ChimeraRun.Game.Progress;

/// <summary>
/// The player's monster collection: owned parts, the played and last picked monster, the
/// mutagen progress towards a free part, shop pages and prices, looks, and the monsters
/// the mutate doors hand out. The collection is stored whole under "UNLOCKED_CHARS".
/// </summary>
public sealed class UpgradeManager : Singleton<UpgradeManager>, IRunReportSection
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    /// <summary>Resolved at the first frame; a report taken before it (an early F12) counts nothing spent.</summary>
    private PlayerManager? _players;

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

    private readonly List<PlayerCharType> _collectedCharsStep = new();
    private readonly List<PlayerCharType> _candidates = new();
    private CharacterPartsSO _partsData = null!;
    private List<List<PlayerCharType>> _cataloguePages = null!;
    private List<CharWithPartRoots> _cataloguePredefine = null!;
    private List<PlayerCharType> _catalogueUnlockFirst = null!;
    private List<CharWithPartRoots>? _unlockedChars;
    private List<SkinColor>? _skinColors;
    private List<HairColor>? _hairColors;

    private static readonly List<CharPageType> BuiltInPageTypes =
        new() { CharPageType.Money, CharPageType.Money, CharPageType.Money, CharPageType.Chests };

    /// <summary>The monster whose sixth part came most recently and that has not been collected since.</summary>
    public PlayerCharType LastFullyUnlocked { get; private set; } = PlayerCharType.None;

    public CharacterPartsSO PartsData => _partsData;

    protected override void OnAwake()
    {
        _partsData = CharacterCatalogue.Take(World);
        _cataloguePages = new List<List<PlayerCharType>>();
        foreach (var p in _partsData.Pages) _cataloguePages.Add(new List<PlayerCharType>(p.pageChars));
        _cataloguePredefine = new List<CharWithPartRoots>(_partsData.PredefineParts);
        _catalogueUnlockFirst = new List<PlayerCharType>(_partsData.UnlockFirst);
    }

    protected override void Start()
    {
        _players = Require<PlayerManager>();
        if (!IsCharFullyUnlocked(CurrentChar)) CurrentChar = PlayerCharType.Default;
        if (!IsCharFullyUnlocked(LastPickedChar)) LastPickedChar = PlayerCharType.Default;
    }

    private SettingsStore Settings => World.Services.Settings;
    private Log Log => World.Services.Log;
    private RandomSource Random => World.Services.Random;
    private VaroKitGameConfig Config => Kit.gameConfig;

    // ---- configured lists ----

    public List<List<PlayerCharType>> PlayerCharactersList => Config.Lists.CharactersList(_cataloguePages);
    public List<CharPageType> PageTypes => Config.Lists.PageTypes(BuiltInPageTypes);
    public List<List<int>> PartsBuyCost => Config.Lists.CharsPartsCost;
    public List<UnlockPartsStep> UnlockPartStepConfig => Config.Lists.UnlockPartsSteps;
    public List<CharWithPartRoots> PredefineParts => Config.Lists.PredefineParts(_cataloguePredefine);
    public List<PlayerCharType> UnlockFirstChars => Config.Lists.UnlockFirstChars(_catalogueUnlockFirst);
    public List<PlayerCharType> AltCharParts => Config.Lists.CharsAltList;

    /// <summary>The configured skin palette; a text that does not parse, or an empty list, gives the catalogue's.</summary>
    public List<SkinColor> SkinColors => _skinColors ??= new List<SkinColor>(Config.Lists.SkinColors ?? _partsData.SkinColors);

    public List<HairColor> HairColors => _hairColors ??= new List<HairColor>(Config.Lists.HairColors ?? _partsData.HairColors);

    public bool IsAltPartsOn => Config.charsAltParts == 1;

    public CharsUnlockFlow CurrentCharUnlockFlow => VaroKitGameConfig.EnumOr(Config.charsUnlockFlow, CharsUnlockFlow.Default);

    private bool ColorsAndSkinsOn => Config.colorsAndSkinsOn == 1;

    // ---- collection ----

    public List<CharWithPartRoots> UnlockedChars
    {
        get => _unlockedChars ??= LoadCollection();
        set
        {
            _unlockedChars = value;
            SaveCollection();
        }
    }

    public bool IsCharUnlocked(PlayerCharType type) => GetUnlockedParts(type) != null;

    public bool IsCharFullyUnlocked(PlayerCharType type) => GetUnlockedParts(type)?.partRootTypes.Count == FullBodyCount;

    public CharWithPartRoots? GetUnlockedParts(PlayerCharType type)
    {
        foreach (var e in UnlockedChars)
            if (e.charType == type) return e;
        return null;
    }

    public int AllCollectedParts()
    {
        var n = 0;
        foreach (var e in UnlockedChars) n += e.partRootTypes.Count;
        return n;
    }

    /// <summary>
    /// Gives the player one part. A part already owned is logged and not reported as a new
    /// item; either way the collection is saved. Returns whether the part was new.
    /// </summary>
    public bool UnlockNewCharPart(PlayerCharType type, PartRootType partType, SourceType sourceUnlock, bool cleanProgress)
    {
        if (!IsBodySlot(partType))
        {
            Log.Error("smth wrong at unlock - not a body slot: " + type + " | " + partType);
            return false;
        }
        var entry = GetUnlockedParts(type);
        var added = true;
        if (entry == null)
        {
            UnlockedChars.Add(new CharWithPartRoots { charType = type, partRootTypes = { partType } });
        }
        else if (entry.partRootTypes.Contains(partType))
        {
            Log.Error("smth wrong at unlock - \n" + Json.Write(entry.partRootTypes) + " | \n" + type + " | \n" + partType);
            added = false;
        }
        else
        {
            entry.partRootTypes.Add(partType);
            if (entry.partRootTypes.Count == FullBodyCount) LastFullyUnlocked = type;
        }
        if (cleanProgress) NextPartProgress = 0;
        SaveCollection();
        if (added) ShopNoticeFlags.Of(World).PartGained(type);
        if (added)
            Kit.trackItem(type.ToString() + partType, UnlockedChars.Count, sourceUnlock,
                new Dictionary<string, string> { ["ItemType"] = "CharPart" });
        return added;
    }

    /// <summary>The monster the player plays: the stored choice only when every monster may be played.</summary>
    public PlayerCharType CurrentChar
    {
        get => PlayerController.PlayType(World) == CharPlayType.AllChars
            ? (PlayerCharType)Settings.GetInt(CurrentCharKey, (int)_partsData.DefaultCharType)
            : PlayerCharType.Default;
        set => WriteChoice(CurrentCharKey, (int)value);
    }

    public PlayerCharType LastPickedChar
    {
        get => (PlayerCharType)Settings.GetInt(LastPickedCharKey, (int)_partsData.DefaultCharType);
        set => WriteChoice(LastPickedCharKey, (int)value);
    }

    /// <summary>
    /// The player's choices (monster, gender, colours) are saved as they are made: they are made
    /// rarely, in the shop, and a game stopped right after must not forget them.
    /// </summary>
    private void WriteChoice(string key, int value)
    {
        Settings.SetInt(key, value);
        Settings.Flush();
    }

    private List<CharWithPartRoots> LoadCollection()
    {
        var text = Settings.GetString(UnlockedCharsKey);
        var list = string.IsNullOrEmpty(text) ? DefaultCollection() : ParseStoredCollection(text);
        foreach (var p in PredefineParts)
        {
            var own = FindIn(list, p.charType);
            if (own == null)
            {
                list.Add(new CharWithPartRoots { charType = p.charType, partRootTypes = DistinctSlots(p.partRootTypes) });
                continue;
            }
            foreach (var slot in p.partRootTypes)
                if (IsBodySlot(slot) && !own.partRootTypes.Contains(slot)) own.partRootTypes.Add(slot);
        }
        return list;
    }

    private static bool IsBodySlot(PartRootType slot) => Array.IndexOf(FullBody, slot) >= 0;

    /// <summary>
    /// Keeps each body slot once, in the order first gained; repeats, empty and unknown slots go.
    /// A monster is then whole exactly when it holds all six, and the shop never counts a slot twice.
    /// </summary>
    private static List<PartRootType> DistinctSlots(List<PartRootType>? slots)
    {
        var clean = new List<PartRootType>(FullBodyCount);
        if (slots == null) return clean;
        foreach (var slot in slots)
            if (IsBodySlot(slot) && !clean.Contains(slot)) clean.Add(slot);
        return clean;
    }

    private List<CharWithPartRoots> ParseStoredCollection(string text)
    {
        if (Json.TryParse<List<CharWithPartRoots>>(text, out var list, out var error))
        {
            // An entry without a monster or a slot list cannot stand: it goes, and says so.
            var dropped = list.RemoveAll(static e => e == null || e.partRootTypes == null);
            if (dropped > 0) Log.Error($"Stored collection \"{UnlockedCharsKey}\" had {dropped} broken entr{(dropped == 1 ? "y" : "ies")}; dropped.");
            foreach (var e in list) e.partRootTypes = DistinctSlots(e.partRootTypes);
            KeepDefaultMonster(list);
            return list;
        }
        // A broken save must not stop the game nor vanish: keep it aside and start from the default collection.
        Settings.SetString(UnlockedCharsCorruptKey, text);
        Log.Error($"Stored collection \"{UnlockedCharsKey}\" does not parse ({error}); kept it under \"{UnlockedCharsCorruptKey}\" and started from the default collection.");
        return DefaultCollection();
    }

    /// <summary>The default monster is always owned whole, whatever a stored collection says.</summary>
    private void KeepDefaultMonster(List<CharWithPartRoots> list)
    {
        var type = _partsData.DefaultCharType;
        var own = FindIn(list, type);
        if (own == null)
        {
            list.Insert(0, new CharWithPartRoots { charType = type, partRootTypes = new List<PartRootType>(FullBody) });
            Log.Error($"Stored collection \"{UnlockedCharsKey}\" had no {type} monster; gave it back with its start parts.");
            return;
        }
        var missing = 0;
        foreach (var slot in FullBody)
        {
            if (own.partRootTypes.Contains(slot)) continue;
            own.partRootTypes.Add(slot);
            missing++;
        }
        if (missing > 0) Log.Error($"Stored collection \"{UnlockedCharsKey}\" lacked {missing} start part(s) of {type}; gave them back.");
    }

    private List<CharWithPartRoots> DefaultCollection() =>
        new() { new CharWithPartRoots { charType = _partsData.DefaultCharType, partRootTypes = new List<PartRootType>(FullBody) } };

    private void SaveCollection()
    {
        Settings.SetString(UnlockedCharsKey, Json.Write(UnlockedChars));
        Settings.Flush();
    }

    private static CharWithPartRoots? FindIn(List<CharWithPartRoots> list, PlayerCharType type)
    {
        foreach (var e in list)
            if (e.charType == type) return e;
        return null;
    }

    // ---- mutagen progress ----

    public int NextPartProgress
    {
        get => Settings.GetInt(NextPartProgressKey, 0);
        set => Settings.SetInt(NextPartProgressKey, value);
    }

    public void UpdateNextPartProgress(int mutagensLooted) => NextPartProgress += mutagensLooted;

    public int NeedToNextPartUnlock()
    {
        var n = AllCollectedParts();
        var steps = UnlockPartStepConfig;
        foreach (var s in steps)
            if (s.unlockedParts >= n) return s.needMutagens;
        return steps.Count > 0 ? steps[^1].needMutagens : 100;
    }

    public bool IsNextCharUnlockAvailable_Mutagens()
    {
        var pages = PlayerCharactersList;
        for (var i = 0; i < pages.Count; i++)
        {
            if (IsChestsPage(i)) continue;
            foreach (var c in pages[i])
                if (!IsCharFullyUnlocked(c)) return true;
        }
        return false;
    }

    public PartsConfigData? NextPartToUnlock_Mutagens()
    {
        if (!IsNextCharUnlockAvailable_Mutagens()) return null;
        foreach (var c in UnlockFirstChars)
            if (IsCharInThePagesList(c) && !IsCharFullyUnlocked(c)) return GetCharConfig(c);

        var candidates = new List<PlayerCharType>();
        var pages = PlayerCharactersList;
        for (var i = 0; i < pages.Count; i++)
        {
            if (IsChestsPage(i)) continue;
            foreach (var c in pages[i])
                if (!IsCharFullyUnlocked(c)) candidates.Add(c);
        }
        var pool = candidates;
        switch (CurrentCharUnlockFlow)
        {
            case CharsUnlockFlow.OneRandomChar:
                var partly = candidates.FindAll(IsCharUnlocked);
                if (partly.Count > 0) pool = partly;
                break;
            case CharsUnlockFlow.OneNextChar:
                return candidates.Count > 0 ? GetCharConfig(candidates[0]) : null;
        }
        return pool.Count > 0 ? GetCharConfig(pool[Random.Range(0, pool.Count)]) : null;
    }

    // ---- runs ----

    /// <summary>The monster whose parts the right doors give; a newly completed monster comes first.</summary>
    public PlayerCharType GetMainCharToCollect()
    {
        var current = CurrentChar;
        _candidates.Clear();
        foreach (var e in UnlockedChars)
        {
            var t = e.charType;
            if (t != current && e.partRootTypes.Count == FullBodyCount && !_collectedCharsStep.Contains(t) && IsCharInThePagesList(t))
                _candidates.Add(t);
        }
        _collectedCharsStep.Remove(current);
        if (_candidates.Count == 0) return PlayerCharType.Reptiloid;

        var chosen = _candidates[Random.Range(0, _candidates.Count)];
        _collectedCharsStep.Add(chosen);
        var result = chosen;
        if (LastFullyUnlocked != PlayerCharType.None && _candidates.Contains(LastFullyUnlocked))
        {
            _collectedCharsStep.Remove(LastFullyUnlocked);
            result = LastFullyUnlocked;
            LastFullyUnlocked = PlayerCharType.None;
        }
        if (_collectedCharsStep.Count > _candidates.Count / 2) _collectedCharsStep.RemoveAt(0);
        return result;
    }

    /// <summary>For each slot, the owned monsters whose part a wrong door may give, at most <paramref name="count"/> each.</summary>
    public List<PartsToCollect> GetPartsToCollect(PlayerCharType except, int count)
    {
        var current = CurrentChar;
        var result = new List<PartsToCollect>();
        foreach (var e in UnlockedChars)
        {
            if (e.charType == current || e.charType == except || !IsCharInThePagesList(e.charType)) continue;
            foreach (var slot in e.partRootTypes)
            {
                var item = FindItem(result, slot);
                if (item == null) result.Add(new PartsToCollect { rType = slot, partChars = { e.charType } });
                else if (!item.partChars.Contains(e.charType)) item.partChars.Add(e.charType);
            }
        }
        foreach (var slot in FullBody)
            if (FindItem(result, slot) == null) result.Add(new PartsToCollect { rType = slot, partChars = { current } });
        foreach (var item in result)
            if (item.partChars.Count <= 1 && !item.partChars.Contains(PlayerCharType.Default)) item.partChars.Add(PlayerCharType.Default);
        for (var i = result.Count - 1; i >= 0; i--)
        {
            var chars = result[i].partChars;
            while (chars.Count > count && chars.Count > 0) chars.RemoveAt(Random.Range(0, chars.Count));
        }
        return result;
    }

    private static PartsToCollect? FindItem(List<PartsToCollect> items, PartRootType slot)
    {
        foreach (var i in items)
            if (i.rType == slot) return i;
        return null;
    }

    // ---- pages and prices ----

    /// <summary>The last page that lists the monster, or -1.</summary>
    public int GetCharPageIndex(PlayerCharType type)
    {
        var pages = PlayerCharactersList;
        var index = -1;
        for (var i = 0; i < pages.Count; i++)
            if (pages[i].Contains(type)) index = i;
        return index;
    }

    public bool IsCharInThePagesList(PlayerCharType type) => GetCharPageIndex(type) >= 0;

    public CharPageType GetPageTypeForIndex(int index) =>
        index >= 0 && index < PageTypes.Count ? PageTypes[index] : CharPageType.None;

    public bool IsChestsPage(int index) =>
        GetPageTypeForIndex(index) is CharPageType.Chests or CharPageType.ChestsVideo or CharPageType.ChestsMoney or CharPageType.ChestsMoneyVideo;

    // The kinds are read by name, not as bits: ChestsVideo (5) and ChestsMoney (6) carry the other bit.
    public bool IsMoneyPageChar(PlayerCharType type) =>
        GetPageTypeForIndex(GetCharPageIndex(type)) is CharPageType.Money or CharPageType.MoneyVideo or CharPageType.ChestsMoney or CharPageType.ChestsMoneyVideo;

    public bool IsVideoPageChar(PlayerCharType type) =>
        GetPageTypeForIndex(GetCharPageIndex(type)) is CharPageType.Video or CharPageType.MoneyVideo or CharPageType.ChestsVideo or CharPageType.ChestsMoneyVideo;

    public bool IsAllCharFromPageOpened(int index)
    {
        var pages = PlayerCharactersList;
        if (index >= pages.Count) return true;
        if (index < 0) return false;
        foreach (var c in pages[index])
            if (!IsCharFullyUnlocked(c)) return false;
        return true;
    }

    /// <summary>The money price of the monster's next part in the shop.</summary>
    public int GetCharPageCost(PlayerCharType type)
    {
        var page = GetCharPageIndex(type);
        var entry = GetUnlockedParts(type);
        if (page < 0 || entry == null) return NoPagePrice;
        var owned = entry.partRootTypes.Count;
        var costs = PartsBuyCost;
        if (costs.Count == 0) return NoPagePrice;
        if (page < costs.Count && owned < costs[page].Count) return costs[page][owned];
        var last = costs[^1];
        return last.Count == 0 ? NoPagePrice : last[Math.Min(owned, last.Count - 1)];
    }

    // ---- appearance ----

    public bool IsMaleGender
    {
        get => !ColorsAndSkinsOn || Settings.GetInt(GenderKey, 1) == 1;
        set => WriteChoice(GenderKey, value ? 1 : 0);
    }

    public int SkinColorIndex
    {
        get => ColorsAndSkinsOn ? Settings.GetInt(SkinIndexKey, DefaultSkinIndex) : DefaultSkinIndex;
        set => WriteChoice(SkinIndexKey, value);
    }

    public int HairColorIndex
    {
        get => ColorsAndSkinsOn ? Settings.GetInt(HairIndexKey, DefaultHairIndex) : DefaultHairIndex;
        set => WriteChoice(HairIndexKey, value);
    }

    public PartsConfigData? GetCharConfig(PlayerCharType type) => _partsData.Find(type);

    public PartsConfigData? GetCurrentCharConfig() => GetCharConfig(CurrentChar);

    public PartsConfigData? GetDummyConfig() => GetCharConfig(PlayerCharType.Dummy);

    /// <summary>The monster wears its alternative look: alternative parts are on and it is listed.</summary>
    public bool UsesAltParts(PlayerCharType type) => IsAltPartsOn && AltCharParts.Contains(type);

    private bool UsesGirlLook(PlayerCharType type) => type == PlayerCharType.Default && !IsMaleGender;

    public PartMesh? GetPartMesh(PlayerCharType type, PartData? pData)
    {
        if (pData == null) return null;
        if (UsesAltParts(type) && pData.altPartMesh != null) return pData.altPartMesh;
        if (UsesGirlLook(type) && pData.girlMesh != null) return pData.girlMesh;
        return pData.partMesh;
    }

    public Color GetTintConvertColor(PartsConfigData? pData)
    {
        if (pData == null) return Color.White;
        return UsesAltParts(pData.type) ? pData.convertAtlTinColor : pData.convertTinColor;
    }

    /// <summary>The portrait of a monster: alternative, then girl look, then its own.</summary>
    public CharPortrait? GetCharSprite(PartsConfigData? pData)
    {
        if (pData == null) return null;
        if (UsesAltParts(pData.type) && pData.charAltUISprite != null) return pData.charAltUISprite;
        if (UsesGirlLook(pData.type) && pData.girlUISprite != null) return pData.girlUISprite;
        return pData.charUISprite;
    }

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
