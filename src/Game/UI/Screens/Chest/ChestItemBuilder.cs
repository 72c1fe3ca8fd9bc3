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

    public static void Build(GameObject go)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Size, Vector2.Zero);
        // The whole cell takes the tap, not just the painted wood.
        go.AddComponent<NonDrawingGraphic>();
        var item = go.AddComponent<ChestItem>();
        var button = go.AddComponent<Button>();
        button.PlaysClick = false;
        button.OnClick.AddListener(item.OnItemClicked);

        var glow = UiBuilder.Image(rt, "Glow", UiAtlas.Get("UiGlow"), UiPalette.GoldLight.WithAlpha(0.9f), new Vector2(380, 380), new Vector2(0, 30));
        glow.RaycastTarget = false;
        item._glow = glow.RectTransform;

        var body = UiBuilder.Element("Body", rt, Size);
        item._body = body;
        NoTouch(UiBuilder.Image(body, "Shadow", UiAtlas.Get("UiShadow"), new Color(0, 0, 0, 0.45f), new Vector2(270, 90), new Vector2(0, -105)));
        Box(body, "Base", new Vector2(240, 150), new Vector2(0, -40));
        NoTouch(UiBuilder.Image(body, "Lock", UiAtlas.Get("UiCircle"), UiPalette.Gold, new Vector2(62, 62), new Vector2(0, 20)));
        NoTouch(UiBuilder.Image(body, "Keyhole", UiAtlas.Get("UiCircle"), UiPalette.Outline, new Vector2(20, 20), new Vector2(0, 20)));

        var lid = UiBuilder.Element("Lid", body, new Vector2(256, 90), new Vector2(0, 70));
        Box(lid, "LidWood", new Vector2(256, 90), Vector2.Zero);
        item._lid = lid;

        var coins = UiBuilder.Element("CoinsRoot", rt, new Vector2(260, 110), new Vector2(0, 40));
        NoTouch(UiBuilder.Image(coins, "Back", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.7f), new Vector2(250, 100)));
        NoTouch(UiBuilder.Image(coins, "Coin", UiAtlas.Get("UiCoin"), Color.White, new Vector2(100, 100), new Vector2(-75, 0)));
        item.coinsCount = GuiWidgets.Label(coins, "Count", "+5", 70, new Vector2(150, 90), new Vector2(40, 0), UiPalette.GoldLight);
        item.coinsRoot = coins;

        BuildFigure(item, rt);
        for (var i = 0; i < 8; i++)
        {
            var spark = NoTouch(UiBuilder.Image(rt, "Spark" + i, UiAtlas.Get("UiStar"), i % 2 == 0 ? UiPalette.GoldLight : Color.White, new Vector2(46, 46)));
            item._sparks.Add(spark.RectTransform);
        }
    }

    /// <summary>
    /// The won part over the open chest: the monster it comes from, as the best-prize panel shows
    /// it, and beside it a small figure of the six slots with the won one lit in that monster's colour.
    /// </summary>
    private static void BuildFigure(ChestItem item, RectTransform rt)
    {
        var f = UiBuilder.Image(rt, "ChelRoot", UiAtlas.Get("UiPanel"), UiPalette.Night.WithAlpha(0.85f), new Vector2(230, 190), new Vector2(0, 30)).RectTransform;
        var portrait = UiBuilder.Element("Portrait", f, new Vector2(150, 150), new Vector2(-34, 8));
        item.partPortrait = portrait.GameObject.AddComponent<RawImage>();
        item.partPortrait.Color = Color.White;
        item.partPortrait.RaycastTarget = false;
        var figure = UiBuilder.Element("Figure", f, new Vector2(150, 190), new Vector2(78, 0));
        figure.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Slot(item, figure, PartRootType.Head, "UiCircle", new Vector2(52, 52), new Vector2(0, 58));
        Slot(item, figure, PartRootType.Torso, "UiPanel", new Vector2(56, 64), new Vector2(0, 2));
        Slot(item, figure, PartRootType.ArmLeft, "UiPill", new Vector2(20, 62), new Vector2(-42, 2));
        Slot(item, figure, PartRootType.ArmRight, "UiPill", new Vector2(20, 62), new Vector2(42, 2));
        Slot(item, figure, PartRootType.LegLeft, "UiPill", new Vector2(24, 54), new Vector2(-15, -60));
        Slot(item, figure, PartRootType.LegRight, "UiPill", new Vector2(24, 54), new Vector2(15, -60));
        item._chelRoot = f;
    }

    private static void Slot(ChestItem item, RectTransform figure, PartRootType type, string sprite, Vector2 size, Vector2 at)
    {
        var part = NoTouch(UiBuilder.Image(figure, type.ToString(), UiAtlas.Get(sprite), Color.White, size, at));
        item._chelParts.Add(new UiChelParts { type = type, _part = part });
    }

    /// <summary>Dark wood rim, lighter planks and a gold band down the middle.</summary>
    private static void Box(RectTransform parent, string name, Vector2 size, Vector2 at)
    {
        NoTouch(UiBuilder.Image(parent, name, UiAtlas.Get("UiPanel"), UiPalette.BrownDark, size, at));
        NoTouch(UiBuilder.Image(parent, name + "Planks", UiAtlas.Get("UiPanel"), UiPalette.Brown, size - new Vector2(24, 24), at));
        NoTouch(UiBuilder.Image(parent, name + "Band", UiAtlas.Get("UiWhite"), UiPalette.GoldDark, new Vector2(34, size.Y - 4), at));
    }

    private static Image NoTouch(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
