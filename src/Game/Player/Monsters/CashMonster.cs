/*
 * Declares the coin monster and models its head as a disc standing on edge and its torso as a
 * trunk wrapped in bands. Definition passes both builders as callbacks, and they append to the kit
 * they are given. The front of the coin is layered along Z, so the offsets there decide which
 * piece is visible.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A coin-headed money monster.</summary>
internal static class CashMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Cash, MonsterPalette.Hex("#3CB371", "#D8F5C8", "#FFD23F", "#2B2B3A"), Head, Torso, LimbStyle.Glove, LimbStyle.Glove)
    {
        // Alternative look: a silver coin with a crown.
        Alternative = new(MonsterPalette.Hex("#C0C4CC", "#F4F6FF", "#8FD3FF", "#2B2B3A"), LimbStyle.Cube, LimbStyle.Human, MonsterAccessories.Crown, MonsterAccessories.Sash),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Cyl(H, V(0, 0.18f, 0), V(0.4f, 0.12f, 0.4f), p.Accent, V(90, 0, 0));
        // The coin's front is at 0.06 and this inlay reaches 0.067; the stem below reaches 0.08
        // and its bars 0.085, so each layer clears the one behind it.
        k.Cyl(H, V(0, 0.18f, 0.062f), V(0.32f, 0.01f, 0.32f), Color.FromHex("#F2B81F"), V(90, 0, 0));
        k.Box(H, V(0, 0.18f, 0.07f), V(0.04f, 0.22f, 0.02f), p.Main);
        k.Box(H, V(0, 0.24f, 0.075f), V(0.12f, 0.035f, 0.02f), p.Main);
        k.Box(H, V(0, 0.18f, 0.075f), V(0.12f, 0.035f, 0.02f), p.Main);
        k.Box(H, V(0, 0.12f, 0.075f), V(0.12f, 0.035f, 0.02f), p.Main);
        k.Pair(H, ShapeKind.Sphere, V(0.12f, 0.28f, 0.05f), V(0.07f), White);
        k.Pair(H, ShapeKind.Sphere, V(0.12f, 0.28f, 0.08f), V(0.035f), Dark);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        // Two bands go on each bone, at heights -0.04 and 0.04, and the yaw runs -12, -4, 4, 12
        // degrees, which makes the stack look uneven.
        for (var i = 0; i < 4; i++) k.Box(i < 2 ? S2 : S3, V(0, (i % 2) * 0.08f - 0.04f, 0.05f), V(0.42f, 0.05f, 0.3f), i % 2 == 0 ? main : belly, V(0, (i - 1.5f) * 8, 0));
        k.Cyl(S1, V(0, 0.04f, 0), V(0.35f, 0.05f, 0.29f), p.Accent);
        k.Cyl(S1, V(0, 0.04f, 0.15f), V(0.1f, 0.02f, 0.1f), p.Accent * 1.1f, V(90, 0, 0));
        Neck(k, p.Main);
    }
}
