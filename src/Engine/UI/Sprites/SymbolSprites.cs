/*
 * Queues the interface symbols in the atlas builder as drawings made of distance shapes. Register
 * only stores the callbacks; SpriteAtlasBuilder.Build runs them later, side by side on several
 * threads, or not at all when painting is off. A drawing must therefore touch nothing but the
 * painter it is given. Layers go back to front: dark outline, fill, then shading or shine, often
 * intersected with the body so it cannot spill over the outline.
 */
using System.Numerics;

namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>Interface symbols: stars, toggles, arrows, the hint hand, check, close, play, heart, power and skull.</summary>
internal static class SymbolSprites
{
    /// <summary>
    /// Outline width in pixels, added outside the shape, so a body needs that much room to the
    /// canvas edge: the close disc ends at 64 + 54 = 118 and its outline at 124 of 128.
    /// </summary>
    private const float Line = 6;

    /// <summary>
    /// The names are the keys UiAtlas.Get looks up. Shape coordinates are plain pixels for the size
    /// given here, so changing a size crops the drawing or leaves it off centre; it does not scale
    /// it.
    /// </summary>
    public static void Register(SpriteAtlasBuilder b)
    {
        b.Add("UiStar", 128, 128, p => Star(p, UiPalette.Gold, UiPalette.GoldDark, UiPalette.GoldLight));
        // Fill and light are the same grey, so the shine blends into the face of an unearned star.
        b.Add("UiStarOff", 128, 128, p => Star(p, UiPalette.Grey, UiPalette.GreyDark, UiPalette.Grey));
        b.Add("UiToggleOn", 160, 96, p => Toggle(p, true));
        b.Add("UiToggleOff", 160, 96, p => Toggle(p, false));
        b.Add("UiArrowRight", 128, 128, p => Arrow(p, false));
        b.Add("UiArrowLeft", 128, 128, p => Arrow(p, true));
        b.Add("UiHand", 128, 128, Hand);
        b.Add("UiCheck", 128, 128, p =>
        {
            // Both strokes share the end point (52, 92) and form one shape, so no outline crosses
            // the joint.
            var check = Shapes.Union(Shapes.Capsule(26, 66, 52, 92, 11), Shapes.Capsule(52, 92, 102, 36, 11));
            p.FillOutlined(check, UiPalette.Green, UiPalette.Outline, Line);
            p.Fill(Shapes.Intersect(check, Shapes.Box(64, 44, 64, 14)), UiPalette.GreenLight);
        });
        b.Add("UiClose", 128, 128, p =>
        {
            p.FillOutlined(Shapes.Circle(64, 64, 54), UiPalette.Red, UiPalette.Outline, Line);
            p.Fill(Shapes.Intersect(Shapes.Circle(64, 64, 54), Shapes.Box(64, 112, 60, 14)), UiPalette.RedDark);
            var x = Shapes.Union(Shapes.Capsule(44, 44, 84, 84, 9), Shapes.Capsule(84, 44, 44, 84, 9));
            p.Fill(x, Color.White);
        });
        b.Add("UiVideo", 128, 128, p =>
        {
            var screen = Shapes.Box(64, 64, 56, 44, 16);
            p.FillOutlined(screen, UiPalette.Purple, UiPalette.Outline, Line);
            p.Fill(Shapes.Intersect(screen, Shapes.Box(64, 100, 60, 10)), UiPalette.PurpleDark);
            p.Fill(Shapes.Grow(Shapes.Polygon(new Vector2(54, 44), new Vector2(84, 62), new Vector2(54, 80)), 5), Color.White);
            p.Fill(Shapes.Intersect(screen, Shapes.Ellipse(30, 30, 18, 10)), UiPalette.Highlight);
        });
        b.Add("UiHeart", 128, 128, Heart);
        b.Add("UiPower", 128, 128, p =>
        {
            // The tightest fit: the tips at y 10 and 118, grown by 2 and outlined by 6, reach 2
            // and 126 of 128.
            var bolt = Shapes.Grow(Shapes.Polygon(
                new Vector2(76, 10), new Vector2(30, 72), new Vector2(60, 72), new Vector2(48, 118),
                new Vector2(98, 52), new Vector2(68, 52)), 2);
            p.FillOutlined(bolt, UiPalette.Gold, UiPalette.Outline, Line);
            p.Fill(Shapes.Intersect(bolt, Shapes.Box(54, 40, 30, 30)), UiPalette.GoldLight);
        });
        b.Add("UiSkull", 128, 128, Skull);
    }

    private static void Star(SpritePainter p, Color fill, Color dark, Color light)
    {
        var star = Shapes.Star(64, 68, 58, 27, 5, 8);
        p.Fill(Shapes.Grow(star, Line), UiPalette.Outline);
        p.Fill(star, dark);
        // Shrinking by 6 leaves a dark rim, and moving the face up 3 makes that rim thicker below,
        // about 9 pixels against 3 above.
        p.Fill(Shapes.Offset(Shapes.Grow(star, -6), 0, -3), fill);
        p.Fill(Shapes.Intersect(Shapes.Grow(star, -6), Shapes.Ellipse(48, 46, 14, 9)), light.WithAlpha(0.9f));
    }

