using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Decor;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.UI.Screens.Main;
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
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private PresetManager _presets = null!;

    private SoundManager _sound = null!;

    public const string ChestsHint = "OPEN CHESTS TO UNLOCK";
    public const string ChestsHintKey = "monsters_screen_pageChest";
    public const string LevelsHint = "COMPLETE LEVELS TO UNLOCK";
    public const string LevelsHintKey = "monsters_screen_pagetLevels";
    private const float SlideSeconds = 0.3f;

    private static readonly Vector2 VideoStart = new(-250, 130), VideoEnd = new(40, 130);
    private static readonly Vector2 MoneyStart = new(250, 130), MoneyEnd = new(-40, 130);
    private static readonly Vector2 ChelStart = new(-150, 35), ChelEnd = new(20, 35);
    private static readonly Vector2 GenderStart = new(-180, 50), GenderEnd = new(50, 50);
    private static readonly Vector2 SkinStart = new(-180, -50), SkinEnd = new(30, -50);
    private static readonly Vector2 HairStart = new(180, -50), HairEnd = new(-30, -50);

    public ScrollSnapPager? _scrollSnap;
    public List<CharSelectPage> _pageItems = new();
    /// <summary>One grid per UI page; its columns follow how many monsters the page holds.</summary>
    public List<GridLayoutGroup> _pageGrids = new();
    public RectTransform? hintsRoot;
    public Text? pageHintText;
    public RectTransform? notice;
    public RectTransform? leftArrow, rightArrow;
    /// <summary>One dot per UI page; the current page's is lit.</summary>
    public List<Image> _pageDots = new();
    public Color dotOn = Color.White;
    public Color dotOff = new(1, 1, 1, 0.3f);
    public List<UiChelParts> _chelParts = new();
    public RectTransform? _chelRoot;
    public Text? _chelCount;
    public Color partOn = new(1, 0, 1, 1);
    public Color partOff = new(0.5f, 0.5f, 0.5f, 1);
    public VideoWait? _getNewPart;
    public RectTransform? buyForMoneyRoot;
    public Text? _partCost;
    public RectTransform? _genderRoot;
    public RectTransform? _skinColorsRoot, _hairColorsRoot;
    public List<ColorAndButton> _skinBtns = new(), _hairBtns = new();
    public Image? maleSelector, femaleSelector;
    public Color _selectedColor = Color.White;
    public Color _notSelectedColor = new(1, 1, 1, 0.25f);

    public readonly List<CharSelectItem> _allItems = new();
    public CharSelectItem? lastClicked;
    public int currentPage;
    private bool isVideoPlacementOn = true;
    private bool isMoneyPlacementOn = true;
    private bool isChelikOn = true;
    private bool isGenderMenuOn;
    private readonly List<PartRootType> _missing = new();
    private Action<int>? _onPage;

    public bool IsVideoPlacementOn => isVideoPlacementOn;
    public bool IsMoneyPlacementOn => isMoneyPlacementOn;
    public bool IsChelickOn => isChelikOn;
    public bool IsGenderMenuOn => isGenderMenuOn;

    private static UpgradeManager Upgrades => UpgradeManager.Instance!;

    protected override void Awake()
    {
        base.Awake();
        _presets = Require<PresetManager>();
        _sound = Require<SoundManager>();
    }

    protected override void OnEnable()
    {
        if (_scrollSnap != null) _scrollSnap.PageChanged += _onPage ??= OnPageChanged;
    }

    protected override void OnDisable()
    {
        if (_scrollSnap != null && _onPage != null) _scrollSnap.PageChanged -= _onPage;
    }

    public override void ShowFullPopup()
    {
        lastClicked = null;
        GenerateItems();
        InitSnapRect();
        GenerateColors();
        CheckChelick();
        notice?.GameObject.SetActive(ShopNoticeFlags.Of(World).CharSkiped);
    }

    public override void HideFullPopup()
    {
        Upgrades.OpenShopPage = -1;
        ShopNoticeFlags.Of(World).SeenAll();
        for (var i = _allItems.Count - 1; i >= 0; i--)
        {
            _allItems[i].OnRemove();
            _allItems.RemoveAt(i);
        }
        foreach (var b in _hairBtns) b.btn?.OnClick.RemoveAllListeners();
        foreach (var b in _skinBtns) b.btn?.OnClick.RemoveAllListeners();
    }

    public override void OnSelectTab()
    {
        notice?.GameObject.SetActive(false);
        ShopNoticeFlags.Of(World).CharSkiped = false;
    }

    /// <summary>Opens on the page of the monster the player plays (or picked last).</summary>
    private void InitSnapRect()
    {
        var start = PlayerController.PlayType(World) switch
        {
            CharPlayType.AllChars => Upgrades.GetCharPageIndex(Upgrades.CurrentChar),
            CharPlayType.CollectSelected => Upgrades.GetCharPageIndex(Upgrades.LastPickedChar),
            _ => 0,
        };
        // A monster on no page gives -1: the pager opens on the first page.
        start = Math.Max(0, start);
        _scrollSnap?.GoToPage(start, immediately: true);
        OnPageChanged(_scrollSnap?.CurrentPage ?? start);
    }

    public void OnPageChanged(int page)
    {
        currentPage = page;
        Upgrades.OpenShopPage = page;
        var hint = !Upgrades.IsAllCharFromPageOpened(page);
        hintsRoot?.GameObject.SetActive(hint);
        if (hint && pageHintText != null)
            pageHintText.Content = Upgrades.IsChestsPage(page) ? ChestsHint.Translate(ChestsHintKey) : LevelsHint.Translate(LevelsHintKey);
        var last = (_scrollSnap?.PageCount ?? 1) - 1;
        leftArrow?.GameObject.SetActive(page > 0);
        rightArrow?.GameObject.SetActive(page < last);
        for (var i = 0; i < _pageDots.Count; i++)
        {
            _pageDots[i].GameObject.SetActive(i <= last);
            _pageDots[i].Color = i == page ? dotOn : dotOff;
            _pageDots[i].Transform.LocalScale = new Vector3(i == page ? 1.25f : 1f);
        }
    }

    public void LeftArrowClick()
    {
        if (_scrollSnap == null || currentPage <= 0) return;
        _sound.PlayButtonClick();
        _scrollSnap.GoToPage(currentPage - 1);
    }

    public void RightArrowClick()
    {
        if (_scrollSnap == null || currentPage >= _scrollSnap.PageCount - 1) return;
        _sound.PlayButtonClick();
        _scrollSnap.GoToPage(currentPage + 1);
    }

    private void GenerateItems()
    {
        _allItems.Clear();
        var mark = PlayerController.PlayType(World) == CharPlayType.CollectSelected ? Upgrades.LastPickedChar : Upgrades.CurrentChar;
        var pages = Upgrades.PlayerCharactersList;
        for (var i = 0; i < _pageItems.Count; i++)
        {
            var slots = _pageItems[i].items;
            // A configured list shorter than the authored pages leaves the extra pages out.
            var chars = i < pages.Count ? pages[i] : null;
            var shown = 0;
            for (var j = 0; j < slots.Count; j++)
            {
                var item = slots[j];
                var config = chars != null && j < chars.Count ? Upgrades.GetCharConfig(chars[j]) : null;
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
            if (i < _pageGrids.Count) FitGrid(_pageGrids[i], shown);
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
        if (!item.IsUnlocked || item == lastClicked || mainPopupLink?.IsConverterReady() == false) return;
        lastClicked?.SelectItem(false);
        lastClicked = item;
        item.SelectItem(true);
        if (item.CurrentConfig != null) mainPopupLink?.UpdateMainCar(item.CurrentConfig);
        CheckChelick();
    }

    /// <summary>Shows the side menus that fit the selected monster: parts figure, video and money buttons, looks.</summary>
    public void CheckChelick()
    {
        var config = lastClicked?.CurrentConfig;
        var entry = config == null ? null : Upgrades.GetUnlockedParts(config.type);
        if (config == null || entry == null)
        {
            ShowChelik(false);
            ShowVideo(false);
            ShowMoney(false);
            ShowGender(false);
            return;
        }
        var have = entry.partRootTypes.Count;
        var all = config.partDatas.Count;
        if (have == all) ShowChelik(false);
        else
        {
            if (_chelCount != null) _chelCount.Content = have + "/" + all;
            foreach (var p in _chelParts)
                if (p._part != null) p._part.Color = entry.partRootTypes.Contains(p.type) ? partOn : partOff;
            ShowChelik(true);
        }
        ShowVideo(have != all && Upgrades.IsVideoPageChar(config.type));
        var price = Upgrades.GetCharPageCost(config.type);
        var money = PlayerManager.Instance?.Money ?? 0;
        ShowMoney(have != all && Upgrades.IsMoneyPageChar(config.type) && money >= price);
        if (_partCost != null) _partCost.Content = price.ToString();
        if (config.type == PlayerCharType.Default)
        {
            ShowGender(Kit.gameConfig.colorsAndSkinsOn == 1);
            UpdateGenderSelection();
        }
        else ShowGender(false);
    }

    private void ShowChelik(bool on)
    {
        if (on == isChelikOn) return;
        isChelikOn = on;
        SlideMenu(_chelRoot, on, ChelStart, ChelEnd);
    }

    private void ShowVideo(bool on)
    {
        if (on == isVideoPlacementOn) return;
        isVideoPlacementOn = on;
        SlideMenu(_getNewPart?.CachedRectTransform, on, VideoStart, VideoEnd);
        if (on) _getNewPart?.CheckPlacement(VaroKitApp.RewardedShopPart);
    }

    private void ShowMoney(bool on)
    {
        if (on == isMoneyPlacementOn) return;
        isMoneyPlacementOn = on;
        SlideMenu(buyForMoneyRoot, on, MoneyStart, MoneyEnd);
    }

    private void ShowGender(bool on)
    {
        if (on == isGenderMenuOn) return;
        isGenderMenuOn = on;
        SlideMenu(_genderRoot, on, GenderStart, GenderEnd);
        SlideMenu(_skinColorsRoot, on, SkinStart, SkinEnd);
        SlideMenu(_hairColorsRoot, on, HairStart, HairEnd);
    }

    private static void SlideMenu(RectTransform? rt, bool on, Vector2 start, Vector2 end)
    {
        if (rt == null) return;
        Tween.Cancel(rt);
        rt.AnchoredPosition = start;
        rt.GameObject.SetActive(on);
        if (on) UiTweens.Slide(rt, new Vector3(end, 0), SlideSeconds, Ease.OutBack);
    }

    public void OnNewPartVideoClick()
    {
        if (lastClicked?.CurrentConfig == null || mainPopupLink?.IsConverterReady() == false) return;
        _sound.PlayButtonClick();
        Kit.showRewarded(VaroKitApp.RewardedShopPart, OnShopVideoClosed);
    }

    private void OnShopVideoClosed(bool rewarded)
    {
        if (!rewarded)
        {
            _getNewPart?.CheckPlacement(VaroKitApp.RewardedShopPart);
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
        var player = PlayerManager.Instance;
        if (config == null || player == null || mainPopupLink?.IsConverterReady() == false || !Upgrades.IsMoneyPageChar(config.type)) return;
        var price = Upgrades.GetCharPageCost(config.type);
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
        var entry = Upgrades.GetUnlockedParts(config.type);
        if (entry == null) return false;
        foreach (var part in config.partDatas)
            if (!entry.partRootTypes.Contains(part.type) && !_missing.Contains(part.type)) _missing.Add(part.type);
        return _missing.Count > 0;
    }

    private void UnlockRandomMissing(PartsConfigData config, SourceType source)
    {
        if (!ListMissing(config)) return;
        var slot = _missing[World.Services.Random.Range(0, _missing.Count)];
        Upgrades.UnlockNewCharPart(config.type, slot, source, false);
        // Gained here, in front of the player: nothing new to mark.
        var flags = ShopNoticeFlags.Of(World);
        flags.Seen(config.type);
        flags.CharSkiped = false;
        mainPopupLink?.UnlockNewPartWithAds(config.type, slot);
    }

    private void AfterNewPart()
    {
        CheckChelick();
        lastClicked?.CheckIcon();
        lastClicked?.SelectItem(true);
    }

    private void GenerateColors()
    {
        FillColors(_hairBtns, Upgrades.HairColors.ConvertAll(c => c.uiColor), Upgrades.HairColorIndex, ChangeHairColor);
        FillColors(_skinBtns, Upgrades.SkinColors.ConvertAll(c => c.uiColor), Upgrades.SkinColorIndex, ChangeSkinColor);
    }

    private void FillColors(List<ColorAndButton> buttons, List<Color> palette, int selected, Action<int> change)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            var on = i < palette.Count;
            b.btn?.GameObject.SetActive(on);
            if (!on) continue;
            if (b.selector != null) b.selector.Color = i == selected ? _selectedColor : _notSelectedColor;
            if (b.setColor != null) b.setColor.Color = palette[i];
            var index = i;
            b.btn?.OnClick.AddListener(() => change(index));
        }
    }

    public void ChangeHairColor(int index)
    {
        if (index == Upgrades.HairColorIndex || index >= Upgrades.HairColors.Count) return;
        _sound.PlayButtonClick();
        Retint(_hairBtns, index);
        Upgrades.HairColorIndex = index;
        _presets.SetHairAndSkinColors();
    }

    public void ChangeSkinColor(int index)
    {
        if (index == Upgrades.SkinColorIndex || index >= Upgrades.SkinColors.Count) return;
        _sound.PlayButtonClick();
        Retint(_skinBtns, index);
        Upgrades.SkinColorIndex = index;
        _presets.SetHairAndSkinColors();
    }

    private void Retint(List<ColorAndButton> buttons, int index)
    {
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].selector is { } ring) ring.Color = i == index ? _selectedColor : _notSelectedColor;
    }

    public void OnGenderClick(bool isMale)
    {
        if (isMale == Upgrades.IsMaleGender || mainPopupLink?.IsConverterReady() == false) return;
        _sound.PlayButtonClick();
        Upgrades.IsMaleGender = isMale;
        if (lastClicked?.CurrentConfig != null) mainPopupLink?.UpdateMainCar(lastClicked.CurrentConfig);
        lastClicked?.CheckIcon();
        UpdateGenderSelection();
    }

    private void UpdateGenderSelection()
    {
        var male = Upgrades.IsMaleGender;
        if (maleSelector != null) maleSelector.Color = male ? _selectedColor : _notSelectedColor;
        if (femaleSelector != null) femaleSelector.Color = male ? _notSelectedColor : _selectedColor;
    }
}
