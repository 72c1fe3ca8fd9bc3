/*
 * Defines the mummy as one static record that MonsterDefinitions lists and looks up by its
 * character type. Head and Torso are passed in as delegates and add solids to the kit they are
 * given, in the colours of the palette they are given. Neither keeps state or reads the girl flag,
 * as the definition leaves HasGirlLook off.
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

/// <summary>A mummy wrapped in bandages with glowing eyes.</summary>
internal static class MummyMonster
{
    public static readonly MonsterDefinition Definition = new(
        PlayerCharType.Mummy, MonsterPalette.Hex("#E8DDBE", "#B8A98A", "#7A6A4E", "#FF4D2E"), Head, Torso, LimbStyle.Bandage, LimbStyle.Bandage)
    {
        // Shambles with both arms held forward and the head lolling.
        Accent = new(new AccentWave[]
        {
            new(PartType.LArm, new(-75, 0, 0), Shape: Hold, Moods: Idle | Run),
            new(PartType.LArm, new(0, 0, -6), Rate: 0.5f, SideLag: 0.5f),
            new(PartType.Head, new(0, 0, 12), Rate: 0.35f),
            new(PartType.Spine1, new(0, 0, 5), Rate: 0.5f, Moods: Run),
        }),
        // Alternative look: a pharaoh's mummy with a golden crown.
        Alternative = new(MonsterPalette.Hex("#4A3320", "#D9B38C", "#FFD23F", "#39FF88"), LimbStyle.Bandage, LimbStyle.Bandage, MonsterAccessories.Crown, MonsterAccessories.Sash),
    };

    private static void Head(PartModelKit k, MonsterPalette p, bool _)
    {
        k.Ball(H, V(0, 0.16f, 0), V(0.36f, 0.38f, 0.34f), p.Main);
        // Bandage rings climb from 0.04 to 0.28 and are widest in the middle, following the skull:
        // ring 2 is 0.37 wide, just over the ball's 0.36, and rings 0 and 4 are 0.31. The roll
        // runs from -12 to 12 degrees.
        for (var i = 0; i < 5; i++)
            k.Cyl(H, V(0, 0.04f + i * 0.06f, 0), V(0.37f - Math.Abs(i - 2) * 0.03f, 0.025f, 0.35f - Math.Abs(i - 2) * 0.03f), i % 2 == 0 ? p.Second : p.Main, V(0, 0, (i - 2) * 6));
        k.Box(H, V(0, 0.2f, 0.15f), V(0.26f, 0.07f, 0.05f), Dark);
        k.Pair(H, ShapeKind.Sphere, V(0.07f, 0.2f, 0.17f), V(0.06f), p.Eye);
        k.Cyl(H, V(0.16f, 0.02f, 0.1f), V(0.03f, 0.14f, 0.03f), p.Main, V(0, 0, -70));
    }

    private static void Torso(PartModelKit k, MonsterPalette p, bool _)
    {
        var main = p.Main;
        Trunk(k, main, main);
        // Heights are local to a bone, so they alternate between -0.02 and 0.05 while the bone
        // moves up: bands 0 and 1 on the pelvis, 2 and 3 on the belly, 4 on the chest.
        for (var i = 0; i < 5; i++)
            k.Cyl(i < 2 ? S1 : i < 4 ? S2 : S3, V(0, (i % 2) * 0.07f - 0.02f, 0), V(0.38f, 0.03f, 0.32f), p.Second, V(0, 0, (i % 2 == 0 ? 8 : -8)));
        k.Box(S2, V(0.1f, -0.08f, 0.1f), V(0.04f, 0.22f, 0.02f), p.Second, V(0, 0, 30));
        Neck(k, p.Main);
    }
}
