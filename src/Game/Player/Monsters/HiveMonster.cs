/*
 * Defines a bee-like creature whose stripes are thin cylinders laid around rounder shapes. Head
 * and Torso are stored in the definition as methods and follow the same order: the base in p.Main
 * first, then bands and details in p.Second. The definition sets no accent motion or effect.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A bee-striped hive monster with feelers and wings.</summary>
internal static class HiveMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Hive, MonsterPalette.Hex("#FFC928", "#4A3320", "#DDF4FF", "#2B2B3A"), Head, Torso, LimbStyle.Striped, LimbStyle.Striped)
    {
        // Alternative look: a black wasp in armour.
        Alternative = new(MonsterPalette.Hex("#3A3A48", "#FFC928", "#A8E6FF", "#FFC928"), LimbStyle.Striped, LimbStyle.Thin, MonsterAccessories.Helmet, MonsterAccessories.Armour),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, 0), V(0.38f, 0.36f, 0.34f), p.Main);
        // A band shows just where it is wider than the ball. An ellipsoid 0.38 wide and 0.36 tall
        // measures about 0.37 across at 0.04 below its centre and 0.34 at 0.08 above it, so widths
        // of 0.385 and 0.36 stick out.
        k.Cyl(H, V(0, 0.12f, 0), V(0.385f, 0.05f, 0.35f), p.Second);
        k.Cyl(H, V(0, 0.24f, 0), V(0.36f, 0.05f, 0.33f), p.Second);
        Eyes(k, H, 0.1f, 0.18f, 0.12f, 0.12f, Dark);
        // The sign s mirrors each feeler: both x and the z tilt change with it, giving x 0.06 with
        // -20 on one side and x -0.06 with 20 on the other.
        foreach (var s in new[] { -1f, 1f })
        {
            k.Cyl(H, V(0.06f * s, 0.38f, 0.04f), V(0.015f, 0.14f, 0.015f), p.Second, V(15, 0, -20 * s));
            k.Ball(H, V(0.09f * s, 0.45f, 0.06f), 0.05f, p.Second);
        }
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, main);
        // Each of S1, S2 and S3 gets its own band, so the stripes are spread over the whole trunk.
        k.Cyl(S1, V(0, 0.02f, 0), V(0.32f, 0.06f, 0.26f), belly);
        k.Cyl(S2, V(0, 0.02f, 0), V(0.37f, 0.07f, 0.31f), belly);
        k.Cyl(S3, V(0, 0.06f, 0), V(0.4f, 0.05f, 0.31f), belly);
        // The wings sit behind the body at z -0.2, with an alpha of 0.8.
        k.Pair(S3, ShapeKind.Sphere, V(0.14f, 0.08f, -0.2f), V(0.22f, 0.34f, 0.03f), p.Accent.WithAlpha(0.8f), V(0, 20, -25));
        k.Cone(S1, V(0, -0.04f, -0.14f), V(0.06f, 0.14f, 0.06f), belly, V(-120, 0, 0));
        Neck(k, p.Main);
    }
}
