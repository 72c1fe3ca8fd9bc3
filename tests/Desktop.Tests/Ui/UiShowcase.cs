/*
 * Builds a canvas with samples of the interface's widgets at fixed places, for a renderer to be
 * judged by eye and by pixel. Positions count from the middle of the parent with y upwards, so
 * children of the panel move with it. UiRendererLookTests reads pixels at Backdrop's and
 * PreviewAt's places and at literal canvas positions, so moving the title, the play button or the
 * mask here means changing the points it samples.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Desktop.Tests.Ui;

/// <summary>A canvas with one of everything the UI draws: panels, buttons, bars, icons, texts, a mask.</summary>
internal static class UiShowcase
{
    /// <summary>
    /// The look test also needs the camera picture to differ from this colour, so it should stay
    /// unlike the sky.
    /// </summary>
    public static readonly Color Backdrop = Color.FromHex("7EC8F0");

    /// <summary>Where the camera picture shows, top right.</summary>
    public static readonly Vector2 PreviewAt = new(440, 860);

    /// <summary>
    /// The caller's world owns the canvas objects; with no preview the raw image is still made,
    /// with a null texture.
    /// </summary>
    public static Canvas Build(World world, RenderTexture? preview = null)
    {
        var canvas = UiBuilder.CreateCanvas(world, "Showcase");
        var root = canvas.RectTransform;
        var bg = UiBuilder.Image(root, "Backdrop", null, Backdrop, Vector2.Zero);
        // Stretching ties the size to the canvas, which is why the image is created with size
        // zero.
        bg.RectTransform.Stretch();

        // Top bar: money and mutagens in pills.
        GuiWidgets.CurrencyPill(root, "Money", "UiCoin", new Vector2(-300, 860)).Content = "12,345";
        GuiWidgets.CurrencyPill(root, "Mutagens", "UiMutagen", new Vector2(150, 860)).Content = "678";
        var raw = UiBuilder.Element("Preview", root, new Vector2(110, 110), PreviewAt).GameObject.AddComponent<RawImage>();
        raw.Texture = preview;

        var panel = GuiWidgets.Panel(root, "Panel", new Vector2(920, 760), new Vector2(0, 300));
        // The panel stands at (0, 300), so the title lands at (0, 600) on the canvas, where the
        // look test counts letter and outline pixels.
        GuiWidgets.Label(panel.RectTransform, "Title", "LEVEL 12", 96, new Vector2(800, 120), new Vector2(0, 300));
        var stars = new[] { "UiStar", "UiStar", "UiStarOff" };
        // Stars stand at x -180, 0 and 180, the middle one 30 higher.
        for (var i = 0; i < 3; i++)
            UiBuilder.Image(panel.RectTransform, "Star", UiAtlas.Get(stars[i]), Color.White, new Vector2(150, 150), new Vector2(-180 + i * 180, i == 1 ? 170 : 140));
        var kinds = new[] { "UiLevelRegular", "UiLevelWalls", "UiLevelRage", "UiLevelJumper", "UiLevelBoss", "UiLevelBonus" };
        for (var i = 0; i < kinds.Length; i++)
            UiBuilder.Image(panel.RectTransform, kinds[i], UiAtlas.Get(kinds[i]), Color.White, new Vector2(110, 110), new Vector2(-350 + i * 140, 0));
        GuiWidgets.Body(panel.RectTransform, "Body", "Collect three keys to open the chest room. Small text stays sharp.", 40, new Vector2(800, 110), new Vector2(0, -130));
        var bar = UiBuilder.Image(panel.RectTransform, "Bar", UiAtlas.Get("UiBar"), Color.White, new Vector2(700, 56), new Vector2(0, -270));
        var fill = UiBuilder.Image(bar.RectTransform, "Fill", UiAtlas.Get("UiPill"), UiPalette.Green, Vector2.Zero);
        // Eight units are left free on each side, so the fill has 684 by 40 of the bar's 700 by
        // 56.
        fill.RectTransform.Stretch(8, 8, 8, 8);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.65f;

        var icons = new[] { "UiKey", "UiKeyOff", "UiLock", "UiChest", "UiShopCharacterLock", "UiHand", "UiHeart", "UiSkull" };
        // Eight icons run from -455 to -455 + 7 * 130 = 455, so the row is centred; 118 wide in
        // steps of 130 leaves gaps of 12.
        for (var i = 0; i < icons.Length; i++)
            UiBuilder.Image(root, icons[i], UiAtlas.Get(icons[i]), Color.White, new Vector2(118, 118), new Vector2(-455 + i * 130, -180));
        var row2 = new[] { "UiArrowLeft", "UiArrowRight", "UiToggleOn", "UiToggleOff", "UiSettings", "UiSound", "UiClose", "UiCheck" };
        for (var i = 0; i < row2.Length; i++)
            UiBuilder.Image(root, row2[i], UiAtlas.Get(row2[i]), Color.White, new Vector2(118, 118), new Vector2(-455 + i * 130, -320));

        // Covers y -615 to -425; the look test samples y -585, low enough to miss the label.
        GuiWidgets.TextButton(root, "Play", "PLAY", UiPalette.Green, new Vector2(620, 190), new Vector2(0, -520), 84);
        GuiWidgets.VideoButton(root, "Video", "x3 COLLECT", UiPalette.Purple, new Vector2(440, 150), new Vector2(-240, -760)).SetButtonState(true);
        GuiWidgets.VideoButton(root, "VideoLoading", "MORE KEYS", UiPalette.Blue, new Vector2(400, 100), new Vector2(0, -905), 40);
        GuiWidgets.TextButton(root, "NoThanks", "No, thanks", UiPalette.Grey, new Vector2(400, 150), new Vector2(250, -760), 52);

        // A mask: the clipped disc must not spill out of its window.
        var window = UiBuilder.Image(root, "MaskWindow", UiAtlas.Get("UiPanel"), UiPalette.Night, new Vector2(200, 140), new Vector2(420, -520));
        // The window covers x 320 to 520, while the disc, centred at x 480 with radius 130, would
        // reach 610. The look test expects gold at x 470 and backdrop at 535, a point the disc
        // would cover if it were not clipped.
        window.GameObject.AddComponent<Mask>();
        UiBuilder.Image(window.RectTransform, "Clipped", UiAtlas.Get("UiCircle"), UiPalette.Gold, new Vector2(260, 260), new Vector2(60, 40));

        var timer = UiBuilder.Image(root, "Timer", UiAtlas.Get("UiCircle"), UiPalette.Red, new Vector2(140, 140), new Vector2(-420, -520));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        // With a radial fill, 0.7 is a sweep of 252 degrees.
        timer.FillAmount = 0.7f;
        return canvas;
    }
}
