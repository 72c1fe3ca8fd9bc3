/*
 * Defines a root creature with a crown of leaves, a leafy skirt and bark lines. Small loops place
 * the repeated pieces from their index, while the shared helpers supply the eyes, trunk and neck.
 * Head and Torso are stored in the definition as methods and add to whatever kit they are called
 * with.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A root monster with a leafy top.</summary>
internal static class MandragoraMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Mandragora, MonsterPalette.Hex("#D9B38C", "#6CC24A", "#8A5A35", "#2B2B3A"), Head, Torso, LimbStyle.Branch, LimbStyle.Branch)
    {
        // Alternative look: a dark root in bloom.
        Alternative = new(MonsterPalette.Hex("#8C5A3A", "#FF7EC8", "#FFD23F", "#FFFFFF"), LimbStyle.Branch, LimbStyle.Stubby, MonsterAccessories.Bow, MonsterAccessories.Sash),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.14f, 0), V(0.36f, 0.34f, 0.32f), p.Main);
        k.Cone(H, V(0, 0.0f, 0), V(0.16f, 0.14f, 0.16f), p.Main, V(180, 0, 0));
        // The leaves form an arch: x runs from -0.12 to 0.12, and y is 0.38, 0.43, 0.48, 0.43,
        // 0.38, so the middle leaf (i = 2) is the highest.
        for (var i = 0; i < 5; i++)
            k.Ball(H, V((i - 2) * 0.06f, 0.38f + (2 - Math.Abs(i - 2)) * 0.05f, 0), V(0.09f, 0.22f, 0.04f), p.Second, PieceMaterial.Own);
        k.Cyl(H, V(0, 0.31f, 0), V(0.03f, 0.06f, 0.03f), p.Second * 0.8f);
        Eyes(k, H, 0.08f, 0.17f, 0.14f, 0.06f, Dark);
        k.Ball(H, V(0, 0.07f, 0.15f), V(0.08f, 0.07f, 0.04f), Dark);
        k.Pair(H, ShapeKind.Box, V(0.12f, 0.26f, 0.14f), V(0.06f, 0.01f, 0.01f), p.Accent, V(0, 0, -20));
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, main * 1.05f);
        // Six flat leaves at steps of 1.05 radians, about 60 degrees, ring the waist on an oval of
        // 0.16 by 0.13.
        for (var i = 0; i < 6; i++)
            k.Ball(S1, V(MathF.Cos(i * 1.05f) * 0.16f, 0.05f, MathF.Sin(i * 1.05f) * 0.13f), V(0.12f, 0.05f, 0.08f), belly);
        // Bark lines stand at x -0.1, 0 and 0.1 with tilts of -20, 0 and 20 degrees, from the same
        // i - 1.
        for (var i = 0; i < 3; i++) k.Cyl(S2, V((i - 1) * 0.1f, 0, 0.15f), V(0.015f, 0.2f, 0.015f), p.Accent, V(0, 0, (i - 1) * 20));
        Neck(k, p.Main);
    }
}
