/*
 * Builds the looping gaits from a few key poses and marks the moments a foot lands. The runs share
 * RunStride, which turns three poses of a left step into a full six-pose stride by mirroring; the
 * walks mirror their two poses in the same way. ClipSketch.Loop spaces the poses evenly and closes
 * on the first, so the opposite step starts at exactly half the clip. WithSteps then adds the two
 * footstep events, so a change of length or pose count must keep their times in line. RageCyclone
 * has no footsteps and closes its own loop.
 */
using ChimeraRun.Engine.Animation;
using static ChimeraRun.Game.Player.Catalogue.PartType;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>Runs, walks and the crab's side-step: loops with footstep events where a foot lands.</summary>
public static class LocomotionClips
{
    /// <summary>
    /// Run and RunGirl share this length in seconds. Six poses put a key about every 0.093 seconds,
    /// and the right strike at 0.28, where the second footstep fires.
    /// </summary>
    private const float RunLength = 0.56f;

    // Half a run stride with the left foot leading: strike, load (lowest), push off (airborne, highest).
    // The right half is the mirror, so the stride is even and the loop closes on the left strike.
    private static readonly Pose RunStrike = new()
    {
        Hips = new(0, -0.025f, 0),
        [Spine1] = new(6, 8, 0), [Spine2] = new(8, -4, 0), [Spine3] = new(6, -9, 0),
        [Neck] = new(-7, 0, 0), [Head] = new(-7, 5, 0),
        [LUpLeg] = new(-42, 0, 0), [LLeg] = new(14, 0, 0), [LFoot] = new(16, 0, 0),
        [RUpLeg] = new(26, 0, 0), [RLeg] = new(78, 0, 0), [RFoot] = new(24, 0, 0),
        [LArm] = new(38, 0, -10), [LForeArm] = new(-45, 0, 0),
        [RArm] = new(-48, 0, 12), [RForeArm] = new(-88, 0, 0),
    };

    /// <summary>
    /// The three run poses name the same bones. One left out here would swing to rest at this key,
    /// since a clip has a track for every bone that any of its poses turns.
    /// </summary>
    private static readonly Pose RunLoad = new()
    {
        Hips = new(0, -0.055f, 0),
        [Spine1] = new(9, 5, 0), [Spine2] = new(11, -3, 0), [Spine3] = new(8, -6, 0),
        [Neck] = new(-8, 0, 0), [Head] = new(-8, 3, 0),
        [LUpLeg] = new(-22, 0, 0), [LLeg] = new(40, 0, 0), [LFoot] = new(-16, 0, 0),
        [RUpLeg] = new(-6, 0, 0), [RLeg] = new(108, 0, 0), [RFoot] = new(30, 0, 0),
        [LArm] = new(16, 0, -10), [LForeArm] = new(-55, 0, 0),
        [RArm] = new(-22, 0, 12), [RForeArm] = new(-82, 0, 0),
    };

    /// <summary>
    /// The legs already lead into the mirrored strike: the right thigh goes from -52 here to -42
    /// there, and the left stays at 26. The spine has no twist, halfway between the strike's 8
    /// degrees and its mirrored -8.
    /// </summary>
    private static readonly Pose RunPush = new()
    {
        Hips = new(0, 0.03f, 0),
        [Spine1] = new(5, 0, 0), [Spine2] = new(8, 0, 0), [Spine3] = new(6, 0, 0),
        [Neck] = new(-6, 0, 0), [Head] = new(-6, 0, 0),
        [LUpLeg] = new(26, 0, 0), [LLeg] = new(22, 0, 0), [LFoot] = new(28, 0, 0),
        [RUpLeg] = new(-52, 0, 0), [RLeg] = new(72, 0, 0), [RFoot] = new(6, 0, 0),
        [LArm] = new(-12, 0, -10), [LForeArm] = new(-72, 0, 0),
        [RArm] = new(12, 0, 12), [RForeArm] = new(-60, 0, 0),
    };

    /// <summary>
    /// Returns six poses in playing order: left strike, load and push, then the same three
    /// mirrored. The bones in over replace those of the stride at all three poses of a half, so
    /// they stop moving within it. RunGirl's left arm, for example, stays at 30 for three keys and
    /// then at -40, the mirrored right arm, for the next three.
    /// </summary>
    private static Pose[] RunStride(Pose? over = null)
    {
        Pose[] half = { RunStrike, RunLoad, RunPush };
        var stride = new Pose[6];
        for (var i = 0; i < 3; i++)
        {
            stride[i] = over == null ? half[i] : half[i].With(over);
            stride[i + 3] = half[i].Mirrored();
            // The overlay is mirrored too, so an uneven one, such as RunGirl's sway, changes sides
            // with the leading foot.
            if (over != null) stride[i + 3] = stride[i + 3].With(over.Mirrored());
        }
        // The array is new, but without an overlay its first three entries are the shared static
        // poses. Callers may reorder or replace entries, but must not edit a pose in place.
        return stride;
    }

