/*
 * Defines a knight whose head method models a collar with a flame instead of a skull or face.
 * Torso wraps the shared Trunk in a neck ring, a back cloth, a chest stripe and a belt. The
 * definition stores both as methods, and the flame, stripe and belt all draw on p.Accent, so one
 * palette colour ties them together.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A headless knight with a cold flame where the head should be.</summary>
internal static class HeadlessMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Headless, MonsterPalette.Hex("#3B3355", "#B8B0D6", "#4FD3FF", "#4FD3FF"), Head, Torso, LimbStyle.Glove, LimbStyle.Glove)
    {
        // Alternative look: a burning knight with a crown of fire.
        Alternative = new(MonsterPalette.Hex("#5A1F1F", "#FFB3A8", "#FF6A00", "#FF6A00"), LimbStyle.Glove, LimbStyle.Human, MonsterAccessories.Crown, MonsterAccessories.Cape),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Cyl(H, V(0, -0.02f, 0), V(0.3f, 0.08f, 0.28f), p.Main);
        // Three cones of different height, offset by 0.05 to either side, make the flame uneven.
        // The middle colour is p.Second, so the tongues stay distinct where they overlap.
        k.Cone(H, V(0, 0.1f, 0), V(0.2f, 0.24f, 0.2f), p.Accent);
        k.Cone(H, V(0.05f, 0.14f, 0.02f), V(0.1f, 0.26f, 0.1f), p.Second);
        k.Cone(H, V(-0.05f, 0.12f, -0.02f), V(0.09f, 0.2f, 0.09f), p.Accent);
        k.Box(H, V(0, 0.04f, -0.12f), V(0.34f, 0.14f, 0.04f), p.Main * 0.8f, V(-20, 0, 0));
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        Trunk(k, main, main);
        k.Cyl(S3, V(0, 0.12f, 0), V(0.38f, 0.1f, 0.34f), p.Second);
        // The back cloth hangs at z -0.18 with a slight tilt; its 0.8 shade sets it apart from the
        // trunk, which has the plain main colour.
        k.Box(S3, V(0, -0.1f, -0.18f), V(0.44f, 0.5f, 0.04f), main * 0.8f, V(8, 0, 0));
        k.Box(S3, V(0, 0.04f, 0.155f), V(0.04f, 0.2f, 0.02f), p.Accent);
        k.Cyl(S1, V(0, 0.04f, 0), V(0.33f, 0.05f, 0.27f), p.Accent * 0.7f);
        Neck(k, p.Main);
    }
}
