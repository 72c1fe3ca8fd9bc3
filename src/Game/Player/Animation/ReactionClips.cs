/*
 * Builds the one-shot clips for flinches, roars, body changes and death, plus the professor's two
 * board clips, one of which loops. Each method writes a few key poses, mostly by laying changes
 * over a base pose with Pose.With, and hands them with their times to ClipSketch. With replaces a
 * bone's whole turn instead of adding to it, and the last layer wins, so the order of the calls
 * matters. Clips that return to what was playing start and end on the same base: RunArms, Guard or
 * Relaxed. BossFlyingBack, Death and ProfessorRaisingBoard end in a new pose instead.
 */
using ChimeraRun.Engine.Animation;
using static ChimeraRun.Game.Player.Catalogue.PartType;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>Being hit, roaring, changing shape and dying: one-shots that snap in and settle back.</summary>
public static class ReactionClips
{
    /// <summary>A zap from a plasma shot: the chest jolts back, arms fling out, a shiver, then the run again.</summary>
    public static AnimationClip HittedByPlasma()
    {
        // The spine and head go on last, with negative X turns that bend them backward; bones
        // named in neither layer keep their RunArms turn.
        var jolt = BodyPoses.RunArms.With(BodyPoses.Both(new Pose { [LArm] = new(-30, 0, -66), [LForeArm] = new(-20, 0, 0), [LHand] = new(-30, 0, 0) }))
            .With(new Pose { [Spine2] = new(-18, 0, 0), [Spine3] = new(-12, 0, 0), [Head] = new(-26, 0, 0) });
        // Only the upper chest and head change, so the arms stay flung out while the body twists.
        var shiver = jolt.With(new Pose { [Spine3] = new(-10, 8, 4), [Head] = new(-20, -10, 0) });
        // The jolt lands within 0.07 seconds and the way back takes 0.36, which gives the hit its
        // snap. Beginning and ending on RunArms lets it join the run without a jump.
        return ClipSketch.Shot("HittedByPlasma", 0.6f, (0f, BodyPoses.RunArms), (0.07f, jolt), (0.16f, shiver), (0.24f, jolt), (0.6f, BodyPoses.RunArms));
    }

    /// <summary>Clipped by a saw: a wince with the arms up to shield.</summary>
    public static AnimationClip InjuredWalk()
    {
        // The two arms are written out separately because the shield is lopsided: the left comes
        // further forward (-70 against -40) and bends more.
        var wince = BodyPoses.RunArms.With(new Pose
        {
            [Spine2] = new(-6, 0, 10), [Spine3] = new(16, -18, 6), [Head] = new(18, 10, 0),
            [LArm] = new(-70, 0, -30), [LForeArm] = new(-120, 0, 0), [RArm] = new(-40, 0, 50), [RForeArm] = new(-100, 0, 0),
        });
        // Giving the same pose at 0.08 and 0.25 holds the wince for 0.17 seconds; with one key it
        // would begin to fade at once.
        return ClipSketch.Shot("InjuredWalk", 0.55f, (0f, BodyPoses.RunArms), (0.08f, wince), (0.25f, wince), (0.55f, BodyPoses.RunArms));
    }

    /// <summary>
    /// Shared timing of the boss flinches: the hit is reached at 0.08, held to 0.22, then eases
    /// back to Guard. A longer clip therefore only slows the recovery, 0.38 seconds for a length of
    /// 0.6 and 0.48 for 0.7, and length must stay above 0.22 to keep the keys in order.
    /// </summary>
    private static AnimationClip Flinch(string name, Pose hit, float length) =>
        ClipSketch.Shot(name, length, (0f, BodyPoses.Guard), (0.08f, hit), (0.22f, hit), (length, BodyPoses.Guard));

    /// <summary>Snapped back by a blow to the head.</summary>
    public static AnimationClip HeadSnap(string name) => Flinch(name, BodyPoses.Guard.With(new Pose
    {
        Hips = new(0, -0.03f, -0.04f),
        [Spine2] = new(-16, 0, 0), [Spine3] = new(-10, 0, 0), [Neck] = new(-14, 0, 0), [Head] = new(-24, 12, 0),
        [LArm] = new(-30, 0, -40), [RArm] = new(-20, 0, 44), [RForeArm] = new(-60, 0, 0),
    }), 0.6f);

