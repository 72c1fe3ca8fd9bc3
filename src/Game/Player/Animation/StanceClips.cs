/*
 * Builds the looping clips for characters who stand in place: idles, fighting and shop stances,
 * hands up and the final flex. Each method takes a base pose, lays small changes over it with
 * Pose.With and passes the poses in playing order to ClipSketch.Loop with the length of one round.
 * A middle pose is often listed twice, so the motion passes through it in both directions.
 * InShopPose and ProfessorPose are shared static poses; With returns a new pose, so building a
 * clip leaves them as they were.
 */
using ChimeraRun.Engine.Animation;
using static ChimeraRun.Game.Player.Catalogue.PartType;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>Standing loops: idles, guards and poses held with a breath in them.</summary>
public static class StanceClips
{
    /// <summary>Breathing easy, weight drifting from foot to foot, a glance around.</summary>
    public static AnimationClip Idle()
    {
        // The hips shift to one side while the lower spine leans 2 degrees; c does the opposite,
        // and that makes the weight drift.
        var a = BodyPoses.Relaxed.With(new Pose { Hips = new(0.008f, -0.004f, 0), [Spine1] = new(0, 0, -2), [Spine3] = new(1, 0, 0), [Head] = new(2, -8, 0) });
        // A zero turn counts for a bone, unlike a zero hips shift: Spine2 is put at rest here
        // whatever Relaxed gives it.
        var b = BodyPoses.Relaxed.With(new Pose { Hips = new(0, 0.004f, 0), [Spine2] = new(0, 0, 0), [Spine3] = new(-2, 0, 0), [LArm] = new(2, 0, -11), [RArm] = new(2, 0, 11), [Head] = new(-2, 0, 0) });
        var c = BodyPoses.Relaxed.With(new Pose { Hips = new(-0.008f, -0.004f, 0), [Spine1] = new(0, 0, 2), [Spine3] = new(1, 0, 0), [Head] = new(2, 10, 0) });
        // With b between a and c on both legs of the round, the weight passes through the middle
        // instead of jumping from side to side.
        return ClipSketch.Loop("Idle", 3.2f, a, b, c, b);
    }

    /// <summary>Waiting for the start: bouncing on the toes, fists clenched, eager looks up the track.</summary>
    public static AnimationClip BeforeStart()
    {
        // Thigh, knee and foot turns add up to zero (-16 + 30 - 14), so the soles stay level in
        // the crouch.
        var down = new Pose
        {
            Hips = new(0, -0.04f, 0),
            [Spine1] = new(6, 0, 0), [Spine2] = new(6, 0, 0), [Spine3] = new(2, 0, 0), [Head] = new(-6, -12, 0),
            [LUpLeg] = new(-16, 0, -3), [LLeg] = new(30, 0, 0), [LFoot] = new(-14, 0, 0),
            [RUpLeg] = new(-16, 0, 3), [RLeg] = new(30, 0, 0), [RFoot] = new(-14, 0, 0),
            [LArm] = new(-14, 0, -16), [LForeArm] = new(-70, 0, 0), [RArm] = new(-14, 0, 16), [RForeArm] = new(-70, 0, 0),
        };
        // Here the leg turns add up to 16 degrees, which tips the feet onto the toes. The hips
        // shift of 0.005 also clears the crouch: a zero would leave down's -0.04 in place.
        var up = down.With(new Pose
        {
            Hips = new(0, 0.005f, 0),
            [Spine1] = new(2, 0, 0), [Spine2] = new(3, 0, 0), [Head] = new(-2, 0, 0),
            [LUpLeg] = new(-4, 0, -3), [LLeg] = new(6, 0, 0), [LFoot] = new(14, 0, 0),
            [RUpLeg] = new(-4, 0, 3), [RLeg] = new(6, 0, 0), [RFoot] = new(14, 0, 0),
            [LArm] = new(-4, 0, -12), [RArm] = new(-4, 0, 12),
        });
        // Built on down, so this glance happens in the crouch, with the chest turning 6 degrees to
        // follow the head.
        var lookRight = down.With(new Pose { [Head] = new(-6, 14, 0), [Spine3] = new(2, 6, 0) });
        return ClipSketch.Loop("BeforeStart", 1.6f, down, up, lookRight, up);
    }

