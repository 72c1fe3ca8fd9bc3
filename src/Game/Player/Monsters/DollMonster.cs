/*
 * Describes the doll as one static definition that joins a palette, a head method, a torso method,
 * limb styles, motion and an alternative look. Head and Torso are passed as methods, so they add
 * no shapes until they are called with a kit and a palette. Neither keeps any state, and their
 * colours come from that palette or from fixed ones such as Dark and White.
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

/// <summary>A porcelain doll in a red dress with ribbons.</summary>
internal static class DollMonster
{
    /// <summary>
    /// The two LArm waves overlap in their moods: Idle has the held pose alone, Dance the snapping
    /// one alone, and Run lists both.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Doll, MonsterPalette.Hex("#F7E6DA", "#E2344F", "#6B3A2A", "#222222"), Head, Torso, LimbStyle.Human, LimbStyle.Human)
    {
        // A wind-up doll: stiff arms held out, the head snapping from one tilt to the other.
        Accent = new(new AccentWave[]
        {
            new(PartType.Head, new(0, 0, 14), Rate: 0.5f, Shape: Snap),
            new(PartType.LArm, new(-30, 0, -20), Shape: Hold, Moods: Idle | Run),
            new(PartType.LArm, new(-12, 0, 0), Rate: 1f, Shape: Snap, Moods: Run | Dance),
        }),
        // Alternative look: a princess doll in blue with a crown.
        Alternative = new(MonsterPalette.Hex("#FFF1F5", "#3D7BFF", "#FFD23F", "#222222"), LimbStyle.Human, LimbStyle.Human, MonsterAccessories.Crown, MonsterAccessories.Sash),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, 0), V(0.38f, 0.38f, 0.34f), p.Main);
        // The hair is raised 0.1 and set back 0.03 from the head ball, and is less tall (0.26
        // against 0.38), so the lower front stays bare as the face.
        k.Ball(H, V(0, 0.26f, -0.03f), V(0.42f, 0.26f, 0.38f), p.Accent);
        k.Pair(H, ShapeKind.Capsule, V(0.2f, 0.08f, -0.02f), V(0.08f, 0.26f, 0.08f), p.Accent, V(0, 0, 10));
        k.Pair(H, ShapeKind.Sphere, V(0.12f, 0.37f, 0), V(0.1f, 0.08f, 0.06f), p.Second);
        // The eyes use the fixed Dark, so a new palette leaves them unchanged.
        k.Pair(H, ShapeKind.Cylinder, V(0.075f, 0.18f, 0.16f), V(0.08f, 0.02f, 0.08f), Dark, V(90, 0, 0));
        k.Pair(H, ShapeKind.Sphere, V(0.06f, 0.185f, 0.175f), V(0.015f), White);
        Cheeks(k, H, 0.12f, 0.1f, 0.15f);
        k.Box(H, V(0, 0.07f, 0.17f), V(0.06f, 0.04f, 0.02f), p.Second);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        Trunk(k, p.Second, p.Second);
        k.Cone(S1, V(0, -0.08f, 0), V(0.5f, 0.28f, 0.44f), p.Second);
        k.Cyl(S3, V(0, 0.1f, 0), V(0.32f, 0.04f, 0.28f), White);
        // Buttons run down the front at y 0.1, 0.02 and -0.06.
        for (var i = 0; i < 3; i++) k.Ball(S2, V(0, 0.1f - i * 0.08f, 0.165f), 0.035f, White);
        k.Cyl(N, V(0, -0.02f, 0), V(0.1f, 0.08f, 0.1f), main);
        Neck(k, p.Main);
    }
}
