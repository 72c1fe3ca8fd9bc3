using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.Main;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>The little body figure whose six pieces light up by the parts a monster has: on the run's display and in the shop.</summary>
public static class BodyFigure
{
    public static readonly Vector2 Size = new(170, 230);

    /// <summary>Builds the figure on a dark panel under <paramref name="parent"/>, adding its pieces to <paramref name="into"/>.</summary>
    public static RectTransform Build(RectTransform parent, string name, List<UiChelParts> into)
    {
        var f = UiBuilder.Image(parent, name, UiAtlas.Get("UiPanel"), UiPalette.Night.WithAlpha(0.45f), Size).RectTransform;
        Part(into, f, PartRootType.Head, "UiCircle", new Vector2(62, 62), new Vector2(0, 70));
        Part(into, f, PartRootType.Torso, "UiPanel", new Vector2(66, 78), new Vector2(0, 3));
        Part(into, f, PartRootType.ArmLeft, "UiPill", new Vector2(24, 74), new Vector2(-49, 2));
        Part(into, f, PartRootType.ArmRight, "UiPill", new Vector2(24, 74), new Vector2(49, 2));
        Part(into, f, PartRootType.LegLeft, "UiPill", new Vector2(28, 66), new Vector2(-18, -72));
        Part(into, f, PartRootType.LegRight, "UiPill", new Vector2(28, 66), new Vector2(18, -72));
        return f;
    }

    private static void Part(List<UiChelParts> into, RectTransform figure, PartRootType type, string sprite, Vector2 size, Vector2 at)
    {
        var outline = UiBuilder.Image(figure, type + "Outline", UiAtlas.Get(sprite), UiPalette.Outline, size + new Vector2(10, 10), at);
        var part = UiBuilder.Image(outline.RectTransform, type.ToString(), UiAtlas.Get(sprite), Color.White, size);
        into.Add(new UiChelParts { type = type, _part = part });
    }
}
