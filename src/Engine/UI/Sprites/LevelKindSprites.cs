/*
 * Registers the level badges, pairing a face colour and a darker shade with a symbol shape. Badge
 * paints the common disc, gloss and symbol shadow, and the small factory methods only return an
 * Sdf, so a symbol carries no colour of its own. The shapes are built when a painting callback
 * runs. A new symbol has to fit the face, a circle of radius 45 around (56, 53).
 */
using System.Numerics;

namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>Round badges for the kinds of level in the world progress row: a coloured disc with a white symbol.</summary>
internal static class LevelKindSprites
{
    private const int Size = 112;
    /// <summary>
    /// Centre of the canvas, 56. Many symbol points are plain numbers chosen for a 112-pixel
    /// canvas, so changing Size alone would move only the parts based on C.
    /// </summary>
    private const float C = Size / 2f;

    public static void Register(SpriteAtlasBuilder b)
    {
        b.Add("UiLevelRegular", Size, Size, p => Badge(p, UiPalette.Blue, UiPalette.BlueDark, Flag()));
        b.Add("UiLevelWalls", Size, Size, p => Badge(p, UiPalette.Orange, UiPalette.BrownDark, Bricks()));
        b.Add("UiLevelRage", Size, Size, p => Badge(p, UiPalette.Red, UiPalette.RedDark, Flame()));
        b.Add("UiLevelLava", Size, Size, p => Badge(p, Color.FromHex("FF7A2F"), UiPalette.RedDark, Drops()));
        b.Add("UiLevelJumper", Size, Size, p => Badge(p, UiPalette.Green, UiPalette.GreenDark, Chevrons()));
        b.Add("UiLevelGunner", Size, Size, p => Badge(p, UiPalette.Purple, UiPalette.PurpleDark, Crosshair()));
        b.Add("UiLevelBonus", Size, Size, p => Badge(p, UiPalette.Gold, UiPalette.GoldDark, Gem()));
        b.Add("UiLevelBoss", Size, Size, p => Badge(p, UiPalette.RedDark, UiPalette.Night, Crown()));
        // The tick is two strokes meeting at (48, 74), where their round ends form the joint.
        b.Add("UiLevelDone", Size, Size, p => Badge(p, UiPalette.GreenDark, UiPalette.Night,
            Shapes.Union(Shapes.Capsule(32, 58, 48, 74, 7), Shapes.Capsule(48, 74, 80, 40, 7))));
        b.Add("UiLevelLocked", Size, Size, p => Badge(p, UiPalette.Grey, UiPalette.GreyDark, Keyhole()));
    }

    private static void Badge(SpritePainter p, Color fill, Color dark, Sdf symbol)
    {
        var disc = Shapes.Circle(C, C, 48);
        p.Fill(Shapes.Circle(C, C, 54), UiPalette.Outline);
        p.Fill(disc, dark);
        // Raised by 3 and smaller by 3, the face touches the dark disc at the top (y = 8) and
        // leaves 6 pixels of it at the bottom (98 to 104).
        p.Fill(Shapes.Circle(C, C - 3, 45), fill);
        p.Fill(Shapes.Intersect(Shapes.Circle(C, C - 3, 45), Shapes.Ellipse(C - 14, 26, 24, 10)), new Color(1, 1, 1, 0.3f));
        // The same symbol 3 pixels lower acts as its shadow, so it must be painted before the
        // white one.
        p.Fill(Shapes.Offset(symbol, 0, 3), dark.WithAlpha(0.55f));
        p.Fill(symbol, Color.White);
    }

    private static Sdf Keyhole() => Shapes.SmoothUnion(
        Shapes.Circle(C, C - 8, 12),
        Shapes.Grow(Shapes.Polygon(new Vector2(C - 4, C - 4), new Vector2(C + 4, C - 4), new Vector2(C + 9, C + 20), new Vector2(C - 9, C + 20)), 2), 3);

