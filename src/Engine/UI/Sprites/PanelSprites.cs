/*
 * Registers backgrounds and effects, mostly white or grey so that a tint can colour them. Sprites
 * meant to stretch pass a nine-slice border in the order left, bottom, right, top, which has to
 * enclose the rounded corners or they would distort. Changing a shape's radius or inset therefore
 * means checking its border too.
 */
using System.Numerics;

namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>White, tintable backgrounds: plain and framed panels, the raised button, the focus frame, bars, circles, glows and shadows.</summary>
internal static class PanelSprites
{
    public static void Register(SpriteAtlasBuilder b)
    {
        // The box reaches 4 pixels past the canvas on each side, so no pixel falls on a soft edge.
        b.Add("UiWhite", 8, 8, p => p.Fill(Shapes.Box(4, 4, 8, 8), Color.White));
        // Corners end 1 + 34 = 35 pixels in, inside the border of 40, leaving a straight 16-pixel
        // middle to stretch.
        b.Add("UiPanel", 96, 96, p => p.Fill(Shapes.Box(48, 48, 47, 47, 34), Color.White), new Vector4(40));
        b.Add("UiPanelFrame", 104, 104, Frame, new Vector4(44));
        // The bottom border is larger because of the lip: the face's lower corners begin at y = 94
        // - 35 = 59, which is 53 pixels above the bottom edge.
        b.Add("UiButton", 104, 112, RaisedButton, new Vector4(44, 56, 44, 44));
        b.Add("UiPill", 64, 64, p => p.Fill(Shapes.Box(32, 32, 31, 31, 31), Color.White), new Vector4(31));
        b.Add("UiBar", 72, 72, p =>
        {
            p.Fill(Shapes.Box(36, 36, 35, 35, 35), UiPalette.Outline);
            p.Fill(Shapes.Box(36, 37, 29, 29, 29), new Color(1, 1, 1, 0.35f));
        }, new Vector4(35));
        b.Add("UiCircle", 128, 128, p => p.Fill(Shapes.Circle(64, 64, 63), Color.White));
        b.Add("UiFocusFrame", 112, 112, p =>
        {
            // A dark edge keeps the bright band readable on light and dark faces alike.
            p.Fill(Shapes.Outline(Shapes.Box(56, 56, 44, 44, 36), 18), UiPalette.Outline);
            // Both bands are centred on the same edge, so 18 minus 9 leaves 4.5 dark pixels on
            // either side of the white.
            p.Fill(Shapes.Outline(Shapes.Box(56, 56, 44, 44, 36), 9), Color.White);
        }, new Vector4(52));
        b.Add("UiRing", 128, 128, p => p.Fill(Shapes.Outline(Shapes.Circle(64, 64, 56), 12), Color.White));
        b.Add("UiGlow", 128, 128, p => p.FillGlow(64, 64, 64, Color.White));
        b.Add("UiShadow", 112, 112, p => p.FillSoft(Shapes.Box(56, 56, 40, 40, 28), new Color(0, 0, 0, 0.45f), 26), new Vector4(52));
        b.Add("UiRays", 256, 256, Rays);
    }

    private static void Frame(SpritePainter p)
    {
        p.Fill(Shapes.Box(52, 52, 51, 51, 38), UiPalette.Outline);
        p.Fill(Shapes.Box(52, 54, 45, 45, 33), new Color(0.78f, 0.78f, 0.8f));
        // Shares its top at y = 9 with the grey box but ends at 91 instead of 99, leaving an
        // 8-pixel grey lip.
        p.Fill(Shapes.Box(52, 50, 45, 41, 33), Color.White);
    }

    private static void RaisedButton(SpritePainter p)
    {
        // Outline, a darker lip below the face, and a bright band across the top of the face.
        p.Fill(Shapes.Box(52, 56, 51, 55, 40), UiPalette.Outline);
        p.Fill(Shapes.Box(52, 60, 46, 46, 35), new Color(0.64f, 0.64f, 0.68f));
        var face = Shapes.Box(52, 50, 46, 44, 35);
        p.Fill(face, new Color(0.9f, 0.9f, 0.9f));
        p.Fill(Shapes.Intersect(Shapes.Grow(face, -7), Shapes.Box(52, 24, 48, 16)), Color.White);
    }

    private static void Rays(SpritePainter p)
    {
        const int n = 12;
        for (var i = 0; i < n; i++)
        {
            // Rays are 30 degrees apart and 0.44 of that wide, about 13 degrees.
            var a0 = (i - 0.22f) * MathF.Tau / n;
            var a1 = (i + 0.22f) * MathF.Tau / n;
            var wedge = Shapes.Polygon(
                new Vector2(128, 128),
                new Vector2(128 + MathF.Cos(a0) * 180, 128 + MathF.Sin(a0) * 180),
                new Vector2(128 + MathF.Cos(a1) * 180, 128 + MathF.Sin(a1) * 180));
            // The wedges reach out to 180, beyond the circle, so the circle alone shapes their
            // outer ends.
            p.Fill(Shapes.Intersect(wedge, Shapes.Circle(128, 128, 126)), new Color(1, 1, 1, 0.55f));
        }
    }
}
