/*
 * Defines a plain figure with a round head, two eyes and an unadorned trunk, all coloured from its
 * own grey palette. The definition holds Head and Torso as methods that do their work when called,
 * and it sets no motion, effect or alternative look.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>The grey placeholder: what a slot shows in the bestiary before its part is collected.</summary>
internal static class DummyMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Dummy, MonsterPalette.Hex("#9A9AA6", "#B8B8C2", "#7A7A86", "#5A5A66"), Head, Torso, LimbStyle.Glove, LimbStyle.Glove);

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, 0), V(0.36f, 0.36f, 0.34f), p.Main);
        k.Pair(H, ShapeKind.Sphere, V(0.08f, 0.19f, 0.15f), V(0.07f), p.Eye);
    }

    /// <summary>
    /// Trunk and Neck supply the whole body here; no extra shapes are added.
    /// </summary>
    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        Trunk(k, main, belly);
        Neck(k, p.Main);
    }
}
