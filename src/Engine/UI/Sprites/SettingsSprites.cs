/*
 * Registers the settings icons, each painted by its own method on a 128-pixel canvas. A method
 * first joins its parts into one white silhouette and hands it to FillOutlined, then paints inner
 * details over it; Language does this twice, for two overlapping bubbles. Details in grey or the
 * outline colour are separate fills, so they must come after the silhouette they lie on.
 */
using System.Numerics;

namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>The settings icons: gear, sound, music, vibration, calm view and language, white on their own so buttons can tint them.</summary>
internal static class SettingsSprites
{
    private const float Line = 6;

    public static void Register(SpriteAtlasBuilder b)
    {
        b.Add("UiSettings", 128, 128, Gear);
        b.Add("UiSound", 128, 128, Sound);
        b.Add("UiMusic", 128, 128, Music);
        b.Add("UiVibration", 128, 128, Vibration);
        b.Add("UiCalmView", 128, 128, CalmView);
        b.Add("UiLanguage", 128, 128, Language);
    }

    private static void Gear(SpritePainter p)
    {
        // Four bars through the centre make eight teeth with gaps as wide as the teeth.
        var teeth = new Sdf[5];
        // Slot 0 holds the hub and the bars take slots 1 to 4, so the array needs one more slot
        // than there are bars.
        teeth[0] = Shapes.Circle(64, 64, 40);
        for (var i = 0; i < 4; i++) teeth[i + 1] = Shapes.RotatedBox(64, 64, 10, 54, 4, i * 45f);
        // The outer circle rounds the tooth tips to the hub's centre. The hole is cut last because
        // the bars cross the middle and would fill it again.
        var gear = Shapes.Subtract(Shapes.Intersect(Shapes.Union(teeth), Shapes.Circle(64, 64, 54)), Shapes.Circle(64, 64, 16));
        p.FillOutlined(gear, Color.White, UiPalette.Outline, Line);
        p.Fill(Shapes.Outline(Shapes.Circle(64, 64, 26), 4), new Color(0.8f, 0.8f, 0.86f));
    }

    private static void Sound(SpritePainter p)
    {
        var speaker = Shapes.Union(
            Shapes.Box(32, 64, 12, 16, 4),
            Shapes.Grow(Shapes.Polygon(new Vector2(40, 50), new Vector2(68, 28), new Vector2(68, 100), new Vector2(40, 78)), 3));
        // Arc measures angles from its start, so -50 to 50 passes through 0 and opens to the
        // right. The outer wave reaches x = 70 + 42 + 5 = 117, leaving room for the outline.
        var waves = Shapes.Union(Shapes.Arc(70, 64, 22, 5, -50, 50), Shapes.Arc(70, 64, 42, 5, -50, 50));
        p.FillOutlined(Shapes.Union(speaker, waves), Color.White, UiPalette.Outline, Line);
    }

    private static void Music(SpritePainter p)
    {
        var heads = Shapes.Union(
            Shapes.Rotate(Shapes.Ellipse(40, 94, 18, 13), 40, 94, -20),
            Shapes.Rotate(Shapes.Ellipse(92, 84, 18, 13), 92, 84, -20));
        var stems = Shapes.Union(Shapes.Box(54, 60, 5, 34), Shapes.Box(106, 50, 5, 34));
        // The beam's ends match the stems' outer edges, x = 49 and 111, and it covers their tops.
        var beam = Shapes.Grow(Shapes.Polygon(new Vector2(49, 26), new Vector2(111, 12), new Vector2(111, 30), new Vector2(49, 44)), 1);
        p.FillOutlined(Shapes.Union(heads, stems, beam), Color.White, UiPalette.Outline, Line);
    }

    private static void Vibration(SpritePainter p)
    {
        var phone = Shapes.Box(64, 64, 22, 40, 8);
        var left = Shapes.Union(Shapes.Capsule(28, 42, 20, 54, 4), Shapes.Capsule(20, 54, 28, 66, 4), Shapes.Capsule(28, 66, 20, 78, 4), Shapes.Capsule(20, 78, 28, 90, 4));
        // Mirroring needs the full canvas width: x = 20 maps to 128 - 20 = 108.
        var right = Shapes.MirrorX(left, 128);
        p.FillOutlined(Shapes.Union(phone, left, right), Color.White, UiPalette.Outline, Line);
        p.Fill(Shapes.Box(64, 60, 14, 26, 3), new Color(0.78f, 0.8f, 0.9f));
        p.Fill(Shapes.Circle(64, 96, 4), UiPalette.Outline);
    }

    /// <summary>An eye with level lids: a steady, resting view.</summary>
    private static void CalmView(SpritePainter p)
    {
        // Two circles of radius 62 with centres 80 apart overlap in a lens from y = 42 to 86,
        // about 95 wide, which leaves room for the pupil of radius 18.
        var eye = Shapes.Intersect(Shapes.Circle(64, 104, 62), Shapes.Circle(64, 24, 62));
        p.FillOutlined(eye, Color.White, UiPalette.Outline, Line);
        p.Fill(Shapes.Circle(64, 64, 18), UiPalette.Outline);
        p.Fill(Shapes.Circle(70, 58, 5), Color.White);
        p.Fill(Shapes.Capsule(18, 30, 110, 30, 4), UiPalette.Outline);
    }

    /// <summary>Two speech bubbles, one behind the other: texts in another tongue.</summary>
    private static void Language(SpritePainter p)
    {
        var back = Shapes.Union(Shapes.Box(78, 46, 38, 28, 12), Shapes.Grow(Shapes.Polygon(new Vector2(90, 70), new Vector2(108, 90), new Vector2(104, 68)), 2));
        // The rear bubble is finished, outline included, before the front one is painted, so the
        // front covers the overlap.
        p.FillOutlined(back, new Color(0.8f, 0.82f, 0.92f), UiPalette.Outline, Line);
        var front = Shapes.Union(Shapes.Box(50, 78, 38, 28, 12), Shapes.Grow(Shapes.Polygon(new Vector2(30, 102), new Vector2(22, 120), new Vector2(44, 104)), 2));
        p.FillOutlined(front, Color.White, UiPalette.Outline, Line);
        // Both text lines start at x = 26 (50 - 24 and 44 - 18); the second is 12 pixels shorter.
        p.Fill(Shapes.Union(Shapes.Box(50, 72, 24, 4, 2), Shapes.Box(44, 86, 18, 4, 2)), UiPalette.Outline);
    }
}
