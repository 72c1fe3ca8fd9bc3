using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.UI.Screens.Heroes;

namespace ChimeraRun.Game.Progress;

/// <summary>
/// The collection role of <see cref="UpgradeManager"/>: the parts the player owns, stored whole
/// under "UNLOCKED_CHARS", the mutagens paid towards the next free part, the monster played and
/// the one picked last, and the monsters whose parts a run's doors hand out.
/// </summary>
public sealed class MonsterCollection
{
    private readonly World _world;
    private readonly IVaroKit _kit;
    private readonly CharacterPartsSO _catalogue;
    private readonly Func<List<CharWithPartRoots>> _predefineParts;
    private readonly Func<PlayerCharType, bool> _isOnPage;
    private readonly List<PlayerCharType> _collectedCharsStep = new();
    private readonly List<PlayerCharType> _candidates = new();
    private List<CharWithPartRoots>? _unlockedChars;

    /// <param name="predefineParts">The configured parts every collection starts with (read when the collection first loads).</param>
    /// <param name="isOnPage">Whether a shop page lists the monster: only those are handed out by the doors.</param>
    public MonsterCollection(World world, IVaroKit kit, CharacterPartsSO catalogue, Func<List<CharWithPartRoots>> predefineParts,
        Func<PlayerCharType, bool> isOnPage)
    {
        _world = world;
        _kit = kit;
        _catalogue = catalogue;
        _predefineParts = predefineParts;
        _isOnPage = isOnPage;
    }

    private SettingsStore Settings => _world.Services.Settings;
    private Log Log => _world.Services.Log;
    private RandomSource Random => _world.Services.Random;

    /// <summary>The monster whose sixth part came most recently and that has not been collected since.</summary>
    public PlayerCharType LastFullyUnlocked { get; private set; } = PlayerCharType.None;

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

    public bool IsCharFullyUnlocked(PlayerCharType type) => GetUnlockedParts(type)?.partRootTypes.Count == UpgradeManager.FullBodyCount;

