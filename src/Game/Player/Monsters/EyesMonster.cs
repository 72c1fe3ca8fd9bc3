/*
 * Defines a blob whose head and torso are dotted with eyes, all made by the shared Cyclops helper
 * with different places and sizes. The definition carries Head and Torso as methods, and each call
 * adds its shapes to the kit it is given. It sets no accent motion.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A purple blob covered in eyes.</summary>
internal static class EyesMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Eyes, MonsterPalette.Hex("#C23BD1", "#FFFFFF", "#FF6FE0", "#2A9DFF"), Head, Torso, LimbStyle.Glove, LimbStyle.Glove)
    {
        // Alternative look: a green horned watcher.
        Alternative = new(MonsterPalette.Hex("#3DDC97", "#FFFFFF", "#FFD23F", "#E23B3B"), LimbStyle.Tentacle, LimbStyle.Bubble, MonsterAccessories.Horns, MonsterAccessories.Sash),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.15f, 0), V(0.4f, 0.36f, 0.36f), p.Main);
        Cyclops(k, H, 0, 0.18f, 0.17f, 0.16f, p.Eye);
        for (var i = 0; i < 6; i++)
        {
            // Six eyes stand 60 degrees apart around the big one. The extra 0.3 radians (about 17
            // degrees) turns the ring so that no pair lies level: the first eye lands near x
            // 0.143, y 0.225.
            var a = i * MathF.PI * 2 / 6 + 0.3f;
            Cyclops(k, H, MathF.Cos(a) * 0.15f, 0.19f + MathF.Sin(a) * 0.12f, 0.12f, 0.07f, p.Eye);
        }
        k.Cyl(H, V(0, 0.37f, 0), V(0.02f, 0.1f, 0.02f), p.Accent);
        k.Ball(H, V(0, 0.44f, 0), 0.06f, p.Accent);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        Trunk(k, main, main);
        // Uneven places and sizes (0.1, 0.08, 0.07) keep the body eyes from looking like a regular
        // pattern.
        FaceParts.Cyclops(k, S2, 0.06f, 0.04f, 0.15f, 0.1f, p.Eye);
        FaceParts.Cyclops(k, S2, -0.08f, -0.06f, 0.14f, 0.08f, p.Eye);
        FaceParts.Cyclops(k, S3, -0.06f, 0.06f, 0.14f, 0.07f, p.Eye);
        Neck(k, p.Main);
    }
}
