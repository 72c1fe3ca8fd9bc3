/*
 * Declares the big-eared monster and models its head and torso, the torso being no more than the
 * shared trunk and neck in palette colours. Definition passes both builders as callbacks, and they
 * append to the given kit.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A small brown monster with huge round ears.</summary>
internal static class CheburMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Chebur, MonsterPalette.Hex("#A0703C", "#F2D3A8", "#6B4423", "#2B2B3A"), Head, Torso, LimbStyle.Paw, LimbStyle.Paw)
    {
        // Alternative look: a grey mouse-eared friend with a bow.
        Alternative = new(MonsterPalette.Hex("#9AA6C2", "#F4F6FF", "#3D7BFF", "#2B2B3A"), LimbStyle.Paw, LimbStyle.Paw, MonsterAccessories.Bow, MonsterAccessories.Scarf),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, 0), V(0.38f, 0.36f, 0.34f), p.Main);
        // A cylinder's height runs along Y, so the 90 degree turn about X makes the disc face
        // forward. With its centre at 0.27 and a radius of 0.15 it starts near 0.12, inside the
        // head's half width of 0.19.
        k.Pair(H, ShapeKind.Cylinder, V(0.27f, 0.22f, 0), V(0.3f, 0.05f, 0.3f), p.Main, V(90, 0, 10));
        // Shifted 0.02 forward, the inner disc ends at 0.04, ahead of the ear's 0.025.
        k.Pair(H, ShapeKind.Cylinder, V(0.27f, 0.22f, 0.02f), V(0.22f, 0.04f, 0.22f), p.Second, V(90, 0, 10));
        k.Ball(H, V(0, 0.1f, 0.12f), V(0.22f, 0.14f, 0.14f), p.Second);
        k.Ball(H, V(0, 0.13f, 0.19f), V(0.06f, 0.04f, 0.04f), Dark);
        Eyes(k, H, 0.075f, 0.21f, 0.14f, 0.11f, Dark);
        Smile(k, H, 0.07f, 0.185f, 0.06f);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        Neck(k, p.Main);
    }
}
