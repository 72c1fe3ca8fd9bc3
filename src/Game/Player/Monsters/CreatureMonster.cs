/*
 * Declares the fish-like monster: its colours, its jerky waves, and a head and torso carrying thin
 * boxes as fins. Definition passes the two builders as callbacks, and they append to the given
 * kit. Fins on the back are split between two spine bones, so they follow the body as it bends.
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

/// <summary>A teal fish-thing with fins on its head and back.</summary>
internal static class CreatureMonster
{
    /// <summary>
    /// Rates 2.3 and 1.7 share no short common period: they come to 23 and 17 cycles over ten
    /// units, so head and shoulder jerks seldom line up.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Creature, MonsterPalette.Hex("#2BB3A3", "#9FF0DF", "#0E6F7A", "#FFEE55"), Head, Torso, LimbStyle.Claw, LimbStyle.Claw)
    {
        // Twitchy: small quick jerks of the head and shoulders.
        Accent = new(new AccentWave[]
        {
            new(PartType.Head, new(5, 12, 0), Rate: 2.3f, Shape: Snap),
            new(PartType.LShoulder, new(0, 0, 10), Rate: 1.7f, Shape: Snap, SideLag: 0.3f),
        }),
        // Alternative look: a deep-sea red with glowing feelers.
        Alternative = new(MonsterPalette.Hex("#FF6A3D", "#FFD2B8", "#8E1F3A", "#2A9DFF"), LimbStyle.Tentacle, LimbStyle.Claw, MonsterAccessories.Antennae, MonsterAccessories.Armour),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.15f, 0), V(0.38f, 0.34f, 0.36f), p.Main);
        // The turn of 15 degrees about X lowers the front end of the crest and lifts the rear.
        k.Box(H, V(0, 0.35f, -0.04f), V(0.03f, 0.16f, 0.3f), p.Accent, V(15, 0, 0));
        k.Pair(H, ShapeKind.Box, V(0.21f, 0.17f, -0.02f), V(0.03f, 0.18f, 0.16f), p.Accent, V(0, 0, -25));
        k.Ball(H, V(0, 0.06f, 0.12f), V(0.26f, 0.1f, 0.12f), p.Second);
        Eyes(k, H, 0.1f, 0.22f, 0.15f, 0.1f, p.Eye);
        // The mouth bar reaches 0.19, just ahead of the jaw ball's 0.18.
        k.Box(H, V(0, 0.07f, 0.18f), V(0.2f, 0.02f, 0.02f), Dark);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        k.Box(S3, V(0, 0.0f, -0.16f), V(0.03f, 0.22f, 0.16f), p.Accent, V(20, 0, 0));
        k.Box(S2, V(0, -0.04f, -0.16f), V(0.03f, 0.18f, 0.14f), p.Accent, V(20, 0, 0));
        // Three heights, 0.02, -0.02 and -0.06, each mirrored by Pair, give six gill bars.
        for (var i = 0; i < 3; i++) k.Pair(S3, ShapeKind.Box, V(0.17f, 0.02f - i * 0.04f, 0.06f), V(0.02f, 0.015f, 0.08f), p.Accent);
        Neck(k, p.Main);
    }
}
