/*
 * Assembles the interface tree of one chest in code and hands the pieces to a ChestItem, which
 * does the animating and paying. Build turns a given object into a tappable cell, then creates the
 * glow, the body with its lid, the coin display, the monster figure and the sparks, and finally
 * binds them as one ChestItemView. Box, Slot and NoTouch are shared helpers for painting wood,
 * body slots and untouchable pictures. The displays are left active here; ChestItem.Setup hides
 * them, so it has to run after Build and before the chest is seen.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.Main;

namespace ChimeraRun.Game.UI.Screens.Chest;

/// <summary>
/// Builds one chest of the room: a wooden chest with gold bands and a lock, whose lid flies up
/// on opening over a burst of light, with the money display and a small monster figure (the
/// won part lit) above it.
/// </summary>
public static class ChestItemBuilder
{
    private static readonly Vector2 Size = new(280, 260);
    /// <summary>
    /// BurstSparks divides the full circle by the list's count, so 8 sparks fly 45 degrees apart,
    /// the first at 22.5.
    /// </summary>
    private const int Sparks = 8;

    public static void Build(GameObject go)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Size, Vector2.Zero);
        // The whole cell takes the tap, not just the painted wood.
        go.AddComponent<NonDrawingGraphic>();
        var item = go.AddComponent<ChestItem>();
        var button = go.AddComponent<Button>();
        // The chest plays its own sound when it opens, so the button's click is off and a tap
        // without a key stays silent.
        button.PlaysClick = false;
        button.OnClick.AddListener(item.OnItemClicked);

        var glow = UiBuilder.Image(rt, "Glow", UiAtlas.Get("UiGlow"), UiPalette.GoldLight.WithAlpha(0.9f), new Vector2(380, 380), new Vector2(0, 30));
        glow.RaycastTarget = false;

        var body = UiBuilder.Element("Body", rt, Size);
        NoTouch(UiBuilder.Image(body, "Shadow", UiAtlas.Get("UiShadow"), new Color(0, 0, 0, 0.45f), new Vector2(270, 90), new Vector2(0, -105)));
        Box(body, "Base", new Vector2(240, 150), new Vector2(0, -40));
        NoTouch(UiBuilder.Image(body, "Lock", UiAtlas.Get("UiCircle"), UiPalette.Gold, new Vector2(62, 62), new Vector2(0, 20)));
        NoTouch(UiBuilder.Image(body, "Keyhole", UiAtlas.Get("UiCircle"), UiPalette.Outline, new Vector2(20, 20), new Vector2(0, 20)));

        // The lid hangs under the body, so it pops in and sways with it. Its bottom edge is at 70
        // - 45 = 25 and the base's top at -40 + 75 = 35, so the two overlap by 10 and show no gap.
        // Setup records this position as the closed one, and opening lifts the lid from there.
        var lid = UiBuilder.Element("Lid", body, new Vector2(256, 90), new Vector2(0, 70));
        Box(lid, "LidWood", new Vector2(256, 90), Vector2.Zero);

        var coins = UiBuilder.Element("CoinsRoot", rt, new Vector2(260, 110), new Vector2(0, 40));
        NoTouch(UiBuilder.Image(coins, "Back", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.7f), new Vector2(250, 100)));
        NoTouch(UiBuilder.Image(coins, "Coin", UiAtlas.Get("UiCoin"), Color.White, new Vector2(100, 100), new Vector2(-75, 0)));
        // ShowReward overwrites this text with the coins won, and the label also serves as the key
        // under which the delayed reveal is scheduled and cancelled.
        var count = GuiWidgets.Label(coins, "Count", "+5", 70, new Vector2(150, 90), new Vector2(40, 0), UiPalette.GoldLight);

        var (figure, slots, portrait) = BuildFigure(rt);
        var sparks = new List<RectTransform>(Sparks);
        for (var i = 0; i < Sparks; i++)
        {
            var spark = NoTouch(UiBuilder.Image(rt, "Spark" + i, UiAtlas.Get("UiStar"), i % 2 == 0 ? UiPalette.GoldLight : Color.White, new Vector2(46, 46)));
            sparks.Add(spark.RectTransform);
        }
        // Setup, CancelAll and the animations read the view without a null check, so binding has
        // to come before any of them.
        item.Bind(new ChestItemView
        {
            _body = body,
            _lid = lid,
            _glow = glow.RectTransform,
            _sparks = sparks,
            _chelParts = slots,
            _chelRoot = figure,
            partPortrait = portrait,
            coinsRoot = coins,
            coinsCount = count,
        });
    }

    /// <summary>
    /// The won part over the open chest: the monster it comes from, as the best-prize panel shows
    /// it, and beside it a small figure of the six slots with the won one lit in that monster's colour.
    /// </summary>
    private static (RectTransform root, List<UiChelParts> slots, RawImage portrait) BuildFigure(RectTransform rt)
    {
        var f = UiBuilder.Image(rt, "ChelRoot", UiAtlas.Get("UiPanel"), UiPalette.Night.WithAlpha(0.85f), new Vector2(230, 190), new Vector2(0, 30)).RectTransform;
        var portrait = UiBuilder.Element("Portrait", f, new Vector2(150, 150), new Vector2(-34, 8));
        var picture = portrait.GameObject.AddComponent<RawImage>();
        picture.Color = Color.White;
        picture.RaycastTarget = false;
        var figure = UiBuilder.Element("Figure", f, new Vector2(150, 190), new Vector2(78, 0));
        // Halving the figure fits it beside the portrait: the arms reach 52 units from its centre,
        // so they span 52 to 104 in the panel, past the portrait's edge at 41 and inside the
        // panel's at 115.
        figure.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // ShowReward compares each slot's type with the won part and tints the white sprite as on
        // or off.
        List<UiChelParts> slots =
        [
            Slot(figure, PartRootType.Head, "UiCircle", new Vector2(52, 52), new Vector2(0, 58)),
            Slot(figure, PartRootType.Torso, "UiPanel", new Vector2(56, 64), new Vector2(0, 2)),
            Slot(figure, PartRootType.ArmLeft, "UiPill", new Vector2(20, 62), new Vector2(-42, 2)),
            Slot(figure, PartRootType.ArmRight, "UiPill", new Vector2(20, 62), new Vector2(42, 2)),
            Slot(figure, PartRootType.LegLeft, "UiPill", new Vector2(24, 54), new Vector2(-15, -60)),
            Slot(figure, PartRootType.LegRight, "UiPill", new Vector2(24, 54), new Vector2(15, -60)),
        ];
        return (f, slots, picture);
    }

    private static UiChelParts Slot(RectTransform figure, PartRootType type, string sprite, Vector2 size, Vector2 at) =>
        new() { type = type, _part = NoTouch(UiBuilder.Image(figure, type.ToString(), UiAtlas.Get(sprite), Color.White, size, at)) };

    /// <summary>Dark wood rim, lighter planks and a gold band down the middle.</summary>
    private static void Box(RectTransform parent, string name, Vector2 size, Vector2 at)
    {
        // Drawn back to front around one centre: planks 24 smaller leave a 12-unit rim on each
        // side, so the 240 by 150 base gets 216 by 126 planks.
        NoTouch(UiBuilder.Image(parent, name, UiAtlas.Get("UiPanel"), UiPalette.BrownDark, size, at));
        NoTouch(UiBuilder.Image(parent, name + "Planks", UiAtlas.Get("UiPanel"), UiPalette.Brown, size - new Vector2(24, 24), at));
        NoTouch(UiBuilder.Image(parent, name + "Band", UiAtlas.Get("UiWhite"), UiPalette.GoldDark, new Vector2(34, size.Y - 4), at));
    }

    /// <summary>
    /// Keeps a picture from catching the tap meant for the whole cell, and returns it so the call
    /// can wrap its creation.
    /// </summary>
    private static Image NoTouch(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
