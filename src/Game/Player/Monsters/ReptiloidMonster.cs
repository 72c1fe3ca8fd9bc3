/*
 * Defines the reptiloid: a static record with its palettes, claw limbs and darting motion, and the
 * methods that shape its head and torso. Spines in the accent colour run from the crown down the
 * back and end in a tail whose tip has the same colour. They hang on several bones, so the row
 * bends with the body.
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

/// <summary>A green lizard with a spiny back and a tail.</summary>
internal static class ReptiloidMonster
{
    /// <summary>
    /// Spine1 and Spine3 twist by 7 degrees in opposite directions at one rate, so the trunk winds
    /// instead of turning as a whole.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Reptiloid, MonsterPalette.Hex("#3FBF4A", "#F2E36B", "#1F7A34", "#FF9A1F"), Head, Torso, LimbStyle.Claw, LimbStyle.Claw)
    {
        // Darts its head like a lizard and slithers through the spine.
        Accent = new(new AccentWave[]
        {
            new(PartType.Head, new(0, 16, 0), Rate: 0.75f, Shape: Snap),
            new(PartType.Spine1, new(0, 7, 0), Rate: 0.5f),
            new(PartType.Spine3, new(0, -7, 0), Rate: 0.5f),
            new(PartType.LForeArm, new(-15, 0, 0), Shape: Hold, Moods: Idle | Run),
        }),
        // Alternative look: a blue lizard king in a cape.
        Alternative = new(MonsterPalette.Hex("#2E7BD6", "#9FE8FF", "#FFD23F", "#FF3B3B"), LimbStyle.Claw, LimbStyle.Claw, MonsterAccessories.Crown, MonsterAccessories.Cape),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, -0.02f), V(0.34f, 0.32f, 0.34f), p.Main);
        k.Capsule(H, V(0, 0.11f, 0.15f), V(0.22f, 0.14f, 0.26f), p.Main, V(90, 0, 0));
        k.Box(H, V(0, 0.06f, 0.2f), V(0.18f, 0.03f, 0.14f), p.Second);
        Eyes(k, H, 0.11f, 0.24f, 0.1f, 0.09f, p.Eye);
        // The crest follows the back of the skull: each spine sits 0.05 lower and 0.06 further
        // back, and leans 15 degrees more, from -30 to -75.
        for (var i = 0; i < 4; i++)
            k.Cone(H, V(0, 0.33f - i * 0.05f, -0.04f - i * 0.06f), V(0.04f, 0.09f, 0.06f), p.Accent, V(-30 - i * 15, 0, 0));
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        // Three spines sit on the chest bone and two on the belly. The remainder restarts the
        // height at 0.06 for the second bone, as offsets are local.
        for (var i = 0; i < 5; i++)
            k.Cone(i < 3 ? S3 : S2, V(0, 0.06f - (i % 3) * 0.06f, -0.15f), V(0.05f, 0.12f, 0.08f), p.Accent, V(-70, 0, 0));
        // Balls shrink by 12% of the full size per step, so the fifth is 0.11 * 0.52 = 0.057. Ten
        // or more segments would give a negative size.
        Tail(k, main, p.Accent, 5, 0.11f);
        Neck(k, p.Main);
    }
}
