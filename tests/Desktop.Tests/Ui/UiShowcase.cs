using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;

namespace ChimeraRun.Desktop.Tests.Ui;

/// <summary>A canvas with one of everything the UI draws: panels, buttons, bars, icons, texts, a mask.</summary>
internal static class UiShowcase
{
    public static readonly Color Backdrop = Color.FromHex("7EC8F0");

    public static Canvas Build(World world)
    {
        var canvas = UiBuilder.CreateCanvas(world, "Showcase");
        var root = canvas.RectTransform;
        var bg = UiBuilder.Image(root, "Backdrop", null, Backdrop, Vector2.Zero);
        bg.RectTransform.Stretch();

        // Top bar: money and mutagens in pills.
        Counter(root, "UiCoin", "12,345", new Vector2(-270, 860));
        Counter(root, "UiMutagen", "678", new Vector2(230, 860));

        var panel = UiBuilder.Image(root, "Panel", UiAtlas.Get("UiPanelFrame"), Color.White, new Vector2(920, 760), new Vector2(0, 300));
        var title = UiBuilder.Text(panel.RectTransform, "Title", "LEVEL 12", 96, Color.White, new Vector2(800, 120), new Vector2(0, 300));
        title.OutlineWidth = 7;
        title.OutlineColor = UiPalette.Outline;
        title.ShadowOffset = new Vector2(0, -8);
        var stars = new[] { "UiStar", "UiStar", "UiStarOff" };
        for (var i = 0; i < 3; i++)
            UiBuilder.Image(panel.RectTransform, "Star", UiAtlas.Get(stars[i]), Color.White, new Vector2(150, 150), new Vector2(-180 + i * 180, i == 1 ? 170 : 140));
        var kinds = new[] { "UiLevelRegular", "UiLevelWalls", "UiLevelRage", "UiLevelJumper", "UiLevelBoss", "UiLevelBonus" };
        for (var i = 0; i < kinds.Length; i++)
            UiBuilder.Image(panel.RectTransform, kinds[i], UiAtlas.Get(kinds[i]), Color.White, new Vector2(110, 110), new Vector2(-350 + i * 140, 0));
        var body = UiBuilder.Text(panel.RectTransform, "Body", "Collect three keys to open the chest room. Small text stays sharp.", 40, UiPalette.Outline, new Vector2(800, 110), new Vector2(0, -130));
        body.Wrap = true;
        var bar = UiBuilder.Image(panel.RectTransform, "Bar", UiAtlas.Get("UiBar"), Color.White, new Vector2(700, 56), new Vector2(0, -270));
        var fill = UiBuilder.Image(bar.RectTransform, "Fill", UiAtlas.Get("UiPill"), UiPalette.Green, Vector2.Zero);
        fill.RectTransform.Stretch(8, 8, 8, 8);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.65f;

        var icons = new[] { "UiKey", "UiKeyOff", "UiLock", "UiChest", "UiShopCharacterLock", "UiHand", "UiHeart", "UiSkull" };
        for (var i = 0; i < icons.Length; i++)
            UiBuilder.Image(root, icons[i], UiAtlas.Get(icons[i]), Color.White, new Vector2(118, 118), new Vector2(-455 + i * 130, -180));
        var row2 = new[] { "UiArrowLeft", "UiArrowRight", "UiToggleOn", "UiToggleOff", "UiSettings", "UiSound", "UiClose", "UiCheck" };
        for (var i = 0; i < row2.Length; i++)
            UiBuilder.Image(root, row2[i], UiAtlas.Get(row2[i]), Color.White, new Vector2(118, 118), new Vector2(-455 + i * 130, -320));

        Button(root, "Play", UiPalette.Green, "PLAY", new Vector2(0, -520), new Vector2(620, 190), 84);
        Button(root, "Video", UiPalette.Purple, "x3  WATCH", new Vector2(-240, -760), new Vector2(440, 150), 56);
        Button(root, "NoThanks", UiPalette.Grey, "No, thanks", new Vector2(250, -760), new Vector2(400, 150), 52);

        // A mask: the clipped disc must not spill out of its window.
        var window = UiBuilder.Image(root, "MaskWindow", UiAtlas.Get("UiPanel"), UiPalette.Night, new Vector2(200, 140), new Vector2(420, -520));
        window.GameObject.AddComponent<Mask>();
        UiBuilder.Image(window.RectTransform, "Clipped", UiAtlas.Get("UiCircle"), UiPalette.Gold, new Vector2(260, 260), new Vector2(60, 40));

        var timer = UiBuilder.Image(root, "Timer", UiAtlas.Get("UiCircle"), UiPalette.Red, new Vector2(140, 140), new Vector2(-420, -520));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.7f;
        return canvas;
    }

    private static void Counter(RectTransform root, string icon, string value, Vector2 at)
    {
        var pill = UiBuilder.Image(root, "Pill", UiAtlas.Get("UiPill"), new Color(0, 0, 0, 0.35f), new Vector2(380, 96), at);
        UiBuilder.Image(pill.RectTransform, "Icon", UiAtlas.Get(icon), Color.White, new Vector2(112, 112), new Vector2(-150, 0));
        var t = UiBuilder.Text(pill.RectTransform, "Value", value, 60, Color.White, new Vector2(260, 90), new Vector2(40, 0));
        t.OutlineWidth = 5;
        t.OutlineColor = UiPalette.Outline;
    }

    private static void Button(RectTransform root, string name, Color color, string label, Vector2 at, Vector2 size, float font)
    {
        var b = UiBuilder.Button(root, name, UiAtlas.Get("UiButton"), color, size, at);
        var t = UiBuilder.Text(b.GetComponent<RectTransform>()!, "Label", label, font, Color.White, size - new Vector2(40, 50), new Vector2(0, 8));
        t.OutlineWidth = 6;
        t.OutlineColor = UiPalette.Outline;
        t.ShadowOffset = new Vector2(0, -6);
    }
}
