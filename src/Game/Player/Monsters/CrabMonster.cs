/*
 * Declares the crab monster: its colours, claw and scuttle waves, and the solids of a low head and
 * a wide shell. Definition passes Head and Torso as callbacks that append to the given kit. Eyes
 * are modelled here on stalks, in fixed white and dark, so the palette's eye colour plays no part
 * in these builders.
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

/// <summary>A red crab with eye stalks and big pincers.</summary>
internal static class CrabMonster
{
    /// <summary>
    /// The first LArm wave is a Hold pose and the second moves the same bone at Rate 2. The forearm
    /// snap has the same Rate and SideLag as that second wave, so change them together to keep the
    /// claw in time with the arm.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Crab, MonsterPalette.Hex("#FF5533", "#FFC2A8", "#B8321C", "#2B2B3A"), Head, Torso, LimbStyle.Pincer, LimbStyle.Thin)
    {
        // A crab's claws: held out wide, clacking open and shut, and a sideways scuttle in the legs.
        Accent = new(new AccentWave[]
        {
            new(PartType.LArm, new(-20, 0, -40), Shape: Hold),
            new(PartType.LArm, new(0, 0, -12), Rate: 2f, SideLag: 0.5f),
            new(PartType.LForeArm, new(-40, 0, 0), Rate: 2f, Shape: Snap, SideLag: 0.5f),
            new(PartType.LUpLeg, new(0, 0, -10), Rate: 1f, Moods: Run | Dance, SideLag: 0f),
            new(PartType.Spine1, new(0, 0, 6), Rate: 1f, Moods: Run | Dance),
        }),
        // Alternative look: a blue king crab.
        Alternative = new(MonsterPalette.Hex("#3D7BFF", "#B8D4FF", "#FFD23F", "#2B2B3A"), LimbStyle.Pincer, LimbStyle.Thin, MonsterAccessories.Crown, MonsterAccessories.Armour),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.1f, 0), V(0.36f, 0.22f, 0.3f), p.Main);
        foreach (var s in new[] { -1f, 1f })
        {
            // Multiplying both the X offset and the tilt by s makes each stalk lean away from the
            // middle.
            k.Cyl(H, V(0.08f * s, 0.26f, 0.04f), V(0.03f, 0.16f, 0.03f), p.Main, V(0, 0, -12 * s));
            k.Ball(H, V(0.1f * s, 0.35f, 0.05f), 0.1f, White);
            // The pupil reaches 0.115 and the white 0.1; at an equal depth it would vanish inside.
            k.Ball(H, V(0.1f * s, 0.35f, 0.09f), 0.05f, Dark);
        }
        k.Box(H, V(0, 0.06f, 0.15f), V(0.14f, 0.02f, 0.02f), Dark);
        k.Pair(H, ShapeKind.Cone, V(0.2f, 0.14f, 0), V(0.05f, 0.1f, 0.05f), p.Accent, V(0, 0, -70));
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        k.Ball(S1, V(0, 0, 0), V(0.3f, 0.18f, 0.24f), belly);
        k.Ball(S2, V(0, 0.06f, 0), V(0.6f, 0.34f, 0.42f), main);
        k.Ball(S3, V(0, 0.0f, 0), V(0.36f, 0.22f, 0.3f), main);
        // The belly reaches 0.22 in front, just past the shell's 0.21, which is why it shows at
        // all.
        k.Ball(S2, V(0, -0.03f, 0.1f), V(0.3f, 0.2f, 0.24f), belly);
        for (var i = 0; i < 4; i++) k.Ball(S2, V((i - 1.5f) * 0.12f, 0.2f, -0.04f), 0.06f, p.Accent);
        Neck(k, p.Main);
    }
}
