/*
 * Declares the caterpillar monster and models it from balls in alternating colours. Definition
 * passes the builders as callbacks, and they append to the given kit. The torso spreads its
 * segments over three spine bones instead of calling the trunk helper, so the body bends between
 * segments.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A green caterpillar with feelers and a segmented body.</summary>
internal static class CaterpillarMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Caterpillar, MonsterPalette.Hex("#9BE34A", "#FFE14D", "#3F7A1E", "#2B2B3A"), Head, Torso, LimbStyle.Striped, LimbStyle.Striped)
    {
        // Alternative look: a pink butterfly-to-be with a crown and a cape.
        Alternative = new(MonsterPalette.Hex("#FF7EC8", "#FFF0B3", "#A44BFF", "#2B2B3A"), LimbStyle.Striped, LimbStyle.Stubby, MonsterAccessories.Crown, MonsterAccessories.Cape),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, 0), V(0.38f, 0.36f, 0.36f), p.Main);
        k.Ball(H, V(0, 0.1f, 0.12f), V(0.22f, 0.14f, 0.14f), p.Second);
        Eyes(k, H, 0.08f, 0.21f, 0.15f, 0.09f, Dark);
        // The sign s mirrors each feeler by hand: it flips the X offset and the Z turn but leaves
        // the X turn alone, the same rule Pair applies.
        foreach (var s in new[] { -1f, 1f })
        {
            k.Cyl(H, V(0.06f * s, 0.38f, 0.02f), V(0.02f, 0.16f, 0.02f), p.Accent, V(20, 0, -25 * s));
            k.Ball(H, V(0.1f * s, 0.46f, 0.05f), 0.06f, p.Second);
        }
        Smile(k, H, 0.09f, 0.185f, 0.08f);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        for (var i = 0; i < 4; i++)
        {
            // Four segments share three bones: 0 goes on S1, 1 and 2 on S2, and 3 on S3. Segment 2
            // is raised by 0.06 so that it does not sit level with segment 1.
            var bone = i == 0 ? S1 : i == 3 ? S3 : S2;
            k.Ball(bone, V(0, i == 2 ? 0.06f : 0, -0.02f * i), V(0.36f, 0.2f, 0.32f), i % 2 == 0 ? main : belly);
        }
        k.Ball(S2, V(0, -0.04f, 0), V(0.36f, 0.2f, 0.32f), belly);
        for (var i = 0; i < 3; i++) k.Pair(S2, ShapeKind.Sphere, V(0.18f, -0.08f + i * 0.07f, 0.05f), V(0.06f), p.Accent);
        // Diameters shrink from 0.16 to 0.1 while the balls step back by 0.1, which is close
        // enough for neighbours to overlap.
        for (var i = 0; i < 4; i++) k.Ball(S1, V(0, 0.02f + i * 0.02f, -0.18f - i * 0.1f), 0.16f - i * 0.02f, i % 2 == 0 ? belly : main);
        Neck(k, p.Main);
    }
}
