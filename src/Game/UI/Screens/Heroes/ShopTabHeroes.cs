using System.Numerics;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Decor;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>
/// The characters tab: pages of monster portraits to swipe through, the picked monster shown
/// on the preview, how many of its parts are collected, one more part for a video or for
/// money (by the kind of its page), and gender and colours for the default monster. Every
/// action that changes the preview waits while the preview is transforming.
/// </summary>
public sealed class ShopTabHeroes : ShopTabBase
{
    private IVaroKit _kit = null!;
    private UpgradeManager _upgrades = null!;
    private PlayerManager _players = null!;
    private SoundManager _sound = null!;
    private HeroesLooksMenu _looks = null!;

    public const string ChestsHint = "OPEN CHESTS TO UNLOCK";
    public const string ChestsHintKey = "monsters_screen_pageChest";
    public const string LevelsHint = "COMPLETE LEVELS TO UNLOCK";
    public const string LevelsHintKey = "monsters_screen_pagetLevels";
    private const float SlideSeconds = 0.3f;

    private static readonly Vector2 VideoStart = new(-250, 130), VideoEnd = new(40, 130);
    private static readonly Vector2 MoneyStart = new(250, 130), MoneyEnd = new(-40, 130);
    private static readonly Vector2 ChelStart = new(-150, 35), ChelEnd = new(20, 35);

    /// <summary>What the builder made: the pager, the side menus and the looks menu.</summary>
    public ShopTabHeroesView View { get; private set; } = null!;

    public readonly List<CharSelectItem> _allItems = new();
    public CharSelectItem? lastClicked { get; private set; }
    public int currentPage { get; private set; }
    private bool isVideoPlacementOn = true;
    private bool isMoneyPlacementOn = true;
    private bool isChelikOn = true;
    private readonly List<PartRootType> _missing = new();
    private Action<int>? _onPage;

    public bool IsVideoPlacementOn => isVideoPlacementOn;
    public bool IsMoneyPlacementOn => isMoneyPlacementOn;
    public bool IsChelickOn => isChelikOn;
    public bool IsGenderMenuOn => _looks.IsGenderMenuOn;

    /// <summary>
    /// The popup builds the tab's content (<see cref="ShowFullPopup"/>) as soon as it has slid in,
    /// while the tab is still inactive: it wakes only once selected. So the tab takes its managers
    /// and makes its looks menu here, when its builder hands it its objects.
    /// </summary>
    public void Bind(ShopTabHeroesView view, HeroesPopup popup)
    {
        View = view;
        LinkPopup(popup);
        _kit = VaroKit.Of(World);
        _upgrades = Require<UpgradeManager>();
        _players = Require<PlayerManager>();
        _sound = Require<SoundManager>();
        _looks = new HeroesLooksMenu(this, view, _upgrades, _sound, Require<PresetManager>());
    }

    protected override void OnEnable() => View._scrollSnap.PageChanged += _onPage ??= OnPageChanged;

    protected override void OnDisable()
    {
        if (_onPage != null) View._scrollSnap.PageChanged -= _onPage;
    }

    public override void ShowFullPopup()
    {
        lastClicked = null;
        GenerateItems();
        InitSnapRect();
        _looks.Generate();
        CheckChelick();
        View.notice.GameObject.SetActive(ShopNoticeFlags.Of(World).CharSkiped);
    }

    public override void HideFullPopup()
    {
        _upgrades.OpenShopPage = -1;
        ShopNoticeFlags.Of(World).SeenAll();
        for (var i = _allItems.Count - 1; i >= 0; i--)
        {
            _allItems[i].OnRemove();
            _allItems.RemoveAt(i);
        }
        _looks.Clear();
    }

    public override void OnSelectTab()
    {
        View.notice.GameObject.SetActive(false);
        ShopNoticeFlags.Of(World).CharSkiped = false;
    }

    /// <summary>Opens on the page of the monster the player plays (or picked last).</summary>
    private void InitSnapRect()
    {
        var start = PlayerController.PlayType(World) switch
        {
            CharPlayType.AllChars => _upgrades.GetCharPageIndex(_upgrades.CurrentChar),
            CharPlayType.CollectSelected => _upgrades.GetCharPageIndex(_upgrades.LastPickedChar),
            _ => 0,
        };
        // A monster on no page gives -1: the pager opens on the first page.
        start = Math.Max(0, start);
        View._scrollSnap.GoToPage(start, immediately: true);
        OnPageChanged(View._scrollSnap.CurrentPage);
    }

