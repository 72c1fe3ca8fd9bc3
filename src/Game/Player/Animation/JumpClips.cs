/*
 * Builds the jump clips from four shared poses, Crouch, Launch, Tuck and Float, which the methods
 * overlay and put on a timeline with ClipSketch.Shot. A shot holds its last pose, so a flight
 * longer than its clip stays in that pose. JumpLand opens on Float, the pose Jump ends in, so the
 * two join up. The gunner's dives share one routine written for the left and mirrored for the
 * right.
 */
using ChimeraRun.Engine.Animation;
using static ChimeraRun.Game.Player.Catalogue.PartType;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>Take-offs, airtime and landings; airborne poses hold, since the jumper decides how long the flight lasts.</summary>
public static class JumpClips
{
    /// <summary>
    /// Both mirrors the limbs, so the bones of the middle are laid on afterwards. The leg's pitches
    /// cancel out (-40 + 70 - 30 = 0), which leaves the sole unturned.
    /// </summary>
    private static readonly Pose Crouch = BodyPoses.Both(new Pose { [LArm] = new(40, 0, -14), [LForeArm] = new(-30, 0, 0), [LUpLeg] = new(-40, 0, -4), [LLeg] = new(70, 0, 0), [LFoot] = new(-30, 0, 0) })
        .With(new Pose { Hips = new(0, -0.1f, 0), [Spine1] = new(16, 0, 0), [Spine2] = new(14, 0, 0), [Head] = new(-18, 0, 0) });

    private static readonly Pose Launch = BodyPoses.Both(new Pose { [LArm] = new(-150, 0, -20), [LForeArm] = new(-20, 0, 0), [LUpLeg] = new(8, 0, -2), [LLeg] = new(6, 0, 0), [LFoot] = new(36, 0, 0) })
        .With(new Pose { Hips = new(0, 0.03f, 0), [Spine2] = new(-6, 0, 0), [Head] = new(-10, 0, 0) });

    private static readonly Pose Tuck = BodyPoses.Both(new Pose { [LArm] = new(-110, 0, -40), [LForeArm] = new(-40, 0, 0), [LUpLeg] = new(-74, 0, -6), [LLeg] = new(104, 0, 0), [LFoot] = new(10, 0, 0) })
        .With(new Pose { Hips = new(0, 0.06f, 0), [Spine2] = new(12, 0, 0), [Head] = new(-12, 0, 0) });

    /// <summary>
    /// The right leg is replaced after the mirroring, so the legs hang unevenly: thighs at -40 and
    /// -10, knees at 60 and 40.
    /// </summary>
    private static readonly Pose Float = BodyPoses.Both(new Pose { [LArm] = new(-70, 0, -70), [LForeArm] = new(-30, 0, 0), [LUpLeg] = new(-40, 0, -8), [LLeg] = new(60, 0, 0) })
        .With(new Pose { [RUpLeg] = new(-10, 0, 8), [RLeg] = new(40, 0, 0), Hips = new(0, 0.04f, 0), [Spine2] = new(6, 0, 0), [Head] = new(-8, 0, 0) });

    /// <summary>Crouch, spring with the arms thrown up, tuck, then spread for the fall.</summary>
    public static AnimationClip Jump() =>
        ClipSketch.Shot("Jump", 0.9f, (0f, Crouch.With(new Pose { Hips = new(0, -0.05f, 0) })), (0.08f, Crouch), (0.16f, Launch), (0.36f, Tuck), (0.9f, Float));

