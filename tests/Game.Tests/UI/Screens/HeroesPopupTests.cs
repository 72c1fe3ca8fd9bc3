/*
 * Drives the heroes shop popup through a hosted game and checks what it leaves behind in the view,
 * the preview room, the money, the owned parts and the saved data. A test builds a ScreensHost,
 * sets up owned parts and money, and goes through Open, then Pick or direct presses, then usually
 * Close. Popups and the preview change over many host steps, so the helpers run the host until a
 * condition holds and fail when the step limit passes. Parts given with Own are set before Open in
 * these tests. Two tests start a second host on the same data directory to see what was kept.
 */
using ChimeraRun.Game.Publisher;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Tests.Audio;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Tests.Hosting;
using ChimeraRun.Game.UI.Screens.Bestiary;
using ChimeraRun.Game.UI.Screens.Heroes;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.Tests.UI.Screens;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests do not overlap with the
/// language tests, which use the same collection name and read the static TestKit.Current.
/// </summary>
[Collection("World")]
public sealed class HeroesPopupTests
{
    /// <summary>
    /// Used where a monster ends up complete and becomes the played one. The alternative parts test
    /// repeats the charPlayType entry in its own JSON, so a change here does not reach it.
    /// </summary>
    private const string AllChars = "{\"charPlayType\": 1}";

    /// <summary>Presses HEROES on the main screen and waits for the shop to be built.</summary>
    internal static HeroesPopup Open(ScreensHost g)
    {
        // The button is found by its object name, so renaming HeroesBtn makes First throw before
        // anything is pressed.
        var heroes = new List<Button>();
        g.Main.GameObject.GetComponentsInChildren(heroes, true);
        g.Press(heroes.First(b => b.GameObject.Name == "HeroesBtn").GetComponent<RectTransform>()!);
        // A popup can be current while it is still being built or sliding in, so the three
        // conditions are waited for together. RunUntil returns false after 180 steps, which the
        // assert turns into a failure.
        Assert.True(g.Host.RunUntil(() => g.Popups.CurrentPopup is HeroesPopup { IsBuilt: true } && !g.Popups.IsInTransition, 180), "the shop did not open");
        // The side menus slide in.
        g.Host.Step(30);
        return (HeroesPopup)g.Popups.CurrentPopup!;
    }

    /// <summary>
    /// The wait for the converter comes first because the shop refuses to close while the preview
    /// transforms. Afterwards the popup must be gone from the manager, the transition over and its
    /// object inactive, so callers can check the level straight away.
    /// </summary>
    internal static void Close(ScreensHost g, HeroesPopup p)
    {
        Assert.True(g.Host.RunUntil(p.IsConverterReady, 180));
        g.Press(Button(p, "CloseButton"));
        Assert.True(g.Host.RunUntil(() => g.Popups.CurrentPopup == null && !g.Popups.IsInTransition && !p.GameObject.ActiveSelf, 180), "the shop did not close");
    }

