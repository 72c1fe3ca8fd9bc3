/*
 * Defines the owl: a static record pairs its palettes and wing limbs with motion accents, and
 * hands Head and Torso over as the shaping delegates. Both methods only add solids to the kit, so
 * the result depends on the palette passed in. The variant brings colours, limbs and accessories
 * but no shapers, so a change to either method concerns both looks.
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

/// <summary>A brown owl with big round eyes and ear tufts.</summary>
internal static class OwlMonster
{
    /// <summary>
    /// The two head waves have separate moods, so the wide 40 degree swivel is kept for idling and
    /// dancing and a run gets only 14.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Owl, MonsterPalette.Hex("#9C6B3E", "#F1D9B0", "#FFB020", "#FFE14D"), Head, Torso, LimbStyle.Wing, LimbStyle.Wing)
    {
        // An owl swivels its head far round, and its wings flap as it runs.
        Accent = new(new AccentWave[]
        {
            new(PartType.Head, new(0, 40, 0), Rate: 0.25f, Shape: Snap, Moods: Idle | Dance),
            new(PartType.Head, new(0, 14, 0), Rate: 0.5f, Shape: Snap, Moods: Run),
            new(PartType.LArm, new(0, 0, -24), Rate: 1f, Moods: Run | Dance, SideLag: 0f),
        }),
        // Alternative look: a snowy owl in a pilot's helmet.
        Alternative = new(MonsterPalette.Hex("#D9DDE6", "#FFFFFF", "#3D7BFF", "#FFB020"), LimbStyle.Wing, LimbStyle.Wing, MonsterAccessories.Helmet, MonsterAccessories.Cape),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, 0), V(0.42f, 0.38f, 0.36f), p.Main);
        // The face disc is smaller than the head but moved forward: it reaches 0.06 + 0.14 = 0.20
        // in front against the head's 0.18, so it shows there and stays hidden behind.
        k.Ball(H, V(0, 0.15f, 0.06f), V(0.34f, 0.28f, 0.28f), p.Second);
        Eyes(k, H, 0.085f, 0.19f, 0.14f, 0.14f, p.Eye);
        // A cone stands tip up by default; 160 degrees turns it nearly over, so the beak points
        // down.
        k.Cone(H, V(0, 0.1f, 0.2f), V(0.06f, 0.1f, 0.06f), p.Accent, V(160, 0, 0));
        k.Pair(H, ShapeKind.Cone, V(0.15f, 0.35f, 0), V(0.07f, 0.16f, 0.05f), p.Main, V(0, 0, -25));
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        // Feather marks lie in rows at 0.08, 0.01 and -0.06, in the main colour to stand out
        // against the belly patch.
        for (var i = 0; i < 3; i++)
            k.Pair(S2, ShapeKind.Box, V(0.04f, 0.08f - i * 0.07f, 0.16f), V(0.07f, 0.015f, 0.02f), p.Main, V(0, 0, -30));
        k.Cone(S1, V(0, -0.02f, -0.16f), V(0.18f, 0.18f, 0.05f), main * 0.8f, V(-130, 0, 0));
        Neck(k, p.Main);
    }
}
