/*
 * Declares the hooded monster and models its head and torso, with glowing details in the accent
 * colour. Definition passes the builders as callbacks that append to the given kit, and names the
 * head and torso slots for the Code effect. No eyes are drawn: a visor bar takes their place.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A hooded hacker whose code drips green.</summary>
internal static class CypherMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Cypher, MonsterPalette.Hex("#222831", "#454E5C", "#39FF88", "#39FF88"), Head, Torso, LimbStyle.Glove, LimbStyle.Human)
    {
        Effect = PartEffects.Code,
        EffectSlots = [PartRootType.Head, PartRootType.Torso],
        // Alternative look: a white-hooded hacker in pink neon.
        Alternative = new(MonsterPalette.Hex("#F4F6FF", "#9AA6C2", "#FF3BD0", "#FF3BD0"), LimbStyle.Glove, LimbStyle.Human, MonsterAccessories.Antennae, MonsterAccessories.Sash),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.15f, 0), V(0.34f, 0.34f, 0.32f), p.Second);
        k.Ball(H, V(0, 0.18f, -0.03f), V(0.42f, 0.42f, 0.4f), p.Main);
        k.Cone(H, V(0, 0.4f, -0.1f), V(0.16f, 0.12f, 0.16f), p.Main, V(-40, 0, 0));
        // The visor reaches 0.19, beyond the hood's front at 0.17; pushing it back by more than
        // 0.02 would sink its middle into the hood.
        k.Box(H, V(0, 0.18f, 0.16f), V(0.26f, 0.07f, 0.06f), p.Accent);
        k.Box(H, V(0, 0.06f, 0.15f), V(0.2f, 0.08f, 0.04f), Dark);
        // These strips end at 0.175, only 0.005 in front of the dark plate, so moving the plate
        // means moving them too.
        k.Pair(H, ShapeKind.Box, V(0.05f, 0.06f, 0.17f), V(0.02f, 0.05f, 0.01f), p.Accent);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        k.Box(S2, V(0, 0.04f, 0.16f), V(0.22f, 0.1f, 0.03f), belly);
        k.Pair(S3, ShapeKind.Box, V(0.08f, 0.03f, 0.155f), V(0.015f, 0.16f, 0.01f), p.Accent);
        k.Cyl(S1, V(0, 0.04f, 0), V(0.33f, 0.04f, 0.27f), p.Accent);
        k.Pair(S3, ShapeKind.Cylinder, V(0.05f, -0.04f, 0.16f), V(0.015f, 0.14f, 0.015f), White);
        Neck(k, p.Main);
    }
}