    /// <summary>Doubled over by a blow to the belly.</summary>
    public static AnimationClip Doubled(string name) => Flinch(name, BodyPoses.Guard.With(new Pose
    {
        Hips = new(0, -0.07f, -0.05f),
        [Spine1] = new(20, 0, 0), [Spine2] = new(26, 0, 0), [Spine3] = new(14, 0, 0), [Head] = new(-10, 0, 0),
        [LArm] = new(-30, 0, 10), [LForeArm] = new(-100, 0, 0), [RArm] = new(-30, 0, -10), [RForeArm] = new(-100, 0, 0),
        [LUpLeg] = new(-44, 0, -6), [LLeg] = new(56, 0, 0),
    }), 0.7f);

    /// <summary>Spun half round by a hook.</summary>
    public static AnimationClip Spun(string name) => Flinch(name, BodyPoses.Guard.With(new Pose
    {
        Hips = new(0.02f, -0.05f, -0.02f),
        [Spine1] = new(4, -34, 0), [Spine2] = new(6, -10, 8), [Spine3] = new(0, -14, 4), [Head] = new(-6, -20, 10),
        [LArm] = new(-10, 0, -60), [LForeArm] = new(-40, 0, 0), [RArm] = new(-70, 0, 30),
    }), 0.65f);

    /// <summary>Thrown backwards off its feet, limbs trailing.</summary>
    public static AnimationClip BossFlyingBack()
    {
        // The lower spine tips back 30 degrees while the two bones above curl forward 20 and 14,
        // so the chest stays nearly upright as the hips leave the ground.
        var launch = BodyPoses.Both(new Pose { [LArm] = new(-110, 0, -30), [LForeArm] = new(-20, 0, 0), [LUpLeg] = new(-50, 0, -10), [LLeg] = new(30, 0, 0) })
            .With(new Pose { Hips = new(0, 0.08f, -0.1f), [Spine1] = new(-30, 0, 0), [Spine2] = new(20, 0, 0), [Spine3] = new(14, 0, 0), [Head] = new(20, 0, 0) });
        // Written afresh, not laid over launch, so Spine3 falls back to rest here.
        var flail = BodyPoses.Both(new Pose { [LArm] = new(-150, 0, -50), [LForeArm] = new(-40, 0, 0), [LUpLeg] = new(-70, 0, -16), [LLeg] = new(60, 0, 0) })
            .With(new Pose { Hips = new(0, 0.25f, -0.4f), [Spine1] = new(-80, 0, 0), [Spine2] = new(14, 0, 0), [Head] = new(10, 20, 0) });
        // Right-side turns set after Both break the symmetry: the left thigh keeps its -70 while
        // the right drops to -20.
        var tumble = flail.With(new Pose { Hips = new(0, 0.2f, -0.8f), [Spine1] = new(-150, 0, 10), [LArm] = new(-90, 0, -80), [RArm] = new(-120, 0, 40), [RUpLeg] = new(-20, 0, 20) });
        // Ends on tumble, not Guard, so the body is left in mid-throw, with the hips 0.8 behind
        // their rest place.
        return ClipSketch.Shot("BossFlyingBack", 1.3f, (0f, BodyPoses.Guard), (0.12f, launch), (0.6f, flail), (1.3f, tumble));
    }

    /// <summary>Knees give way and the body topples back, arms thrown out.</summary>
    public static AnimationClip Death()
    {
        // The hips sink by 0.16 to go with the bent knees; without that the feet would be pulled
        // up off the floor.
        var buckle = BodyPoses.Both(new Pose { [LArm] = new(-40, 0, -40), [LForeArm] = new(-30, 0, 0), [LUpLeg] = new(-40, 0, -8), [LLeg] = new(70, 0, 0), [LFoot] = new(-20, 0, 0) })
            .With(new Pose { Hips = new(0, -0.16f, 0), [Spine2] = new(20, 0, 0), [Head] = new(20, 0, 0) });
        // The hips drop twice as far as in buckle, and the feet return to rest because this pose
        // doesn't build on it.
        var fall = BodyPoses.Both(new Pose { [LArm] = new(-120, 0, -70), [LForeArm] = new(-10, 0, 0), [LUpLeg] = new(-70, 0, -14), [LLeg] = new(40, 0, 0) })
            .With(new Pose { Hips = new(0, -0.32f, -0.1f), [Spine1] = new(-70, 0, 0), [Spine2] = new(-10, 0, 0), [Head] = new(-20, 20, 0) });
        // The Land event sits on the last key, when the body reaches the fall pose, so it must
        // move along if the length changes.
        return ClipSketch.Shot("Death", 0.9f, (0f, BodyPoses.Relaxed), (0.25f, buckle), (0.9f, fall)).Event(0.9f, ClipEvents.Land);
    }

