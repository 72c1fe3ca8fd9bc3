/*
 * Defines the mushroom: a static record carries its palettes, limbs and spore effect, and two
 * shaping methods build the head and torso from whichever palette they receive. The torso reuses
 * the shared trunk and neck and adds its own details on top. Cap and body swap the usual colours,
 * with Main on the cap and Second on the stem and trunk.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A red-capped mushroom with white spots.</summary>
internal static class MushroomMonster
{
    /// <summary>
    /// EffectSlots names only the head, so spores belong to that slot and not to the torso or
    /// limbs.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Mushroom, MonsterPalette.Hex("#E8333D", "#FFF1DC", "#FFFFFF", "#2B2B3A"), Head, Torso, LimbStyle.Stubby, LimbStyle.Stubby)
    {
        Effect = PartEffects.Spores,
        EffectSlots = [PartRootType.Head],
        // Alternative look: a blue glowcap.
        Alternative = new(MonsterPalette.Hex("#3D7BFF", "#FFF1DC", "#FFE14D", "#2B2B3A"), LimbStyle.Stubby, LimbStyle.Stubby, MonsterAccessories.Antennae, MonsterAccessories.Scarf),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Capsule(H, V(0, 0.1f, 0), V(0.22f, 0.22f, 0.22f), p.Second);
        k.Ball(H, V(0, 0.27f, 0), V(0.56f, 0.3f, 0.52f), p.Main);
        k.Cyl(H, V(0, 0.17f, 0), V(0.5f, 0.03f, 0.46f), p.Second * 0.9f);
        // Spots are placed by hand to sit over the curve of the cap, and are half as high as they
        // are wide so that they lie flat on it.
        foreach (var (x, y, z) in new[] { (0f, 0.4f, 0.05f), (0.15f, 0.33f, 0.14f), (-0.16f, 0.34f, 0.1f), (0.2f, 0.3f, -0.1f), (-0.12f, 0.36f, -0.14f), (0.03f, 0.33f, 0.21f) })
            k.Ball(H, V(x, y, z), V(0.08f, 0.04f, 0.08f), p.Accent);
        Eyes(k, H, 0.05f, 0.1f, 0.1f, 0.06f, Dark);
        Cheeks(k, H, 0.09f, 0.06f, 0.1f);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, belly, belly);
        k.Cyl(S3, V(0, 0.06f, 0), V(0.44f, 0.04f, 0.4f), belly * 0.9f);
        k.Pair(S2, ShapeKind.Sphere, V(0.08f, 0.05f, 0.14f), V(0.05f), main);
        // The fixed brown does not follow the palette. This ball is wider than the trunk's pelvis
        // (0.34 against 0.3) but lower (0.16 against 0.18), so it shows as a band round the hips.
        k.Ball(S1, V(0, 0.0f, 0), V(0.34f, 0.16f, 0.28f), Color.FromHex("#8A5A35"));
        Neck(k, p.Main);
    }
}
