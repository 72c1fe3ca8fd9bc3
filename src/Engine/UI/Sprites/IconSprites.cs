using System.Numerics;

namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>The game's own icon: a one-eyed horned monster grinning out of a purple tile, for the window and the desktop entry.</summary>
internal static class IconSprites
{
    private const float Line = 6;

    public static void Register(SpriteAtlasBuilder b) => b.Add("UiAppIcon", 128, 128, Icon);

    private static void Icon(SpritePainter p)
    {
        var tile = Shapes.Box(64, 64, 61, 61, 28);
        p.Fill(tile, UiPalette.Outline);
        p.Fill(Shapes.Box(64, 62, 56, 56, 24), UiPalette.Purple);
        p.Fill(Shapes.Intersect(Shapes.Box(64, 62, 56, 56, 24), Shapes.Box(64, 106, 60, 14)), UiPalette.PurpleDark);

        // Canvas y runs down: the horns rise to the top, the grin sits low.
        var horns = Shapes.Union(
            Shapes.Grow(Shapes.Polygon(new Vector2(30, 50), new Vector2(22, 14), new Vector2(48, 38)), 3),
            Shapes.Grow(Shapes.Polygon(new Vector2(98, 50), new Vector2(106, 14), new Vector2(80, 38)), 3));
        p.FillOutlined(horns, UiPalette.Bone, UiPalette.Outline, Line);
        var head = Shapes.Ellipse(64, 72, 44, 40);
        p.FillOutlined(head, UiPalette.Green, UiPalette.Outline, Line);
        p.Fill(Shapes.Intersect(head, Shapes.Ellipse(50, 48, 22, 10)), UiPalette.GreenLight);

        p.FillOutlined(Shapes.Circle(64, 62, 18), Color.White, UiPalette.Outline, 4);
        p.Fill(Shapes.Circle(68, 64, 9), UiPalette.Outline);
        p.Fill(Shapes.Circle(71, 60, 3), Color.White);

        var mouth = Shapes.Box(64, 94, 22, 8, 7);
        p.Fill(mouth, UiPalette.Outline);
        p.Fill(Shapes.Union(Shapes.Box(54, 90, 4, 4, 1), Shapes.Box(74, 90, 4, 4, 1)), Color.White);
    }
}