    /// <summary>
    /// The parameter tells the handler which foot it is, 0 for the left and 1 for the right. Times
    /// are in seconds from the start of the clip, so first belongs to the left foot's landing.
    /// </summary>
    private static AnimationClip WithSteps(AnimationClip clip, float first, float second) =>
        clip.Event(first, ClipEvents.EventFoot, 0).Event(second, ClipEvents.EventFoot, 1);

    /// <summary>The main run: heavy strikes, bob of the hips, arms pumping against the legs, chest countering the hips.</summary>
    public static AnimationClip Run() => WithSteps(ClipSketch.Loop("Run", RunLength, RunStride()), 0f, RunLength / 2);

    /// <summary>The run with narrower arms and a sway of the hips.</summary>
    public static AnimationClip RunGirl() => WithSteps(ClipSketch.Loop("RunGirl", RunLength, RunStride(new Pose
    {
        [Spine1] = new(6, 6, -5), [LArm] = new(30, 0, -4), [RArm] = new(-40, 0, 5), [LHand] = new(0, 0, -25), [RHand] = new(0, 0, 25),
    })), 0f, RunLength / 2);

    /// <summary>A sprint bent low with the arms streaming straight back.</summary>
    public static AnimationClip Run2()
    {
        // Both sides match, so mirroring changes nothing and the arms stay still through the whole
        // stride; the legs and Spine1 go on running.
        var arms = new Pose
        {
            [Spine2] = new(18, 0, 0), [Spine3] = new(12, 0, 0), [Neck] = new(-14, 0, 0), [Head] = new(-12, 0, 0),
            [LArm] = new(62, 0, -14), [LForeArm] = new(-8, 0, 0), [RArm] = new(62, 0, 14), [RForeArm] = new(-8, 0, 0),
        };
        var stride = RunStride(arms);
        for (var i = 3; i < 6; i++) stride[i] = stride[i].With(arms);
        return WithSteps(ClipSketch.Loop("Run2", 0.48f, stride), 0f, 0.24f);
    }

    /// <summary>Running backwards: the stride played in reverse, leaning back.</summary>
    public static AnimationClip RunBack()
    {
        var stride = RunStride();
        // The order becomes mirrored push, load and strike, then the left push, load and strike.
        // Reversing in place is fine because RunStride hands out a new array each time.
        Array.Reverse(stride);
        // This replaces the forward pitch and the twist of Spine1 and Spine2. Spine3 and the head
        // are not named, so they keep the run's motion.
        var lean = new Pose { [Spine1] = new(-8, 0, 0), [Spine2] = new(-6, 0, 0), [Neck] = new(6, 0, 0) };
        for (var i = 0; i < stride.Length; i++) stride[i] = stride[i].With(lean);
        return WithSteps(ClipSketch.Loop("RunBack", 0.6f, stride), 0f, 0.3f);
    }

    /// <summary>A plain walk.</summary>
    public static AnimationClip Walk()
    {
        var contact = new Pose
        {
            Hips = new(0, -0.012f, 0),
            [Spine1] = new(2, 6, 0), [Spine3] = new(2, -8, 0),
            [LUpLeg] = new(-26, 0, 0), [LLeg] = new(6, 0, 0), [LFoot] = new(12, 0, 0),
            [RUpLeg] = new(16, 0, 0), [RLeg] = new(22, 0, 0), [RFoot] = new(18, 0, 0),
            [LArm] = new(18, 0, -8), [LForeArm] = new(-14, 0, 0), [RArm] = new(-20, 0, 8), [RForeArm] = new(-26, 0, 0),
        };
        // The spine is left out on purpose of the twist: it returns to rest here, midway between
        // the contact's 6 degrees and the mirrored -6.
        var passing = new Pose
        {
            Hips = new(0, 0.012f, 0),
            [LUpLeg] = new(2, 0, 0), [LLeg] = new(6, 0, 0),
            [RUpLeg] = new(-18, 0, 0), [RLeg] = new(48, 0, 0), [RFoot] = new(-6, 0, 0),
            [LArm] = new(0, 0, -8), [LForeArm] = new(-18, 0, 0), [RArm] = new(0, 0, 8), [RForeArm] = new(-18, 0, 0),
        };
        // Four poses over one second put the contacts at 0 and 0.5, the times of the footsteps.
        return WithSteps(ClipSketch.Loop("Walk", 1f, contact, passing, contact.Mirrored(), passing.Mirrored()), 0f, 0.5f);
    }

