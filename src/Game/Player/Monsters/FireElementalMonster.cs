/*
 * Defines a flame creature out of overlapping cones, with a flickering motion and a flame effect
 * on top of the modelled shapes. The definition ties these together: Head and Torso are stored as
 * methods and build the shapes when called, while the waves and effect slots are plain data.
 * Colours come from the palette passed in, apart from the white of the eyes, so the same methods
 * can draw a flame of another colour.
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

/// <summary>A living flame.</summary>
internal static class FireElementalMonster
{
    /// <summary>
    /// The three rates (5, 4.3 and 3.1) differ so that head, arms and spine do not shiver in step.
    /// The effect is limited to the head and both arms by EffectSlots.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.FireElemental, MonsterPalette.Hex("#FF6A00", "#FFD23F", "#FF2E1F", "#FFFFFF"), Head, Torso, LimbStyle.Flame, LimbStyle.Flame)
    {
        // Flames flicker: quick small shivers all over.
        Accent = new(new AccentWave[]
        {
            new(PartType.Head, new(4, 6, 4), Rate: 5f),
            new(PartType.LArm, new(0, 5, -6), Rate: 4.3f, SideLag: 0.37f),
            new(PartType.Spine2, new(0, 0, 3), Rate: 3.1f),
        }),
        Effect = PartEffects.Flames,
        EffectSlots = [PartRootType.Head, PartRootType.ArmLeft, PartRootType.ArmRight],
        // Alternative look: a blue cold flame.
        Alternative = new(MonsterPalette.Hex("#2A9DFF", "#A8E6FF", "#FFFFFF", "#FFFFFF"), LimbStyle.Flame, LimbStyle.Flame, MonsterAccessories.Halo, MonsterAccessories.Armour),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.14f, 0), V(0.36f, 0.32f, 0.32f), p.Main);
        k.Cone(H, V(0, 0.34f, 0), V(0.3f, 0.34f, 0.28f), p.Main);
        // The side tongues lean by opposite signs, -15 at positive x and 20 at negative x, and
        // differ in height so the flame looks ragged.
        k.Cone(H, V(0.09f, 0.36f, 0.04f), V(0.12f, 0.3f, 0.12f), p.Second, V(0, 0, -15));
        k.Cone(H, V(-0.1f, 0.32f, -0.03f), V(0.12f, 0.26f, 0.12f), p.Accent, V(0, 0, 20));
        k.Cone(H, V(0, 0.42f, -0.05f), V(0.1f, 0.3f, 0.1f), p.Second);
        k.Pair(H, ShapeKind.Sphere, V(0.08f, 0.16f, 0.14f), V(0.08f, 0.1f, 0.06f), p.Second);
        // The white eye is smaller and 0.03 further forward than the p.Second oval, which stays
        // visible as a rim.
        k.Pair(H, ShapeKind.Sphere, V(0.08f, 0.16f, 0.17f), V(0.04f, 0.06f, 0.03f), White);
        k.Box(H, V(0, 0.06f, 0.16f), V(0.12f, 0.04f, 0.03f), p.Second);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        // A step of 1.05 radians is about 60 degrees, so six cones nearly close the circle. The
        // tilt follows the position: cone 0 sits at x 0.15 with a z tilt of -20. Even and odd
        // cones swap colours, and an even count keeps neighbours different all the way round.
        for (var i = 0; i < 6; i++)
            k.Cone(S3, V(MathF.Cos(i * 1.05f) * 0.15f, 0.08f, MathF.Sin(i * 1.05f) * 0.12f), V(0.1f, 0.2f, 0.1f), i % 2 == 0 ? p.Second : p.Accent, V(MathF.Sin(i * 1.05f) * 20, 0, -MathF.Cos(i * 1.05f) * 20));
        k.Ball(S2, V(0, 0.02f, 0.12f), V(0.16f, 0.18f, 0.1f), p.Second);
        Neck(k, p.Main);
    }
}
