using System.Numerics;
using static ChimeraRun.Game.Player.Animation.Accents.AccentMood;
using static ChimeraRun.Game.Player.Animation.Accents.AccentShape;
using static ChimeraRun.Game.Player.Catalogue.PartType;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation.Accents;

/// <summary>
/// How each monster moves like itself over the shared clips. The waves of a type act only on the
/// bones of the slots that wear its parts, so a patchwork monster runs with a crab's claws and a
/// chicken's pecking head at once. Left-side waves are done by the right side too, mirrored.
/// </summary>
public static class MonsterAccents
{
    private static readonly Dictionary<PlayerCharType, MotionAccent> Table = new()
    {
        // A brute: the chest rolls with every heavy stride, the fists swing wide, the hips drop.
        [PlayerCharType.Huga] = new(new AccentWave[]
        {
            new(Spine2, new(0, 0, 7), Rate: 0.5f, Moods: Run | Dance),
            new(Spine3, new(4, 0, 0), Shape: Hold),
            new(LArm, new(0, 0, -12), Rate: 0.5f, Moods: Run, SideLag: 0.5f),
            new(LArm, new(0, 0, -10), Shape: Hold, Moods: Idle | Run),
        }, bob: new(0, 0.025f, 0), bobRate: 1f),
        // Shouts as it goes: the head thrusts forward, the arms flail up.
        [PlayerCharType.Shouter] = new(new AccentWave[]
        {
            new(Neck, new(12, 0, 0), Rate: 1f, Shape: Snap),
            new(Head, new(-10, 0, 0), Rate: 1f, Phase: 0.1f),
            new(LArm, new(-25, 0, -15), Rate: 1f, Moods: Dance | Idle, SideLag: 0.5f),
        }),
        // Darts its head like a lizard and slithers through the spine.
        [PlayerCharType.Reptiloid] = new(new AccentWave[]
        {
            new(Head, new(0, 16, 0), Rate: 0.75f, Shape: Snap),
            new(Spine1, new(0, 7, 0), Rate: 0.5f),
            new(Spine3, new(0, -7, 0), Rate: 0.5f),
            new(LForeArm, new(-15, 0, 0), Shape: Hold, Moods: Idle | Run),
        }),
        // A cat's sway: the hips swing like a tail, the head tilts, the paws bat.
        [PlayerCharType.Cat] = new(new AccentWave[]
        {
            new(Spine1, new(0, 0, 6), Rate: 0.5f),
            new(Head, new(0, 0, 10), Rate: 0.5f, Phase: 0.25f),
            new(LForeArm, new(-28, 0, 0), Rate: 2f, Shape: Snap, Moods: Idle | Dance, SideLag: 0.25f),
            new(LUpLeg, new(0, 6, 0), Rate: 0.5f, Moods: Run, SideLag: 0f),
        }),
        // Sneaks: hunched over, fingers crooked, creeping from side to side.
        [PlayerCharType.Grinch] = new(new AccentWave[]
        {
            new(Spine3, new(14, 0, 0), Shape: Hold, Moods: Idle | Run),
            new(Spine2, new(0, 9, 0), Rate: 0.5f),
            new(LForeArm, new(-35, 0, 0), Shape: Hold, Moods: Idle | Run),
            new(LHand, new(30, 0, 0), Rate: 1f, Moods: Idle | Dance),
        }),
        // The big head bobbles on a bouncy body.
        [PlayerCharType.Puffhead] = new(new AccentWave[]
        {
            new(Head, new(8, 0, 8), Rate: 1f),
            new(Neck, new(-5, 0, -5), Rate: 1f, Phase: 0.2f),
        }, bob: new(0, 0.03f, 0), bobRate: 1f),
        // Twitchy: small quick jerks of the head and shoulders.
        [PlayerCharType.Creature] = new(new AccentWave[]
        {
            new(Head, new(5, 12, 0), Rate: 2.3f, Shape: Snap),
            new(LShoulder, new(0, 0, 10), Rate: 1.7f, Shape: Snap, SideLag: 0.3f),
        }),
        // A wind-up doll: stiff arms held out, the head snapping from one tilt to the other.
        [PlayerCharType.Doll] = new(new AccentWave[]
        {
            new(Head, new(0, 0, 14), Rate: 0.5f, Shape: Snap),
            new(LArm, new(-30, 0, -20), Shape: Hold, Moods: Idle | Run),
            new(LArm, new(-12, 0, 0), Rate: 1f, Shape: Snap, Moods: Run | Dance),
        }),
        // An owl swivels its head far round, and its wings flap as it runs.
        [PlayerCharType.Owl] = new(new AccentWave[]
        {
            new(Head, new(0, 40, 0), Rate: 0.25f, Shape: Snap, Moods: Idle | Dance),
            new(Head, new(0, 14, 0), Rate: 0.5f, Shape: Snap, Moods: Run),
            new(LArm, new(0, 0, -24), Rate: 1f, Moods: Run | Dance, SideLag: 0f),
        }),
        // Pecks with every step and flaps its wing-arms.
        [PlayerCharType.Chicken] = new(new AccentWave[]
        {
            new(Neck, new(20, 0, 0), Rate: 2f, Shape: Snap),
            new(Head, new(-12, 0, 0), Rate: 2f, Phase: 0.05f),
            new(LArm, new(0, 0, -30), Rate: 2f, Moods: Run | Dance, SideLag: 0f),
            new(LArm, new(0, 0, -20), Shape: Hold),
        }),
        // A crab's claws: held out wide, clacking open and shut, and a sideways scuttle in the legs.
        [PlayerCharType.Crab] = new(new AccentWave[]
        {
            new(LArm, new(-20, 0, -40), Shape: Hold),
            new(LArm, new(0, 0, -12), Rate: 2f, SideLag: 0.5f),
            new(LForeArm, new(-40, 0, 0), Rate: 2f, Shape: Snap, SideLag: 0.5f),
            new(LUpLeg, new(0, 0, -10), Rate: 1f, Moods: Run | Dance, SideLag: 0f),
            new(Spine1, new(0, 0, 6), Rate: 1f, Moods: Run | Dance),
        }),
        // Shambles with both arms held forward and the head lolling.
        [PlayerCharType.Mummy] = new(new AccentWave[]
        {
            new(LArm, new(-75, 0, 0), Shape: Hold, Moods: Idle | Run),
            new(LArm, new(0, 0, -6), Rate: 0.5f, SideLag: 0.5f),
            new(Head, new(0, 0, 12), Rate: 0.35f),
            new(Spine1, new(0, 0, 5), Rate: 0.5f, Moods: Run),
        }),
        // Floats: the body drifts up and down, the arms ripple like tentacles.
        [PlayerCharType.Jellyfish] = new(new AccentWave[]
        {
            new(LArm, new(0, 0, -14), Rate: 0.5f, SideLag: 0f),
            new(LForeArm, new(0, 0, -22), Rate: 0.5f, Phase: 0.15f, SideLag: 0f),
            new(LHand, new(0, 0, -28), Rate: 0.5f, Phase: 0.3f, SideLag: 0f),
            new(Head, new(6, 0, 0), Rate: 0.5f, Phase: 0.4f),
        }, bob: new(0, 0.05f, 0), bobRate: 0.5f),
        // Skitters: fast little twitches of the legs, arms spread like extra legs.
        [PlayerCharType.Spider] = new(new AccentWave[]
        {
            new(LUpLeg, new(0, 8, 0), Rate: 4f, Shape: Snap, SideLag: 0.25f),
            new(LArm, new(0, 0, -30), Shape: Hold),
            new(LForeArm, new(-20, 0, 0), Rate: 3f, Shape: Snap, SideLag: 0.25f),
        }),
        // A robot's stiff gait: the torso and head turn in ticks, the arms pump like pistons.
        [PlayerCharType.Geometric] = new(new AccentWave[]
        {
            new(Spine2, new(0, 10, 0), Rate: 0.5f, Shape: Snap),
            new(Head, new(0, -14, 0), Rate: 0.25f, Shape: Snap),
            new(LForeArm, new(-30, 0, 0), Rate: 1f, Shape: Snap, Moods: Run | Dance, SideLag: 0.5f),
        }),
        // Flames flicker: quick small shivers all over.
        [PlayerCharType.FireElemental] = new(new AccentWave[]
        {
            new(Head, new(4, 6, 4), Rate: 5f),
            new(LArm, new(0, 5, -6), Rate: 4.3f, SideLag: 0.37f),
            new(Spine2, new(0, 0, 3), Rate: 3.1f),
        }),
    };

    /// <summary>The accent of <paramref name="type"/>; a type with no way of its own moves with the clips alone.</summary>
    public static MotionAccent For(PlayerCharType type) => Table.TryGetValue(type, out var a) ? a : MotionAccent.None;

    /// <summary>The types that move in their own way.</summary>
    public static IEnumerable<PlayerCharType> Types => Table.Keys;
}
