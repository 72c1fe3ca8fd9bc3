/*
 * Defines a robot made of boxes and cones, with stiff snapping motion. Unlike a body based on
 * Trunk, its Torso stacks its own boxes on S1, S2 and S3 and takes just the Neck from the shared
 * helpers. The definition hands Head and Torso over as methods, and they add to the given kit when
 * called.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Animation.Accents;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Animation.Accents.AccentMood;
using static ChimeraRun.Game.Player.Animation.Accents.AccentShape;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A robot of cubes and cones.</summary>
internal static class GeometricMonster
{
    /// <summary>
    /// The head turns at half the chest's rate (0.25 against 0.5) and with the opposite sign, so it
    /// seems to counter the body. The forearm pump is limited to Run and Dance, which leaves the
    /// arms out of the idle motion.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Geometric, MonsterPalette.Hex("#36D6E7", "#2A6BD6", "#FFFFFF", "#FF3BD0"), Head, Torso, LimbStyle.Cube, LimbStyle.Cube)
    {
        // A robot's stiff gait: the torso and head turn in ticks, the arms pump like pistons.
        Accent = new(new AccentWave[]
        {
            new(PartType.Spine2, new(0, 10, 0), Rate: 0.5f, Shape: Snap),
            new(PartType.Head, new(0, -14, 0), Rate: 0.25f, Shape: Snap),
            new(PartType.LForeArm, new(-30, 0, 0), Rate: 1f, Shape: Snap, Moods: Run | Dance, SideLag: 0.5f),
        }),
        // Alternative look: an orange robot with antennas.
        Alternative = new(MonsterPalette.Hex("#FFB020", "#E23B3B", "#2B2B3A", "#39FF88"), LimbStyle.Cube, LimbStyle.Cube, MonsterAccessories.Antennae, MonsterAccessories.Armour),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        // Turning the cube by 45 degrees puts an edge in front instead of a flat side.
        k.Box(H, V(0, 0.17f, 0), V(0.34f, 0.34f, 0.34f), p.Main, V(0, 45, 0));
        k.Cone(H, V(0, 0.38f, 0), V(0.16f, 0.2f, 0.16f), p.Accent);
        // The 180 degree turn points this cone down, as a chin.
        k.Cone(H, V(0, 0.0f, 0), V(0.16f, 0.12f, 0.16f), p.Second, V(180, 0, 0));
        k.Box(H, V(0, 0.2f, 0.17f), V(0.2f, 0.06f, 0.04f), p.Second, V(0, 45, 0));
        // A 45 degree roll turns the square eyes into diamonds.
        k.Pair(H, ShapeKind.Box, V(0.06f, 0.2f, 0.2f), V(0.05f, 0.05f, 0.02f), p.Eye, V(0, 0, 45));
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        // The two lower boxes are turned by 45 degrees and the chest is square on, which gives the
        // body its faceted look.
        k.Box(S1, V(0, 0, 0), V(0.24f, 0.16f, 0.24f), p.Second, V(0, 45, 0));
        k.Box(S2, V(0, 0.02f, 0), V(0.3f, 0.3f, 0.3f), main, V(0, 45, 0));
        k.Box(S3, V(0, 0.04f, 0), V(0.38f, 0.18f, 0.3f), main, V(0, 0, 0));
        k.Cone(S2, V(0, 0.02f, 0.16f), V(0.12f, 0.18f, 0.06f), p.Accent, V(0, 0, 180));
        k.Box(N, V(0, -0.02f, 0), V(0.1f, 0.08f, 0.1f), p.Second);
        Neck(k, p.Main);
    }
}
