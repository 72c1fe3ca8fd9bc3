/*
 * Models a head and torso out of overlapping spheres and declares the look that goes with them.
 * Definition passes both builders as callbacks; they only append to the given kit, taking colours
 * from the palette apart from the white glints. Overlap is what joins the spheres, so moving or
 * shrinking one can open a gap.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A monster made of soap bubbles.</summary>
internal static class BubblesMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Bubbles, MonsterPalette.Hex("#A8E6FF", "#FFC2F0", "#FFFFFF", "#2B2B3A"), Head, Torso, LimbStyle.Bubble, LimbStyle.Bubble)
    {
        Effect = PartEffects.Bubbles,
        EffectSlots = [PartRootType.Head, PartRootType.Torso],
        // Alternative look: a golden bubble with a halo.
        Alternative = new(MonsterPalette.Hex("#FFE14D", "#FFFFFF", "#FF8AD8", "#2B2B3A"), LimbStyle.Bubble, LimbStyle.Bubble, MonsterAccessories.Halo, MonsterAccessories.Scarf),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.17f, 0), 0.38f, p.Main);
        k.Ball(H, V(0.16f, 0.32f, 0.02f), 0.16f, p.Second);
        k.Ball(H, V(-0.15f, 0.34f, -0.04f), 0.13f, p.Main);
        k.Ball(H, V(0.02f, 0.4f, -0.08f), 0.1f, p.Second);
        // The glint's centre lies about 0.197 from the centre of the main ball, whose radius is
        // 0.19, so it sits half sunk in the surface.
        k.Ball(H, V(-0.09f, 0.26f, 0.15f), V(0.08f, 0.05f, 0.03f), White);
        Eyes(k, H, 0.07f, 0.17f, 0.16f, 0.08f, p.Eye);
        Smile(k, H, 0.08f, 0.18f, 0.08f);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        // No trunk helper is used: the balls are spread over S1, S2 and S3, so the cluster still
        // bends with the skeleton.
        k.Ball(S2, V(0, 0.02f, 0), 0.36f, p.Main);
        k.Ball(S3, V(0.08f, 0.06f, 0), 0.28f, p.Second);
        k.Ball(S1, V(-0.06f, 0, 0), 0.24f, p.Main);
        k.Ball(S2, V(0.15f, -0.08f, 0.08f), 0.14f, p.Second);
        k.Ball(S3, V(-0.14f, 0.04f, 0.06f), 0.12f, p.Main);
        k.Ball(S2, V(-0.07f, 0.08f, 0.17f), V(0.07f, 0.04f, 0.02f), White);
        Neck(k, p.Main);
    }
}