    /// <summary>Gather, then throw the chest up and roar at the sky with the fists shaking.</summary>
    public static AnimationClip Roar()
    {
        // A wind-up the opposite way: spine and head bend forward 48 degrees in all (22 + 12 + 14)
        // before the roar throws them back.
        var gather = BodyPoses.RunArms.With(BodyPoses.Both(new Pose { [LArm] = new(-30, 0, 10), [LForeArm] = new(-120, 0, 0) }))
            .With(new Pose { [Spine2] = new(22, 0, 0), [Spine3] = new(12, 0, 0), [Head] = new(14, 0, 0) });
        // Spine, neck and head share the backward bend, 18 + 14 + 14 + 26 = 72 degrees, so no
        // single joint looks broken.
        var roar = BodyPoses.Both(new Pose { [LArm] = new(-30, 0, -74), [LForeArm] = new(-10, 0, -70), [LHand] = new(-20, 0, 0) })
            .With(new Pose { [Spine2] = new(-18, 0, 0), [Spine3] = new(-14, 0, 0), [Neck] = new(-14, 0, 0), [Head] = new(-26, 0, 0) });
        // The arms rise 6 degrees while the forearms open by 8, which shakes the fists; the hands
        // keep their turn from roar.
        var shake = roar.With(BodyPoses.Both(new Pose { [LArm] = new(-34, 0, -80), [LForeArm] = new(-10, 0, -62) })).With(new Pose { [Head] = new(-22, 6, 4) });
        // Keeps roar's arms and tips the head the other way, so swapping with shake moves both
        // arms and head.
        var shake2 = roar.With(new Pose { [Head] = new(-24, -6, -4) });
        // From 0.38 to 0.74 the keys are 0.12 seconds apart, which makes the tremble; wider gaps
        // would turn it into a sway.
        return ClipSketch.Shot("Roar", 1.3f, (0f, BodyPoses.RunArms), (0.22f, gather), (0.38f, roar), (0.5f, shake), (0.62f, shake2), (0.74f, shake), (0.9f, roar), (1.3f, BodyPoses.RunArms));
    }

    /// <summary>Looking in wonder at the new hands, turning them over.</summary>
    public static AnimationClip ConvertHand()
    {
        // Back, neck and head bend down 10 + 10 + 20 = 40 degrees to bring the eyes to the raised
        // hands.
        var look = BodyPoses.Both(new Pose { [LArm] = new(-66, 0, 8), [LForeArm] = new(-64, 0, 0), [LHand] = new(0, 40, 0) })
            .With(new Pose { [Spine2] = new(10, 0, 0), [Neck] = new(10, 0, 0), [Head] = new(20, 0, 0) });
        // The hand's Y turn goes from 40 to -60, a roll of 100 degrees; the back and neck stay as
        // in look.
        var turn = look.With(BodyPoses.Both(new Pose { [LHand] = new(0, -60, 0), [LForeArm] = new(-80, 0, 0) })).With(new Pose { [Head] = new(22, -10, 0) });
        return ClipSketch.Shot("ConvertHand", 1f, (0f, BodyPoses.RunArms), (0.2f, look), (0.42f, turn), (0.64f, look), (1f, BodyPoses.RunArms));
    }

