/*
 * Builds the whole object tree of the level complete screen once and wires it to a CongratScreen.
 * Build creates the screen, adds the backdrop, then lets BuildHead, BuildTopBar and BuildBottom
 * add their groups; each hangs its slide-in on the screen's transitions list. The pieces the
 * screen needs later are gathered into a CongratScreenView and passed to Bind, which must run
 * before a click or a won run reaches the screen. Nothing is kept here: which button, dial or text
 * is visible is decided afterwards by the screen's state, through the configs made in BuildBottom.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.UI.Framework;
using static ChimeraRun.Game.UI.Screens.ScreenLayout;
using States = ChimeraRun.Game.UI.Screens.Complete.CongratScreen.CongratStates;

namespace ChimeraRun.Game.UI.Screens.Complete;

/// <summary>
/// Lays out the level complete screen over the dancing monster: "LEVEL n COMPLETE!" drops in
/// from the top over turning rays with three stars and confetti; the reward pill, the new-part
/// bar and (on bonus levels) the multiplier dial sit low, above the big button that rises from
/// the bottom: claim, the video that multiplies, or the chest room.
/// </summary>
public static class CongratScreenBuilder
{
    /// <summary>The multipliers of the dial from left to right, at their centre angles (degrees, positive to the left).</summary>
    private static readonly (int x, float angle)[] DialChips = { (2, 48), (3, 33), (4, 17), (5, 0), (4, -17), (3, -33), (2, -48) };

    public static CongratScreen Build(GUIScreenManager screens)
    {
        // The screen comes first because the groups below add to its transitions and attach its
        // click handlers while they are built.
        var s = screens.CreateScreen<CongratScreen>("CongratScreen", ScreenId.Congrat, 0.6f);
        var root = s.GetComponent<RectTransform>()!;

        var dim = UiBuilder.Image(root, "Dim", null, UiPalette.Night.WithAlpha(0.3f), Vector2.Zero);
        dim.RectTransform.Stretch();
        // Confetti and rays travel together as the view's slimes: the screen turns them on in
        // Show, and off in Hide and while a popup is up.
        var confetti = UiBuilder.Stretched("Confetti", root);
        confetti.GameObject.AddComponent<ConfettiRain>();

        var (levelText, rays) = BuildHead(s, root);
        var keys = BuildTopBar(s, root, screens);
        // Bind creates the wheel, the reward counter and the flow from this view, so it needs
        // every piece finished. It also subscribes to the won run that opens the screen.
        s.Bind(BuildBottom(s, root, levelText, keys, [confetti.GameObject, rays]), screens);
        // The scene's only level complete screen: registered so the run report finds it.
        screens.World.TryRegisterSingleton(typeof(CongratScreen), s);
        return s;
    }

    private static (Text levelText, GameObject rays) BuildHead(CongratScreen s, RectTransform root)
    {
        var head = UiBuilder.Element("Head", root, new Vector2(1000, 700));
        head.Anchor(Top, new Vector2(0, -Margin - 150));
        // Children sit relative to the group's middle, 350 below its top edge.
        var rays = UiBuilder.Image(head, "Rays", UiAtlas.Get("UiRays"), UiPalette.GoldLight.WithAlpha(0.5f), new Vector2(1150, 1150), new Vector2(0, 40));
        // The rays are 1150 square, far larger than the head, so they must not catch pointer input
        // meant for something under them.
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<Spinner>().speed = 18f;
        UiBuilder.Image(head, "Glow", UiAtlas.Get("UiGlow"), UiPalette.Gold.WithAlpha(0.6f), new Vector2(1000, 560), new Vector2(0, 0)).RaycastTarget = false;

        // The text is only a placeholder; Show writes the real level label each time. The title
        // below has no such writer and gets its text from its localization key.
        var levelText = GuiWidgets.Label(head, "LevelText", "LEVEL 1", 100, new Vector2(800, 130), new Vector2(0, 60));
        var title = GuiWidgets.Label(head, "Title", "COMPLETE!", 170, new Vector2(1000, 210), new Vector2(0, -80), UiPalette.GoldLight);
        title.OutlineWidth = 15;
        title.GameObject.AddComponent<LocalizeOnEnable>().key = "complete_title";

        // LevelStars lights the stars whose index is below the rating, so they must be added from
        // left to right: a rating of 2 lights the left and the middle one. Its OnEnable copes with
        // an empty list and no points text, so filling both in after adding the component is fine.
        var rating = head.GameObject.AddComponent<LevelStars>();
        rating.stars.Add(Star(head, new Vector2(-210, 190), 140, 0.45f, 18f));
        rating.stars.Add(Star(head, new Vector2(0, 225), 180, 0.6f, 0f));
        rating.stars.Add(Star(head, new Vector2(210, 190), 140, 0.75f, -18f));
        // LevelStars shows this line only after a MonsterPoints finish, and writes the judges'
        // total into it then.
        rating.pointsText = GuiWidgets.Label(head, "PointsText", "POINTS 0", 72, new Vector2(700, 100), new Vector2(0, -200), UiPalette.Cream);
        rating.pointsText.OutlineWidth = 8;

        var slide = ScreenItemTransition.Slide(head, new Vector2(0, 1100), 0.45f);
        slide.usePunch = true;
        // The punch point lies 25 below the resting place, further along the way the head travels,
        // since it comes in from above.
        slide.punch = slide.endPosition + new Vector3(0, -25, 0);
        s.transitions.Add(slide);
        return (levelText, rays.GameObject);
    }

    /// <summary>
    /// Makes one star, tilted by a number of degrees that is turned into radians for the
    /// quaternion. The delays passed in are 0.15 apart, so the stars pop in one after another. The
    /// lit sprite is just a start value that LevelStars replaces when it is enabled.
    /// </summary>
    private static Image Star(RectTransform head, Vector2 at, float size, float delay, float tilt)
    {
        var star = UiBuilder.Image(head, "Star", UiAtlas.Get(LevelStars.StarOn), Color.White, new Vector2(size, size), at);
        star.RectTransform.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f);
        star.GameObject.AddComponent<PopInOnEnable>().delay = delay;
        return star;
    }

    /// <summary>Money at the top left (the coins fly there), the keys under it, settings at the top right.</summary>
    private static KeysDisplay BuildTopBar(CongratScreen s, RectTransform root, GUIScreenManager screens)
    {
        var pill = WalletWidgets.MoneyPill(s.transitions, root);

        // The keys row goes into the view as _showKeys, and Show fills it with the wallet's total
        // keys.
        var keys = UiBuilder.Element("KeysRoot", root, new Vector2(300, 100));
        keys.Anchor(TopLeft, new Vector2(Margin + 40, -Margin - 140));
        var row = WalletWidgets.KeysRow(keys, 86, 100);
        s.transitions.Add(ScreenItemTransition.Slide(keys, new Vector2(0, 400), 0.35f));

        var settings = GuiWidgets.IconButton(root, "SettingsBtn", "UiSettings", new Vector2(136, 136));
        var srt = settings.GetComponent<RectTransform>()!;
        srt.Anchor(TopRight, new Vector2(-Margin, -Margin));
        // OnSettingsClick plays the click sound itself; leaving the button's own click on would
        // play it twice. The other buttons of this screen switch it off for the same reason.
        settings.PlaysClick = false;
        settings.OnClick.AddListener(s.OnSettingsClick);
        s.transitions.Add(ScreenItemTransition.Slide(srt, new Vector2(0, 320), 0.3f));

        // The coin burst of the interface: its coins are made beside this template, inside this screen.
        var coin = UiBuilder.Image(root, "CoinTemplate", UiAtlas.Get("UiCoin"), Color.White, new Vector2(96, 96));
        coin.RaycastTarget = false;
        // The template stays inactive so that it never shows as a coin lying on the screen.
        coin.GameObject.SetActive(false);
        // The burst object hangs on the interface canvas, not on this screen. It has to exist
        // before the screen wakes, because Awake requires a GemsCollect. The money pill is given
        // to it as the place where the coins finish.
        var burst = screens.World.CreateObject("GemsCollect", screens.GuiCanvasRect?.Transform).AddComponent<GemsCollect>();
        burst.coinTemplateLink = coin;
        burst.coinTemplateFinish = pill;
        return row;
    }

    /// <summary>
    /// The lower group that rises from the bottom: reward, new-part bar, dial, the main buttons and
    /// no-thanks. Its children sit relative to its middle, 590 above the canvas bottom.
    /// </summary>
    private static CongratScreenView BuildBottom(CongratScreen s, RectTransform root, Text levelText, KeysDisplay keys, List<GameObject> slimes)
    {
        var bottom = UiBuilder.Element("Bottom", root, new Vector2(1080, 1000));
        bottom.Anchor(Bottom, new Vector2(0, 90));

        var (rewardCountRoot, gemsLooted) = BuildReward(bottom);
        var (newPartRoot, newPartProgress, newPartCount) = BuildNewPart(bottom);
        var (ruletkaRoot, rotateArrowRoot) = BuildDial(bottom);

        // The three main buttons share one spot, and all call OnNextBtnClicked, which picks the
        // action from the current state. The state configs leave one of them active in each
        // configured state, so only that one acts as the default button.
        var claim = GuiWidgets.TextButton(bottom, "ClaimBtn", "CLAIM", UiPalette.Green, new Vector2(720, 210), new Vector2(0, -320), 90, "finish_screen_claim");
        claim.PlaysClick = false;
        claim.IsDefault = true;
        claim.OnClick.AddListener(s.OnNextBtnClicked);

        // The label is a placeholder: the screen rewrites it on entering ClaimX and whenever the
        // arrow reaches another multiplier.
        var video = GuiWidgets.VideoButton(bottom, "XCollectBtn", "CLAIM X2", UiPalette.Orange, new Vector2(780, 220), new Vector2(0, -320), 80);
        video.MainButton.PlaysClick = false;
        video.MainButton.IsDefault = true;
        video.MainButton.OnClick.AddListener(s.OnNextBtnClicked);

        var chests = GuiWidgets.TextButton(bottom, "ChestsBtn", "OPEN CHESTS", UiPalette.Purple, new Vector2(760, 210), new Vector2(0, -320), 76, "finish_screen_chests");
        var crt = chests.GetComponent<RectTransform>()!;
        UiBuilder.Image(crt, "Chest", UiAtlas.Get("UiChest"), Color.White, new Vector2(150, 150), new Vector2(-340, 40));
        chests.PlaysClick = false;
        chests.IsDefault = true;
        chests.OnClick.AddListener(s.OnNextBtnClicked);

        var noThx = UiBuilder.Button(bottom, "NoThxBtn", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.35f), new Vector2(420, 100), new Vector2(0, -475));
        noThx.PlaysClick = false;
        noThx.IsCancel = true;
        // In ClaimX this falls back to the Claim state with the plain reward; in other states it
        // goes on to the chest room or the next level.
        noThx.OnClick.AddListener(s.OnSkipClick);
        var noThxRoot = noThx.GetComponent<RectTransform>()!;
        var nothxText = GuiWidgets.Label(noThxRoot, "Label", "NO THANKS", 54, new Vector2(380, 80), default, UiPalette.Cream);
        // Starts hidden. Entering a state hides it again, and in ClaimX it pops in only after the
        // configured noThxDelay.
        noThxRoot.GameObject.SetActive(false);

        var rise = ScreenItemTransition.Slide(bottom, new Vector2(0, -1100), 0.45f);
        rise.usePunch = true;
        // Mirrors the head: the group comes from below, so its punch point lies 30 above the
        // resting place.
        rise.punch = rise.endPosition + new Vector3(0, 30, 0);
        s.transitions.Add(rise);

        // The screen applies the first config whose state matches. None and GetNewPart have no
        // config, so entering them switches nothing. ClaimX hides the new-part bar, but Claim does
        // not bring it back by its config. A new main button must be listed as off in the configs
        // of the other states, or two would overlap.
        return new CongratScreenView
        {
            _stateConfigs =
            [
                Config(States.Claim, on: [claim.GameObject], off: [video.GameObject, ruletkaRoot.GameObject, chests.GameObject]),
                Config(States.ClaimX, on: [video.GameObject, ruletkaRoot.GameObject], off: [claim.GameObject, chests.GameObject, newPartRoot.GameObject]),
                Config(States.ChestRoom, on: [chests.GameObject], off: [claim.GameObject, video.GameObject, ruletkaRoot.GameObject]),
            ],
            levelText = levelText,
            gemsLooted = gemsLooted,
            rewardTextRoot = gemsLooted.RectTransform,
            rewardCountRoot = rewardCountRoot,
            noThxRoot = noThxRoot,
            nothxText = nothxText,
            _showKeys = keys,
            newPartRoot = newPartRoot,
            newPartProgress = newPartProgress,
            newPartCount = newPartCount,
            xCollectText = video.View.label,
            xCollectVideo = video,
            rotateArrowRoot = rotateArrowRoot,
            ruletkaRoot = ruletkaRoot,
            xBtnRoot = video.CachedRectTransform!,
            _slimes = slimes,
        };
    }

    /// <summary>The reward: "+n" with a coin in a gold-rimmed pill; the coin burst starts from the number.</summary>
    private static (RectTransform rim, Text text) BuildReward(RectTransform bottom)
    {
        var rim = UiBuilder.Image(bottom, "RewardCountRoot", UiAtlas.Get("UiPill"), UiPalette.Gold, new Vector2(560, 170), new Vector2(0, 40));
        // The face is 30 smaller than the pill behind it in both directions, which leaves a gold
        // rim 15 wide.
        var face = UiBuilder.Image(rim.RectTransform, "Face", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.85f), new Vector2(530, 140));
        face.RaycastTarget = false;
        UiBuilder.Image(rim.RectTransform, "Coin", UiAtlas.Get("UiCoin"), Color.White, new Vector2(170, 170), new Vector2(-220, 0));
        var text = GuiWidgets.Label(rim.RectTransform, "RewardText", "+0", 110, new Vector2(380, 150), new Vector2(50, 0), UiPalette.GoldLight);
        // Show activates this root only when the reward is above zero, so a run without money gets
        // no pill.
        rim.GameObject.AddComponent<PopInOnEnable>().delay = 0.3f;
        return (rim.RectTransform, text);
    }

    /// <summary>The mutagens' bar towards the next free part.</summary>
    private static (RectTransform root, Image fill, Text count) BuildNewPart(RectTransform bottom)
    {
        var panel = UiBuilder.Image(bottom, "NewPartRoot", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.55f), new Vector2(720, 120), new Vector2(0, -120));
        var prt = panel.RectTransform;
        UiBuilder.Image(prt, "Icon", UiAtlas.Get("UiMutagen"), Color.White, new Vector2(130, 130), new Vector2(-330, 0));
        var back = UiBuilder.Image(prt, "Bar", UiAtlas.Get("UiPill"), UiPalette.Outline, new Vector2(520, 62), new Vector2(30, -14));
        // The fill is 16 smaller than its back each way, leaving a border of 8. Progress is shown
        // through FillAmount, so the size stays fixed.
        var fill = UiBuilder.Image(back.RectTransform, "Fill", UiAtlas.Get("UiPill"), UiPalette.Green, new Vector2(504, 46));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var count = GuiWidgets.Label(back.RectTransform, "Count", "0/100", 34, new Vector2(480, 46));
        var label = GuiWidgets.Label(prt, "Label", "NEW PART", 44, new Vector2(400, 56), new Vector2(30, 34));
        label.GameObject.AddComponent<LocalizeOnEnable>().key = "finish_screen_newpart";
        panel.GameObject.SetActive(false);
        return (prt, fill, count);
    }

    /// <summary>A half dial of multiplier chips with a needle that swings over them.</summary>
    private static (RectTransform dial, RectTransform needle) BuildDial(RectTransform bottom)
    {
        var dial = UiBuilder.Element("RuletkaRoot", bottom, new Vector2(900, 420), new Vector2(0, 290));
        const float radius = 350f;
        var hub = new Vector2(0, -150);
        var arc = UiBuilder.Image(dial, "Arc", UiAtlas.Get("UiCircle"), UiPalette.Night.WithAlpha(0.5f), new Vector2(radius * 2 + 150, radius * 2 + 150), hub);
        arc.RaycastTarget = false;
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillAmount = 110f / 360f;
        arc.FillOrigin = 0;
        // The turn is half of the filled slice, 110 / 2 = 55 degrees, to centre it over the hub;
        // it reaches 7 degrees past the outer chips at 48. Change the slice and the turn together.
        arc.RectTransform.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 55f * MathF.PI / 180f);
        foreach (var (x, angle) in DialChips)
        {
            var rad = angle * MathF.PI / 180f;
            // Angles count from straight up and grow to the left, hence the minus on the sine. The
            // 5 at angle 0 lands at (0, 200), and the left 2 at 48 degrees at about (-260, 84).
            // Chips are only pictures: the multiplier paid comes from MultiplierWheel, so moving
            // one here does not change the reward.
            var at = hub + new Vector2(-MathF.Sin(rad), MathF.Cos(rad)) * radius;
            var chip = UiBuilder.Image(dial, "X" + x, UiAtlas.Get("UiCircle"), ChipColor(x), new Vector2(104, 104), at);
            chip.RaycastTarget = false;
            GuiWidgets.Label(chip.RectTransform, "Label", "x" + x, 48, new Vector2(100, 76));
        }
        var needle = UiBuilder.Element("Arrow", dial, new Vector2(40, radius - 40), hub);
        // With the pivot at its lower end the needle turns about the hub instead of its own
        // middle. The position is set again after the pivot so that this end sits on the hub.
        needle.Pivot = new Vector2(0.5f, 0f);
        needle.AnchoredPosition = hub;
        var shaft = UiBuilder.Image(needle, "Shaft", UiAtlas.Get("UiPill"), Color.White, Vector2.Zero);
        shaft.RectTransform.Stretch();
        shaft.RaycastTarget = false;
        // The needle is 310 long, so the tip sits 145 above its middle, 300 from the hub and 50
        // short of the chip centres.
        UiBuilder.Image(needle, "Tip", UiAtlas.Get("UiCircle"), UiPalette.Red, new Vector2(56, 56), new Vector2(0, (radius - 40) * 0.5f - 10));
        UiBuilder.Image(dial, "Hub", UiAtlas.Get("UiCircle"), UiPalette.Gold, new Vector2(90, 90), hub).RaycastTarget = false;
        // Only the ClaimX config turns the dial on.
        dial.GameObject.SetActive(false);
        return (dial, needle);
    }

    /// <summary>
    /// Colours follow the multiplier, so both chips of a value match; 2 takes the fallback blue.
    /// </summary>
    private static Color ChipColor(int x) => x switch
    {
        5 => UiPalette.Red,
        4 => UiPalette.Orange,
        3 => UiPalette.Green,
        _ => UiPalette.Blue,
    };

    private static CongratScreen.ScreenStateConfig Config(States state, List<GameObject> on, List<GameObject> off) =>
        new() { state = state, enableOnState = on, disableOnState = off };
}