    private static void Toggle(SpritePainter p, bool on)
    {
        // The track spans x 6 to 154, so its outline exactly fills the 160 pixel width.
        var track = Shapes.Box(80, 48, 74, 40, 40);
        p.FillOutlined(track, on ? UiPalette.Green : UiPalette.Grey, UiPalette.Outline, Line);
        p.Fill(Shapes.Intersect(track, Shapes.Box(80, 24, 80, 14)), on ? UiPalette.GreenDark.WithAlpha(0.6f) : UiPalette.GreyDark.WithAlpha(0.5f));
        // Knob centres sit 34 pixels either side of the middle, 80.
        var kx = on ? 114f : 46f;
        // The shadow reaches y 83 and the outlined knob, painted over it, y 81, so a thin sliver
        // shows below.
        p.Fill(Shapes.Circle(kx, 52, 31), new Color(0, 0, 0, 0.25f));
        p.FillOutlined(Shapes.Circle(kx, 48, 29), Color.White, UiPalette.Outline, 4);
        p.Fill(Shapes.Intersect(Shapes.Circle(kx, 48, 29), Shapes.Box(kx, 74, 30, 10)), new Color(0.85f, 0.85f, 0.9f));
    }

    private static void Arrow(SpritePainter p, bool left)
    {
        Sdf arrow = Shapes.Grow(Shapes.Polygon(
            new Vector2(20, 50), new Vector2(62, 50), new Vector2(62, 24), new Vector2(108, 64),
            new Vector2(62, 104), new Vector2(62, 78), new Vector2(20, 78)), 5);
        // Mirroring the shape before painting takes the outline and shading along: the tip at x
        // 108 lands at 20.
        if (left) arrow = Shapes.MirrorX(arrow, 128);
        p.FillOutlined(arrow, Color.White, UiPalette.Outline, Line);
        p.Fill(Shapes.Intersect(arrow, Shapes.Box(64, 96, 64, 14)), new Color(0.82f, 0.82f, 0.88f));
    }

    private static void Hand(SpritePainter p)
    {
        var finger = Shapes.Capsule(54, 22, 54, 76, 12);
        var palm = Shapes.Box(70, 90, 30, 26, 14);
        var thumb = Shapes.Capsule(40, 96, 28, 72, 10);
        var knuckles = Shapes.Union(Shapes.Circle(76, 66, 11), Shapes.Circle(94, 72, 10));
        var hand = Shapes.SmoothUnion(Shapes.Union(finger, palm, knuckles), thumb, 4);
        // Kept apart from the hand for its own colour; it runs past y 128, so the canvas edge cuts
        // it off.
        var cuff = Shapes.Box(72, 120, 26, 10, 4);
        // One outline goes under hand and cuff together; outlining each in turn would draw a dark
        // line across the wrist.
        p.Fill(Shapes.Grow(Shapes.Union(hand, cuff), Line), UiPalette.Outline);
        p.Fill(hand, UiPalette.Bone);
        p.Fill(Shapes.Intersect(hand, Shapes.Box(84, 108, 40, 8)), new Color(0.84f, 0.8f, 0.76f));
        p.Fill(Shapes.Outline(Shapes.Box(76, 64, 0.1f, 10), 3), UiPalette.Outline.WithAlpha(0.5f));
        p.Fill(cuff, UiPalette.Blue);
        p.Fill(Shapes.Ellipse(49, 32, 4, 8), UiPalette.Highlight);
    }

    private static void Heart(SpritePainter p)
    {
        // The triangle's top corners lie just inside the circles' edges, so the sides run on
        // without a step, and the smooth union softens the joins.
        var heart = Shapes.SmoothUnion(
            Shapes.Union(Shapes.Circle(42, 50, 28), Shapes.Circle(86, 50, 28)),
            Shapes.Polygon(new Vector2(17, 62), new Vector2(111, 62), new Vector2(64, 112)), 6);
        p.FillOutlined(heart, UiPalette.Red, UiPalette.Outline, Line);
        p.Fill(Shapes.Intersect(heart, Shapes.Box(64, 104, 60, 16)), UiPalette.RedDark);
        p.Fill(Shapes.Ellipse(38, 40, 11, 7), UiPalette.Highlight);
    }

    private static void Skull(SpritePainter p)
    {
        var skull = Shapes.SmoothUnion(Shapes.Circle(64, 56, 44), Shapes.Box(64, 94, 26, 20, 8), 6);
        p.FillOutlined(skull, UiPalette.Bone, UiPalette.Outline, Line);
        p.Fill(Shapes.Intersect(skull, Shapes.Box(64, 112, 40, 6)), new Color(0.8f, 0.77f, 0.72f));
        p.Fill(Shapes.Circle(45, 60, 13), UiPalette.Outline);
        p.Fill(Shapes.Circle(83, 60, 13), UiPalette.Outline);
        p.Fill(Shapes.Grow(Shapes.Polygon(new Vector2(64, 72), new Vector2(70, 84), new Vector2(58, 84)), 1), UiPalette.Outline);
        // Gaps between the teeth at x 52, 64 and 76, painted after the jaw's shading so they stay
        // dark.
        for (var i = 0; i < 3; i++) p.Fill(Shapes.Box(52 + i * 12, 102, 1.5f, 8), UiPalette.Outline);
        p.Fill(Shapes.Ellipse(44, 30, 12, 7), UiPalette.Highlight);
    }
}
