/*
 * Declares the deer monster and models its head, antlers, spotted back and tail. Definition passes
 * Head and Torso as callbacks, and they append to the given kit. Antlers are mirrored with a sign
 * variable, while the ears use Pair.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A deer with branching antlers and a white muzzle.</summary>
internal static class DeerMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Deer, MonsterPalette.Hex("#B9783F", "#FFF1DC", "#5A3A1E", "#2B2B3A"), Head, Torso, LimbStyle.Paw, LimbStyle.Hoof)
    {
        // Alternative look: a white winter deer with frosted antlers.
        Alternative = new(MonsterPalette.Hex("#E8E8F0", "#FFFFFF", "#7FD8FF", "#2B2B3A"), LimbStyle.Paw, LimbStyle.Hoof, MonsterAccessories.Halo, MonsterAccessories.Scarf),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, 0), V(0.34f, 0.34f, 0.34f), p.Main);
        k.Capsule(H, V(0, 0.09f, 0.14f), V(0.16f, 0.12f, 0.2f), p.Second, V(90, 0, 0));
        k.Ball(H, V(0, 0.11f, 0.25f), V(0.07f, 0.05f, 0.05f), Dark);
        Eyes(k, H, 0.1f, 0.21f, 0.13f, 0.08f, Dark);
        k.Pair(H, ShapeKind.Sphere, V(0.19f, 0.25f, -0.02f), V(0.12f, 0.06f, 0.04f), p.Main);
        foreach (var s in new[] { -1f, 1f })
        {
            // For s = 1 the beam leans outward and its top ends near (0.146, 0.49). The side
            // branch starts near (0.139, 0.465), so the two join; changing the beam's tilt or
            // length means moving both branches.
            k.Cyl(H, V(0.1f * s, 0.39f, 0), V(0.035f, 0.22f, 0.035f), p.Accent, V(0, 0, -25 * s));
            k.Cyl(H, V(0.2f * s, 0.5f, 0), V(0.03f, 0.14f, 0.03f), p.Accent, V(0, 0, -60 * s));
            // The opposite sign of the tilt leans this tine back towards the middle.
            k.Cyl(H, V(0.1f * s, 0.53f, 0.02f), V(0.03f, 0.12f, 0.03f), p.Accent, V(0, 0, 15 * s));
        }
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        // The spots are fixed pairs of x and y, so the pattern looks irregular yet comes out the
        // same on each build.
        foreach (var (x, y) in new[] { (0.08f, 0.06f), (-0.09f, 0.0f), (0.02f, -0.06f), (-0.04f, 0.1f) })
            k.Ball(S2, V(x, y, -0.15f), V(0.05f, 0.05f, 0.03f), belly);
        k.Ball(S1, V(0, 0.04f, -0.15f), V(0.07f, 0.09f, 0.06f), belly);
        Neck(k, p.Main);
    }
}