    /// <summary>A hop on one foot, shaking out the new leg, then back into the stride.</summary>
    public static AnimationClip ConvertLeg()
    {
        // The raised thigh's -70 and the knee's 70 cancel out, so the left shin hangs straight
        // down.
        var hop = new Pose
        {
            Hips = new(0, 0.05f, 0),
            [Spine2] = new(14, 0, 0), [Head] = new(24, 0, 0),
            [LUpLeg] = new(-70, 0, -6), [LLeg] = new(70, 0, 0), [LFoot] = new(-10, 0, 0),
            [RUpLeg] = new(-4, 0, 0), [RLeg] = new(14, 0, 0),
            [LArm] = new(-20, 0, -50), [RArm] = new(-20, 0, 50), [LForeArm] = new(-30, 0, 0), [RForeArm] = new(-30, 0, 0),
        };
        // The small hips shift has to be non-zero: With takes a zero shift as none given and would
        // keep hop's 0.05.
        var kick = hop.With(new Pose { Hips = new(0, 0.02f, 0), [LUpLeg] = new(-40, 0, -10), [LLeg] = new(20, 0, 0), [LFoot] = new(30, 0, 0) });
        // Two hops with a kick each, then the FootL event just before the end, as the left foot
        // comes back down to Relaxed.
        return ClipSketch.Shot("ConvertLeg", 0.9f, (0f, BodyPoses.Relaxed), (0.15f, hop), (0.3f, kick), (0.45f, hop), (0.6f, kick), (0.9f, BodyPoses.Relaxed))
            .Event(0.88f, ClipEvents.FootL);
    }

    /// <summary>A dog's shake of the new head and shoulders.</summary>
    public static AnimationClip ConvertTorsoHead()
    {
        // The sign of side picks the direction and its size the strength: the head turns 32
        // degrees at 1, -32 at -1 and 12.8 at 0.4. Both arms get the same 8 * side, so they swing
        // together one way instead of opening and closing.
        Pose Shake(float side) => BodyPoses.RunArms.With(new Pose { [Spine3] = new(4, 8 * side, 12 * side), [Neck] = new(0, 10 * side, 6 * side), [Head] = new(6, 32 * side, 10 * side), [LArm] = new(-10, 0, -24 + 8 * side), [RArm] = new(-10, 0, 24 + 8 * side) });
        // The last shake, at 0.4 strength, lets the motion die down before the return to RunArms.
        return ClipSketch.Shot("ConvertTorsoHead", 0.9f, (0f, BodyPoses.RunArms), (0.12f, Shake(1)), (0.24f, Shake(-1)), (0.36f, Shake(1)), (0.48f, Shake(-1)), (0.6f, Shake(0.4f)), (0.9f, BodyPoses.RunArms));
    }

    /// <summary>Rising off a board overhead, then showing it off.</summary>
    public static AnimationClip ProfessorRaisingBoard()
    {
        // Holds just arms, back and head; laid over Relaxed below, it takes the legs from there.
        var lift = BodyPoses.Both(new Pose { [LArm] = new(-170, 0, -16), [LForeArm] = new(-24, 0, 0) }).With(new Pose { [Spine2] = new(-6, 0, 0), [Head] = new(-10, 0, 0) });
        // A small dip with bent knees comes before the lift. The clip ends with the left arm at
        // -170, close to the -168 that ProfessorShowing holds, so the two join smoothly.
        return ClipSketch.Shot("ProfessorRaisingBoard", 0.8f, (0f, BodyPoses.Relaxed), (0.3f, BodyPoses.Relaxed.With(new Pose { Hips = new(0, -0.04f, 0), [LLeg] = new(20, 0, 0), [RLeg] = new(20, 0, 0) })), (0.8f, BodyPoses.Relaxed.With(lift)));
    }

    /// <summary>The board held high in the left, the right hand jabbing at it.</summary>
    public static AnimationClip ProfessorShowing()
    {
        var hold = BodyPoses.Relaxed.With(new Pose { [LArm] = new(-168, 0, -16), [LForeArm] = new(-24, 0, 0), [RArm] = new(-110, 0, 30), [RForeArm] = new(-20, 0, 0), [Head] = new(-12, -10, 0) });
        // The pointing arm lifts from -110 to -126 as its elbow bends, and the raised left arm
        // stays still to keep the board steady.
        var jab = hold.With(new Pose { [RArm] = new(-126, 0, 24), [RForeArm] = new(-40, 0, 0), [Spine2] = new(-4, -6, 0), Hips = new(0, -0.01f, 0) });
        return ClipSketch.Loop("ProfessorShowing", 0.8f, hold, jab);
    }
}
