/*
 * Declares the cat monster: its colours, its movement accents and the solids of its head and
 * torso. Definition passes Head and Torso as callbacks that append to the given kit, and carries
 * the waves as plain data beside them. Paired pieces are written for the +X side only, and the kit
 * mirrors them.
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

/// <summary>An orange cat with pointed ears, whiskers and a curled tail.</summary>
internal static class CatMonster
{
    /// <summary>
    /// Spine and head waves share Rate 0.5, and the Phase of 0.25 keeps them out of step. The paw
    /// wave is limited to Idle and Dance, the leg wave to Run.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Cat, MonsterPalette.Hex("#FF9A2E", "#FFE3C2", "#C9621A", "#6BE35A"), Head, Torso, LimbStyle.Paw, LimbStyle.Paw)
    {
        // A cat's sway: the hips swing like a tail, the head tilts, the paws bat.
        Accent = new(new AccentWave[]
        {
            new(PartType.Spine1, new(0, 0, 6), Rate: 0.5f),
            new(PartType.Head, new(0, 0, 10), Rate: 0.5f, Phase: 0.25f),
            new(PartType.LForeArm, new(-28, 0, 0), Rate: 2f, Shape: Snap, Moods: Idle | Dance, SideLag: 0.25f),
            new(PartType.LUpLeg, new(0, 6, 0), Rate: 0.5f, Moods: Run, SideLag: 0f),
        }),
        // Alternative look: a black cat with a bow and scarf.
        Alternative = new(MonsterPalette.Hex("#3A3A48", "#E8E8F0", "#FFD23F", "#6BE35A"), LimbStyle.Paw, LimbStyle.Paw, MonsterAccessories.Bow, MonsterAccessories.Scarf),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, 0), V(0.42f, 0.36f, 0.36f), p.Main);
        k.Pair(H, ShapeKind.Cone, V(0.12f, 0.34f, 0), V(0.13f, 0.16f, 0.06f), p.Main, V(0, 0, -18));
        // The inner ear reaches 0.035 in front and the outer one 0.03, so only a thin 0.005 of
        // pink stands clear.
        k.Pair(H, ShapeKind.Cone, V(0.12f, 0.33f, 0.02f), V(0.07f, 0.1f, 0.03f), Blush, V(0, 0, -18));
        k.Ball(H, V(0, 0.1f, 0.15f), V(0.16f, 0.1f, 0.08f), p.Second);
        k.Ball(H, V(0, 0.13f, 0.19f), V(0.04f, 0.03f, 0.03f), Blush);
        Eyes(k, H, 0.09f, 0.2f, 0.15f, 0.08f, p.Eye);
        // The loop runs for -1 and 1 only: rows at 0.095 and 0.125 tilt by -8 and 8 degrees, so
        // the whiskers spread apart towards their outer ends.
        for (var i = -1; i <= 1; i += 2)
            k.Pair(H, ShapeKind.Box, V(0.14f, 0.11f + i * 0.015f, 0.15f), V(0.12f, 0.008f, 0.008f), White, V(0, 0, i * 8));
        k.Box(H, V(0, 0.3f, 0.1f), V(0.04f, 0.06f, 0.04f), p.Accent);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        for (var i = 0; i < 3; i++) k.Box(S2, V(0, -0.06f + i * 0.09f, -0.14f), V(0.26f, 0.03f, 0.04f), p.Accent, V(0, 0, (i - 1) * 10));
        // The sine carries the tail back from -0.2 to about -0.3 at i = 3, then forward to -0.26
        // at the tip. All six balls hang on S1, so the tail moves as one rigid piece.
        for (var i = 0; i < 6; i++)
            k.Ball(S1, V(0, 0.03f + i * 0.06f, -0.2f - MathF.Sin(i * 0.5f) * 0.1f), 0.08f, i == 5 ? belly : main);
        Neck(k, p.Main);
    }
}
