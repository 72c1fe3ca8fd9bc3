/*
 * Builds five looping cheers, each from two extreme poses that ClipSketch.Loop spaces half a loop
 * apart, closing on the first again. The two-armed cheers write the left side and let
 * BodyPoses.Both mirror it, then lay the head and hips on top; the one-armed ones start from
 * BodyPoses.Relaxed and replace single bones. A bone that only one of the two poses names goes to
 * rest in the other, so leaving it out is itself a movement.
 */
using ChimeraRun.Engine.Animation;
using static ChimeraRun.Game.Player.Catalogue.PartType;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>The bystanders' cheers, each a short loop so a crowd never moves in step.</summary>
public static class CheerClips
{
    /// <summary>Both arms up, hopping.</summary>
    public static AnimationClip Cheering1()
    {
        var up = BodyPoses.Both(new Pose { [LArm] = new(-160, 0, -24), [LForeArm] = new(-10, 0, 0), [LLeg] = new(4, 0, 0) }).With(new Pose { Hips = new(0, 0.05f, 0), [Head] = new(-16, 0, 0) });
        // Thigh, knee and foot pitches cancel out (-14 + 30 - 16 = 0), so the bent leg leaves the
        // sole unturned.
        var down = BodyPoses.Both(new Pose { [LArm] = new(-150, 0, -30), [LForeArm] = new(-30, 0, 0), [LUpLeg] = new(-14, 0, 0), [LLeg] = new(30, 0, 0), [LFoot] = new(-16, 0, 0) }).With(new Pose { Hips = new(0, -0.04f, 0), [Head] = new(-8, 0, 0) });
        return ClipSketch.Loop("Cheering1", 0.7f, down, up);
    }

    /// <summary>Clapping above the head.</summary>
    public static AnimationClip Cheering2()
    {
        var apart = BodyPoses.Both(new Pose { [LArm] = new(-150, 0, -30), [LForeArm] = new(0, 0, 40) }).With(new Pose { [Head] = new(-14, 0, 0) });
        // Rolling the upper arms in from 30 to 6 degrees brings the hands together; the small hips
        // dip marks the clap.
        var clap = BodyPoses.Both(new Pose { [LArm] = new(-160, 0, -6), [LForeArm] = new(0, 0, 20) }).With(new Pose { Hips = new(0, -0.015f, 0), [Head] = new(-12, 0, 0) });
        return ClipSketch.Loop("Cheering2", 0.5f, apart, clap);
    }

    /// <summary>A right fist pumped hard, the other on the hip.</summary>
    public static AnimationClip Cheering3()
    {
        var hip = new Pose { [LArm] = new(6, 0, -46), [LForeArm] = new(-20, 0, 96) };
        // Relaxed supplies the soft knees; the later overlays replace its arms and Spine2.
        var low = BodyPoses.Relaxed.With(hip).With(new Pose { [RArm] = new(-100, 0, 20), [RForeArm] = new(-100, 0, 0), Hips = new(0, -0.02f, 0), [Spine2] = new(8, 0, 0) });
        var high = BodyPoses.Relaxed.With(hip).With(new Pose { [RArm] = new(-170, 0, 10), [RForeArm] = new(-10, 0, 0), [Spine2] = new(-6, 0, 0), [Head] = new(-14, 0, 0) });
        return ClipSketch.Loop("Cheering3", 0.6f, low, high);
    }

    /// <summary>Waving one hand high over the head.</summary>
    public static AnimationClip Cheering4()
    {
        // The side runs from 1 to -1 around a raised arm: the upper arm rolls between 134 and 110
        // degrees, the forearm between 42 and -10, while the spine tips the other way.
        Pose Wave(float side) => BodyPoses.Relaxed.With(new Pose { [RArm] = new(-16, 0, 122 + 12 * side), [RForeArm] = new(0, 0, 16 + 26 * side), [Spine1] = new(0, 0, -4 * side), [Head] = new(-8, 0, 6 * side) });
        return ClipSketch.Loop("Cheering4", 0.8f, Wave(1), Wave(-1));
    }

    /// <summary>Hands cupped to the mouth, shouting and bobbing forward.</summary>
    public static AnimationClip Cheering5()
    {
        var cup = BodyPoses.Both(new Pose { [LArm] = new(-40, 0, -20), [LForeArm] = new(-140, 0, 0), [LHand] = new(0, 0, 20) });
        // The head tilts back 16 degrees against the 18 of the forward lean, so the face stays up.
        var lean = BodyPoses.Relaxed.With(cup).With(new Pose { [Spine2] = new(18, 0, 0), [Head] = new(-16, 0, 0), Hips = new(0, -0.02f, 0) });
        var back = BodyPoses.Relaxed.With(cup).With(new Pose { [Spine2] = new(-4, 0, 0), [Head] = new(-10, 0, 0) });
        return ClipSketch.Loop("Cheering5", 0.9f, back, lean);
    }
}