    /// <summary>
    /// Returns the RectTransform because that is what Press takes. An unknown name throws in First,
    /// so a missing button fails here and not at a later assert.
    /// </summary>
    private static RectTransform Button(HeroesPopup p, string name)
    {
        var buttons = new List<Button>();
        p.GameObject.GetComponentsInChildren(buttons, true);
        return buttons.First(b => b.GameObject.Name == name).GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// Searches the portraits of all pages, whichever page is showing. It reads CurrentConfig of
    /// each item up to the match, so the items must already have their configs, as they do after
    /// Open.
    /// </summary>
    private static CharSelectItem Item(HeroesPopup p, PlayerCharType type) => p.HeroesTab!._allItems.First(i => i.CurrentConfig!.type == type);

    /// <summary>Taps a portrait, its page turned to first, and waits for the preview to finish turning into it.</summary>
    private static void Pick(ScreensHost g, HeroesPopup p, PlayerCharType type)
    {
        // The arrows move one page at a time, so the loop presses towards the target until
        // currentPage matches: from page 0 to page 2 it presses right twice, with 40 steps after
        // each press for the pager to move. If the page is already right, no arrow is pressed.
        var tab = p.HeroesTab!;
        var page = g.Upgrades.GetCharPageIndex(type);
        while (tab.currentPage != page)
        {
            g.Press(page > tab.currentPage ? tab.View.rightArrow : tab.View.leftArrow);
            g.Host.Step(40);
        }
        g.Press(Item(p, type).GetComponent<RectTransform>()!);
        Assert.True(g.Host.RunUntil(p.IsConverterReady, 240), "the preview kept transforming");
        g.Host.Step(30);
    }

    /// <summary>
    /// Replaces whatever the player owned of this monster with the first slots of FullBody, in its
    /// order, and leaves the other monsters alone. With 2 the shop shows "2/6"; with 0 the monster
    /// has no entry at all. The new list is assigned to UnlockedChars as a whole, not edited in
    /// place.
    /// </summary>
    private static void Own(ScreensHost g, PlayerCharType monster, int owned)
    {
        var list = g.Upgrades.UnlockedChars.Where(e => e.charType != monster).ToList();
        if (owned > 0) list.Add(new CharWithPartRoots { charType = monster, partRootTypes = UpgradeManager.FullBody.Take(owned).ToList() });
        g.Upgrades.UnlockedChars = list;
    }

    /// <summary>
    /// A monster without an entry counts as 0 parts.
    /// </summary>
    private static int Owned(ScreensHost g, PlayerCharType monster) => g.Upgrades.GetUnlockedParts(monster)?.partRootTypes.Count ?? 0;

    /// <summary>
    /// Works back from the mesh really on the preview to the monster it belongs to, so it checks
    /// the picture and not the saved data. A slot without a mesh gives None.
    /// </summary>
    private static PlayerCharType Shown(ScreensHost g, BestiaryRoom room, PartRootType slot)
    {
        var conv = room.Character!.PlayersPartsConverters.First(c => c.PartType == slot);
        var mesh = conv.Shown.CachedSkinnedRenderer.Mesh;
        return mesh == null ? PlayerCharType.None : g.Upgrades.PartsData.TypeOf(mesh);
    }

    /// <summary>
    /// Counts over everything recorded so far, so a test takes the number before an action and
    /// compares afterwards.
    /// </summary>
    private static int Clicks(ScreensHost g) =>
        ((RecordingAudio)g.Host.Services.Audio).Played.Count(e => AudioHost.SoundKeyOf(e.Key) == SoundKeys.Click);

    [Fact]
    public void Heroes_opens_the_shop_with_the_live_preview_and_pages_and_closing_leaves_the_level_as_it_was()
    {
        var g = new ScreensHost();
        var character = g.Host.Get<PlayerController>().CurrentCharacter!;
        // ToList reads the worn parts now. Left lazy, the query would run only at the final
        // comparison and would compare the later state with itself.
        var worn = UpgradeManager.FullBody.Select(character.WornType).ToList();
        var p = Open(g);
        var tab = p.HeroesTab!;

        // The preview has a camera of its own, and the level's camera must be off while the shop
        // stands.
        Assert.False(g.Host.Get<GameCameraController>().MainCamera!.Enabled);
        Assert.Equal(SoundKeys.ShopLoop, g.Host.Get<SoundManager>().PlayingMusicKey);
        var room = p.roomInst!;
        // The image must show the very texture the room's camera draws into; an equal copy would
        // not be live.
        Assert.Same(p.View._roomRTImage.Texture, room.Camera!.Target);
        Assert.Equal((int)g.Host.Get<GUIScreenManager>().GuiCanvas!.WindowRect.Width, p.roomRT!.Width);
        Assert.Equal(PlayerCharType.Default, room.CharType);
        // Every configured page is a page of the pager, with a dot each; the played monster's frame is on.
        Assert.Equal(g.Upgrades.PlayerCharactersList.Count, tab.View._scrollSnap.PageCount);
        Assert.Equal(g.Upgrades.PlayerCharactersList.Count, tab.View._pageDots.Count(d => d.GameObject.ActiveSelf));
        Assert.True(Item(p, PlayerCharType.Default).IsSelected);
        Assert.False(tab.View.leftArrow.GameObject.ActiveSelf);
        Assert.True(tab.View.hintsRoot.GameObject.ActiveSelf);
        Assert.Equal(ShopTabHeroes.LevelsHint.Translate(VaroKit.Of(g.Host.World), ShopTabHeroes.LevelsHintKey), tab.View.pageHintText.Content);

        // The arrows page through every monster: the last page holds the chests' monsters.
        for (var i = 1; i < tab.View._scrollSnap.PageCount; i++)
        {
            // The loop starts at 1 because page 0 is already showing, and i is the page expected
            // after the press: four pages take three presses.
            g.Press(tab.View.rightArrow);
            g.Host.Step(30);
            Assert.Equal(i, tab.currentPage);
        }
        Assert.False(tab.View.rightArrow.GameObject.ActiveSelf);
        Assert.Equal(ShopTabHeroes.ChestsHint.Translate(VaroKit.Of(g.Host.World), ShopTabHeroes.ChestsHintKey), tab.View.pageHintText.Content);
        Assert.Equal(tab.currentPage, g.Upgrades.OpenShopPage);
        // A locked portrait does nothing but click.
        var clicks = Clicks(g);
        Item(p, PlayerCharType.Jellyfish).OnItemClicked();
        Assert.Equal(clicks + 1, Clicks(g));
        Assert.True(Item(p, PlayerCharType.Default).IsSelected);
        // Still ready means the locked portrait started no transformation.
        Assert.True(p.IsConverterReady());

        Close(g, p);
        Assert.True(room.GameObject.IsDestroyed, "the room stays after the shop");
        Assert.True(g.Host.Get<GameCameraController>().MainCamera!.Enabled);
        // OpenShopPage follows the pager while the shop is open and returns to -1 on closing, so a
        // page left behind would show here.
        Assert.Equal(-1, g.Upgrades.OpenShopPage);
        // Nothing was picked, so every slot of the running character must match the list taken
        // before opening.
        Assert.Equal(worn, UpgradeManager.FullBody.Select(character.WornType).ToList());
        Assert.Same(character, g.Host.Get<PlayerController>().CurrentCharacter);
        Assert.Equal(0, g.Host.Services.Log.ErrorCount);
    }

    /// <summary>
    /// Once the shop stands, its backdrop is inactive, the screens group has alpha 0, the fade is
    /// off and the scene counts as covered. All of this has to be undone as soon as the shop starts
    /// to slide out, because the screen under it becomes visible again.
    /// </summary>
    [Fact]
    public void Standing_the_picture_and_the_panel_cover_the_screen_so_nothing_under_them_is_drawn_and_sliding_the_backdrop_is_back()
    {
        var g = new ScreensHost();
        var p = Open(g);
        Assert.False(p.View.Backdrop.GameObject.ActiveInHierarchy);
        Assert.False(p.View.PreviewBack.GameObject.ActiveInHierarchy);
        Assert.NotNull(p.View._roomRTImage.Texture);
        var gui = g.Popups.View;
        Assert.Equal(0f, gui.screensGroup.Alpha);
        Assert.False(gui.fade.Enabled, "no dimming under a popup that hides everything");
        Assert.True(RenderScene.Of(g.Host.World).ScreenCovered, "no sky under it either");

        // No hole where the backdrop was: the picture reaches the top and both sides, and the panel
        // the bottom, overlapping the picture by more than its rounded corners.
        var screen = g.Host.Get<GUIScreenManager>().GuiCanvas!.GetComponent<RectTransform>()!.CanvasBounds();
        // Bounds are compared on the canvas with Y growing upwards, so YMax is the top edge and Y
        // the bottom one.
        var picture = p.View._roomRTImage.RectTransform.CanvasBounds();
        var images = new List<Image>();
        p.GameObject.GetComponentsInChildren(images, true);
        var panelImage = images.First(i => i.GameObject.Name == "Panel");
        var panel = panelImage.RectTransform.CanvasBounds();
        // The height of the rounded corner as drawn: the sprite's border times its scale. A border
        // of 40 at scale 0.5 would give 20, and the picture would then have to reach at least 20
        // below the panel's top edge to leave no gap behind the corners.
        var corner = panelImage.Sprite!.Border.W * panelImage.BorderScale;
        Assert.True(picture.X <= screen.X && picture.XMax >= screen.XMax && picture.YMax >= screen.YMax, $"picture {picture} on {screen}");
        Assert.True(panel.X <= screen.X && panel.XMax >= screen.XMax && panel.Y <= screen.Y, $"panel {panel} on {screen}");
        Assert.True(picture.Y <= panel.YMax - corner, $"picture {picture} over panel {panel} with corners of {corner}");

        g.Press(Button(p, "CloseButton"));
        // Two steps are enough to start the slide but not to finish it; the asserts below need the
        // moment in between.
        g.Host.Step(2);
        Assert.True(g.Popups.IsInTransition);
        Assert.True(p.View.Backdrop.GameObject.ActiveInHierarchy, "the shop slides out over the dimmed screen");
        Assert.Equal(1f, gui.screensGroup.Alpha);
        Assert.True(gui.fade.Enabled);
        Assert.False(RenderScene.Of(g.Host.World).ScreenCovered);
        Assert.True(g.Host.RunUntil(() => !p.GameObject.ActiveSelf, 180));
        // ActiveSelf is asked here because the popup's own object is already inactive, which makes
        // ActiveInHierarchy false for everything inside it.
        Assert.True(p.View.PreviewBack.GameObject.ActiveSelf, "the next opening shows the room's colour until its picture comes");
        Assert.Equal(0, g.Host.Services.Log.ErrorCount);
    }

    [Fact]
    public void A_part_bought_costs_the_shown_price_once_and_shows_on_the_preview_at_once()
    {
        // The first page sells for money and for videos.
        var g = new ScreensHost(configJson: "{\"charsPageType\": \"[3,1,1,4]\"}");
        // Two parts are the first two slots of FullBody. The head is among them and shows the
        // monster, while the left leg is not and shows the Dummy mesh.
        Own(g, PlayerCharType.Reptiloid, 2);
        g.Host.Get<PlayerManager>().Money = 1000;
        var p = Open(g);
        var tab = p.HeroesTab!;
        Pick(g, p, PlayerCharType.Reptiloid);

        Assert.Equal(PlayerCharType.Reptiloid, p.roomInst!.CharType);
        Assert.Equal(PlayerCharType.Reptiloid, Shown(g, p.roomInst, PartRootType.Head));
        Assert.Equal(PlayerCharType.Dummy, Shown(g, p.roomInst, PartRootType.LegLeft));
        Assert.True(tab.View._chelRoot.GameObject.ActiveSelf);
        Assert.Equal("2/6", tab.View._chelCount.Content);
        Assert.True(tab.View._getNewPart.GameObject.ActiveSelf, "a video page offers a part for a video");
        Assert.True(tab.View.buyForMoneyRoot.GameObject.ActiveSelf);
        // The price rises with the parts owned: 400 with two, 500 with three, and 700 with five in
        // the next test.
        Assert.Equal("400", tab.View._partCost.Content);
        // Copied before the purchase, so that a list changed in place cannot hide the new part
        // from the comparison.
        var before = g.Upgrades.GetUnlockedParts(PlayerCharType.Reptiloid)!.partRootTypes.ToList();

        g.Press(tab.View.buyForMoneyRoot);
        Assert.Equal(600, g.Host.Get<PlayerManager>().Money);
        Assert.Equal(400, g.Host.Get<PlayerManager>().MoneySpent);
        var now = g.Upgrades.GetUnlockedParts(PlayerCharType.Reptiloid)!.partRootTypes;
        Assert.Equal(3, now.Count);
        // The test does not fix which slot the shop sells. It takes the difference of the two
        // lists, and Single throws unless exactly one part was added.
        var bought = now.Except(before).Single();
        Assert.Equal("3/6", tab.View._chelCount.Content);
        Assert.Equal("500", tab.View._partCost.Content);
        // The money and the count change with the press, but the mesh is read only once the
        // preview has finished transforming.
        Assert.True(g.Host.RunUntil(p.IsConverterReady, 240));
        Assert.Equal(PlayerCharType.Reptiloid, Shown(g, p.roomInst, bought));
        Close(g, p);
        Assert.Equal(0, g.Host.Services.Log.ErrorCount);
    }

    [Fact]
    public void Less_money_than_the_price_hides_the_buy_button_and_a_complete_monster_offers_nothing_and_costs_nothing()
    {
        var g = new ScreensHost(configJson: AllChars);
        Own(g, PlayerCharType.Reptiloid, 5);
        // With five parts owned the last one costs 700, so this is one short.
        g.Host.Get<PlayerManager>().Money = 699;
        var p = Open(g);
        var tab = p.HeroesTab!;
        Pick(g, p, PlayerCharType.Reptiloid);
        Assert.False(tab.View.buyForMoneyRoot.GameObject.ActiveSelf, "700 is dearer than 699");

        g.Host.Get<PlayerManager>().Money = 700;
        // The tab is asked to check again after the money was changed from outside. 700 is exactly
        // the price: the equal case must count as enough and leave 0.
        tab.CheckChelick();
        g.Host.Step(30);
        g.Press(tab.View.buyForMoneyRoot);
        Assert.Equal(0, g.Host.Get<PlayerManager>().Money);
        Assert.True(g.Upgrades.IsCharFullyUnlocked(PlayerCharType.Reptiloid));
        // Complete: no figure, no buttons, the portrait in colour, and it is the played monster now.
        Assert.False(tab.View._chelRoot.GameObject.ActiveSelf);
        Assert.False(tab.View.buyForMoneyRoot.GameObject.ActiveSelf);
        Assert.False(tab.View._getNewPart.GameObject.ActiveSelf);
        Assert.False(Item(p, PlayerCharType.Reptiloid).View.charImage.Grayscale);
        Assert.Equal(PlayerCharType.Reptiloid, g.Upgrades.CurrentChar);

        // A buy that slips through for a complete monster charges nothing.
        g.Host.Get<PlayerManager>().Money = 5000;
        Assert.True(g.Host.RunUntil(p.IsConverterReady, 240));
        // The button is hidden by now, so the handler is called directly. There is plenty of
        // money, which means only the complete set can stop the purchase; the amount spent stays
        // at the 700 of the real one.
        tab.BuyForMoneySelected();
        Assert.Equal(5000, g.Host.Get<PlayerManager>().Money);
        Assert.Equal(700, g.Host.Get<PlayerManager>().MoneySpent);
    }

    [Fact]
    public void Picking_another_monster_waits_out_the_transformation_runs_the_next_level_and_survives_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("heroes-").FullName;
        try
        {
            var g = new ScreensHost(configJson: AllChars, dataDir: dir);
            Own(g, PlayerCharType.Cat, 6);
            var p = Open(g);
            var tab = p.HeroesTab!;
            g.Press(Item(p, PlayerCharType.Cat).GetComponent<RectTransform>()!);
            // The played monster changes with the press itself, before the preview has finished
            // turning into it.
            Assert.Equal(PlayerCharType.Cat, g.Upgrades.CurrentChar);

            // While the preview transforms, the shop takes no touch and cannot close.
            Assert.False(p.IsConverterReady());
            // The blocker is read after a further step, both here and when it lets go again below.
            g.Host.Step();
            Assert.True(g.Host.Get<ShopBlocker>().IsBlocking);
            // This press must be swallowed: had it reached the portrait, lastClicked would be the
            // default monster.
            g.Press(Item(p, PlayerCharType.Default).GetComponent<RectTransform>()!);
            Assert.Same(Item(p, PlayerCharType.Cat), tab.lastClicked);
            // Called directly, past the blocked touches, to show that the popup itself also
            // refuses to close.
            p.OnPopupCloseClick();
            Assert.Same(p, g.Popups.CurrentPopup);
            Assert.True(g.Host.RunUntil(p.IsConverterReady, 240));
            g.Host.Step();
            Assert.False(g.Host.Get<ShopBlocker>().IsBlocking);
            Assert.All(UpgradeManager.FullBody, s => Assert.Equal(PlayerCharType.Cat, Shown(g, p.roomInst!, s)));

            Close(g, p);
            var character = g.Host.Get<PlayerController>().CurrentCharacter!;
            Assert.All(UpgradeManager.FullBody, s => Assert.Equal(PlayerCharType.Cat, character.WornType(s)));
            // The run's collected monster is a different one, so Cat parts in the next level
            // cannot be explained by it.
            Assert.NotEqual(PlayerCharType.Cat, g.Run.CollectCharType);
            g.WinRun();
            g.Congrat.OnNextBtnClicked();
            g.UntilNextLevel();
            Assert.All(UpgradeManager.FullBody, s => Assert.Equal(PlayerCharType.Cat, g.Host.Get<PlayerController>().CurrentCharacter!.WornType(s)));
            var money = g.Host.Get<PlayerManager>().Money;

            // A second host on the same directory stands for a restart. It gets no Own call, so
            // the played monster, the money and the six parts can only come from what the first
            // host saved.
            g = new ScreensHost(configJson: AllChars, dataDir: dir);
            Assert.Equal(PlayerCharType.Cat, g.Upgrades.CurrentChar);
            Assert.Equal(money, g.Host.Get<PlayerManager>().Money);
            Assert.Equal(6, Owned(g, PlayerCharType.Cat));
            Assert.All(UpgradeManager.FullBody, s => Assert.Equal(PlayerCharType.Cat, g.Host.Get<PlayerController>().CurrentCharacter!.WornType(s)));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_listed_monster_wears_its_alternative_parts_and_portrait_in_the_shop_the_preview_and_the_run()
    {
        var g = new ScreensHost(configJson: "{\"charPlayType\": 1, \"charsAltParts\": 1, \"charsAltList\": \"[5]\"}");
        // Both monsters are complete, but with this list only the Cat must use its alternative
        // sprite and meshes. Huga is the control that keeps its ordinary portrait.
        Own(g, PlayerCharType.Cat, 6);
        Own(g, PlayerCharType.Huga, 6);
        var cat = g.Upgrades.GetCharConfig(PlayerCharType.Cat)!;
        var huga = g.Upgrades.GetCharConfig(PlayerCharType.Huga)!;
        var p = Open(g);
        Assert.Same(cat.charAltUISprite!.Texture, Item(p, PlayerCharType.Cat).View.charImage.Texture);
        Assert.Same(huga.charUISprite!.Texture, Item(p, PlayerCharType.Huga).View.charImage.Texture);

        Pick(g, p, PlayerCharType.Cat);
        // Compared by reference for each slot, first on the preview and, after closing, on the
        // running character.
        Assert.All(p.roomInst!.Character!.PlayersPartsConverters,
            c => Assert.Same(cat.GetPart(c.PartType)!.altPartMesh, c.Shown.CachedSkinnedRenderer.Mesh));
        Close(g, p);
        Assert.All(g.Host.Get<PlayerController>().CurrentCharacter!.PlayersPartsConverters,
            c => Assert.Same(cat.GetPart(c.PartType)!.altPartMesh, c.Shown.CachedSkinnedRenderer.Mesh));
    }

    /// <summary>The marks on the main screen's HEROES and MONSTERS buttons: on while something new waits in the shop.</summary>
    private static bool[] ButtonMarks(ScreensHost g)
    {
        var notices = new List<ShopNotice>();
        g.Main.GameObject.GetComponentsInChildren(notices, true);
        // The callers compare with arrays of two values, so a notice added to or lost from the
        // main screen should fail here with a clear count.
        Assert.Equal(2, notices.Count);
        return notices.Select(n => n.noticeIcon!.GameObject.ActiveSelf).ToArray();
    }

    [Fact]
    public void A_part_gained_outside_the_shop_marks_the_shop_buttons_and_its_portrait_until_the_player_looks()
    {
        var g = new ScreensHost(configJson: "{\"charsPageType\": \"[3,1,1,4]\"}");
        Assert.Equal(new[] { false, false }, ButtonMarks(g));
        // A free part for mutagens, as the new part popup gives it.
        g.Upgrades.UnlockNewCharPart(PlayerCharType.Cat, PartRootType.Head, Game.Publisher.SourceType.Free, true);
        Assert.Equal(new[] { true, true }, ButtonMarks(g));
        g.Host.Get<PlayerManager>().Money = 5000;

        var p = Open(g);
        // There are two levels of marks: opening the tab clears the one for the main screen's
        // buttons, while the portrait keeps its own until that monster is picked.
        Assert.False(ShopNoticeFlags.Of(g.Host.World).CharSkiped, "opening the characters tab takes the buttons' mark away");
        Assert.False(p.HeroesTab!.View.notice.GameObject.ActiveSelf);
        Assert.True(Item(p, PlayerCharType.Cat).View.newMark.GameObject.ActiveSelf);
        Assert.False(Item(p, PlayerCharType.Reptiloid).View.newMark.GameObject.ActiveSelf);
        Pick(g, p, PlayerCharType.Cat);
        Assert.False(Item(p, PlayerCharType.Cat).View.newMark.GameObject.ActiveSelf);

        // A part bought in the shop is seen as it comes: no mark anywhere.
        g.Press(p.HeroesTab.View.buyForMoneyRoot);
        Assert.True(g.Host.RunUntil(p.IsConverterReady, 240));
        Assert.False(Item(p, PlayerCharType.Cat).View.newMark.GameObject.ActiveSelf);
        Close(g, p);
        // One part given for free and one bought.
        Assert.Equal(2, Owned(g, PlayerCharType.Cat));
        Assert.Equal(new[] { false, false }, ButtonMarks(g));
    }

    [Fact]
    public void The_default_monster_takes_a_gender_skin_and_hair_that_are_kept()
    {
        var dir = Directory.CreateTempSubdirectory("looks-").FullName;
        try
        {
            var g = new ScreensHost(dataDir: dir);
            var p = Open(g);
            var tab = p.HeroesTab!;
            Assert.True(tab.View._genderRoot.GameObject.ActiveSelf);
            Assert.True(tab.View._hairColorsRoot.GameObject.ActiveSelf);
            // Only the active buttons are counted, so the view may hold more buttons than there
            // are colours.
            Assert.Equal(g.Upgrades.HairColors.Count, tab.View._hairBtns.Count(b => b.btn!.GameObject.ActiveSelf));

            g.Press(tab.View._hairBtns[2].btn!.GetComponent<RectTransform>()!);
            g.Press(tab.View._skinBtns[0].btn!.GetComponent<RectTransform>()!);
            Assert.Equal(2, g.Upgrades.HairColorIndex);
            Assert.Equal(0, g.Upgrades.SkinColorIndex);
            Assert.Equal(tab.View._selectedColor, tab.View._hairBtns[2].selector!.Color);
            // Button 5 is a sample of the colours not chosen.
            Assert.Equal(tab.View._notSelectedColor, tab.View._hairBtns[5].selector!.Color);
            // The colour already chosen: no click, no change.
            var clicks = Clicks(g);
            tab.ChangeHairColor(2);
            Assert.Equal(clicks, Clicks(g));

            g.Press(tab.View.femaleSelector.RectTransform);
            Assert.False(g.Upgrades.IsMaleGender);
            // Changing the gender transforms the preview too, so the head's mesh is read only
            // after it is ready.
            Assert.True(g.Host.RunUntil(p.IsConverterReady, 240));
            var plainHead = g.Upgrades.GetCharConfig(PlayerCharType.Default)!.GetPart(PartRootType.Head)!;
            var head = p.roomInst!.Character!.PlayersPartsConverters.First(c => c.PartType == PartRootType.Head);
            Assert.Same(plainHead.girlMesh, head.Shown.CachedSkinnedRenderer.Mesh);
            Close(g, p);
            // The look must also reach the running character once the shop is closed, not just the
            // preview.
            var runner = g.Host.Get<PlayerController>().CurrentCharacter!.PlayersPartsConverters.First(c => c.PartType == PartRootType.Head);
            Assert.Same(plainHead.girlMesh, runner.Shown.CachedSkinnedRenderer.Mesh);

            var again = new ScreensHost(dataDir: dir);
            Assert.False(again.Upgrades.IsMaleGender);
            Assert.Equal(2, again.Upgrades.HairColorIndex);
            Assert.Equal(0, again.Upgrades.SkinColorIndex);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_report_lists_the_collection_and_the_shop_buttons_a_script_can_press()
    {
        var g = new ScreensHost();
        var p = Open(g);
        // One press moves from page 0 to page 1, the number the report gives below.
        g.Press(p.HeroesTab!.View.rightArrow);
        g.Host.Step(30);
        var report = RunReport.Of(g.Host);
        var collection = report.GetProperty("collection");
        Assert.Equal("Default", collection.GetProperty("playedMonster").GetString());
        Assert.Equal(g.Upgrades.UnlockedChars.Count, collection.GetProperty("ownedMonsters").GetInt32());
        Assert.Equal(g.Upgrades.AllCollectedParts(), collection.GetProperty("ownedParts").GetInt32());
        Assert.Equal(0, collection.GetProperty("moneySpent").GetInt32());
        Assert.Equal(1, collection.GetProperty("page").GetInt32());
        var ui = report.GetProperty("ui").EnumerateArray().ToList();
        // The second page's portraits are listed, the first page's (slid off) are not; the main screen under the shop is not pressable.
        Assert.Contains(ui, b => b.GetProperty("id").GetString() == "Slot1_0" && b.GetProperty("label").GetString() == "???" && b.GetProperty("enabled").GetBoolean());
        Assert.DoesNotContain(ui, b => b.GetProperty("id").GetString() == "Slot0_0");
        // The main screen's button may still be listed, as long as it is not enabled.
        Assert.DoesNotContain(ui, b => b.GetProperty("label").GetString() == "HEROES" && b.GetProperty("enabled").GetBoolean());
        Assert.Contains(ui, b => b.GetProperty("id").GetString() == "CloseButton" && b.GetProperty("enabled").GetBoolean());

        Close(g, p);
        // The report is taken anew after closing, and the page must then be missing altogether,
        // not given as -1.
        Assert.False(RunReport.Of(g.Host).GetProperty("collection").TryGetProperty("page", out _));
    }
}
