/*
 * Defines a hunched creature in a coat and a leaning cap. Torso first lays down the shared Trunk
 * in the skin colour and then covers it with a coat, trim and belt, while Head builds the face and
 * cap. Both are stored in the definition as methods and work purely from the kit and palette
 * passed to them.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Animation.Accents;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Animation.Accents.AccentMood;
using static ChimeraRun.Game.Player.Animation.Accents.AccentShape;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A green grump in a red coat and a pointed cap.</summary>
internal static class GrinchMonster
{
    /// <summary>
    /// The hunch and the crooked forearm are held in Idle and Run but not in Dance. The hand wave
    /// covers Idle and Dance, so running keeps the fingers out of it.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Grinch, MonsterPalette.Hex("#6FCF3A", "#E23B3B", "#FFFFFF", "#FFE14D"), Head, Torso, LimbStyle.Claw, LimbStyle.Claw)
    {
        // Sneaks: hunched over, fingers crooked, creeping from side to side.
        Accent = new(new AccentWave[]
        {
            new(PartType.Spine3, new(14, 0, 0), Shape: Hold, Moods: Idle | Run),
            new(PartType.Spine2, new(0, 9, 0), Rate: 0.5f),
            new(PartType.LForeArm, new(-35, 0, 0), Shape: Hold, Moods: Idle | Run),
            new(PartType.LHand, new(30, 0, 0), Rate: 1f, Moods: Idle | Dance),
        }),
        // Alternative look: a purple imp with little horns.
        Alternative = new(MonsterPalette.Hex("#A44BFF", "#FFD23F", "#3DDC97", "#FF3B3B"), LimbStyle.Claw, LimbStyle.Claw, MonsterAccessories.Horns, MonsterAccessories.Sash),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.15f, 0), V(0.36f, 0.4f, 0.34f), p.Main);
        // The angle is i itself in radians, so the tufts sit about 57 degrees apart and stop at
        // 286, leaving a wider gap before the first. The roll goes evenly from -50 to 50, and the
        // 180 degree turn points the tufts down.
        for (var i = 0; i < 6; i++)
            k.Cone(H, V(MathF.Cos(i) * 0.14f, 0.02f, MathF.Sin(i) * 0.1f), V(0.06f, 0.1f, 0.06f), p.Main * 0.85f, V(180, 0, i * 20 - 50));
        Eyes(k, H, 0.08f, 0.2f, 0.14f, 0.08f, p.Eye);
        k.Box(H, V(0, 0.08f, 0.17f), V(0.22f, 0.025f, 0.03f), Dark, V(0, 0, -6));
        k.Cone(H, V(0.02f, 0.42f, -0.02f), V(0.3f, 0.28f, 0.3f), p.Second, V(0, 0, -20));
        k.Cyl(H, V(0, 0.31f, 0), V(0.36f, 0.05f, 0.34f), p.Accent);
        // The bobble belongs at the tip of the cap, which leans to positive x because of its -20
        // tilt. Move it along if the cone's tilt or height changes.
        k.Ball(H, V(0.1f, 0.55f, -0.02f), 0.08f, p.Accent);
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        Trunk(k, main, main);
        k.Box(S2, V(0, 0.02f, 0.04f), V(0.38f, 0.34f, 0.28f), p.Second);
        k.Cyl(S1, V(0, 0.02f, 0.02f), V(0.4f, 0.05f, 0.32f), p.Accent);
        // The trim needs z 0.185 to show, as the coat's offset plus half its depth is 0.04 + 0.14
        // = 0.18.
        k.Box(S2, V(0, 0.02f, 0.185f), V(0.05f, 0.32f, 0.02f), p.Accent);
        k.Cyl(S3, V(0, 0.1f, 0), V(0.34f, 0.06f, 0.3f), p.Accent);
        Neck(k, p.Main);
    }
}
