/*
 * Registers the collectible and lock badges as 128-pixel sprites, each painted by a callback that
 * receives a SpritePainter. The callbacks build signed-distance shapes with y running down, then
 * paint them back to front, so the order of fills decides what stays visible. Key and Lock take
 * parameters because two sprites share each drawing, while Coin, Mutagen and Chest have fixed
 * coordinates that assume the 128-pixel canvas.
 */
namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>What the player collects and opens: coin, mutagen flask, key, lock, chest and the locked-monster badge.</summary>
internal static class CurrencySprites
{
    /// <summary>
    /// Outline width in pixels at full size; Lock multiplies it by its scale, so the badge padlock
    /// gets 6 * 0.72 = 4.32.
    /// </summary>
    private const float Line = 6;

    public static void Register(SpriteAtlasBuilder b)
    {
        b.Add("UiCoin", 128, 128, Coin);
        b.Add("UiMutagen", 128, 128, Mutagen);
        b.Add("UiKey", 128, 128, p => Key(p, UiPalette.Gold, UiPalette.GoldDark, true));
        b.Add("UiKeyOff", 128, 128, p => Key(p, UiPalette.Grey, UiPalette.GreyDark, false));
        b.Add("UiLock", 128, 128, p => Lock(p, 64, 66, 1f));
        b.Add("UiChest", 128, 128, Chest);
        b.Add("UiShopCharacterLock", 128, 128, p =>
        {
            p.Fill(Shapes.Circle(64, 64, 62), UiPalette.Outline);
            p.Fill(Shapes.Circle(64, 64, 56), UiPalette.PurpleDark);
            p.Fill(Shapes.Intersect(Shapes.Circle(64, 64, 56), Shapes.Box(64, 30, 60, 26)), new Color(1, 1, 1, 0.12f));
            // At scale 0.72 the body ends at 68 + 52 * 0.72 = 105.4, or 109.8 with its outline,
            // which keeps the padlock inside the purple disc ending at 120.
            Lock(p, 64, 68, 0.72f);
        });
    }

    private static void Coin(SpritePainter p)
    {
        p.Fill(Shapes.Circle(64, 64, 60), UiPalette.Outline);
        p.Fill(Shapes.Circle(64, 66, 54), UiPalette.GoldDark);
        // The face sits 5 pixels above the darker disc: their tops are at 13 and 12, their bottoms
        // at 109 and 120, so the coin's thickness shows mainly below.
        var face = Shapes.Circle(64, 61, 48);
        p.Fill(face, UiPalette.Gold);
        p.Fill(Shapes.Outline(Shapes.Circle(64, 61, 38), 4), UiPalette.GoldDark.WithAlpha(0.6f));
        p.Fill(Shapes.Star(64, 63, 24, 11, 5, 3), UiPalette.GoldDark);
        p.Fill(Shapes.Star(64, 60, 22, 10, 5, 3), UiPalette.GoldLight);
        p.Fill(Shapes.Intersect(face, Shapes.Ellipse(46, 38, 16, 9)), UiPalette.Highlight);
    }

    private static void Mutagen(SpritePainter p)
    {
        var bulb = Shapes.Circle(64, 82, 38);
        var neck = Shapes.Box(64, 38, 13, 22, 4);
        var rim = Shapes.Box(64, 16, 20, 7, 5);
        var flask = Shapes.SmoothUnion(Shapes.Union(bulb, neck), rim, 3);
        p.FillOutlined(flask, new Color(0.86f, 1f, 0.95f), UiPalette.Outline, Line);
        // Shrinking the bulb by 6 leaves a glass wall around the liquid, and the box's top edge
        // sets the liquid level at y = 100 - 34 = 66.
        var liquid = Shapes.Intersect(Shapes.Grow(bulb, -6), Shapes.Box(64, 100, 50, 34));
        p.Fill(liquid, UiPalette.Green);
        p.Fill(Shapes.Intersect(liquid, Shapes.Box(64, 72, 50, 6)), UiPalette.GreenLight);
        p.Fill(Shapes.Circle(50, 92, 6), UiPalette.GreenLight);
        p.Fill(Shapes.Circle(74, 100, 4), UiPalette.GreenLight);
        p.Fill(Shapes.Circle(80, 84, 3), UiPalette.GreenLight);
        p.Fill(rim, new Color(0.7f, 0.92f, 0.85f));
        p.Fill(Shapes.Ellipse(44, 66, 7, 12), new Color(1, 1, 1, 0.7f));
    }

