/*
 * Declares the cactus monster and models its head and torso, with loops placing ribs, spines and
 * petals around the body. Definition passes the two builders as callbacks, and each appends to the
 * kit it is given. Angles in the loops are radians, as MathF needs, whereas the rotations handed
 * to the kit are degrees.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A spiky cactus in a clay pot with a flower.</summary>
internal static class CactusMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Cactus, MonsterPalette.Hex("#4CAF50", "#A8E07A", "#FF6FAE", "#2B2B3A"), Head, Torso, LimbStyle.Spiky, LimbStyle.Spiky)
    {
        // Alternative look: a blue desert cactus in a top hat.
        Alternative = new(MonsterPalette.Hex("#2E7BD6", "#A8E6FF", "#FFE14D", "#2B2B3A"), LimbStyle.Spiky, LimbStyle.Stubby, MonsterAccessories.TopHat, MonsterAccessories.Scarf),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Capsule(H, V(0, 0.2f, 0), V(0.3f, 0.44f, 0.3f), p.Main);
        // Steps of 1.57 are about a quarter turn, and radius 0.15 is half the capsule's width, so
        // each rib lies half sunk in the skin.
        for (var i = 0; i < 4; i++) k.Box(H, V(MathF.Cos(i * 1.57f) * 0.15f, 0.2f, MathF.Sin(i * 1.57f) * 0.15f), V(0.02f, 0.36f, 0.02f), p.Second);
        for (var i = 0; i < 10; i++)
        {
            // Heights repeat after five spines, but five steps of 1.9 come to about 184 degrees
            // past full turns, so two spines at one height stand on opposite sides.
            var a = i * 1.9f;
            // The tilt leans the tip outward: at a = 0 it is -80 about Z, which swings +Y towards
            // +X.
            k.Cone(H, V(MathF.Cos(a) * 0.15f, 0.08f + (i % 5) * 0.06f, MathF.Sin(a) * 0.15f), V(0.015f, 0.06f, 0.015f), White, V(MathF.Sin(a) * 80, 0, -MathF.Cos(a) * 80));
        }
        for (var i = 0; i < 5; i++) k.Ball(H, V(MathF.Cos(i * 1.26f) * 0.05f, 0.44f, MathF.Sin(i * 1.26f) * 0.05f), 0.07f, p.Accent);
        k.Ball(H, V(0, 0.45f, 0), 0.04f, Color.FromHex("#FFE14D"));
        Eyes(k, H, 0.06f, 0.22f, 0.14f, 0.06f, Dark);
        Smile(k, H, 0.14f, 0.15f, 0.07f);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        Trunk(k, main, main);
        for (var i = 0; i < 12; i++)
        {
            var a = i * 2.1f;
            k.Cone(i % 2 == 0 ? S2 : S3, V(MathF.Cos(a) * 0.18f, (i % 3) * 0.05f - 0.04f, MathF.Sin(a) * 0.15f), V(0.015f, 0.06f, 0.015f), White, V(MathF.Sin(a) * 80, 0, -MathF.Cos(a) * 80));
        }
        k.Cyl(S1, V(0, -0.02f, 0), V(0.36f, 0.2f, 0.3f), Color.FromHex("#D9703A"));
        k.Cyl(S1, V(0, 0.08f, 0), V(0.4f, 0.05f, 0.34f), Color.FromHex("#E8844A"));
        Neck(k, p.Main);
    }
}
