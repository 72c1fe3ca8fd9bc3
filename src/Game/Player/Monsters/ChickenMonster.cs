/*
 * Declares the chicken monster: colours, pecking and flapping waves, and the solids of head and
 * torso. Definition passes the two builders as callbacks, and they append to the given kit. The
 * round body is built from its own balls on three spine bones, without the trunk helper.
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

/// <summary>A white chicken with a red comb and a yellow beak.</summary>
internal static class ChickenMonster
{
    /// <summary>
    /// The head's -12 works against the neck's 20, so the head tips less than the neck alone would
    /// make it. LArm has two waves: a Hold with no mood named and a flap limited to Run and Dance.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Chicken, MonsterPalette.Hex("#FFFFFF", "#FFC21F", "#F03A3A", "#2B2B3A"), Head, Torso, LimbStyle.Wing, LimbStyle.Wing)
    {
        // Pecks with every step and flaps its wing-arms.
        Accent = new(new AccentWave[]
        {
            new(PartType.Neck, new(20, 0, 0), Rate: 2f, Shape: Snap),
            new(PartType.Head, new(-12, 0, 0), Rate: 2f, Phase: 0.05f),
            new(PartType.LArm, new(0, 0, -30), Rate: 2f, Moods: Run | Dance, SideLag: 0f),
            new(PartType.LArm, new(0, 0, -20), Shape: Hold),
        }),
        // Alternative look: a black rooster with a green crest.
        Alternative = new(MonsterPalette.Hex("#3A3A48", "#FF8C1A", "#3DDC97", "#FFFFFF"), LimbStyle.Wing, LimbStyle.Wing, MonsterAccessories.Mohawk, MonsterAccessories.Scarf),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, 0), V(0.34f, 0.38f, 0.34f), p.Main);
        // The middle lobe is 0.03 higher, giving tops of 0.42, 0.45 and 0.42 from front to back.
        for (var i = 0; i < 3; i++) k.Ball(H, V(0, 0.36f + (i == 1 ? 0.03f : 0), 0.06f - i * 0.07f), V(0.05f, 0.12f, 0.08f), p.Accent);
        // Turned 90 degrees about X, the cone points forward from 0.14 to 0.26, so its base is
        // buried in the head, which ends at 0.17.
        k.Cone(H, V(0, 0.15f, 0.2f), V(0.08f, 0.12f, 0.08f), p.Second, V(90, 0, 0));
        k.Ball(H, V(0, 0.07f, 0.17f), V(0.05f, 0.09f, 0.04f), p.Accent);
        Eyes(k, H, 0.1f, 0.22f, 0.12f, 0.07f, Dark);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        k.Ball(S2, V(0, 0.02f, 0), V(0.46f, 0.44f, 0.44f), main);
        k.Ball(S3, V(0, 0.02f, 0), V(0.36f, 0.22f, 0.3f), main);
        k.Ball(S1, V(0, 0, 0), V(0.28f, 0.16f, 0.22f), main);
        // The outer feathers are darkened to 0.92 of the main colour to set them off from the
        // body.
        for (var i = 0; i < 3; i++) k.Cone(S2, V((i - 1) * 0.08f, 0.06f, -0.22f), V(0.08f, 0.22f, 0.04f), i == 1 ? p.Accent : main * 0.92f, V(-50, 0, (i - 1) * 25));
        Neck(k, p.Main);
    }
}
