/*
 * Declares the book monster and models its head and torso out of solids. Definition hands Head and
 * Torso over as callbacks, next to a palette and two limb styles. Each callback appends pieces to
 * the kit it receives and keeps no state, so colours read from the palette follow whichever one is
 * passed, while the tie stays red.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A living book with glasses and a bookmark tie.</summary>
internal static class BookerMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Booker, MonsterPalette.Hex("#4F6DB8", "#FFF6DC", "#C9A23A", "#2B2B3A"), Head, Torso, LimbStyle.Glove, LimbStyle.Human)
    {
        // Alternative look: a red leather-bound tome in a top hat.
        Alternative = new(MonsterPalette.Hex("#C0392B", "#FFF1DC", "#FFD23F", "#2B2B3A"), LimbStyle.Glove, LimbStyle.Human, MonsterAccessories.TopHat, MonsterAccessories.Cape),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Box(H, V(0, 0.17f, 0), V(0.38f, 0.42f, 0.3f), p.Main);
        // The page block is 0.32 deep against the cover's 0.3, so it shows 0.01 at front and back,
        // while the taller cover overhangs it by 0.015 above and below.
        k.Box(H, V(0.02f, 0.17f, 0), V(0.35f, 0.39f, 0.32f), p.Second);
        k.Box(H, V(-0.19f, 0.17f, 0), V(0.04f, 0.44f, 0.32f), p.Main);
        k.Pair(H, ShapeKind.Cylinder, V(0.08f, 0.22f, 0.17f), V(0.12f, 0.02f, 0.12f), p.Accent, V(90, 0, 0));
        k.Box(H, V(0, 0.22f, 0.17f), V(0.05f, 0.015f, 0.02f), p.Accent);
        Eyes(k, H, 0.08f, 0.22f, 0.16f, 0.07f, p.Eye);
        Smile(k, H, 0.1f, 0.165f, 0.1f);
        for (var i = 0; i < 3; i++) k.Box(H, V(-0.2f, 0.05f + i * 0.12f, 0), V(0.05f, 0.02f, 0.33f), p.Accent);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        Trunk(k, p.Second, p.Second);
        k.Box(S2, V(0, 0.02f, 0.02f), V(0.38f, 0.32f, 0.3f), main);
        k.Box(S3, V(0, 0.02f, 0.155f), V(0.05f, 0.18f, 0.02f), Color.FromHex("#E2344F"));
        // Turned 180 degrees, the cone points down; its top at -0.045 overlaps the tie strip,
        // which ends at -0.07.
        k.Cone(S3, V(0, -0.08f, 0.155f), V(0.07f, 0.07f, 0.02f), Color.FromHex("#E2344F"), V(180, 0, 0));
        Neck(k, p.Main);
    }
}
