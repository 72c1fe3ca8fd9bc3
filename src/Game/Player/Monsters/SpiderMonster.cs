/*
 * Defines the spider: a static record with its palettes, thin limbs and skittering motion, and the
 * methods that shape its head and torso. It has the same two arms and two legs as other monsters,
 * so the spider look comes from the cluster of eyes, the fangs and a large abdomen behind the
 * pelvis. Both shaping methods only add solids to the kit.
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

/// <summary>A black spider with many red eyes and fangs.</summary>
internal static class SpiderMonster
{
    /// <summary>
    /// Legs twitch at rate 4 and forearms at 3, so they do not move in step. No wave names a mood,
    /// which leaves the default in force.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Spider, MonsterPalette.Hex("#2D2D3A", "#E8263A", "#5A5A70", "#FF3B3B"), Head, Torso, LimbStyle.Thin, LimbStyle.Thin)
    {
        // Skitters: fast little twitches of the legs, arms spread like extra legs.
        Accent = new(new AccentWave[]
        {
            new(PartType.LUpLeg, new(0, 8, 0), Rate: 4f, Shape: Snap, SideLag: 0.25f),
            new(PartType.LArm, new(0, 0, -30), Shape: Hold),
            new(PartType.LForeArm, new(-20, 0, 0), Rate: 3f, Shape: Snap, SideLag: 0.25f),
        }),
        // Alternative look: a purple spider in a top hat.
        Alternative = new(MonsterPalette.Hex("#6B2FA0", "#39FF88", "#2D2D3A", "#39FF88"), LimbStyle.Thin, LimbStyle.Thin, MonsterAccessories.TopHat, MonsterAccessories.Cape),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.14f, 0), V(0.36f, 0.3f, 0.36f), p.Main);
        // Four pairs make eight eyes. They zigzag between heights 0.17 and 0.23 while moving
        // outwards, back round the head and down in size from 0.06 to 0.045.
        for (var i = 0; i < 4; i++)
            k.Pair(H, ShapeKind.Sphere, V(0.04f + i * 0.035f, 0.17f + (i % 2) * 0.06f, 0.15f - i * 0.015f), V(0.06f - i * 0.005f), p.Eye);
        k.Pair(H, ShapeKind.Cone, V(0.05f, 0.02f, 0.15f), V(0.05f, 0.12f, 0.05f), p.Accent, V(160, 0, 15));
        k.Ball(H, V(0, 0.27f, -0.05f), V(0.14f, 0.05f, 0.1f), p.Second);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        // Passing the main colour twice makes the trunk's belly patch blend in.
        Trunk(k, main, main);
        // The abdomen reaches from -0.49 to -0.03 in depth, so it overlaps the pelvis and looks
        // attached. It hangs on that bone and swings with the hips.
        k.Ball(S1, V(0, 0.1f, -0.26f), V(0.44f, 0.4f, 0.46f), main);
        k.Cone(S1, V(0, 0.19f, -0.4f), V(0.1f, 0.07f, 0.04f), belly, V(-90, 0, 0));
        k.Cone(S1, V(0, 0.13f, -0.4f), V(0.1f, 0.07f, 0.04f), belly, V(90, 0, 0));
        k.Box(S2, V(0, 0.02f, 0.16f), V(0.1f, 0.1f, 0.02f), belly, V(0, 0, 45));
        Neck(k, p.Main);
    }
}
