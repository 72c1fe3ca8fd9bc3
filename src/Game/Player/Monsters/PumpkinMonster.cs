/*
 * Defines the pumpkin: a static record with two palettes, branch limbs and the accessories of its
 * other look, and the methods that shape its head and torso. The head is built of overlapping ribs
 * with the carved face laid on the front. The torso is a trunk in the vine colour carrying a small
 * pumpkin as its belly.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A jack-o'-lantern with a glowing carved face.</summary>
internal static class PumpkinMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Pumpkin, MonsterPalette.Hex("#FF8C1A", "#3E8E3A", "#FFE14D", "#FFE14D"), Head, Torso, LimbStyle.Branch, LimbStyle.Branch)
    {
        // Alternative look: a green gourd in a top hat.
        Alternative = new(MonsterPalette.Hex("#7FB24A", "#5A3620", "#FFFFFF", "#B6FFD4"), LimbStyle.Branch, LimbStyle.Branch, MonsterAccessories.TopHat, MonsterAccessories.Cape),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        // Ribs 0.2 wide stand only 0.07 apart, so they merge into one grooved body. The middle one
        // is deepest (0.36, against 0.30 at the ends) and furthest forward, which rounds the
        // front; odd ribs are darker.
        for (var i = 0; i < 5; i++)
            k.Ball(H, V((i - 2) * 0.07f, 0.16f, 0.01f * (2 - Math.Abs(i - 2))), V(0.2f, 0.34f, 0.36f - Math.Abs(i - 2) * 0.03f), i % 2 == 0 ? p.Main : p.Main * 0.9f);
        k.Cyl(H, V(0.01f, 0.35f, 0), V(0.05f, 0.09f, 0.05f), p.Second, V(0, 0, 12));
        k.Ball(H, V(0.06f, 0.36f, 0), V(0.1f, 0.03f, 0.06f), p.Second);
        k.Pair(H, ShapeKind.Cone, V(0.08f, 0.22f, 0.17f), V(0.08f, 0.07f, 0.03f), p.Eye);
        k.Cone(H, V(0, 0.15f, 0.18f), V(0.05f, 0.04f, 0.03f), p.Eye);
        k.Box(H, V(0, 0.08f, 0.17f), V(0.2f, 0.045f, 0.03f), p.Eye);
        // These teeth are in the skin colour, 0.01 in front of the mouth and a little higher, so
        // they cut notches into its upper edge.
        k.Pair(H, ShapeKind.Box, V(0.05f, 0.1f, 0.18f), V(0.03f, 0.03f, 0.03f), p.Main);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var belly = p.Second;
        Trunk(k, belly, belly * 1.2f);
        k.Pair(S3, ShapeKind.Sphere, V(0.14f, 0.1f, 0.05f), V(0.18f, 0.04f, 0.12f), belly * 1.2f, V(0, 30, 20));
        k.Ball(S2, V(0, 0.0f, 0.1f), V(0.22f, 0.2f, 0.14f), p.Main);
        // At 0.175 the band just clears the front of the belly ball, which ends at 0.10 + 0.07 =
        // 0.17.
        k.Box(S2, V(0, 0.02f, 0.175f), V(0.12f, 0.03f, 0.02f), p.Accent);
        Neck(k, p.Main);
    }
}
