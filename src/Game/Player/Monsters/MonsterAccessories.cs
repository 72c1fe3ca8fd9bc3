/*
 * Models the extra pieces that the monsters' alternative looks wear. Each method has the same
 * parameters, which lets a definition pass any of them by name; the definitions give a hat first
 * and a dress piece second. Hats add the height "at" to their own offsets, while dress pieces are
 * placed by fixed numbers on the neck and torso and do not read it. Shapes go straight into the
 * given kit, and no state is kept apart from two shared colours.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>
/// Hats and dress the alternative looks are made with. A hat sits on the head bone at the height
/// it is given; dress hangs on the torso's bones, so both follow the part they are worn with.
/// </summary>
internal static class MonsterAccessories
{
    /// <summary>
    /// Gold and Gem are fixed, so metal and jewels look the same with any palette.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#FFC928");
    private static readonly Color Gem = Color.FromHex("#E2344F");

    public static void Crown(PartModelKit k, MonsterPalette p, float at)
    {
        k.Cyl(H, V(0, at + 0.02f, 0), V(0.24f, 0.06f, 0.22f), Gold);
        for (var i = 0; i < 5; i++)
        {
            // Sine gives x and cosine gives z, so the first of the five points stands at the
            // front, above the gem; the rest follow every 72 degrees.
            var a = i * MathF.PI * 2 / 5;
            k.Cone(H, V(MathF.Sin(a) * 0.1f, at + 0.08f, MathF.Cos(a) * 0.09f), V(0.05f, 0.08f, 0.05f), Gold);
        }
        k.Ball(H, V(0, at + 0.03f, 0.11f), 0.04f, Gem);
        k.Pair(H, ShapeKind.Sphere, V(0.1f, at + 0.03f, 0.05f), V(0.03f), p.Accent);
    }

    public static void Horns(PartModelKit k, MonsterPalette p, float at)
    {
        k.Pair(H, ShapeKind.Cone, V(0.13f, at - 0.02f, 0), V(0.08f, 0.16f, 0.08f), Tooth, V(0, 0, -35));
        // This second, thinner cone sits further out and more upright (-10 against -35), so the
        // two together read as one curved horn.
        k.Pair(H, ShapeKind.Cone, V(0.2f, at + 0.08f, 0), V(0.05f, 0.1f, 0.05f), p.Accent, V(0, 0, -10));
    }

    public static void Halo(PartModelKit k, MonsterPalette p, float at)
    {
        // A thin gold ring seen edge-on from the run's camera, with a pale glow inside it.
        k.Cyl(H, V(0, at + 0.09f, 0), V(0.28f, 0.025f, 0.26f), Gold, V(-10, 0, 0));
        // The disc must keep the gold one's tilt. It is narrower (0.2 against 0.28), which leaves
        // a gold rim, and 0.005 higher, so the two tops do not coincide.
        k.Cyl(H, V(0, at + 0.095f, 0), V(0.2f, 0.026f, 0.18f), White, V(-10, 0, 0));
    }

    public static void Antennae(PartModelKit k, MonsterPalette p, float at)
    {
        // Both x and the tilt take the sign s, and the ball's x of 0.09 continues the outward lean
        // of the stalk.
        foreach (var s in new[] { -1f, 1f })
        {
            k.Cyl(H, V(0.06f * s, at + 0.05f, 0), V(0.02f, 0.14f, 0.02f), Dark, V(0, 0, -20 * s));
            k.Ball(H, V(0.09f * s, at + 0.13f, 0), 0.06f, p.Accent);
        }
    }

    public static void TopHat(PartModelKit k, MonsterPalette p, float at)
    {
        k.Cyl(H, V(0, at, 0), V(0.34f, 0.025f, 0.32f), Dark, V(-6, 0, 4));
        k.Cyl(H, V(0, at + 0.09f, 0), V(0.2f, 0.18f, 0.19f), Dark, V(-6, 0, 4));
        // The band is 0.005 wider than the hat's tube, or it would be hidden inside. Brim, tube
        // and band share one tilt and must be changed together.
        k.Cyl(H, V(0, at + 0.035f, 0), V(0.205f, 0.04f, 0.195f), p.Accent, V(-6, 0, 4));
    }

    public static void Bow(PartModelKit k, MonsterPalette p, float at)
    {
        // The 90 degree roll lays the cones on their sides as the two loops, and the ball covers
        // the middle as a knot.
        k.Pair(H, ShapeKind.Cone, V(0.07f, at, 0.02f), V(0.1f, 0.1f, 0.05f), p.Accent, V(0, 0, 90));
        k.Ball(H, V(0, at, 0.03f), 0.05f, p.Accent * 0.85f);
    }

    public static void Mohawk(PartModelKit k, MonsterPalette p, float at)
    {
        // The row runs from z 0.12 at the front to -0.12 at the back. The middle spike is highest,
        // at - 0.02, and the ends drop to at - 0.06; the tilt goes from -20 to 20 and the colours
        // alternate.
        for (var i = 0; i < 5; i++)
            k.Cone(H, V(0, at - 0.02f - MathF.Abs(i - 2) * 0.02f, 0.12f - i * 0.06f), V(0.04f, 0.12f, 0.07f), i % 2 == 0 ? p.Accent : p.Second, V(-20 + i * 10, 0, 0));
    }

    public static void Helmet(PartModelKit k, MonsterPalette p, float at)
    {
        // The shell's centre lies 0.05 below the given height, so it closes around the top of the
        // head instead of resting on it.
        k.Ball(H, V(0, at - 0.05f, -0.01f), V(0.36f, 0.2f, 0.34f), p.Accent);
        k.Cyl(H, V(0, at - 0.08f, 0), V(0.38f, 0.03f, 0.36f), p.Second);
        k.Pair(H, ShapeKind.Cone, V(0.16f, at, 0), V(0.05f, 0.12f, 0.05f), Tooth, V(0, 0, -40));
    }

    public static void Cape(PartModelKit k, MonsterPalette p, float at)
    {
        k.Box(S3, V(0, -0.1f, -0.18f), V(0.44f, 0.46f, 0.025f), p.Accent, V(10, 0, 0));
        k.Pair(S3, ShapeKind.Cylinder, V(0.12f, 0.1f, 0.13f), V(0.06f, 0.02f, 0.06f), Gold, V(90, 0, 0));
    }

    public static void Scarf(PartModelKit k, MonsterPalette p, float at)
    {
        k.Cyl(N, V(0, -0.03f, 0), V(0.2f, 0.06f, 0.19f), p.Accent);
        k.Box(S3, V(0.07f, 0.02f, 0.15f), V(0.06f, 0.16f, 0.02f), p.Accent, V(0, 0, 12));
        // The white hem keeps the tail's 12 degree tilt and is slightly wider and thicker, so it
        // wraps the cloth's end.
        k.Box(S3, V(0.08f, -0.05f, 0.155f), V(0.065f, 0.02f, 0.025f), White, V(0, 0, 12));
    }

    public static void Armour(PartModelKit k, MonsterPalette p, float at)
    {
        k.Box(S3, V(0, 0.02f, 0.12f), V(0.32f, 0.18f, 0.06f), p.Accent, V(-8, 0, 0));
        k.Pair(S3, ShapeKind.Sphere, V(0.2f, 0.08f, 0), V(0.16f, 0.1f, 0.16f), p.Accent * 0.9f);
        // The gem is at z 0.16 because the plate's offset plus half its depth already reaches
        // 0.15.
        k.Ball(S3, V(0, 0.04f, 0.16f), 0.05f, Gem);
    }

    public static void Sash(PartModelKit k, MonsterPalette p, float at)
    {
        // One long box, rolled by 40 degrees, makes the diagonal. Its depth of 0.36 lets the same
        // piece show on the chest and on the back.
        k.Box(S2, V(0, 0.04f, 0.0f), V(0.06f, 0.5f, 0.36f), p.Accent, V(0, 0, 40));
        k.Cyl(S2, V(0.1f, -0.06f, 0.16f), V(0.07f, 0.02f, 0.07f), Gold, V(90, 0, 0));
    }
}