    public void OnPageChanged(int page)
    {
        currentPage = page;
        _upgrades.OpenShopPage = page;
        var v = View;
        var hint = !_upgrades.IsAllCharFromPageOpened(page);
        v.hintsRoot.GameObject.SetActive(hint);
        if (hint)
            v.pageHintText.Content = _upgrades.IsChestsPage(page) ? ChestsHint.Translate(_kit, ChestsHintKey) : LevelsHint.Translate(_kit, LevelsHintKey);
        var last = v._scrollSnap.PageCount - 1;
        v.leftArrow.GameObject.SetActive(page > 0);
        v.rightArrow.GameObject.SetActive(page < last);
        var dots = v._pageDots;
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].GameObject.SetActive(i <= last);
            dots[i].Color = i == page ? v.dotOn : v.dotOff;
            dots[i].Transform.LocalScale = new Vector3(i == page ? 1.25f : 1f);
        }
    }

    public void LeftArrowClick()
    {
        if (currentPage <= 0) return;
        _sound.PlayButtonClick();
        View._scrollSnap.GoToPage(currentPage - 1);
    }

    public void RightArrowClick()
    {
        if (currentPage >= View._scrollSnap.PageCount - 1) return;
        _sound.PlayButtonClick();
        View._scrollSnap.GoToPage(currentPage + 1);
    }

    private void GenerateItems()
    {
        _allItems.Clear();
        var mark = PlayerController.PlayType(World) == CharPlayType.CollectSelected ? _upgrades.LastPickedChar : _upgrades.CurrentChar;
        var pages = _upgrades.PlayerCharactersList;
        var uiPages = View._pageItems;
        for (var i = 0; i < uiPages.Count; i++)
        {
            var slots = uiPages[i].items;
            // A configured list shorter than the authored pages leaves the extra pages out.
            var chars = i < pages.Count ? pages[i] : null;
            var shown = 0;
            for (var j = 0; j < slots.Count; j++)
            {
                var item = slots[j];
                var config = chars != null && j < chars.Count ? _upgrades.GetCharConfig(chars[j]) : null;
                item.GameObject.SetActive(config != null);
                if (config == null) continue;
                shown++;
                _allItems.Add(item);
                item.SetDefaults(config);
                item.SelectItem(false);
                if (item.IsUnlocked && config.type == mark)
                {
                    lastClicked = item;
                    item.SelectItem(true);
                }
                var slot = item;
                item.OnClick = () => OnPortraitClicked(slot);
            }
            var pageRoot = slots.Count > 0 ? slots[0].Transform.Parent : null;
            pageRoot?.GameObject.SetActive(shown > 0);
            if (i < View._pageGrids.Count) FitGrid(View._pageGrids[i], shown);
        }
    }

    /// <summary>Eight or fewer portraits sit four to a row and larger; more sit five to a row.</summary>
    private static void FitGrid(GridLayoutGroup grid, int count)
    {
        var wide = count > 8;
        grid.Columns = wide ? 5 : 4;
        grid.CellSize = wide ? new Vector2(178, 246) : new Vector2(212, 262);
        grid.Spacing = wide ? new Vector2(10, 20) : new Vector2(16, 22);
    }

    private void OnPortraitClicked(CharSelectItem item)
    {
        var flags = ShopNoticeFlags.Of(World);
        if (item.CurrentConfig != null && flags.IsFresh(item.CurrentConfig.type))
        {
            flags.Seen(item.CurrentConfig.type);
            item.CheckIcon();
        }
        if (!item.IsUnlocked || item == lastClicked || !mainPopupLink.IsConverterReady()) return;
        lastClicked?.SelectItem(false);
        lastClicked = item;
        item.SelectItem(true);
        if (item.CurrentConfig != null) mainPopupLink.UpdateMainCar(item.CurrentConfig);
        CheckChelick();
    }

    /// <summary>Shows the side menus that fit the selected monster: parts figure, video and money buttons, looks.</summary>
    public void CheckChelick()
    {
        var config = lastClicked?.CurrentConfig;
        var entry = config == null ? null : _upgrades.GetUnlockedParts(config.type);
        if (config == null || entry == null)
        {
            ShowChelik(false);
            ShowVideo(false);
            ShowMoney(false);
            _looks.ShowGender(false);
            return;
        }
        var have = entry.partRootTypes.Count;
        var all = config.partDatas.Count;
        if (have == all) ShowChelik(false);
        else
        {
            View._chelCount.Content = have + "/" + all;
            foreach (var p in View._chelParts)
                if (p._part != null) p._part.Color = entry.partRootTypes.Contains(p.type) ? View.partOn : View.partOff;
            ShowChelik(true);
        }
        ShowVideo(have != all && _upgrades.IsVideoPageChar(config.type));
        var price = _upgrades.GetCharPageCost(config.type);
        var money = _players.Money;
        ShowMoney(have != all && _upgrades.IsMoneyPageChar(config.type) && money >= price);
        View._partCost.Content = price.ToString();
        if (config.type == PlayerCharType.Default)
        {
            _looks.ShowGender(_kit.gameConfig.colorsAndSkinsOn == 1);
            _looks.UpdateGenderSelection();
        }
        else _looks.ShowGender(false);
    }

    private void ShowChelik(bool on)
    {
        if (on == isChelikOn) return;
        isChelikOn = on;
        SlideMenu(View._chelRoot, on, ChelStart, ChelEnd);
    }

    private void ShowVideo(bool on)
    {
        if (on == isVideoPlacementOn) return;
        isVideoPlacementOn = on;
        SlideMenu(View._getNewPart.CachedRectTransform, on, VideoStart, VideoEnd);
        if (on) View._getNewPart.CheckPlacement(VaroKitApp.RewardedShopPart);
    }

    private void ShowMoney(bool on)
    {
        if (on == isMoneyPlacementOn) return;
        isMoneyPlacementOn = on;
        SlideMenu(View.buyForMoneyRoot, on, MoneyStart, MoneyEnd);
    }

    /// <summary>Slides a side menu in from its start, or hides it.</summary>
    internal static void SlideMenu(RectTransform? rt, bool on, Vector2 start, Vector2 end)
    {
        if (rt == null) return;
        Tween.Cancel(rt);
        rt.AnchoredPosition = start;
        rt.GameObject.SetActive(on);
        if (on) UiTweens.Slide(rt, new Vector3(end, 0), SlideSeconds, Ease.OutBack);
    }

    public void OnNewPartVideoClick()
    {
        if (lastClicked?.CurrentConfig == null || !mainPopupLink.IsConverterReady()) return;
        _sound.PlayButtonClick();
        _kit.showRewarded(VaroKitApp.RewardedShopPart, OnShopVideoClosed);
    }

    private void OnShopVideoClosed(bool rewarded)
    {
        if (!rewarded)
        {
            View._getNewPart.CheckPlacement(VaroKitApp.RewardedShopPart);
            return;
        }
        var config = lastClicked?.CurrentConfig;
        if (config != null) UnlockRandomMissing(config, SourceType.Ads);
        AfterNewPart();
    }

    public void BuyForMoneySelected()
    {
        _sound.PlayButtonClick();
        var config = lastClicked?.CurrentConfig;
        var player = _players;
        if (config == null || !mainPopupLink.IsConverterReady() || !_upgrades.IsMoneyPageChar(config.type)) return;
        var price = _upgrades.GetCharPageCost(config.type);
        // Paid only for a part that is really there to get: a complete monster costs nothing.
        if (player.Money < price || !ListMissing(config)) return;
        player.AddCoins(-price, GameConstants.OutcomePlaces.ShopPart);
        UnlockRandomMissing(config, SourceType.SoftCurrency);
        AfterNewPart();
    }

    /// <summary>Fills <see cref="_missing"/> with the monster's parts not owned yet, in its part order; false when it has them all (or none at all).</summary>
    private bool ListMissing(PartsConfigData config)
    {
        _missing.Clear();
        var entry = _upgrades.GetUnlockedParts(config.type);
        if (entry == null) return false;
        foreach (var part in config.partDatas)
            if (!entry.partRootTypes.Contains(part.type) && !_missing.Contains(part.type)) _missing.Add(part.type);
        return _missing.Count > 0;
    }

    private void UnlockRandomMissing(PartsConfigData config, SourceType source)
    {
        if (!ListMissing(config)) return;
        var slot = _missing[World.Services.Random.Range(0, _missing.Count)];
        _upgrades.UnlockNewCharPart(config.type, slot, source, false);
        // Gained here, in front of the player: nothing new to mark.
        var flags = ShopNoticeFlags.Of(World);
        flags.Seen(config.type);
        flags.CharSkiped = false;
        mainPopupLink.UnlockNewPartWithAds(config.type, slot);
    }

    private void AfterNewPart()
    {
        CheckChelick();
        lastClicked?.CheckIcon();
        lastClicked?.SelectItem(true);
    }

    public void ChangeHairColor(int index) => _looks.ChangeHairColor(index);

    public void ChangeSkinColor(int index) => _looks.ChangeSkinColor(index);

    public void OnGenderClick(bool isMale) => _looks.OnGenderClick(isMale);
}
