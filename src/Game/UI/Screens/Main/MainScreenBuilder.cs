/*
 * Builds the main screen's object tree in code and returns the bound screen. Build creates the
 * screen, calls a helper for each group of widgets, then gathers the returned references into one
 * MainScreenView and hands it over through Bind. Helpers anchor their pieces and wire clicks;
 * those that need the screen itself take it to reach its handlers and its transitions list. Run
 * gauges, counters, praise, world row, promo card and hint start inactive, so showing them is left
 * to later code: RunDisplay drives the run's pieces and PromoWidget its own card.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.UI.Framework;
using static ChimeraRun.Game.UI.Screens.ScreenLayout;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.UI.Screens.Heroes;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>
/// Lays out the main screen as the scene holds it. Everything hangs from the canvas edges with a
/// safe margin, so the layout holds from tall phones to tablets and in a letterboxed window.
/// </summary>
public static class MainScreenBuilder
{
    /// <summary>
    /// The view needs references from every helper, so Bind comes after the whole tree exists, and
    /// the singleton registration after that, so a lookup by type finds a screen that already has
    /// its view.
    /// </summary>
    public static MainScreen Build(GUIScreenManager screens)
    {
        var s = screens.CreateScreen<MainScreen>("MainScreen", ScreenId.Main);
        var root = s.GetComponent<RectTransform>()!;

        var fakeFade = LevelCover.Build(root, "FakeFade");

        var (progressRoot, progressBar) = BuildPowerBar(root);
        var levelText = BuildLevelText(root);
        // The type argument picks the RunCounter subclass that is attached to the pill's number.
        // Both pills get the same place at the top right, which works because RunDisplay.Show
        // turns on one of them and turns off the other: money on a bonus finish, mutagens
        // otherwise.
        var (mutagenRoot, mutagenText) = Counter<GameMutagensSetter>(root, "MutagenRoot", "UiMutagen");
        var (moneyRoot, moneyText) = Counter<GameCoinsSetter>(root, "MoneyRoot", "UiCoin");
        var (rageRoot, rageProgressBar) = BuildRage(root);
        // One list serves two sides: it is passed to the body figure's builder and then goes into
        // the view, where RunDisplay searches it by part type to tint a part green or red.
        var chelParts = new List<UiChelParts>();
        var chelRoot = BuildBodyFigure(root, chelParts);
        var (perfectRoot, perfectField) = BuildPerfect(root);

        var worldProgress = BuildWorldProgress(root);
        var settingsRoot = BuildSettings(s, root);
        var balanceRoot = WalletWidgets.MoneyPill(s.transitions, root);
        var heroes = BuildHeroes(s, root);
        var promo = BuildPromo(root);
        var hintRoot = BuildHint(root);

        // The view's timings and tweens not set here keep their defaults. With those, a praise
        // text takes 0.2 s to grow, waits 0.3 s and shrinks in 0.1 s, about 0.6 s in all. A new
        // required member in MainScreenView must be filled here or the code will not compile.
        s.Bind(new MainScreenView
        {
            hintRoot = hintRoot,
            fakeFade = fakeFade,
            fadeCurve = Engine.Animation.AnimationCurve.EaseInOut(0, 0, 1, 1),
            reachLevelText = heroes.reachLevelText,
            monstersBtn = heroes.monstersBtn,
            monstersLock = heroes.monstersLock,
            monstersOpenColor = UiPalette.Green,
            monstersLockedColor = UiPalette.GreyDark,
            settingsRoot = settingsRoot,
            balanceRoot = balanceRoot,
            heroesPopupRoot = heroes.root,
            worldProgress = worldProgress,
            _promo = promo,
            levelText = levelText,
            mutagenRoot = mutagenRoot,
            mutagenText = mutagenText,
            moneyRoot = moneyRoot,
            moneyText = moneyText,
            progressRoot = progressRoot,
            progressBar = progressBar,
            rageRoot = rageRoot,
            rageProgressBar = rageProgressBar,
            perfectRoot = perfectRoot,
            perfectFields = [perfectField],
            perfectTexts = PerfectTextsContent.Build(),
            _chelParts = chelParts,
            _chelRoot = chelRoot,
        }, screens);
        // The scene's only main screen: registered so the run report finds its display.
        screens.World.TryRegisterSingleton(typeof(MainScreen), s);
        return s;
    }

    /// <summary>
    /// The group gets no anchor of its own because RunDisplay rewrites its local position at the
    /// end of each frame to follow the monster. The group is what gets moved, scaled and switched;
    /// the returned image is only the fill, whose FillAmount shows the power.
    /// </summary>
    private static (RectTransform group, Image bar) BuildPowerBar(RectTransform root)
    {
        var group = UiBuilder.Element("ProgressRoot", root, new Vector2(330, 90));
        var bar = Bar(group, new Vector2(250, 56), new Vector2(30, 0), UiPalette.Green);
        UiBuilder.Image(group, "Icon", UiAtlas.Get("UiPower"), Color.White, new Vector2(96, 96), new Vector2(-130, 4));
        group.GameObject.SetActive(false);
        return (group, bar);
    }

    /// <summary>
    /// Hangs from the top centre, 24 below the margin. RunDisplay replaces the wording through
    /// SetLevelText, and PopLevelText brings the label in when the run display wants it.
    /// </summary>
    private static Text BuildLevelText(RectTransform root)
    {
        var levelText = GuiWidgets.Label(root, "LevelText", "LEVEL 1", 92, new Vector2(480, 130));
        levelText.RectTransform.Anchor(Top, new Vector2(0, -Margin - 24));
        levelText.GameObject.SetActive(false);
        return levelText;
    }

    /// <summary>A run counter in a pill at the top right; the pill is the root that the screen switches.</summary>
    private static (RectTransform pill, Text value) Counter<T>(RectTransform root, string name, string icon) where T : RunCounter, new()
    {
        const float width = 250;
        var text = GuiWidgets.CurrencyPill(root, name, icon, Vector2.Zero, width);
        // CurrencyPill hands back the number, not the pill, so the pill is reached as the number's
        // parent. This relies on the number being a direct child: a wrapper between them would
        // make the code anchor and hide the wrapper instead.
        var pill = text.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        pill.Anchor(TopRight, new Vector2(-Margin, -Margin - 40));
        text.GameObject.AddComponent<T>().textField = text;
        pill.GameObject.SetActive(false);
        return (pill, text);
    }

    /// <summary>The rage tab: flush with the left edge, 300 wide, so its hidden place (300 to the left) is off the canvas.</summary>
    private static (RectTransform tab, Image bar) BuildRage(RectTransform root)
    {
        // The slot stays put and the tab slides inside it, so the tab's positions are relative to
        // the edge: zero is shown, -300 is hidden. RunDisplay holds the same two places as
        // RageShown and RageHidden, so a change of the 300 width has to be made there too.
        var slot = UiBuilder.Element("RageSlot", root, new Vector2(300, 130));
        slot.Set(TopLeft, TopLeft, TopLeft, new Vector2(300, 130), new Vector2(0, -Margin - 270));
        var tab = UiBuilder.Image(slot, "RageRoot", UiAtlas.Get("UiPanel"), UiPalette.RedDark.WithAlpha(0.9f), new Vector2(300, 130)).RectTransform;
        UiBuilder.Image(tab, "Icon", UiAtlas.Get("UiLevelRage"), Color.White, new Vector2(96, 96), new Vector2(-88, 0));
        GuiWidgets.Label(tab, "Label", "RAGE", 40, new Vector2(170, 50), new Vector2(45, 30), UiPalette.GoldLight).GameObject.AddComponent<LocalizeOnEnable>().key = "main_rage";
        var bar = Bar(tab, new Vector2(170, 40), new Vector2(45, -22), UiPalette.Orange);
        tab.AnchoredPosition3D = new Vector3(-300, 0, 0);
        tab.GameObject.SetActive(false);
        return (tab, bar);
    }

    /// <summary>A rounded bar: a dark track with a coloured fill that grows from the left.</summary>
    private static Image Bar(RectTransform parent, Vector2 size, Vector2 position, Color color)
    {
        // The track is 16 larger than the fill in both directions, which leaves a rim of 8 on each
        // side: a 250 by 56 fill sits in a 266 by 72 track. Callers get the fill, since that is
        // the part whose amount changes.
        var back = UiBuilder.Image(parent, "Bar", UiAtlas.Get("UiPill"), UiPalette.Outline, size + new Vector2(16, 16), position);
        var fill = UiBuilder.Image(back.RectTransform, "Fill", UiAtlas.Get("UiPill"), color, size);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>
    /// The figure's builder receives the caller's list for its parts, so the same list must reach
    /// the view. The figure stays hidden until RunDisplay.Show.
    /// </summary>
    private static RectTransform BuildBodyFigure(RectTransform root, List<UiChelParts> parts)
    {
        var figure = BodyFigure.Build(root, "ChelRoot", parts);
        figure.Anchor(TopLeft, new Vector2(Margin, -Margin));
        figure.GameObject.SetActive(false);
        return figure;
    }

    /// <summary>
    /// Starts at zero scale and inactive, the same state RunDisplay returns it to after a praise
    /// text has shrunk away. The text is empty because OnShowPerfectText writes it before growing
    /// the group.
    /// </summary>
    private static (RectTransform group, Text text) BuildPerfect(RectTransform root)
    {
        var group = UiBuilder.Element("PerfectRoot", root, new Vector2(960, 220), new Vector2(0, 430));
        // The glow is meant to fill 900 by 300 whatever the sprite's proportions, so keeping its
        // aspect is turned off. It is taller than the 220 group and spills over it by 40 above and
        // below.
        UiBuilder.Image(group, "Glow", UiAtlas.Get("UiGlow"), UiPalette.Gold.WithAlpha(0.55f), new Vector2(900, 300)).PreserveAspect = false;
        var text = GuiWidgets.Label(group, "Text", "", 124, new Vector2(940, 200), default, UiPalette.GoldLight);
        text.OutlineWidth = 12;
        group.Transform.LocalScale = Vector3.Zero;
        group.GameObject.SetActive(false);
        return (group, text);
    }

    /// <summary>"WORLD n" over a row of one badge per level, the next one ringed.</summary>
    private static WorldProgressDisplay BuildWorldProgress(RectTransform root)
    {
        var row = UiBuilder.Image(root, "WorldProgress", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.4f), new Vector2(980, 150));
        row.RectTransform.Anchor(Top, new Vector2(0, -Margin - 230));
        var display = row.GameObject.AddComponent<WorldProgressDisplay>();
        display.worldText = GuiWidgets.Label(row.RectTransform, "WorldText", "WORLD 1", 58, new Vector2(500, 80), new Vector2(0, 118));
        var line = UiBuilder.Image(row.RectTransform, "Line", UiAtlas.Get("UiPill"), UiPalette.Cream.WithAlpha(0.7f), new Vector2(820, 16));
        line.RaycastTarget = false;
        var slots = UiBuilder.Stretched("Slots", row.RectTransform);
        var layout = slots.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        // The slot count comes from the config while the row's width is fixed at 980. At 100 wide
        // with gaps of 12, eight slots take 884, but nine would take 996 and no longer fit.
        for (var i = 0; i < VaroKitGameConfig.DefaultLevelsPerWorld; i++)
        {
            var slot = UiBuilder.Element("Level" + i, slots, new Vector2(100, 100));
            var marker = UiBuilder.Image(slot, "Current", UiAtlas.Get("UiRing"), UiPalette.Gold, Vector2.Zero);
            // Negative insets push the ring 20 past the slot on each side, so it measures 140
            // around a slot of 100 and frames the badge instead of covering it.
            marker.RectTransform.Stretch(-20, -20, -20, -20);
            var icon = UiBuilder.Image(slot, "Icon", null, Color.White, Vector2.Zero);
            icon.RectTransform.Stretch();
            icon.PreserveAspect = true;
            // A for loop has a single variable that its lambdas share. Without this copy, a click
            // on any badge would report the value left after the loop, which is the level count,
            // not the badge's own index.
            var index = i;
            icon.GameObject.AddComponent<Button>().OnClick.AddListener(() => display.BadgeClicked(index));
            var crown = UiBuilder.Image(slot, "Boss", UiAtlas.Get("UiLevelBoss"), Color.White, new Vector2(58, 58));
            crown.RectTransform.Set(TopRight, TopRight, new Vector2(0.5f, 0.5f), new Vector2(58, 58), new Vector2(-6, -4));
            // Added in loop order, so an entry's position in this list equals the index its badge
            // passes to BadgeClicked.
            display._levelDisplay.Add(new LevelDisplay { levelRect = slot, levelImage = icon, currentLevelImage = marker.RectTransform, bossImage = crown.RectTransform });
        }
        // One config per enum value, with the sprite name made from the value's name: Bonus looks
        // up "UiLevelBonus", while None is the exception and uses "UiLevelRegular". Adding or
        // renaming a level type therefore needs a matching atlas sprite.
        foreach (LevelType type in Enum.GetValues<LevelType>())
        {
            var big = type == LevelType.Bonus;
            display._displayConfigs.Add(new LevelDisplayConfig
            {
                levelType = type,
                levelIconSize = new Vector2(big ? 112 : 96, big ? 112 : 96),
                levelIconComplete = UiAtlas.Get(type == LevelType.None ? "UiLevelRegular" : "UiLevel" + type),
                levelIconNotComplete = UiAtlas.Get("UiLevelDone"),
            });
        }
        row.GameObject.SetActive(false);
        return display;
    }

    /// <summary>
    /// Besides the click handler, the button adds a 0.3 s slide to the screen's transitions list,
    /// so its way in and out is handled with the screen's other items.
    /// </summary>
    private static RectTransform BuildSettings(MainScreen s, RectTransform root)
    {
        var button = GuiWidgets.IconButton(root, "SettingsRoot", "UiSettings", new Vector2(136, 136));
        var rt = button.GetComponent<RectTransform>()!;
        rt.Anchor(TopRight, new Vector2(-Margin, -Margin));
        // The handler plays the click itself.
        button.PlaysClick = false;
        button.OnClick.AddListener(s.OnSettingsClick);
        s.transitions.Add(ScreenItemTransition.Slide(rt, new Vector2(0, 320), 0.3f));
        return rt;
    }

    /// <summary>
    /// Two tabs hanging from the left edge: 170 of their 450 stay off the canvas when shown, all of
    /// it when hidden, so the group slides in from the left at any width.
    /// </summary>
    private static (RectTransform root, Button monstersBtn, Text reachLevelText, RectTransform monstersLock) BuildHeroes(MainScreen s, RectTransform root)
    {
        var group = UiBuilder.Element("HeroesPopupRoot", root, new Vector2(450, 470));
        group.Set(Left, Left, Left, new Vector2(450, 470), new Vector2(-170, 28));

        var (heroes, heroesLabel) = Tab(group, "HeroesBtn", "HEROES", "UiStar", UiPalette.Purple, 120);
        heroesLabel.GameObject.AddComponent<LocalizeOnEnable>().key = "main_heroes";
        heroes.OnClick.AddListener(s.OnHeroesPopupClick);

        // Opens the same popup as the heroes tab. Its label carries no LocalizeOnEnable key,
        // unlike the other one, because it goes out as reachLevelText and its wording belongs to
        // the screen.
        var (monsters, monstersLabel) = Tab(group, "MonstersBtn", "MONSTERS", "UiMutagen", UiPalette.Green, -120);
        monsters.OnClick.AddListener(s.OnHeroesPopupClick);
        var btn = monsters.GetComponent<RectTransform>()!;
        // A child of the button, so it slides along with the tab. At x 170 and 76 wide it spans
        // 132 to 208, inside the tab's right edge at 225.
        var lockIcon = UiBuilder.Image(btn, "Lock", UiAtlas.Get("UiLock"), Color.White, new Vector2(76, 76), new Vector2(170, 40));
        return (group, monsters, monstersLabel, lockIcon.RectTransform);
    }

    private static (Button button, Text label) Tab(RectTransform group, string name, string label, string icon, Color color, float y)
    {
        // Tabs are 220 high and placed at 120 and -120, which leaves a gap of 20 between them and
        // fits the group's 470. Of the 450 width, 280 shows, from -55 to 225 around the tab's
        // centre; the middle of that is 85, the x used for icon and label.
        var b = UiBuilder.Button(group, name, UiAtlas.Get("UiButton"), color, new Vector2(450, 220), new Vector2(0, y));
        var rt = b.GetComponent<RectTransform>()!;
        // Content centred on the part that shows, right of the 170 hidden beyond the edge.
        UiBuilder.Image(rt, "Icon", UiAtlas.Get(icon), Color.White, new Vector2(104, 104), new Vector2(85, 36));
        var t = GuiWidgets.Label(rt, "Label", label, 44, new Vector2(250, 70), new Vector2(85, -52));
        // Lets a long translation shrink from 44 down to 26 to fit the 250 wide label.
        t.MinFontSize = 26;
        // Marked while something new waits in the shop, at the corner that shows.
        ShopNotice.Add(rt, new Vector2(190, 78));
        return (b, t);
    }

    /// <summary>Stand-in for the kit's promo widget: a gold card at the right edge.</summary>
    private static PromoWidget BuildPromo(RectTransform root)
    {
        var button = UiBuilder.Button(root, "Promo", UiAtlas.Get("UiPanel"), UiPalette.Gold, new Vector2(210, 250));
        var card = button.GetComponent<Image>()!;
        card.RectTransform.Anchor(Right, new Vector2(-Margin, 28));
        var crt = card.RectTransform;
        UiBuilder.Image(crt, "Rays", UiAtlas.Get("UiRays"), new Color(1, 1, 1, 0.35f), new Vector2(240, 240), new Vector2(0, 30));
        UiBuilder.Image(crt, "Icon", UiAtlas.Get("UiChest"), Color.White, new Vector2(120, 120), new Vector2(0, 34));
        GuiWidgets.Label(crt, "Label", "NEW GAME", 38, new Vector2(190, 60), new Vector2(0, -80)).GameObject.AddComponent<LocalizeOnEnable>().key = "main_promo";
        // The widget sits on the card's own object, so its Show and Hide switch the card itself
        // along with the kit's promo. It has to exist before the click can be bound to it.
        var promo = card.GameObject.AddComponent<PromoWidget>();
        button.OnClick.AddListener(promo.OnClick);
        card.GameObject.SetActive(false);
        return promo;
    }

    /// <summary>A hand swaying along a track between two arrows, under "SWIPE TO RUN".</summary>
    private static RectTransform BuildHint(RectTransform root)
    {
        var hint = UiBuilder.Element("HintRoot", root, new Vector2(760, 360));
        hint.Anchor(Bottom, new Vector2(0, 300));
        var label = GuiWidgets.Label(hint, "Label", "SWIPE TO RUN", 76, new Vector2(760, 110), new Vector2(0, 130));
        label.GameObject.AddComponent<LocalizeOnEnable>().key = "main_swipe_hint";
        // Track and arrows share the height -10. The track ends at 260 on either side and the
        // arrows begin at 272, so a gap of 12 stays between them if one is resized with care.
        UiBuilder.Image(hint, "Track", UiAtlas.Get("UiPill"), Color.White.WithAlpha(0.6f), new Vector2(520, 22), new Vector2(0, -10));
        UiBuilder.Image(hint, "ArrowLeft", UiAtlas.Get("UiArrowLeft"), Color.White, new Vector2(96, 96), new Vector2(-320, -10));
        UiBuilder.Image(hint, "ArrowRight", UiAtlas.Get("UiArrowRight"), Color.White, new Vector2(96, 96), new Vector2(320, -10));
        var hand = UiBuilder.Image(hint, "Hand", UiAtlas.Get("UiHand"), Color.White, new Vector2(150, 150));
        // Places the hand by a point 40% across and 85% up its image, so most of the 150 square,
        // about 127, hangs below the track's neighbourhood and the upper end stays near it.
        hand.RectTransform.Pivot = new Vector2(0.4f, 0.85f);
        hint.GameObject.AddComponent<SwipeHint>().hand = hand.RectTransform;
        // Both the zero scale and the inactive state have to be undone to show the hint:
        // activating it alone would leave it invisible.
        hint.Transform.LocalScale = Vector3.Zero;
        hint.GameObject.SetActive(false);
        return hint;
    }
}
