/*
 * Defines the shouter: a static record with its palettes, limb families and shouting motion, and
 * the methods that shape its head and torso. The face is layered from back to front, with a dark
 * hollow, a tongue and two rows of teeth over the head ball. Except for the dark mouth, its
 * colours come from the palette passed in, so the same shapes serve another look.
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

/// <summary>A red loudmouth whose face is mostly mouth.</summary>
internal static class ShouterMonster
{
    /// <summary>
    /// The head tips back 10 degrees as the neck pitches 12 forward, a little out of phase, so the
    /// face is pushed out more than it nods.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Shouter, MonsterPalette.Hex("#F0483E", "#FFB3A8", "#FFFFFF", "#FFE14D"), Head, Torso, LimbStyle.Claw, LimbStyle.Brute)
    {
        // Shouts as it goes: the head thrusts forward, the arms flail up.
        Accent = new(new AccentWave[]
        {
            new(PartType.Neck, new(12, 0, 0), Rate: 1f, Shape: Snap),
            new(PartType.Head, new(-10, 0, 0), Rate: 1f, Phase: 0.1f),
            new(PartType.LArm, new(-25, 0, -15), Rate: 1f, Moods: Dance | Idle, SideLag: 0.5f),
        }),
        // Alternative look: a golden punk with a mohawk.
        Alternative = new(MonsterPalette.Hex("#FFB020", "#FFF0B3", "#E23B3B", "#2B2B3A"), LimbStyle.Glove, LimbStyle.Stubby, MonsterAccessories.Mohawk, MonsterAccessories.Sash),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.17f, 0), V(0.42f, 0.42f, 0.36f), p.Main);
        k.Ball(H, V(0, 0.11f, 0.13f), V(0.26f, 0.22f, 0.14f), Dark);
        k.Ball(H, V(0, 0.07f, 0.16f), V(0.14f, 0.08f, 0.08f), p.Second);
        // The tooth rows sit at 0.21 and 0.01, which is 0.10 above and below the mouth's centre at
        // 0.11, close to its upper and lower edges. Moving or resizing the mouth means moving
        // both.
        k.Box(H, V(0, 0.21f, 0.17f), V(0.2f, 0.03f, 0.04f), p.Accent);
        k.Box(H, V(0, 0.01f, 0.17f), V(0.16f, 0.03f, 0.04f), p.Accent);
        // The mouth takes up the middle of the face, so the eyes go up to 0.3.
        Eyes(k, H, 0.08f, 0.3f, 0.14f, 0.07f, p.Eye);
        k.Pair(H, ShapeKind.Cone, V(0.14f, 0.38f, 0), V(0.06f, 0.12f, 0.06f), p.Main, V(0, 0, -20));
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        // Spots are flattened against the back and placed unevenly by hand; negative Z is behind
        // the body.
        foreach (var (x, y) in new[] { (0.12f, 0.05f), (-0.1f, -0.04f), (0.05f, -0.1f) })
            k.Ball(S2, V(x, y, -0.14f), V(0.07f, 0.07f, 0.04f), p.Main * 0.8f);
        Neck(k, p.Main);
    }
}