    /// <summary>The stomp into the finish: slow, low and rolling from foot to foot, brute arms hanging wide.</summary>
    public static AnimationClip LabDestroyWalk()
    {
        var stomp = new Pose
        {
            Hips = new(-0.02f, -0.06f, 0),
            [Spine1] = new(10, 10, 7), [Spine2] = new(10, -4, -2), [Spine3] = new(10, -8, -3), [Neck] = new(-10, 0, 0), [Head] = new(-8, 4, 0),
            [LUpLeg] = new(-32, 0, -4), [LLeg] = new(18, 0, 0), [LFoot] = new(14, 0, 0),
            [RUpLeg] = new(18, 0, 4), [RLeg] = new(34, 0, 0), [RFoot] = new(20, 0, 0),
            [LArm] = new(10, 0, -28), [LForeArm] = new(-55, 0, 0), [RArm] = new(-22, 0, 28), [RForeArm] = new(-70, 0, 0),
        };
        // The right thigh swings up to -58 with the knee at 82, then drops to -32 in the mirrored
        // stomp, which gives the step its weight.
        var lift = new Pose
        {
            Hips = new(-0.01f, 0.02f, 0),
            [Spine1] = new(8, 4, 4), [Spine2] = new(8, 0, 0), [Spine3] = new(8, -2, 0), [Neck] = new(-8, 0, 0), [Head] = new(-6, 0, 0),
            [LUpLeg] = new(-4, 0, -4), [LLeg] = new(12, 0, 0),
            [RUpLeg] = new(-58, 0, 4), [RLeg] = new(82, 0, 0), [RFoot] = new(-6, 0, 0),
            [LArm] = new(0, 0, -32), [LForeArm] = new(-60, 0, 0), [RArm] = new(-6, 0, 32), [RForeArm] = new(-60, 0, 0),
        };
        return WithSteps(ClipSketch.Loop("LabDestroyWalk", 1.1f, stomp, lift, stomp.Mirrored(), lift.Mirrored()), 0f, 0.55f);
    }

    /// <summary>Side-steps with the legs splayed and the arms up like claws, snapping open and shut.</summary>
    public static AnimationClip EnemyCrab()
    {
        // The base for both extremes; the overlays below replace the arms and thighs but keep
        // these bent knees and turned feet.
        var crouch = new Pose
        {
            Hips = new(0, -0.1f, 0),
            [Spine2] = new(16, 0, 0), [Spine3] = new(6, 0, 0), [Neck] = new(-14, 0, 0), [Head] = new(-8, 0, 0),
            [LUpLeg] = new(-30, 0, -26), [LLeg] = new(62, 0, 0), [LFoot] = new(-28, 0, 18),
            [RUpLeg] = new(-30, 0, 26), [RLeg] = new(62, 0, 0), [RFoot] = new(-28, 0, -18),
        };
        var open = BodyPoses.Both(new Pose { [LArm] = new(-40, 0, -72), [LForeArm] = new(-58, 0, 0), [LHand] = new(0, 0, -20) });
        // The claw shuts mostly at the elbow, from -58 to -108 degrees, while the hand rolls from
        // -20 to 15.
        var shut = BodyPoses.Both(new Pose { [LArm] = new(-46, 0, -64), [LForeArm] = new(-108, 0, 0), [LHand] = new(0, 0, 15) });
        // Later overlays win, so the thighs given here replace the crouch's even 26-degree splay.
        // The left leg reaches out to 42 while the right draws in to 14; gather shifts them the
        // other way, to 16 and 34.
        var reach = crouch.With(open).With(new Pose { Hips = new(-0.035f, -0.09f, 0), [LUpLeg] = new(-30, 0, -42), [RUpLeg] = new(-30, 0, 14), [Spine1] = new(0, 0, -4) });
        var gather = crouch.With(shut).With(new Pose { Hips = new(0.035f, -0.11f, 0), [LUpLeg] = new(-30, 0, -16), [RUpLeg] = new(-30, 0, 34), [Spine1] = new(0, 0, 4) });
        // The poses fall at 0 and 0.35, and each footstep comes 0.05 seconds after its pose.
        return WithSteps(ClipSketch.Loop("EnemyCrab", 0.7f, reach, gather), 0.05f, 0.4f);
    }

    /// <summary>Rage: a spinning twister with the arms flung out, bouncing as it turns.</summary>
    public static AnimationClip RageCyclone()
    {
        // Only the yaw and the hop vary; the limbs are the same in every key, so the body turns as
        // one piece.
        Pose Turn(float yaw, float hop) => new()
        {
            Hips = new(0, hop, 0),
            [Spine1] = new(0, yaw, 0), [Spine2] = new(-6, 0, 0), [Head] = new(-10, 0, 0),
            [LArm] = new(-8, 0, -86), [LForeArm] = new(-10, 0, 0), [RArm] = new(-8, 0, 86), [RForeArm] = new(-10, 0, 0),
            [LUpLeg] = new(-14, 0, -6), [LLeg] = new(24, 0, 0), [RUpLeg] = new(-14, 0, 6), [RLeg] = new(24, 0, 0),
        };
        // Cycle adds no closing key, so the yaw can climb to 360, which faces the same way as 0.
        // Loop would close on the first pose and send the angle back to 0. The hop alternates at
        // each quarter turn, giving two bounces per spin, and ends at the height it began.
        return ClipSketch.Cycle("RageCyclone", 0.5f,
            (0f, Turn(0, -0.03f)), (0.125f, Turn(90, 0.03f)), (0.25f, Turn(180, -0.03f)), (0.375f, Turn(270, 0.03f)), (0.5f, Turn(360, -0.03f)));
    }
}
