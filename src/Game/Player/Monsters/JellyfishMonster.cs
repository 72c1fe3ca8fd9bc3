/*
 * Defines a drifting jellyfish with a domed head, a frill around both head and chest, and arms
 * that ripple. The frills are rings of small balls placed by angle in Head and Torso, which the
 * definition stores as methods. The motion is plain data in the same definition and depends on its
 * waves sharing one rate.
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

/// <summary>A floating jellyfish with frilly edges.</summary>
internal static class JellyfishMonster
{
    /// <summary>
    /// The ripple comes from the phases 0, 0.15 and 0.3 from arm to hand, with swings growing from
    /// 14 to 28. The rates must stay equal, or the phase gaps drift and the wave falls apart. The
    /// body bob uses the same 0.5.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Jellyfish, MonsterPalette.Hex("#7FD8FF", "#FF8AD8", "#D9F6FF", "#2B2B3A"), Head, Torso, LimbStyle.Tentacle, LimbStyle.Tentacle)
    {
        // Floats: the body drifts up and down, the arms ripple like tentacles.
        Accent = new(new AccentWave[]
        {
            new(PartType.LArm, new(0, 0, -14), Rate: 0.5f, SideLag: 0f),
            new(PartType.LForeArm, new(0, 0, -22), Rate: 0.5f, Phase: 0.15f, SideLag: 0f),
            new(PartType.LHand, new(0, 0, -28), Rate: 0.5f, Phase: 0.3f, SideLag: 0f),
            new(PartType.Head, new(6, 0, 0), Rate: 0.5f, Phase: 0.4f),
        }, bob: new(0, 0.05f, 0), bobRate: 0.5f),
        // Alternative look: a pink jelly with a bow.
        Alternative = new(MonsterPalette.Hex("#FF8AD8", "#7FD8FF", "#FFF0F6", "#2B2B3A"), LimbStyle.Tentacle, LimbStyle.Tentacle, MonsterAccessories.Bow, MonsterAccessories.Scarf),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.2f, 0), V(0.48f, 0.36f, 0.44f), p.Main);
        k.Cyl(H, V(0, 0.06f, 0), V(0.46f, 0.05f, 0.42f), p.Second);
        for (var i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees close the ring. The radii 0.2 and 0.18 follow the rim's
            // oval, which is wider than it is deep.
            var a = i * MathF.PI / 4;
            k.Ball(H, V(MathF.Cos(a) * 0.2f, 0.03f, MathF.Sin(a) * 0.18f), 0.08f, p.Second);
        }
        k.Ball(H, V(0, 0.3f, 0), V(0.26f, 0.16f, 0.24f), p.Accent);
        Eyes(k, H, 0.09f, 0.17f, 0.18f, 0.08f, Dark);
        Cheeks(k, H, 0.16f, 0.12f, 0.17f);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        // The step 0.785 is about a quarter of pi, so these eight balls also go once around the
        // chest, on a smaller oval of 0.18 by 0.15.
        for (var i = 0; i < 8; i++) k.Ball(S3, V(MathF.Cos(i * 0.785f) * 0.18f, 0.1f, MathF.Sin(i * 0.785f) * 0.15f), 0.08f, belly);
        k.Ball(S2, V(0, 0.02f, 0.12f), V(0.12f, 0.12f, 0.06f), p.Accent);
        Neck(k, p.Main);
    }
}
