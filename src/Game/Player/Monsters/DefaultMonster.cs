/*
 * Declares the starting monster and models its head and torso, with extra pieces for the girl
 * look. Definition passes the builders as callbacks and sets HasGirlLook; both builders read the
 * flag and append to the given kit. Face, neck and hair use the shared Skin and Hair materials,
 * while the suit takes its colours from the palette.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>The plain starting monster in its blue suit; the only one with a girl look.</summary>
internal static class DefaultMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Default, MonsterPalette.Hex("#3D7BFF", "#F4F6FF", "#FFD23F", "#2B2B3A"), Head, Torso, LimbStyle.Human, LimbStyle.Human)
    {
        HasGirlLook = true,
        // Alternative look: a pink stage suit with a sash, under a top hat.
        Alternative = new(MonsterPalette.Hex("#FF4F8B", "#FFF0F6", "#3DDC97", "#2B2B3A"), LimbStyle.Glove, LimbStyle.Human, MonsterAccessories.TopHat, MonsterAccessories.Sash),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool girl)
    {
        // Skin and hair pieces are white because their colour comes from the material the player
        // tints; a coloured piece would bring in a hue of its own.
        var skin = Color.White;
        var hair = Color.White;
        k.Ball(H, V(0, 0.16f, 0), V(0.36f, 0.36f, 0.34f), skin, PieceMaterial.Skin);
        // The explicit default fills the rotation slot, so that the material can follow by
        // position.
        k.Pair(H, ShapeKind.Sphere, V(0.18f, 0.15f, 0), V(0.06f, 0.09f, 0.05f), skin, default, PieceMaterial.Skin);
        k.Ball(H, V(0, 0.25f, -0.03f), V(0.39f, 0.26f, 0.37f), hair, PieceMaterial.Hair);
        k.Box(H, V(0.04f, 0.3f, 0.13f), V(0.26f, 0.08f, 0.1f), hair, V(-10, 0, -10), PieceMaterial.Hair);
        Eyes(k, H, 0.075f, 0.17f, 0.15f, 0.08f, p.Eye);
        Smile(k, H, 0.07f, 0.165f, 0.08f);
        Cheeks(k, H, 0.12f, 0.1f, 0.14f);
        // The return splits the two looks: pieces above it are shared, the tuft is for the plain
        // look only, and the pieces after it belong to the girl look alone.
        if (!girl)
        {
            k.Cone(H, V(-0.06f, 0.38f, 0.02f), V(0.08f, 0.1f, 0.08f), hair, V(0, 0, 25), PieceMaterial.Hair);
            return;
        }
        k.Ball(H, V(0, 0.28f, -0.2f), V(0.14f, 0.14f, 0.14f), hair, PieceMaterial.Hair);
        k.Capsule(H, V(0, 0.12f, -0.25f), V(0.11f, 0.24f, 0.11f), hair, V(-15, 0, 0), PieceMaterial.Hair);
        k.Pair(H, ShapeKind.Capsule, V(0.17f, 0.12f, 0.02f), V(0.08f, 0.22f, 0.1f), hair, default, PieceMaterial.Hair);
        k.Pair(H, ShapeKind.Sphere, V(0.06f, 0.37f, -0.16f), V(0.1f, 0.07f, 0.05f), p.Accent);
        k.Ball(H, V(0, 0.37f, -0.16f), 0.05f, p.Accent);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool girl)
    {
        var main = p.Main;
        Trunk(k, main, main);
        // The neck is built here rather than with the Neck helper, because it has to use the Skin
        // material.
        k.Cyl(N, V(0, -0.02f, 0), V(0.12f, 0.08f, 0.12f), Color.White, default, PieceMaterial.Skin);
        k.Cyl(S1, V(0, 0.06f, 0), V(0.34f, 0.05f, 0.28f), p.Second);
        k.Box(S1, V(0, 0.06f, 0.14f), V(0.07f, 0.05f, 0.02f), p.Accent);
        k.Box(S3, V(0, 0.05f, 0.155f), V(0.06f, 0.12f, 0.02f), p.Second);
        k.Pair(S3, ShapeKind.Sphere, V(0.17f, 0.06f, 0), V(0.12f), main);
        if (girl)
        {
            // The cone spans -0.21 to 0.05, so its tip is hidden in the belt, which starts at
            // 0.035.
            k.Cone(S1, V(0, -0.08f, 0), V(0.5f, 0.26f, 0.42f), main * 0.9f);
            k.Cyl(S3, V(0, 0.11f, 0), V(0.3f, 0.03f, 0.26f), p.Second);
        }
    }
}