    /// <summary>The girl's wait: hands on the hips, a little sway.</summary>
    public static AnimationClip BeforeStartGirl()
    {
        // With replaces whole turns, so the chest and head lose the backward tilt that InShopPose
        // gives them.
        var a = InShopPose.With(new Pose { Hips = new(0.015f, 0, 0), [Spine1] = new(0, 0, -5), [Spine3] = new(0, 0, 4), [Head] = new(0, -8, 6) });
        // The mirror image of a; change the two together or the sway becomes lopsided.
        var b = InShopPose.With(new Pose { Hips = new(-0.015f, 0, 0), [Spine1] = new(0, 0, 5), [Spine3] = new(0, 0, -4), [Head] = new(0, 8, -6) });
        return ClipSketch.Loop("BeforeStartGirl", 1.8f, a, b);
    }

    /// <summary>
    /// Shared by InShop and BeforeStartGirl, so a change shows in both. The upper arms go out 46
    /// degrees and the forearms turn back in by 96, which brings the hands to the hips; the right
    /// side repeats the left with Z flipped.
    /// </summary>
    private static readonly Pose InShopPose = BodyPoses.Relaxed.With(new Pose
    {
        [Spine2] = new(-3, 0, 0), [Spine3] = new(-6, 0, 0), [Head] = new(-4, 0, 0),
        [LArm] = new(6, 0, -46), [LForeArm] = new(-20, 0, 96), [LHand] = new(0, 0, 20),
        [RArm] = new(6, 0, 46), [RForeArm] = new(-20, 0, -96), [RHand] = new(0, 0, -20),
        [LUpLeg] = new(0, 0, -6), [RUpLeg] = new(0, 0, 6),
    });

    /// <summary>On show in the shop: chest out, hands on the hips, slow proud breaths.</summary>
    public static AnimationClip InShop()
    {
        // One breath: the chest tilts back 3 degrees more than in InShopPose and the hips rise
        // slightly.
        var inhale = InShopPose.With(new Pose { Hips = new(0, 0.006f, 0), [Spine3] = new(-9, 0, 0), [Head] = new(-7, 6, 0) });
        return ClipSketch.Loop("InShop", 2.4f, InShopPose, inhale);
    }

    /// <summary>A boxer's bounce, fists up.</summary>
    public static AnimationClip BattleStance()
    {
        // The hips value replaces Guard's shift and isn't added to it, so it must be read as the
        // full depth of the dip.
        var bounce = BodyPoses.Guard.With(new Pose
        {
            Hips = new(0, -0.075f, 0),
            [LLeg] = new(46, 0, 0), [RLeg] = new(44, 0, 0), [LUpLeg] = new(-33, 0, -6), [RUpLeg] = new(4, -14, 6),
            [LArm] = new(-66, 0, -14), [RArm] = new(-40, 0, 16),
        });
        // Starting on Guard matters: the boss flinches end on that pose before this clip takes
        // over.
        return ClipSketch.Loop("BattleStance", 0.6f, BodyPoses.Guard, bounce);
    }

    /// <summary>A gunner at ease with the gun across the body, scanning the track.</summary>
    public static AnimationClip GunnerIdle()
    {
        // The left arm's positive Z brings it inward across the body, where the gun is held.
        var hold = BodyPoses.Relaxed.With(new Pose
        {
            [RArm] = new(-28, 0, 10), [RForeArm] = new(-84, 0, 0),
            [LArm] = new(-46, 0, 24), [LForeArm] = new(-72, 0, 0),
            [LUpLeg] = new(0, 0, -7), [RUpLeg] = new(0, 0, 7),
        });
        // The head's 22 degrees come on top of the chest's 12, so the gunner looks about 34
        // degrees to the side.
        var scanL = hold.With(new Pose { [Spine3] = new(0, -12, 0), [Head] = new(0, -22, 0) });
        var scanR = hold.With(new Pose { Hips = new(0, -0.006f, 0), [Spine3] = new(0, 12, 0), [Head] = new(0, 22, 0) });
        return ClipSketch.Loop("GunnerIdle", 3f, scanL, hold, scanR, hold);
    }

