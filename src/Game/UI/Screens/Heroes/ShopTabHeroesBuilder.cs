/*
 * Builds the object tree of one shop tab in a single static call and hands every piece to the tab
 * through one view record. Build creates the tab component first, because the helpers attach its
 * methods as click handlers, then runs four helpers and ends with Bind. Each helper returns its
 * pieces in a private record or tuple, which Build copies into the view; the class itself keeps no
 * state beyond constants. Two parents are involved: the hint and pager go under the tab's own root
 * in content, while the figure, buttons and looks menus go under preview, so switching the tab's
 * root off does not hide them.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.Main;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>
/// Lays out the characters tab: in the shop panel the unlock hint, the pages of portraits in a
/// masked pager with arrows at its sides and dots under it; over the preview the parts figure,
/// the video and money buttons and the looks menu of the default monster, each at its slide's
/// start so it can come in from the edge.
/// </summary>
public static class ShopTabHeroesBuilder
{
    /// <summary>Authored pages; a configured list with fewer leaves the rest out.</summary>
    public const int UiPages = 6;
    /// <summary>
    /// With UiPages at 6 this makes 60 portrait slots in all, built in full however many monsters
    /// there are to show.
    /// </summary>
    public const int SlotsPerPage = 10;
    /// <summary>
    /// Shared by the window, the strip of pages and each page, so one page exactly fills the
    /// window. The dots are placed from its height as well.
    /// </summary>
    private static readonly Vector2 PagerSize = new(1080, 560);
    /// <summary>
    /// The window, the arrows and the dots all take their height from this, so changing it moves
    /// the three together.
    /// </summary>
    private const float PagerY = -30f;

    /// <summary>
    /// The order matters at both ends: the tab component must exist before the helpers that hook up
    /// its handlers, and Bind comes last because the view's required members need the results of
    /// all four helpers.
    /// </summary>
    public static ShopTabHeroes Build(HeroesPopup popup, RectTransform content, RectTransform preview)
    {
        // Created inactive and not switched on here, so the tab has its view before anything shows
        // it.
        var rt = UiBuilder.Stretched("HeroesTab", content, active: false);
        var tab = rt.GameObject.AddComponent<ShopTabHeroes>();
        var (hintsRoot, hintText, notice) = BuildHint(rt);
        var pager = BuildPager(tab, rt);
        var side = BuildSideMenus(tab, preview);
        var looks = BuildLooks(tab, preview);
        tab.Bind(new ShopTabHeroesView
        {
            _scrollSnap = pager.Snap, _pageItems = pager.Pages, _pageGrids = pager.Grids, _pageDots = pager.Dots,
            hintsRoot = hintsRoot, pageHintText = hintText, notice = notice, leftArrow = pager.Left, rightArrow = pager.Right,
            _chelParts = side.Parts, _chelRoot = side.Root, _chelCount = side.Count, partOn = UiPalette.GreenLight, partOff = UiPalette.GreyDark,
            _getNewPart = side.Video, buyForMoneyRoot = side.Buy, _partCost = side.Price,
            _genderRoot = looks.Gender, maleSelector = looks.Male, femaleSelector = looks.Female,
            _skinColorsRoot = looks.SkinRoot, _skinBtns = looks.Skins, _hairColorsRoot = looks.HairRoot, _hairBtns = looks.Hairs,
        }, popup);
        return tab;
    }

    /// <summary>
    /// Pages, Grids and Dots run in parallel: each has UiPages entries, and index i means the same
    /// page in all three.
    /// </summary>
    private readonly record struct Pager(ScrollSnapPager Snap, List<CharSelectPage> Pages, List<GridLayoutGroup> Grids, List<Image> Dots, RectTransform Left, RectTransform Right);

    private readonly record struct SideMenus(List<UiChelParts> Parts, RectTransform Root, Text Count, VideoWait Video, RectTransform Buy, Text Price);

    /// <summary>
    /// Male and Female are the background images of the two gender buttons, not separate frames;
    /// the view receives them as its selectors.
    /// </summary>
    private readonly record struct Looks(RectTransform Gender, Image Male, Image Female, RectTransform SkinRoot, List<ColorAndButton> Skins, RectTransform HairRoot, List<ColorAndButton> Hairs);

    /// <summary>
    /// The notice is returned beside the hint because it is a child of the tab's root, not of the
    /// hint, so hiding the hint leaves the notice as it was.
    /// </summary>
    private static (RectTransform Root, Text Text, RectTransform Notice) BuildHint(RectTransform rt)
    {
        var hint = UiBuilder.Image(rt, "Hint", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.45f), new Vector2(820, 84), new Vector2(0, 320));
        hint.RaycastTarget = false;
        UiBuilder.Image(hint.RectTransform, "Lock", UiAtlas.Get("UiLock"), Color.White, new Vector2(70, 70), new Vector2(-370, 2)).RaycastTarget = false;
        // The numbers keep the text clear of the padlock: the lock, 70 wide at -370, ends at -335,
        // and the text, 700 wide around 20, starts at -330.
        var text = GuiWidgets.Label(hint.RectTransform, "Text", ShopTabHeroes.LevelsHint, 42, new Vector2(700, 70), new Vector2(20, 2), UiPalette.GoldLight);
        text.Wrap = false;
        var notice = UiBuilder.Image(rt, "Notice", UiAtlas.Get("UiCircle"), UiPalette.Red, new Vector2(48, 48), new Vector2(240, 440));
        notice.RaycastTarget = false;
        // Starts hidden, so it has to be switched on when there is something to announce.
        notice.GameObject.SetActive(false);
        return (hint.RectTransform, text, notice.RectTransform);
    }

    private static Pager BuildPager(ShopTabHeroes tab, RectTransform rt)
    {
        // The window stays put and clips; the strip made below it is the content given to the
        // pager.
        var window = UiBuilder.Element("Pager", rt, PagerSize, new Vector2(0, PagerY));
        window.GameObject.AddComponent<Mask>();
        // Swipes land anywhere on the window, between portraits too.
        window.GameObject.AddComponent<NonDrawingGraphic>();
        var pager = window.GameObject.AddComponent<ScrollSnapPager>();
        var pages = UiBuilder.Element("Pages", window, PagerSize);
        pager.Content = pages;
        var uiPages = new List<CharSelectPage>(UiPages);
        var grids = new List<GridLayoutGroup>(UiPages);
        for (var i = 0; i < UiPages; i++)
        {
            // Pages are all made at the same spot in the strip; nothing here spreads them out.
            var page = UiBuilder.Element("Page" + i, pages, PagerSize);
            var grid = page.GameObject.AddComponent<GridLayoutGroup>();
            // Keeps a page with few portraits centred. The column count is not set here, since it
            // depends on how many monsters the page holds; that is why the grids are handed on to
            // the view.
            grid.ChildAlignment = TextAnchor.MiddleCenter;
            grids.Add(grid);
            var items = new List<CharSelectItem>(SlotsPerPage);
            for (var j = 0; j < SlotsPerPage; j++) items.Add(BuildItem(page, i, j));
            uiPages.Add(new CharSelectPage(items));
        }
        // The arrows are children of the tab's root, not of the window, so the mask does not cut
        // them and they do not move with the pages.
        var left = Arrow(rt, "LeftArrow", "UiArrowLeft", -1, tab.LeftArrowClick);
        var right = Arrow(rt, "RightArrow", "UiArrowRight", 1, tab.RightArrowClick);

        // Measured from the window's centre: -30 - 280 - 40 = -350, which is 40 below its lower
        // edge at -310. The row is 50 high, so 15 stay free between the two.
        var dots = UiBuilder.Element("PageDots", rt, new Vector2(600, 50), new Vector2(0, PagerY - PagerSize.Y * 0.5f - 40));
        var row = dots.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 26;
        var lit = new List<Image>(UiPages);
        for (var i = 0; i < UiPages; i++)
        {
            var dot = UiBuilder.Image(dots, "Dot" + i, UiAtlas.Get("UiCircle"), Color.White, new Vector2(34, 34));
            dot.RaycastTarget = false;
            lit.Add(dot);
        }
        return new Pager(pager, uiPages, grids, lit, left, right);
    }

    private static RectTransform Arrow(RectTransform rt, string name, string sprite, int side, Action press)
    {
        // The side is -1 for left and 1 for right, giving x = -494 or 494. At 96 wide the arrow
        // lies over the window's edge, its outer side at 542 against the window's 540.
        var b = GuiWidgets.IconButton(rt, name, sprite, new Vector2(96, 96), new Vector2(side * 494, PagerY));
        b.PlaysClick = false;
        b.OnClick.AddListener(press);
        return b.GetComponent<RectTransform>()!;
    }

    /// <summary>One portrait: framed picture, padlock, parts count and name, with the selection frame around it.</summary>
    private static CharSelectItem BuildItem(RectTransform page, int pageIndex, int slot)
    {
        var cell = UiBuilder.Element("Slot" + pageIndex + "_" + slot, page, new Vector2(224, 262));
        var item = cell.GameObject.AddComponent<CharSelectItem>();
        var selector = UiBuilder.Image(cell, "Selector", UiAtlas.Get("UiPanelFrame"), UiPalette.Gold, Vector2.Zero);
        // Negative insets reach past the cell. Against the frame's 4, 48, 4, 4 the selector lies
        // 14 further out on each side (4 + 10, and 48 - 34), so its border is even all round.
        selector.RectTransform.Stretch(-10, 34, -10, -10);
        selector.RaycastTarget = false;
        selector.GameObject.SetActive(false);
        // Unlike the selector, back, portrait and padlock, this image stays a raycast target: the
        // cell holds the button but gets no image of its own, so the frame is there for presses to
        // land on.
        var frame = UiBuilder.Image(cell, "Frame", UiAtlas.Get("UiPanel"), UiPalette.Outline, Vector2.Zero);
        // The inset of 48 leaves room for the name under the picture, which is 44 high and raised
        // by 2, so it needs 46.
        frame.RectTransform.Stretch(4, 48, 4, 4);
        var back = UiBuilder.Image(frame.RectTransform, "Back", UiAtlas.Get("UiPanel"), UiPalette.Purple, Vector2.Zero);
        back.RectTransform.Stretch(8, 8, 8, 8);
        back.RaycastTarget = false;
        var portrait = UiBuilder.Stretched("Portrait", back.RectTransform).GameObject.AddComponent<RawImage>();
        portrait.RectTransform.Stretch(6, 6, 6, 6);
        portrait.RaycastTarget = false;
        var lockImage = UiBuilder.Image(frame.RectTransform, "Lock", UiAtlas.Get(CharSelectItem.LockSprite), Color.White, new Vector2(96, 96));
        lockImage.RaycastTarget = false;
        var parts = GuiWidgets.Label(frame.RectTransform, "Parts", "", 40, new Vector2(120, 50));
        parts.RectTransform.Anchor(new Vector2(1, 1), new Vector2(-10, -8));
        var newMark = ShopNotice.Badge(frame.RectTransform, "New", new Vector2(-82, 92));
        newMark.GameObject.SetActive(false);
        var name = GuiWidgets.Label(cell, "Name", "", 34, new Vector2(220, 44));
        name.Wrap = false;
        name.RectTransform.Anchor(new Vector2(0.5f, 0), new Vector2(0, 2));
        var button = cell.GameObject.AddComponent<Button>();
        button.PlaysClick = false;
        button.OnClick.AddListener(item.OnItemClicked);
        item.Bind(new CharSelectItemView
        {
            selector = selector, charImage = portrait, charImageBack = back, lockImage = lockImage,
            nameText = name, partsText = parts, newMark = newMark, button = button,
        });
        return item;
    }

    // The figure and the two buttons start shown, as the tab's switches do; the first selection settles them.
    private static SideMenus BuildSideMenus(ShopTabHeroes tab, RectTransform preview)
    {
        // The extra 70 of height makes room for the count label, which is 70 high.
        var chel = UiBuilder.Element("ChelRoot", preview, BodyFigure.Size + new Vector2(0, 70));
        chel.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), chel.SizeDelta, Vector2.Zero);
        var figureParts = new List<UiChelParts>();
        // The list goes in empty for the figure's builder to fill, and then reaches the tab as its
        // parts.
        var figure = BodyFigure.Build(chel, "Figure", figureParts);
        // Half of the extra 70, so the figure sits at the top of the root and the free strip is
        // all at the bottom.
        figure.AnchoredPosition = new Vector2(0, 35);
        // This offset is a fixed number and does not follow BodyFigure.Size; check it when the
        // figure's size changes.
        var count = GuiWidgets.Label(chel, "Count", "0/6", 56, new Vector2(170, 70), new Vector2(0, -115));

        var video = GuiWidgets.VideoButton(preview, "GetPartVideo", "+1 PART", UiPalette.Orange, new Vector2(340, 150), default, 54, "monsters_screen_partVideo");
        video.MainButton!.PlaysClick = false;
        video.MainButton.OnClick.AddListener(tab.OnNewPartVideoClick);
        var vrt = video.CachedRectTransform!;
        // Anchors and pivot all go to the lower left corner, and the size is passed back in
        // unchanged. The money button does the same at the lower right, so the two stay at
        // opposite corners whatever the preview's width.
        vrt.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, vrt.SizeDelta, Vector2.Zero);

        var buy = UiBuilder.Button(preview, "BuyForMoney", UiAtlas.Get("UiButton"), UiPalette.Green, new Vector2(340, 150));
        buy.PlaysClick = false;
        buy.OnClick.AddListener(tab.BuyForMoneySelected);
        var brt = buy.GetComponent<RectTransform>()!;
        brt.Set(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), brt.SizeDelta, Vector2.Zero);
        var what = GuiWidgets.Label(brt, "Label", "+1 PART", 42, new Vector2(300, 50), new Vector2(0, 34));
        what.GameObject.AddComponent<LocalizeOnEnable>().key = "monsters_screen_partMoney";
        UiBuilder.Image(brt, "Coin", UiAtlas.Get("UiCoin"), Color.White, new Vector2(72, 72), new Vector2(-90, -18)).RaycastTarget = false;
        var price = GuiWidgets.Label(brt, "Price", "0", 62, new Vector2(200, 70), new Vector2(30, -18), UiPalette.GoldLight);
        return new SideMenus(figureParts, chel, count, video, brt, price);
    }

    /// <summary>Gender switch at the left above the middle, skin colours below it, hair colours at the right.</summary>
    private static Looks BuildLooks(ShopTabHeroes tab, RectTransform preview)
    {
        var gender = UiBuilder.Element("GenderRoot", preview, new Vector2(210, 200));
        // With the pivot at its lower left corner the block rises from the middle of the left
        // side, while the skin palette, with its pivot at the top, hangs from the same point. That
        // keeps the two from overlapping.
        gender.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, gender.SizeDelta, Vector2.Zero);
        // Two buttons 96 high at 50 and -50 fill the root's 200 with a gap of 4 between them.
        var male = GenderButton(gender, "Male", "BOY", "monsters_screen_boy", new Vector2(0, 50), () => tab.OnGenderClick(true));
        var female = GenderButton(gender, "Female", "GIRL", "monsters_screen_girl", new Vector2(0, -50), () => tab.OnGenderClick(false));
        // Hidden at first, as both palettes are, because the looks menu belongs to the default
        // monster and shares the left side with the parts figure, which starts shown.
        gender.GameObject.SetActive(false);

        var skins = new List<ColorAndButton>();
        var hairs = new List<ColorAndButton>();
        // The side is 0 for left and 1 for right, and the count fixes how many colour buttons
        // exist. The lists are filled by the call, so they must be read after it.
        var skinRoot = Palette(preview, "SkinColors", "SKIN", "monsters_screen_skin", 0f, 6, skins);
        var hairRoot = Palette(preview, "HairColors", "HAIR", "monsters_screen_hair", 1f, 8, hairs);
        return new Looks(gender, male, female, skinRoot, skins, hairRoot, hairs);
    }

    private static Image GenderButton(RectTransform parent, string name, string label, string key, Vector2 at, Action press)
    {
        var b = UiBuilder.Button(parent, name, UiAtlas.Get("UiButton"), UiPalette.Blue, new Vector2(210, 96), at);
        b.PlaysClick = false;
        b.OnClick.AddListener(press);
        var text = GuiWidgets.Label(b.GetComponent<RectTransform>()!, "Label", label, 48, new Vector2(180, 60), new Vector2(0, 4));
        text.GameObject.AddComponent<LocalizeOnEnable>().key = key;
        return b.GetComponent<Image>()!;
    }

    /// <summary>A titled grid of round colour buttons hung from the middle of a side, growing downwards.</summary>
    private static RectTransform Palette(RectTransform preview, string name, string title, string key, float side, int count, List<ColorAndButton> into)
    {
        // Rounds up for two columns: 6 colours give 3 rows, 8 give 4, and an odd 5 would also give
        // 3.
        var rows = (count + 1) / 2;
        // A row takes 84, the 76 of a cell and 8 of spacing, and 56 is kept for the title. Six
        // colours give 56 + 252 = 308, eight give 392.
        var size = new Vector2(190, 56 + rows * 84);
        var root = UiBuilder.Element(name, preview, size);
        // The side serves as both anchor and pivot, so the panel lies flush against its edge
        // inside the preview.
        root.Set(new Vector2(side, 0.5f), new Vector2(side, 0.5f), new Vector2(side, 1), size, Vector2.Zero);
        var back = UiBuilder.Image(root, "Back", UiAtlas.Get("UiPanel"), UiPalette.Night.WithAlpha(0.4f), size);
        back.RaycastTarget = false;
        var label = GuiWidgets.Label(root, "Title", title, 38, new Vector2(180, 46), new Vector2(0, size.Y * 0.5f - 28));
        label.GameObject.AddComponent<LocalizeOnEnable>().key = key;
        // Shifted down by 26 to clear the title: with 3 rows the grid runs from 100 to -152 in a
        // panel that ends at -154, and the title's lower edge is at 103. Change these numbers
        // together with the cell size and spacing.
        var grid = UiBuilder.Element("Grid", root, new Vector2(190, rows * 84), new Vector2(0, -26)).GameObject.AddComponent<GridLayoutGroup>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(76, 76);
        grid.Spacing = new Vector2(8, 8);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        var gridRt = grid.GetComponent<RectTransform>()!;
        for (var i = 0; i < count; i++)
        {
            // The ring serves twice, as the graphic of the button and as the selector in the
            // entry; the colour itself goes on the swatch inside it.
            var ring = UiBuilder.Image(gridRt, name + i, UiAtlas.Get("UiRing"), Color.White, new Vector2(76, 76));
            var btn = ring.GameObject.AddComponent<Button>();
            btn.PlaysClick = false;
            var swatch = UiBuilder.Image(ring.RectTransform, "Swatch", UiAtlas.Get("UiCircle"), Color.White, new Vector2(54, 54));
            swatch.RaycastTarget = false;
            // Entries are added in grid order, so index i is the i-th cell. No click handler is
            // attached here, unlike on the other buttons; the button is passed on in the entry.
            into.Add(new ColorAndButton { selector = ring, btn = btn, setColor = swatch });
        }
        root.GameObject.SetActive(false);
        return root;
    }
}
