using ChimeraRun.Engine.Animation;
using static ChimeraRun.Game.Player.Catalogue.PartType;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>The victory dances: loops on a beat of about 120 per minute, each with its own gimmick.</summary>
public static class DanceClips
{
    private const float Beat = 0.5f;

    private static Pose Bounce(float down) => new() { Hips = new(0, -down, 0), [LUpLeg] = new(-down * 200, 0, -6), [LLeg] = new(down * 400, 0, 0), [LFoot] = new(-down * 200, 0, 0), [RUpLeg] = new(-down * 200, 0, 6), [RLeg] = new(down * 400, 0, 0), [RFoot] = new(-down * 200, 0, 0) };

    /// <summary>Hips swinging side to side while the fists pump the sky in turn.</summary>
    public static AnimationClip DanceWin1()
    {
        Pose Pump(float side) => Bounce(0.05f).With(new Pose
        {
            Hips = new(0.04f * side, -0.05f, 0),
            [Spine1] = new(0, 0, 9 * side), [Spine3] = new(0, 0, -6 * side), [Head] = new(0, 0, -8 * side),
            [LArm] = side > 0 ? new(-168, 0, -10) : new(-30, 0, -20), [LForeArm] = side > 0 ? new(-10, 0, 0) : new(-100, 0, 0),
            [RArm] = side < 0 ? new(-168, 0, 10) : new(-30, 0, 20), [RForeArm] = side < 0 ? new(-10, 0, 0) : new(-100, 0, 0),
        });
        var up = Bounce(0.01f);
        return ClipSketch.Loop("DanceWin1", 4 * Beat, Pump(1), up.With(Pump(1)).With(new Pose { Hips = new(0.02f, -0.01f, 0) }), Pump(-1), up.With(Pump(-1)).With(new Pose { Hips = new(-0.02f, -0.01f, 0) }));
    }

    /// <summary>The robot: stiff snaps between held poses, the head ticking after the arms.</summary>
    public static AnimationClip DanceWin2()
    {
        var a = new Pose { [LArm] = new(0, 0, -90), [LForeArm] = new(0, 0, -90), [RArm] = new(0, 0, 12), [RForeArm] = new(-90, 0, 0), [Head] = new(0, -30, 0), [Spine3] = new(0, -10, 0) };
        var b = new Pose { [LArm] = new(-90, 0, 0), [LForeArm] = new(0, 0, 0), [RArm] = new(0, 0, 90), [RForeArm] = new(0, 0, 90), [Head] = new(0, 30, 0), [Spine3] = new(0, 10, 0), Hips = new(0, -0.03f, 0), [LLeg] = new(14, 0, 0), [RLeg] = new(14, 0, 0) };
        var c = new Pose { [LArm] = new(0, 0, -90), [LForeArm] = new(-90, 0, 0), [RArm] = new(0, 0, 90), [RForeArm] = new(-90, 0, 0), [Head] = new(10, 0, 0), [Spine1] = new(0, 20, 0) };
        var d = new Pose { [LArm] = new(-90, 0, -10), [LForeArm] = new(0, 0, -90), [RArm] = new(-90, 0, 10), [RForeArm] = new(0, 0, 90), [Head] = new(-10, 0, 0), [Spine1] = new(0, -20, 0), Hips = new(0, -0.03f, 0), [LLeg] = new(14, 0, 0), [RLeg] = new(14, 0, 0) };
        // Each pose is reached in a tenth of a beat and held: the snap is what sells it.
        const float snap = Beat * 0.12f;
        return ClipSketch.LoopAt("DanceWin2", 4 * Beat,
            (0f, a), (Beat - snap, a), (Beat, b), (2 * Beat - snap, b), (2 * Beat, c), (3 * Beat - snap, c), (3 * Beat, d), (4 * Beat - snap, d));
    }

    /// <summary>Both arms up, waving side to side over a double-time bounce.</summary>
    public static AnimationClip DanceWin3()
    {
        Pose Wave(float side, float down) => Bounce(down).With(BodyPoses.Both(new Pose { [LArm] = new(-168, 0, -14 + 26 * side), [LForeArm] = new(0, 0, 20 * side) }))
            .With(new Pose { [LArm] = new(-168, 0, -14 + 26 * side), [RArm] = new(-168, 0, 14 + 26 * side), [Spine1] = new(0, 0, 6 * side), [Spine3] = new(-6, 0, 8 * side), [Head] = new(-10, 0, 6 * side) });
        return ClipSketch.Loop("DanceWin3", 4 * Beat, Wave(1, 0.05f), Wave(0.3f, 0.01f), Wave(-1, 0.05f), Wave(-0.3f, 0.01f));
    }

