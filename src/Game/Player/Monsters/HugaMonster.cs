/*
 * Defines a heavy brute whose bulk comes from the model, the chest scale and the motion together.
 * Torso skips the shared Trunk and piles up its own balls, which widen from 0.3 at S1 to 0.54 at
 * S3, then adds the Neck. Head and Torso are stored in the definition as methods and hold no
 * state.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Animation.Accents;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using static ChimeraRun.Game.Player.Animation.Accents.AccentMood;
using static ChimeraRun.Game.Player.Animation.Accents.AccentShape;
using static ChimeraRun.Game.Player.Models.FaceParts;
using static ChimeraRun.Game.Player.Monsters.MonsterShapes;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>A big purple brute with tusks and heavy fists.</summary>
internal static class HugaMonster
{
    /// <summary>
    /// The bob rate of 1 is twice the 0.5 of the chest roll and arm swing, so the body dips twice
    /// in each sway. In Run the arm has both a swing of -12 and a held -10; in Idle it has the held
    /// pose alone. ChestScale widens x and z by 8 percent but leaves the height at 1.
    /// </summary>
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Huga, MonsterPalette.Hex("#8E4FD6", "#D9B8FF", "#FFF4D6", "#FFE14D"), Head, Torso, LimbStyle.Brute, LimbStyle.Brute)
    {
        // A brute: the chest rolls with every heavy stride, the fists swing wide, the hips drop.
        Accent = new(new AccentWave[]
        {
            new(PartType.Spine2, new(0, 0, 7), Rate: 0.5f, Moods: Run | Dance),
            new(PartType.Spine3, new(4, 0, 0), Shape: Hold),
            new(PartType.LArm, new(0, 0, -12), Rate: 0.5f, Moods: Run, SideLag: 0.5f),
            new(PartType.LArm, new(0, 0, -10), Shape: Hold, Moods: Idle | Run),
        }, bob: new(0, 0.025f, 0), bobRate: 1f),
        ChestScale = new Vector3(1.08f, 1f, 1.08f),
        // Alternative look: a blue war-brute in armour with horns.
        Alternative = new(MonsterPalette.Hex("#3E6BD6", "#B8D4FF", "#FFD23F", "#FF5A3D"), LimbStyle.Brute, LimbStyle.Hoof, MonsterAccessories.Horns, MonsterAccessories.Armour),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.15f, 0), V(0.46f, 0.36f, 0.38f), p.Main);
        k.Box(H, V(0, 0.05f, 0.1f), V(0.4f, 0.12f, 0.24f), p.Second);
        Eyes(k, H, 0.09f, 0.21f, 0.16f, 0.08f, p.Eye);
        // The brow lies 0.05 above the eyes in a 0.7 shade of the skin, which gives the heavy
        // frown.
        k.Box(H, V(0, 0.26f, 0.17f), V(0.3f, 0.04f, 0.05f), p.Main * 0.7f, V(0, 0, 0));
        // The tusks stand at z 0.21, ahead of the jaw box, whose offset plus half its depth is 0.1
        // + 0.12 = 0.22 at y 0.05.
        k.Pair(H, ShapeKind.Cone, V(0.1f, 0.1f, 0.21f), V(0.05f, 0.11f, 0.05f), p.Accent);
        k.Pair(H, ShapeKind.Cone, V(0.17f, 0.33f, 0), V(0.08f, 0.14f, 0.08f), p.Accent, V(0, 0, -30));
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        var belly = p.Second;
        k.Ball(S1, V(0, 0, 0), V(0.3f, 0.18f, 0.24f), main);
        k.Ball(S2, V(0, 0.02f, 0), V(0.42f, 0.34f, 0.34f), main);
        k.Ball(S3, V(0, 0.04f, 0), V(0.54f, 0.3f, 0.36f), main);
        k.Ball(S2, V(0, 0, 0.1f), V(0.3f, 0.26f, 0.18f), belly);
        // Shoulders at x 0.22 reach past the chest ball, since 0.22 + 0.1 is more than half of
        // 0.54.
        k.Pair(S3, ShapeKind.Sphere, V(0.22f, 0.08f, 0), V(0.2f), main * 0.9f);
        k.Cone(S3, V(0, 0.08f, -0.18f), V(0.08f, 0.14f, 0.08f), p.Accent, V(-60, 0, 0));
        Neck(k, p.Main);
    }
}