    /// <summary>
    /// Positive X swings the arms behind the body, and the forearms' opposite Z turns bring the
    /// hands together there.
    /// </summary>
    private static readonly Pose ProfessorPose = BodyPoses.Relaxed.With(new Pose
    {
        [Spine2] = new(10, 0, 0), [Neck] = new(-4, 0, 0),
        [LArm] = new(34, 0, -6), [LForeArm] = new(-30, 0, 60), [RArm] = new(34, 0, 6), [RForeArm] = new(-30, 0, -60),
    });

    /// <summary>Hands behind the back, nodding along.</summary>
    public static AnimationClip ProfessorIdle()
    {
        var nod = ProfessorPose.With(new Pose { Hips = new(0, -0.006f, 0), [Head] = new(14, 0, 0), [Spine3] = new(4, 0, 0) });
        var look = ProfessorPose.With(new Pose { [Head] = new(-4, 14, 4) });
        // ProfessorPose comes between nod and look, so each gesture starts from and returns to the
        // same stance.
        return ClipSketch.Loop("ProfessorIdle", 2.4f, ProfessorPose, nod, ProfessorPose, look);
    }

    /// <summary>Hands up, trembling.</summary>
    public static AnimationClip EnemyHandsUp()
    {
        // Upper arm and forearm raise together by 92 + 84 = 176 degrees, so the hands point almost
        // straight up.
        var up = BodyPoses.Both(new Pose { [LArm] = new(-10, 0, -92), [LForeArm] = new(0, 0, -84), [LHand] = new(-10, 0, 0) })
            .With(new Pose { Hips = new(0, -0.02f, 0), [Spine2] = new(-4, 0, 0), [Head] = new(-8, 0, 0), [LLeg] = new(10, 0, 0), [RLeg] = new(10, 0, 0) });
        // The upper arms go 4 degrees higher and the forearms open by 6, too little to read as a
        // gesture.
        var shake = up.With(BodyPoses.Both(new Pose { [LArm] = new(-14, 0, -96), [LForeArm] = new(0, 0, -78) })).With(new Pose { [Head] = new(-8, 6, 0) });
        // The short round of 0.3 seconds is what turns that small difference into trembling.
        return ClipSketch.Loop("EnemyHandsUp", 0.3f, up, shake);
    }

    /// <summary>A double-biceps flex, squeezing on the beat and turning to show both sides.</summary>
    public static AnimationClip FinalFlex()
    {
        // The arm turns add up to 88 + 118 = 206 degrees, past upright, which curls the fists in
        // toward the head.
        var flex = BodyPoses.Both(new Pose { [LArm] = new(-14, 0, -88), [LForeArm] = new(-10, 0, -118), [LHand] = new(-20, 0, 0), [LUpLeg] = new(0, 0, -10), [LLeg] = new(14, 0, 0) })
            .With(new Pose { Hips = new(0, -0.03f, 0), [Spine3] = new(-10, 0, 0), [Head] = new(-6, 0, 0) });
        // Tightens the curl to 82 + 132 = 214 degrees while the hips sink a little further.
        var squeeze = flex.With(BodyPoses.Both(new Pose { [LArm] = new(-18, 0, -82), [LForeArm] = new(-10, 0, -132) })).With(new Pose { Hips = new(0, -0.045f, 0), [Spine3] = new(-14, 0, 0), [Head] = new(-12, 0, 0) });
        // The turn starts at the lowest spine bone, so the legs stay planted while the whole upper
        // body shows its side.
        var left = flex.With(new Pose { [Spine1] = new(0, -18, 0), [Head] = new(-4, -20, 0) });
        var right = flex.With(new Pose { [Spine1] = new(0, 18, 0), [Head] = new(-4, 20, 0) });
        // A squeeze follows the front view and each side view, which keeps the beat regular
        // through the turns.
        return ClipSketch.Loop("FinalFlex", 2.4f, flex, squeeze, left, squeeze, right, squeeze);
    }
}