    private static void Key(SpritePainter p, Color fill, Color dark, bool shine)
    {
        var head = Shapes.Subtract(Shapes.Circle(38, 64, 26), Shapes.Circle(38, 64, 10));
        var shaft = Shapes.Box(82, 64, 32, 8, 4);
        var teeth = Shapes.Union(Shapes.Box(100, 78, 6, 12, 2), Shapes.Box(86, 76, 5, 9, 2));
        // Negative degrees turn counter-clockwise on screen, lifting the shaft towards the upper
        // right. The shade and the shine below need the same pivot and angle to stay on the key.
        var key = Shapes.Rotate(Shapes.Union(head, shaft, teeth), 64, 64, -40);
        p.FillOutlined(key, fill, UiPalette.Outline, Line);
        p.Fill(Shapes.Rotate(Shapes.Box(82, 70, 30, 2), 64, 64, -40), dark);
        if (shine) p.Fill(Shapes.Rotate(Shapes.Ellipse(30, 50, 8, 5), 64, 64, -40), UiPalette.Highlight);
    }

    /// <summary>A padlock centred at (cx, cy), scaled.</summary>
    private static void Lock(SpritePainter p, float cx, float cy, float s)
    {
        // Angles run clockwise from the right, so 180 to 360 is the upper half circle. The two
        // capsules carry its ends down past the body's top edge at cy - 8 * s.
        var shackle = Shapes.Union(
            Shapes.Arc(cx, cy - 14 * s, 24 * s, 7 * s, 180, 360),
            Shapes.Capsule(cx - 24 * s, cy - 14 * s, cx - 24 * s, cy, 7 * s),
            Shapes.Capsule(cx + 24 * s, cy - 14 * s, cx + 24 * s, cy, 7 * s));
        var body = Shapes.Box(cx, cy + 22 * s, 38 * s, 30 * s, 10 * s);
        // Growing the union gives one silhouette without an outline between the parts; the body is
        // then filled after the shackle to hide the leg ends.
        p.Fill(Shapes.Grow(Shapes.Union(shackle, body), Line * s), UiPalette.Outline);
        p.Fill(shackle, UiPalette.Grey);
        p.Fill(body, UiPalette.Gold);
        p.Fill(Shapes.Intersect(body, Shapes.Box(cx, cy + 46 * s, 40 * s, 8 * s)), UiPalette.GoldDark);
        p.Fill(Shapes.Union(Shapes.Circle(cx, cy + 16 * s, 8 * s), Shapes.Box(cx, cy + 28 * s, 4 * s, 10 * s, 2 * s)), UiPalette.Outline);
    }

    private static void Chest(SpritePainter p)
    {
        var body = Shapes.Box(64, 86, 52, 28, 6);
        // The second box cuts the rounded lid flat at y = 64, 6 pixels below the body's top at 58,
        // so the two overlap without a gap.
        var lid = Shapes.Intersect(Shapes.Box(64, 58, 52, 34, 24), Shapes.Box(64, 42, 60, 22));
        var chest = Shapes.Union(body, lid);
        p.FillOutlined(chest, UiPalette.Brown, UiPalette.Outline, Line);
        p.Fill(Shapes.Box(64, 63, 54, 3), UiPalette.Outline);
        p.Fill(Shapes.Intersect(lid, Shapes.Box(64, 30, 50, 6)), new Color(1, 1, 1, 0.22f));
        foreach (var x in new[] { 30f, 98f })
            p.Fill(Shapes.Intersect(chest, Shapes.Box(x, 70, 6, 50)), UiPalette.Gold);
        p.FillOutlined(Shapes.Box(64, 68, 11, 13, 3), UiPalette.Gold, UiPalette.Outline, 3);
        p.Fill(Shapes.Circle(64, 66, 4), UiPalette.Outline);
        // Filled after the gold bands so that the shade also darkens their lower ends.
        p.Fill(Shapes.Intersect(body, Shapes.Box(64, 110, 54, 5)), UiPalette.BrownDark);
    }
}
