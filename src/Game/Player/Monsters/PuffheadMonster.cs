/*
 * Defines the puffhead: a static record with its palettes, stubby limbs, bobbing motion and
 * enlarged head, and the two methods that shape head and torso. Both methods start from a solid
 * core and set rings of small balls round it, placed by angle with sine and cosine. They hold no
 * state, so they can run again for any palette.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Animation.Accents;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Animation.Accents.AccentMood;
using static ChimeraRun.Game.Player.Animation.Accents.AccentShape;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A pink monster with a head of fluffy puffs.</summary>
internal static class PuffheadMonster
{
    /// <summary>
    /// The neck swings against the head at the same rate, taking back part of its 8 degree tilt;
    /// with different rates the two would drift in and out of step.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Puffhead, MonsterPalette.Hex("#FF7EC8", "#FFD1EC", "#A44BFF", "#2B2B3A"), Head, Torso, LimbStyle.Stubby, LimbStyle.Stubby)
    {
        // The big head bobbles on a bouncy body.
        Accent = new(new AccentWave[]
        {
            new(PartType.Head, new(8, 0, 8), Rate: 1f),
            new(PartType.Neck, new(-5, 0, -5), Rate: 1f, Phase: 0.2f),
        }, bob: new(0, 0.03f, 0), bobRate: 1f),
        HeadScale = new Vector3(1.12f),
        // Alternative look: a sky-blue cloud with a bow.
        Alternative = new(MonsterPalette.Hex("#6FD6FF", "#FFFFFF", "#FF7EC8", "#2B2B3A"), LimbStyle.Bubble, LimbStyle.Stubby, MonsterAccessories.Bow, MonsterAccessories.Scarf),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.2f, 0), V(0.44f, 0.4f, 0.4f), p.Main);
        for (var i = 0; i < 7; i++)
        {
            // Seven equal steps close the circle exactly. As the count is odd, puffs 0 and 6 are
            // neighbours and both get the main colour.
            var a = i * MathF.PI * 2 / 7;
            // The doubled angle makes the ring rise and dip twice per turn by 0.04, and the -0.02
            // shifts it back from the face.
            k.Ball(H, V(MathF.Cos(a) * 0.2f, 0.26f + MathF.Sin(a * 2) * 0.04f, MathF.Sin(a) * 0.18f - 0.02f), 0.2f, i % 2 == 0 ? p.Main : p.Second);
        }
        k.Ball(H, V(0, 0.4f, 0), 0.22f, p.Second);
        Eyes(k, H, 0.08f, 0.17f, 0.17f, 0.09f, p.Eye);
        Cheeks(k, H, 0.14f, 0.1f, 0.16f);
        k.Ball(H, V(0, 0.09f, 0.19f), V(0.06f, 0.04f, 0.03f), Dark);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        // 1.05 radians is about 60 degrees, so six puffs make a full collar round the top of the
        // chest.
        for (var i = 0; i < 6; i++) k.Ball(S3, V(MathF.Cos(i * 1.05f) * 0.15f, 0.1f, MathF.Sin(i * 1.05f) * 0.12f), 0.12f, p.Second);
        Neck(k, p.Main);
    }
}