    public CharWithPartRoots? GetUnlockedParts(PlayerCharType type) => FindIn(UnlockedChars, type);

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
            if (entry.partRootTypes.Count == UpgradeManager.FullBodyCount) LastFullyUnlocked = type;
        }
        if (cleanProgress) NextPartProgress = 0;
        SaveCollection();
        if (!added) return false;
        ShopNoticeFlags.Of(_world).PartGained(type);
        _kit.trackItem(type.ToString() + partType, UnlockedChars.Count, sourceUnlock,
            new Dictionary<string, string> { ["ItemType"] = "CharPart" });
        return true;
    }

    /// <summary>The monster the player plays: the stored choice only when every monster may be played.</summary>
    public PlayerCharType CurrentChar
    {
        get => PlayerController.PlayType(_world) == CharPlayType.AllChars
            ? (PlayerCharType)Settings.GetInt(UpgradeManager.CurrentCharKey, (int)_catalogue.DefaultCharType)
            : PlayerCharType.Default;
        set => UpgradeManager.WriteChoice(Settings, UpgradeManager.CurrentCharKey, (int)value);
    }

    public PlayerCharType LastPickedChar
    {
        get => (PlayerCharType)Settings.GetInt(UpgradeManager.LastPickedCharKey, (int)_catalogue.DefaultCharType);
        set => UpgradeManager.WriteChoice(Settings, UpgradeManager.LastPickedCharKey, (int)value);
    }

    /// <summary>Mutagens paid towards the next free part.</summary>
    public int NextPartProgress
    {
        get => Settings.GetInt(UpgradeManager.NextPartProgressKey, 0);
        set => Settings.SetInt(UpgradeManager.NextPartProgressKey, value);
    }

    // ---- loading and saving ----

    private List<CharWithPartRoots> LoadCollection()
    {
        var text = Settings.GetString(UpgradeManager.UnlockedCharsKey);
        var list = string.IsNullOrEmpty(text) ? DefaultCollection() : ParseStoredCollection(text);
        foreach (var p in _predefineParts())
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

    private static bool IsBodySlot(PartRootType slot) => Array.IndexOf(UpgradeManager.FullBody, slot) >= 0;

    /// <summary>
    /// Keeps each body slot once, in the order first gained; repeats, empty and unknown slots go.
    /// A monster is then whole exactly when it holds all six, and the shop never counts a slot twice.
    /// </summary>
    private static List<PartRootType> DistinctSlots(List<PartRootType>? slots)
    {
        var clean = new List<PartRootType>(UpgradeManager.FullBodyCount);
        if (slots == null) return clean;
        foreach (var slot in slots)
            if (IsBodySlot(slot) && !clean.Contains(slot)) clean.Add(slot);
        return clean;
    }

    private List<CharWithPartRoots> ParseStoredCollection(string text)
    {
        const string key = UpgradeManager.UnlockedCharsKey, corrupt = UpgradeManager.UnlockedCharsCorruptKey;
        if (Json.TryParse<List<CharWithPartRoots>>(text, out var list, out var error))
        {
            // An entry without a monster or a slot list cannot stand: it goes, and says so.
            var dropped = list.RemoveAll(static e => e == null || e.partRootTypes == null);
            if (dropped > 0) Log.Error($"Stored collection \"{key}\" had {dropped} broken entr{(dropped == 1 ? "y" : "ies")}; dropped.");
            foreach (var e in list) e.partRootTypes = DistinctSlots(e.partRootTypes);
            KeepDefaultMonster(list);
            return list;
        }
        // A broken save must not stop the game nor vanish: keep it aside and start from the default collection.
        Settings.SetString(corrupt, text);
        Log.Error($"Stored collection \"{key}\" does not parse ({error}); kept it under \"{corrupt}\" and started from the default collection.");
        return DefaultCollection();
    }

    /// <summary>The default monster is always owned whole, whatever a stored collection says.</summary>
    private void KeepDefaultMonster(List<CharWithPartRoots> list)
    {
        const string key = UpgradeManager.UnlockedCharsKey;
        var type = _catalogue.DefaultCharType;
        var own = FindIn(list, type);
        if (own == null)
        {
            list.Insert(0, new CharWithPartRoots { charType = type, partRootTypes = new List<PartRootType>(UpgradeManager.FullBody) });
            Log.Error($"Stored collection \"{key}\" had no {type} monster; gave it back with its start parts.");
            return;
        }
        var missing = 0;
        foreach (var slot in UpgradeManager.FullBody)
        {
            if (own.partRootTypes.Contains(slot)) continue;
            own.partRootTypes.Add(slot);
            missing++;
        }
        if (missing > 0) Log.Error($"Stored collection \"{key}\" lacked {missing} start part(s) of {type}; gave them back.");
    }

    private List<CharWithPartRoots> DefaultCollection() =>
        new() { new CharWithPartRoots { charType = _catalogue.DefaultCharType, partRootTypes = new List<PartRootType>(UpgradeManager.FullBody) } };

    private void SaveCollection()
    {
        Settings.SetString(UpgradeManager.UnlockedCharsKey, Json.Write(UnlockedChars));
        Settings.Flush();
    }

    private static CharWithPartRoots? FindIn(List<CharWithPartRoots> list, PlayerCharType type)
    {
        foreach (var e in list)
            if (e.charType == type) return e;
        return null;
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
            if (t != current && e.partRootTypes.Count == UpgradeManager.FullBodyCount && !_collectedCharsStep.Contains(t) && _isOnPage(t))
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
            if (e.charType == current || e.charType == except || !_isOnPage(e.charType)) continue;
            foreach (var slot in e.partRootTypes)
            {
                var item = FindItem(result, slot);
                if (item == null) result.Add(new PartsToCollect { rType = slot, partChars = { e.charType } });
                else if (!item.partChars.Contains(e.charType)) item.partChars.Add(e.charType);
            }
        }
        foreach (var slot in UpgradeManager.FullBody)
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
}
