/*
 * Defines the yeti: a static record with its palettes, heavy limbs and widened chest, and the
 * methods that shape its head and torso. Unlike a torso built on the shared trunk, this one lays
 * out its own larger body and takes only the neck stub from the shared shapes. Rows of cones serve
 * as tufts of fur on the brow and round the waist.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A shaggy white yeti with horns and fangs.</summary>
internal static class YetiMonster
{
    /// <summary>
    /// The chest grows by 8% in width and depth only, so the body gets broader but not taller.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Yeti, MonsterPalette.Hex("#EAF4FF", "#7FB2E5", "#B7C8D9", "#2B2B3A"), Head, Torso, LimbStyle.Brute, LimbStyle.Brute)
    {
        ChestScale = new Vector3(1.08f, 1f, 1.08f),
        // Alternative look: a brown bigfoot in a horned helmet.
        Alternative = new(MonsterPalette.Hex("#8C5A3A", "#D9B38C", "#FFF1DC", "#FFE14D"), LimbStyle.Brute, LimbStyle.Brute, MonsterAccessories.Helmet, MonsterAccessories.Scarf),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, 0), V(0.44f, 0.4f, 0.38f), p.Main);
        k.Ball(H, V(0, 0.14f, 0.1f), V(0.28f, 0.24f, 0.2f), p.Second);
        Eyes(k, H, 0.06f, 0.2f, 0.19f, 0.07f, Dark);
        k.Box(H, V(0, 0.08f, 0.2f), V(0.14f, 0.04f, 0.02f), Dark);
        Fangs(k, H, 0.04f, 0.07f, 0.205f, 0.05f);
        k.Pair(H, ShapeKind.Cone, V(0.2f, 0.32f, 0), V(0.08f, 0.18f, 0.08f), p.Accent, V(0, 0, -45));
        // Subtracting 1.5 centres the four tufts, at -0.105, -0.035, 0.035 and 0.105.
        for (var i = 0; i < 4; i++) k.Cone(H, V((i - 1.5f) * 0.07f, 0.36f, 0.06f), V(0.07f, 0.08f, 0.06f), p.Main);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        // These four balls repeat the layout of Trunk in bigger sizes, such as a chest 0.52 wide
        // instead of 0.42, so a change to Trunk does not reach the yeti.
        k.Ball(S1, V(0, 0, 0), V(0.34f, 0.2f, 0.28f), main);
        k.Ball(S2, V(0, 0.02f, 0), V(0.46f, 0.36f, 0.38f), main);
        k.Ball(S3, V(0, 0.04f, 0), V(0.52f, 0.3f, 0.38f), main);
        k.Ball(S2, V(0, 0.0f, 0.1f), V(0.28f, 0.24f, 0.2f), belly);
        // 0.785 is about an eighth of a turn, so eight tufts circle the waist; 180 degrees turns
        // their tips down.
        for (var i = 0; i < 8; i++)
            k.Cone(S2, V(MathF.Cos(i * 0.785f) * 0.21f, -0.14f, MathF.Sin(i * 0.785f) * 0.17f), V(0.08f, 0.1f, 0.08f), main, V(180, 0, 0));
        Neck(k, p.Main);
    }
}