    private static Sdf Flag() => Shapes.Union(
        Shapes.Capsule(40, 28, 40, 86, 5),
        Shapes.Grow(Shapes.Polygon(new Vector2(44, 28), new Vector2(80, 40), new Vector2(44, 54)), 3));

    private static Sdf Bricks()
    {
        var rows = new List<Sdf>();
        for (var r = 0; r < 3; r++)
        {
            var y = 38 + r * 17;
            // The middle row moves 10 pixels right to stagger the joints. Bricks are 19 wide at a
            // step of 22, leaving 3-pixel joints.
            var shift = r % 2 == 0 ? 0 : 10;
            for (var c = -1; c < 2; c++) rows.Add(Shapes.Box(C + shift + c * 22, y, 9.5f, 6.5f, 2));
        }
        // The clip ends at x = 88, trimming the shifted row's last brick, which would otherwise
        // run from 78.5 to 97.5.
        return Shapes.Intersect(Shapes.Union(rows.ToArray()), Shapes.Box(C, 55, 32, 30));
    }

    /// <summary>
    /// Subtracting the smaller teardrop leaves a real hole, through which the badge's face colour
    /// shows as the inner flame.
    /// </summary>
    private static Sdf Flame() => Shapes.Subtract(
        Shapes.SmoothUnion(Shapes.Circle(C, 66, 20), Shapes.Grow(Shapes.Polygon(new Vector2(C - 16, 58), new Vector2(C + 2, 22), new Vector2(C + 18, 56)), 2), 6),
        Shapes.SmoothUnion(Shapes.Circle(C, 72, 8), Shapes.Polygon(new Vector2(C - 7, 70), new Vector2(C + 2, 50), new Vector2(C + 8, 70)), 3));

    private static Sdf Drops() => Shapes.Union(
        Shapes.SmoothUnion(Shapes.Circle(42, 62, 11), Shapes.Polygon(new Vector2(32, 58), new Vector2(42, 30), new Vector2(52, 58)), 3),
        Shapes.SmoothUnion(Shapes.Circle(70, 70, 11), Shapes.Polygon(new Vector2(60, 66), new Vector2(70, 38), new Vector2(80, 66)), 3),
        Shapes.Box(C, 86, 30, 4, 4));

    /// <summary>
    /// The lower chevron repeats the upper one 22 pixels down. A 14-pixel stroke at 45 degrees is
    /// about 19.8 tall, so only some 2 pixels separate them; thicker strokes would merge.
    /// </summary>
    private static Sdf Chevrons() => Shapes.Union(
        Shapes.Capsule(36, 56, C, 36, 7), Shapes.Capsule(C, 36, 76, 56, 7),
        Shapes.Capsule(36, 78, C, 58, 7), Shapes.Capsule(C, 58, 76, 78, 7));

    private static Sdf Crosshair() => Shapes.Union(
        Shapes.Outline(Shapes.Circle(C, C, 22), 7),
        Shapes.Capsule(C, 24, C, 38, 4), Shapes.Capsule(C, 74, C, 88, 4),
        Shapes.Capsule(24, C, 38, C, 4), Shapes.Capsule(74, C, 88, C, 4),
        Shapes.Circle(C, C, 5));

    private static Sdf Gem() => Shapes.Grow(Shapes.Polygon(
        new Vector2(40, 36), new Vector2(72, 36), new Vector2(84, 50), new Vector2(C, 84), new Vector2(28, 50)), 2);

    /// <summary>
    /// The points must follow the outline in order. The balls sit 2 pixels above the three tips,
    /// and the base band starts at y = 76, where the grown polygon ends.
    /// </summary>
    private static Sdf Crown() => Shapes.Union(
        Shapes.Grow(Shapes.Polygon(new Vector2(28, 74), new Vector2(26, 40), new Vector2(42, 56), new Vector2(C, 32),
            new Vector2(70, 56), new Vector2(86, 40), new Vector2(84, 74)), 2),
        Shapes.Circle(26, 38, 5), Shapes.Circle(C, 30, 5), Shapes.Circle(86, 38, 5),
        Shapes.Box(C, 80, 28, 4, 2));
}