    /// <summary>The chicken: fists in the armpits, elbows flapping, head pecking.</summary>
    public static AnimationClip DanceWin4()
    {
        Pose Flap(float open, float peck) => Bounce(0.06f - open * 0.03f).With(BodyPoses.Both(new Pose { [LArm] = new(20, 0, -20 - 50 * open), [LForeArm] = new(-10, 0, 150), [LHand] = new(0, 0, 20) }))
            .With(new Pose { [Spine2] = new(16, 0, 0), [Neck] = new(28 * peck - 8, 0, 0), [Head] = new(-20 * peck, 0, 0) });
        return ClipSketch.Loop("DanceWin4", 2 * Beat, Flap(0, 1), Flap(1, -0.5f), Flap(0.2f, 1), Flap(1, -0.5f));
    }

    /// <summary>The twist: low on bent knees, hips and shoulders swivelling against each other.</summary>
    public static AnimationClip DanceWin5()
    {
        Pose Twist(float side, float down) => Bounce(down).With(BodyPoses.Both(new Pose { [LArm] = new(-30, 0, -30), [LForeArm] = new(-90, 0, 0) }))
            .With(new Pose { [Spine1] = new(6, 34 * side, 0), [Spine2] = new(4, -16 * side, 0), [Spine3] = new(0, -22 * side, 0), [LArm] = new(-30 - 20 * side, 0, -30), [RArm] = new(-30 + 20 * side, 0, 30), [LFoot] = new(0, 20 * side, 0), [RFoot] = new(0, 20 * side, 0) });
        return ClipSketch.Loop("DanceWin5", 2 * Beat, Twist(1, 0.08f), Twist(0, 0.05f), Twist(-1, 0.08f), Twist(0, 0.05f));
    }

    /// <summary>Disco: the right hand points to the sky, then down across the body; the left stays on the hip.</summary>
    public static AnimationClip DanceWin6()
    {
        var hip = new Pose { [LArm] = new(6, 0, -46), [LForeArm] = new(-20, 0, 96) };
        var up = Bounce(0.02f).With(hip).With(new Pose { Hips = new(0.03f, -0.02f, 0), [Spine1] = new(0, 0, -8), [Spine3] = new(-6, 10, 10), [RArm] = new(-150, 0, 40), [RForeArm] = new(-6, 0, 0), [Head] = new(-22, 16, 0) });
        var down = Bounce(0.06f).With(hip).With(new Pose { Hips = new(-0.03f, -0.06f, 0), [Spine1] = new(0, 0, 8), [Spine3] = new(10, -14, -6), [RArm] = new(-40, -40, -20), [RForeArm] = new(-4, 0, 0), [Head] = new(16, -18, 0) });
        return ClipSketch.Loop("DanceWin6", 2 * Beat, up, down);
    }

    /// <summary>Star jumps: arms and legs flung wide at the top of every hop.</summary>
    public static AnimationClip DanceWin7()
    {
        var star = BodyPoses.Both(new Pose { [LArm] = new(-10, 0, -150), [LForeArm] = new(0, 0, -10), [LUpLeg] = new(0, 0, -24), [LLeg] = new(4, 0, 0), [LFoot] = new(30, 0, 16) })
            .With(new Pose { Hips = new(0, 0.1f, 0), [Spine3] = new(-6, 0, 0), [Head] = new(-14, 0, 0) });
        var land = Bounce(0.07f).With(BodyPoses.Both(new Pose { [LArm] = new(0, 0, -14), [LForeArm] = new(-20, 0, 0) }));
        return ClipSketch.LoopAt("DanceWin7", 2 * Beat, (0f, land), (0.45f * Beat, star), (0.7f * Beat, star), (Beat, land), (1.4f * Beat, land.With(new Pose { Hips = new(0, -0.04f, 0) })))
            .Event(0f, ClipEvents.FootL).Event(0f, ClipEvents.FootR);
    }
}
