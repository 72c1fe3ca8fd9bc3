/*
 * Defines the pine tree: a static record with two palettes and branch limbs, plus the methods that
 * shape its head and torso. The head is a stack of cones with baubles wound round it, and the
 * torso is the shared trunk coloured as bark under two skirts of needles. Both methods write only
 * to the kit they are given.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A pine tree with baubles and a star on top.</summary>
internal static class PineTreeMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.PineTree, MonsterPalette.Hex("#2E9E4F", "#7A4A26", "#FFD23F", "#FFFFFF"), Head, Torso, LimbStyle.Branch, LimbStyle.Branch)
    {
        // Alternative look: a snowy pine with pink baubles.
        Alternative = new(MonsterPalette.Hex("#D9F2FF", "#5A3620", "#FF4F8B", "#2B2B3A"), LimbStyle.Branch, LimbStyle.Branch, MonsterAccessories.Crown, MonsterAccessories.Scarf),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        // Tiers rise by 0.14 but are at least 0.2 high, so they overlap without gaps. Each higher
        // one is narrower and brighter, which keeps the layers apart to the eye.
        k.Cone(H, V(0, 0.1f, 0), V(0.48f, 0.24f, 0.44f), p.Main);
        k.Cone(H, V(0, 0.24f, 0), V(0.38f, 0.22f, 0.34f), p.Main * 1.1f);
        k.Cone(H, V(0, 0.38f, 0), V(0.26f, 0.2f, 0.24f), p.Main * 1.2f);
        k.Ball(H, V(0, 0.5f, 0), 0.08f, p.Accent);
        Eyes(k, H, 0.07f, 0.12f, 0.16f, 0.07f, Dark);
        // Baubles climb in a spiral, 1.3 radians and 0.07 up per step: number 2 sits at about
        // (-0.14, 0.19, 0.06). The red is fixed, while the odd ones follow the palette.
        for (var i = 0; i < 5; i++)
            k.Ball(H, V(MathF.Cos(i * 1.3f) * 0.16f, 0.05f + i * 0.07f, MathF.Sin(i * 1.3f) * 0.12f), 0.04f, i % 2 == 0 ? Color.FromHex("#F03A3A") : p.Accent);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, belly, belly * 1.15f);
        // 1.57 is about a quarter turn, so the bark strips stand at +X, +Z, -X and -Z.
        for (var i = 0; i < 4; i++) k.Box(S2, V(MathF.Cos(i * 1.57f) * 0.17f, 0, MathF.Sin(i * 1.57f) * 0.14f), V(0.03f, 0.3f, 0.03f), belly * 0.8f);
        // The skirts hang on the chest and pelvis bones, so they move apart as the spine bends.
        k.Cone(S3, V(0, 0.0f, 0), V(0.5f, 0.24f, 0.44f), main);
        k.Cone(S1, V(0, -0.05f, 0), V(0.46f, 0.2f, 0.4f), main * 0.9f);
        Neck(k, p.Main);
    }
}