    /// <summary>A front flip in a tight tuck.</summary>
    public static AnimationClip JumpFlip()
    {
        // Spine1 also carries the hips track, so pitching it turns the body over, while Tuck keeps
        // the limbs folded.
        Pose Spin(float pitch) => Tuck.With(new Pose { Hips = new(0, 0.1f, 0), [Spine1] = new(pitch, 0, 0) });
        // Each quarter turn takes 0.15 seconds, from 0.1 to 0.7. The last key keeps Spine1 at 360
        // instead of 0: the facing is the same, but the angle does not run back through the flip.
        return ClipSketch.Shot("JumpFlip", 1f, (0f, Crouch), (0.1f, Launch), (0.25f, Spin(90)), (0.4f, Spin(180)), (0.55f, Spin(270)), (0.7f, Spin(360)), (1f, Float.With(new Pose { [Spine1] = new(360, 0, 0) })));
    }

    /// <summary>The landing's squash, both feet kicking up dust, and the rise back into the stride.</summary>
    public static AnimationClip JumpLand()
    {
        var squash = BodyPoses.Both(new Pose { [LArm] = new(-30, 0, -40), [LForeArm] = new(-40, 0, 0), [LUpLeg] = new(-50, 0, -6), [LLeg] = new(84, 0, 0), [LFoot] = new(-34, 0, 0) })
            .With(new Pose { Hips = new(0, -0.13f, 0), [Spine1] = new(14, 0, 0), [Spine2] = new(20, 0, 0), [Head] = new(-24, 0, 0) });
        // The squash is held from 0.06 to 0.14 to give the impact weight, and the events fire just
        // before it is reached. RunArms replaces the arms of Relaxed in the last pose, so the clip
        // ends ready for the run.
        return ClipSketch.Shot("JumpLand", 0.4f, (0f, Float), (0.06f, squash), (0.14f, squash), (0.4f, BodyPoses.Relaxed.With(BodyPoses.RunArms)))
            .Event(0.04f, ClipEvents.Land).Event(0.05f, ClipEvents.FootL).Event(0.05f, ClipEvents.FootR);
    }

    /// <summary>The arms' part of a jump, for a body whose legs are busy elsewhere.</summary>
    public static AnimationClip JumpOneLayer() =>
        ClipSketch.Shot("JumpOneLayer", 0.7f, (0f, BodyPoses.RunArms), (0.08f, BodyPoses.RunArms.With(Crouch)), (0.18f, BodyPoses.RunArms.With(Launch)), (0.45f, BodyPoses.RunArms.With(Float)), (0.7f, BodyPoses.RunArms));

    /// <summary>A dive off to the gunner's left, arms first.</summary>
    public static AnimationClip GunnerJumpLeft() => Dive("GunnerJumpLeft", false);

    public static AnimationClip GunnerJumpRight() => Dive("GunnerJumpRight", true);

    /// <summary>
    /// All poses below are written for a dive to the left; right only decides whether they are
    /// mirrored.
    /// </summary>
    private static AnimationClip Dive(string name, bool right)
    {
        var dive = BodyPoses.Both(new Pose { [LArm] = new(0, 0, -160), [LForeArm] = new(0, 0, -10) })
            .With(new Pose { Hips = new(-0.35f, 0.1f, 0), [Spine1] = new(0, 0, 60), [Spine2] = new(0, 0, 10), [LUpLeg] = new(-10, 0, 0), [RUpLeg] = new(10, 0, 30), [RLeg] = new(30, 0, 0) });
        // The shot holds this pose, so the gunner stays rolled over and below his starting height.
        var gone = dive.With(new Pose { Hips = new(-0.9f, -0.5f, 0), [Spine1] = new(0, 0, 100) });
        // A short wind-up: the body leans and shifts away from the dive before it springs. The
        // roll replaces the forward pitch Crouch gives Spine1.
        var load = Crouch.With(new Pose { [Spine1] = new(0, 0, -14), Hips = new(0.04f, -0.1f, 0) });
        Pose Side(Pose p) => right ? p.Mirrored() : p;
        // Relaxed is the same on both sides, so it needs no mirroring.
        return ClipSketch.Shot(name, 0.8f, (0f, BodyPoses.Relaxed), (0.12f, Side(load)), (0.35f, Side(dive)), (0.8f, Side(gone)));
    }
}
