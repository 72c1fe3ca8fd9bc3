/*
 * Defines a robed squid-face with an enlarged head and four whiskers. Head builds the brain, the
 * muzzle and the whiskers, and Torso puts a robe and collar over the shared Trunk. The definition
 * stores both as methods, and scales the head separately through HeadScale, so sizes in Head are
 * those before scaling.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A big-brained squid-face with tentacle whiskers.</summary>
internal static class MindflayerMonster
{
    /// <summary>
    /// One number fills all three axes of the vector, so the head grows evenly by 12 percent: a
    /// width of 0.44 becomes about 0.49.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Mindflayer, MonsterPalette.Hex("#7B4FA0", "#C9A8E8", "#3B2355", "#FFE14D"), Head, Torso, LimbStyle.Tentacle, LimbStyle.Tentacle)
    {
        HeadScale = new Vector3(1.12f),
        // Alternative look: a green squid lord in a cape.
        Alternative = new(MonsterPalette.Hex("#3DDC97", "#B8F5DC", "#1F5A3A", "#FF3B3B"), LimbStyle.Tentacle, LimbStyle.Tentacle, MonsterAccessories.Crown, MonsterAccessories.Cape),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.24f, -0.03f), V(0.44f, 0.46f, 0.44f), p.Main);
        k.Ball(H, V(0, 0.1f, 0.06f), V(0.28f, 0.2f, 0.24f), p.Second);
        Eyes(k, H, 0.08f, 0.17f, 0.16f, 0.08f, p.Eye);
        for (var i = 0; i < 4; i++)
        {
            // Subtracting 1.5 centres four whiskers on the face, at x -0.075, -0.025, 0.025 and
            // 0.075. The same x sets the roll (-7.5 to 7.5 degrees) and, times 1.3, the tip, so
            // the whiskers fan out.
            var x = (i - 1.5f) * 0.05f;
            k.Capsule(H, V(x, -0.02f, 0.14f), V(0.04f, 0.18f, 0.04f), p.Second, V(15, 0, x * 100));
            k.Ball(H, V(x * 1.3f, -0.11f, 0.16f), 0.04f, p.Accent);
        }
        k.Pair(H, ShapeKind.Sphere, V(0.1f, 0.36f, 0.08f), V(0.06f, 0.04f, 0.03f), p.Second);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        k.Cone(S1, V(0, -0.1f, 0), V(0.46f, 0.3f, 0.4f), p.Accent);
        k.Box(S3, V(0, 0.12f, -0.12f), V(0.42f, 0.2f, 0.04f), p.Accent, V(-20, 0, 0));
        // The brooch has a fixed colour, so another palette does not change it.
        k.Ball(S3, V(0, 0.02f, 0.15f), 0.07f, Color.FromHex("#FFE14D"));
        Neck(k, p.Main);
    }
}
