/*
 * Answers which shop page lists a monster, what its next part costs and which monster mutagens pay
 * towards next. The lists come from the kit's game config, which is handed the catalogue's lists,
 * while ownership comes from the shared MonsterCollection. Nearly every question starts from
 * PlayerCharactersList: a monster leads to a page index, and that index leads to a kind in
 * PageTypes or a row in PartsBuyCost, so the three must stay in the same page order. Nothing here
 * changes the collection.
 */
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Progress;

/// <summary>
/// The shop pages role of <see cref="UpgradeManager"/>: the configured pages of monsters with
/// their kinds and prices, and the free part that mutagens pay towards, which only
/// pages of a non-chests kind offer.
/// </summary>
public sealed class ShopPages
{
    /// <summary>
    /// One kind per page, by page index: pages 0 to 2 sell for money and page 3 is for chests.
    /// </summary>
    private static readonly List<CharPageType> BuiltInPageTypes =
        new() { CharPageType.Money, CharPageType.Money, CharPageType.Money, CharPageType.Chests };

    private readonly World _world;
    private readonly IVaroKit _kit;
    private readonly MonsterCollection _collection;
    private readonly Func<PlayerCharType, PartsConfigData?> _config;
    private readonly List<List<PlayerCharType>> _cataloguePages = new();
    private readonly List<CharWithPartRoots> _cataloguePredefine;
    private readonly List<PlayerCharType> _catalogueUnlockFirst;

    /// <summary>
    /// Only stores and copies. The collection must not be queried here, because its callbacks reach
    /// this object through a field that UpgradeManager assigns after the constructor returns.
    /// </summary>
    public ShopPages(World world, IVaroKit kit, CharacterPartsSO catalogue, MonsterCollection collection)
    {
        _world = world;
        _kit = kit;
        _collection = collection;
        _config = catalogue.Find;
        // Each page gets its own list, so later changes to the catalogue's pages do not show up
        // here.
        foreach (var p in catalogue.Pages) _cataloguePages.Add(new List<PlayerCharType>(p.pageChars));
        _cataloguePredefine = new List<CharWithPartRoots>(catalogue.PredefineParts);
        _catalogueUnlockFirst = new List<PlayerCharType>(catalogue.UnlockFirst);
    }

    /// <summary>
    /// Read through the kit on each use rather than cached, so the lists below follow the
    /// configuration the kit currently holds.
    /// </summary>
    private VaroKitGameConfig Config => _kit.gameConfig;

    // ---- configured lists ----

    public List<List<PlayerCharType>> PlayerCharactersList => Config.Lists.CharactersList(_cataloguePages);
    public List<CharPageType> PageTypes => Config.Lists.PageTypes(BuiltInPageTypes);
    public IReadOnlyList<List<int>> PartsBuyCost => Config.Lists.CharsPartsCost;
    public IReadOnlyList<UnlockPartsStep> UnlockPartStepConfig => Config.Lists.UnlockPartsSteps;
    public List<CharWithPartRoots> PredefineParts => Config.Lists.PredefineParts(_cataloguePredefine);
    public List<PlayerCharType> UnlockFirstChars => Config.Lists.UnlockFirstChars(_catalogueUnlockFirst);
    public CharsUnlockFlow CurrentCharUnlockFlow => VaroKitGameConfig.EnumOr(Config.charsUnlockFlow, CharsUnlockFlow.Default);

    // ---- pages and prices ----

    /// <summary>The last page that lists the monster, or -1.</summary>
    public int GetCharPageIndex(PlayerCharType type)
    {
        var pages = PlayerCharactersList;
        var index = -1;
        // There is no early exit, so a later page wins: a monster on pages 0 and 2 gives 2.
        for (var i = 0; i < pages.Count; i++)
            if (pages[i].Contains(type)) index = i;
        return index;
    }

    public bool IsCharInThePagesList(PlayerCharType type) => GetCharPageIndex(type) >= 0;

    /// <summary>
    /// An index without a configured kind gives None, including the -1 of an unlisted monster,
    /// which is therefore neither a money nor a video monster.
    /// </summary>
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
        // An index past the last page counts as opened and a negative one does not; an empty page
        // also counts as opened.
        if (index >= pages.Count) return true;
        if (index < 0) return false;
        foreach (var c in pages[index])
            if (!_collection.IsCharFullyUnlocked(c)) return false;
        return true;
    }

    /// <summary>The money price of the monster's next part in the shop.</summary>
    public int GetCharPageCost(PlayerCharType type)
    {
        var page = GetCharPageIndex(type);
        var entry = _collection.GetUnlockedParts(type);
        if (page < 0 || entry == null) return UpgradeManager.NoPagePrice;
        var owned = entry.partRootTypes.Count;
        var costs = PartsBuyCost;
        if (costs.Count == 0) return UpgradeManager.NoPagePrice;
        // The row is the page and the column the number of parts owned. When either is out of
        // range, the last row decides, not the page's own last price: with 4 parts owned and a
        // last row of 100, 200, 300, the column is capped at 2 and the price is 300.
        if (page < costs.Count && owned < costs[page].Count) return costs[page][owned];
        var last = costs[^1];
        return last.Count == 0 ? UpgradeManager.NoPagePrice : last[Math.Min(owned, last.Count - 1)];
    }

    // ---- mutagen progress ----

    public int NeedToNextPartUnlock()
    {
        var n = _collection.AllCollectedParts();
        var steps = UnlockPartStepConfig;
        // The first step that reaches the count wins, so steps must be in ascending order. With
        // steps 5 and 10, 5 collected parts use the first, 6 the second, and 11 falls through to
        // the last step's price.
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
                if (!_collection.IsCharFullyUnlocked(c)) return true;
        }
        return false;
    }

    public PartsConfigData? NextPartToUnlock_Mutagens()
    {
        if (!IsNextCharUnlockAvailable_Mutagens()) return null;
        // These monsters come before the unlock flow is considered, in list order.
        foreach (var c in UnlockFirstChars)
            if (IsCharInThePagesList(c) && !_collection.IsCharFullyUnlocked(c)) return _config(c);

        // Kept in page order, which OneNextChar relies on. A monster listed on two pages is added
        // twice and so is twice as likely to be drawn.
        var candidates = new List<PlayerCharType>();
        var pages = PlayerCharactersList;
        for (var i = 0; i < pages.Count; i++)
        {
            if (IsChestsPage(i)) continue;
            foreach (var c in pages[i])
                if (!_collection.IsCharFullyUnlocked(c)) candidates.Add(c);
        }
        var pool = candidates;
        switch (CurrentCharUnlockFlow)
        {
            // Narrows the draw to monsters already started, so they are finished first; when there
            // are none, the full list stays in play.
            case CharsUnlockFlow.OneRandomChar:
                var partly = candidates.FindAll(_collection.IsCharUnlocked);
                if (partly.Count > 0) pool = partly;
                break;
            case CharsUnlockFlow.OneNextChar:
                return candidates.Count > 0 ? _config(candidates[0]) : null;
        }
        return pool.Count > 0 ? _config(pool[_world.Services.Random.Range(0, pool.Count)]) : null;
    }
}
