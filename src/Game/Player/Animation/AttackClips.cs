/*
 * Builds strike clips as timed key poses handed to ClipSketch.Shot, with an event set at the key
 * where the blow lands. Jabs, hooks and haymakers go through Punch, which lays a draw, a hit and
 * sometimes a follow-through over a rest pose; the hammer blows share Overhead and Slam, and the
 * remaining clips list their own keys. Each clip starts and ends on the same pose. The pose fields
 * serve several clips, so retuning one changes player and boss strikes alike. When a hit key
 * moves, its event time must move with it, since listeners act on the event and not on the pose.
 */
using ChimeraRun.Engine.Animation;
using static ChimeraRun.Game.Player.Catalogue.PartType;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>
/// Punches and smashes. Each winds up first (the anticipation the eye needs), strikes fast, carries
/// through and recovers; left-handed ones are the right-handed ones mirrored. Upper-body ones end on
/// the run's arms, so the layer fades back into the run without a jump.
/// </summary>
public static class AttackClips
{
    // The right jab: from guard, a small draw back, a straight snap, back to guard.
    private static readonly Pose JabDraw = new() { [Spine1] = new(0, 6, 0), [Spine3] = new(-2, 14, 0), [RArm] = new(-30, 0, 24), [RForeArm] = new(-140, 0, 0) };
    /// <summary>
    /// The snap comes mostly from the elbow, which opens from -140 to -4 degrees while the upper
    /// arm lifts from -30 to -86. The left arm is posed too, so it stays folded in guard whatever
    /// the rest pose does with it.
    /// </summary>
    private static readonly Pose JabHit = new() { [Spine1] = new(6, -8, 0), [Spine2] = new(10, -6, 0), [Spine3] = new(6, -20, 0), [RArm] = new(-86, -6, 6), [RForeArm] = new(-4, 0, 0), [LArm] = new(-50, 0, -18), [LForeArm] = new(-124, 0, 0) };

    // The right hook: the elbow rises, the torso coils right, then whips across.
    private static readonly Pose HookDraw = new() { Hips = new(0, -0.02f, 0), [Spine1] = new(0, 16, 0), [Spine3] = new(0, 22, 0), [RArm] = new(-30, 24, 62), [RForeArm] = new(-96, 0, 0), [Head] = new(0, -10, 0) };
    /// <summary>
    /// Spine1 and Spine3 swing from 16 and 22 degrees to -14 and -32, about 84 degrees together,
    /// while the head turns the other way to stay on the target. The action layer's mask starts at
    /// Spine2, so there the hips and Spine1 drop out and Spine3 carries the whip.
    /// </summary>
    private static readonly Pose HookHit = new() { Hips = new(0, -0.035f, 0), [Spine1] = new(6, -14, 0), [Spine3] = new(6, -32, 0), [RArm] = new(-82, -40, 58), [RForeArm] = new(-92, 0, 0), [Head] = new(0, 16, 0), [LArm] = new(-40, 0, -20), [LForeArm] = new(-120, 0, 0) };

    // The right haymaker: a big wind-up overhead, leaning back, then the whole body drops into it.
    private static readonly Pose HaymakerDraw = new() { [Spine2] = new(-10, 0, 0), [Spine3] = new(-8, 22, 0), [Head] = new(4, -14, 0), [RArm] = new(-140, 10, 34), [RForeArm] = new(-100, 0, 0), [LArm] = new(-50, 0, -22), [LForeArm] = new(-70, 0, 0) };
    /// <summary>
    /// Only bones from Spine2 up are posed in the haymaker, which keeps the whole strike inside the
    /// action layer's mask while the legs go on running.
    /// </summary>
    private static readonly Pose HaymakerHit = new() { [Spine2] = new(24, 0, 0), [Spine3] = new(10, -28, 0), [Head] = new(-14, 12, 0), [RArm] = new(-78, -16, 8), [RForeArm] = new(-6, 0, 0), [LArm] = new(40, 0, -16), [LForeArm] = new(-40, 0, 0) };
    /// <summary>
    /// The spine twists on from -28 to -34 degrees as the arm drops from -78 to -52, so the fist
    /// travels past the target instead of stopping on it.
    /// </summary>
    private static readonly Pose HaymakerThrough = new() { [Spine2] = new(20, 0, 0), [Spine3] = new(8, -34, 0), [Head] = new(-10, 14, 0), [RArm] = new(-52, -30, 0), [RForeArm] = new(-20, 0, 0), [LArm] = new(34, 0, -16), [LForeArm] = new(-50, 0, 0) };

    /// <summary>
    /// Needs 0 &lt; hitAt &lt; length, which keeps the keys in rising time order. For AttackRH1
    /// (length 0.45, hitAt 0.2) they fall at 0, 0.11, 0.2, 0.275 and 0.45.
    /// </summary>
    private static AnimationClip Punch(string name, float length, Pose rest, Pose draw, Pose hit, Pose? through, float hitAt, bool left, string hitEvent = ClipEvents.Hit)
    {
        // Mirrors the strike poses only. The rest pose is used as given, so a left-handed caller
        // must pass a mirrored rest itself if it wants one.
        Pose Side(Pose p) => left ? p.Mirrored() : p;
        // The draw takes 55% of the time before contact, leaving the shorter 45% for the strike,
        // which makes the blow faster than its wind-up.
        var keys = new List<(float, Pose)> { (0f, rest), (hitAt * 0.55f, rest.With(Side(draw))), (hitAt, rest.With(Side(hit))) };
        // With a follow-through the body moves on after contact; AttackRH3 reaches it at 0.26 +
        // 0.34 * 0.35 = 0.379. Without one, the next line repeats the hit pose so that the blow
        // holds briefly before recovery.
        if (through != null) keys.Add((hitAt + (length - hitAt) * 0.35f, rest.With(Side(through))));
        else keys.Add((hitAt + (length - hitAt) * 0.3f, rest.With(Side(hit))));
        keys.Add((length, rest));
        return ClipSketch.Shot(name, length, keys.ToArray()).Event(hitAt, hitEvent);
    }

    public static AnimationClip AttackRH1() => Punch("AttackRH1", 0.45f, BodyPoses.Guard, JabDraw, JabHit, null, 0.2f, false);
    public static AnimationClip AttackRH2() => Punch("AttackRH2", 0.55f, BodyPoses.Guard, HookDraw, HookHit, null, 0.26f, false);
    /// <summary>
    /// The guard is mirrored along with the jab, whereas the running left strikes below keep
    /// RunArms as it is, because they must meet the run's own arms.
    /// </summary>
    public static AnimationClip AttackLH1() => Punch("AttackLH1", 0.45f, BodyPoses.Guard.Mirrored(), JabDraw, JabHit, null, 0.2f, true);

    /// <summary>The running haymaker with the right: upper body only, starting and ending on the run's arms.</summary>
    public static AnimationClip AttackRH3() => Punch("AttackRH3", 0.6f, BodyPoses.RunArms, HaymakerDraw, HaymakerHit, HaymakerThrough, 0.26f, false);

    /// <summary>The running hook with the left, upper body only.</summary>
    public static AnimationClip AttackLH2() => Punch("AttackLH2", 0.55f, BodyPoses.RunArms, HookDraw, HookHit, null, 0.24f, true);

    /// <summary>The left haymaker.</summary>
    public static AnimationClip AttackLH3() => Punch("AttackLH3", 0.6f, BodyPoses.RunArms, HaymakerDraw, HaymakerHit, HaymakerThrough, 0.26f, true);

    /// <summary>
    /// Like Slam, this names no hips or legs, so it fits the upper-body TwoHandHit, while the
    /// full-body smashes add their own lower body on top.
    /// </summary>
    private static readonly Pose Overhead = BodyPoses.Both(new Pose { [LArm] = new(-165, 0, -12), [LForeArm] = new(-40, 0, 0) })
        .With(new Pose { [Spine2] = new(-14, 0, 0), [Spine3] = new(-6, 0, 0), [Head] = new(-10, 0, 0) });
    /// <summary>
    /// From Overhead, Spine2 goes from -14 to 30 degrees and Spine3 from -6 to 12, a forward bend
    /// of about 62 degrees; the head tips back against it.
    /// </summary>
    private static readonly Pose Slam = BodyPoses.Both(new Pose { [LArm] = new(-62, 0, -4), [LForeArm] = new(-4, 0, 0) })
        .With(new Pose { [Spine2] = new(30, 0, 0), [Spine3] = new(12, 0, 0), [Head] = new(-18, 0, 0) });

    /// <summary>Both fists together overhead, then down like a hammer.</summary>
    public static AnimationClip TwoHandHit() => ClipSketch.Shot("TwoHandHit", 0.65f,
        (0f, BodyPoses.RunArms), (0.2f, BodyPoses.RunArms.With(Overhead)), (0.3f, BodyPoses.RunArms.With(Slam)), (0.42f, BodyPoses.RunArms.With(Slam)), (0.65f, BodyPoses.RunArms))
        .Event(0.3f, ClipEvents.Hit);

    /// <summary>The full-body smash into a lab wall: a lunge and the hammer fists.</summary>
    public static AnimationClip LabDestroyHit()
    {
        var walk = BodyPoses.Relaxed;
        // The legs part by only 10 degrees each way here, so the big step is saved for the lunge.
        var load = walk.With(Overhead).With(new Pose { Hips = new(0, -0.02f, 0), [LUpLeg] = new(-10, 0, 0), [RUpLeg] = new(10, 0, 0), [RLeg] = new(20, 0, 0) });
        // Spine1 is added to the bend Slam already gives Spine2 and Spine3, and the hips sink 9 cm
        // so the wide stance can reach the ground.
        var lunge = walk.With(Slam).With(new Pose
        {
            Hips = new(0, -0.09f, 0.03f),
            [Spine1] = new(10, 0, 0), [LUpLeg] = new(-48, 0, -4), [LLeg] = new(52, 0, 0), [LFoot] = new(-4, 0, 0),
            [RUpLeg] = new(24, 0, 4), [RLeg] = new(24, 0, 0), [RFoot] = new(20, 0, 0),
        });
        // Two events share 0.32 because the fists and the front left foot land together; FootL
        // gives the step its dust and sound through AnimationEventTrigger.
        return ClipSketch.Shot("LabDestroyHit", 0.7f, (0f, walk), (0.22f, load), (0.32f, lunge), (0.46f, lunge), (0.7f, walk))
            .Event(0.32f, ClipEvents.Hit).Event(0.32f, ClipEvents.FootL);
    }

    /// <summary>Aiming an extinguisher with both hands and blasting, the body braced against the kick.</summary>
    public static AnimationClip ExtinguisherHit()
    {
        var aim = BodyPoses.RunArms.With(new Pose { [RArm] = new(-72, 0, 6), [RForeArm] = new(-40, 0, 0), [LArm] = new(-62, 0, 26), [LForeArm] = new(-62, 0, 0), [Spine2] = new(10, 0, 0), [Head] = new(6, 0, 0) });
        // Built on aim, so the forearms, which are not named, keep their grip. Spine2 falls back
        // from 10 to 2 degrees as the recoil.
        var kick = aim.With(new Pose { [Spine2] = new(2, 0, 0), [Spine3] = new(-4, 0, 0), [RArm] = new(-80, 0, 6), [LArm] = new(-70, 0, 26) });
        // Starts from aim and not from kick, and alternates with it at 0.22, 0.32 and 0.42 so the
        // body shakes during the blast.
        var kick2 = aim.With(new Pose { [Spine2] = new(4, 0, 2), [Spine3] = new(-2, 4, 0), [RArm] = new(-76, 4, 8) });
        return ClipSketch.Shot("ExtinguisherHit", 0.8f, (0f, BodyPoses.RunArms), (0.15f, aim), (0.22f, kick), (0.32f, kick2), (0.42f, kick), (0.52f, aim), (0.8f, BodyPoses.RunArms))
            .Event(0.22f, ClipEvents.FlaskHit);
    }

    /// <summary>Rage's backhand: the torso coils left, then both arms sweep through everything.</summary>
    public static AnimationClip RageHit()
    {
        var coil = BodyPoses.RunArms.With(new Pose { [Spine2] = new(4, -20, 0), [Spine3] = new(0, -40, 0), [LArm] = new(10, 0, -40), [RArm] = new(-70, 30, 60), [RForeArm] = new(-60, 0, 0) });
        // Spine2 and Spine3 cross from -20 and -40 to 24 and 46 degrees in 0.08 seconds, and the
        // head turns back against them.
        var sweep = BodyPoses.RunArms.With(new Pose { [Spine2] = new(14, 24, 0), [Spine3] = new(6, 46, 0), [LArm] = new(-20, 0, -84), [LForeArm] = new(-10, 0, 0), [RArm] = new(-70, -50, 70), [RForeArm] = new(-8, 0, 0), [Head] = new(0, -20, 0) });
        return ClipSketch.Shot("RageHit", 0.5f, (0f, BodyPoses.RunArms), (0.12f, coil), (0.2f, sweep), (0.3f, sweep), (0.5f, BodyPoses.RunArms)).Event(0.2f, ClipEvents.Hit);
    }

    /// <summary>A two-handed shove from the chest.</summary>
    public static AnimationClip AttackPush()
    {
        var chamber = BodyPoses.Relaxed.With(BodyPoses.Both(new Pose { [LArm] = new(-36, 0, -24), [LForeArm] = new(-112, 0, 0) })).With(new Pose { Hips = new(0, -0.03f, 0), [Spine2] = new(-6, 0, 0), [LLeg] = new(20, 0, 0), [RLeg] = new(20, 0, 0) });
        // The wrists bend as the elbows open from -112 to -4 degrees, and the left leg steps out
        // while the right one trails.
        var shove = BodyPoses.Relaxed.With(BodyPoses.Both(new Pose { [LArm] = new(-86, 0, -6), [LForeArm] = new(-4, 0, 0), [LHand] = new(-50, 0, 0) }))
            .With(new Pose { Hips = new(0, -0.04f, 0.03f), [Spine2] = new(20, 0, 0), [Head] = new(-12, 0, 0), [LUpLeg] = new(-34, 0, 0), [LLeg] = new(30, 0, 0), [RUpLeg] = new(18, 0, 0), [RLeg] = new(10, 0, 0) });
        return ClipSketch.Shot("AttackPush", 0.6f, (0f, BodyPoses.Relaxed), (0.16f, chamber), (0.26f, shove), (0.38f, shove), (0.6f, BodyPoses.Relaxed)).Event(0.26f, ClipEvents.Hit);
    }

    /// <summary>Reaching out and pressing a button.</summary>
    public static AnimationClip Activate()
    {
        var reach = BodyPoses.Relaxed.With(new Pose { [Spine2] = new(14, 0, 0), [RArm] = new(-62, 0, 8), [RForeArm] = new(-30, 0, 0), [Head] = new(10, 0, 0) });
        // The upper arm hardly moves; the elbow opens from -30 to -6 degrees to do the pushing.
        // The clip then passes through reach again, so the hand withdraws the way it came.
        var press = reach.With(new Pose { [Spine2] = new(20, 0, 0), [RArm] = new(-58, 0, 6), [RForeArm] = new(-6, 0, 0), [RHand] = new(-30, 0, 0) });
        return ClipSketch.Shot("Activate", 0.7f, (0f, BodyPoses.Relaxed), (0.25f, reach), (0.35f, press), (0.45f, reach), (0.7f, BodyPoses.Relaxed)).Event(0.35f, ClipEvents.Hit);
    }

    /// <summary>
    /// Boss strikes raise BossPunch, for which AnimationEventTrigger plays the punch sound; its Hit
    /// handler does nothing.
    /// </summary>
    public static AnimationClip BossHit1() => Punch("BossHit1", 0.45f, BodyPoses.Guard, JabDraw, JabHit, null, 0.2f, false, ClipEvents.BossPunch);
    public static AnimationClip BossHit2() => Punch("BossHit2", 0.55f, BodyPoses.Guard.Mirrored(), HookDraw, HookHit, null, 0.26f, true, ClipEvents.BossPunch);
    public static AnimationClip BossHit3() => GuardSlam("BossHit3", ClipEvents.BossPunch);
    /// <summary>
    /// Same timing as BossHit1 but with the other hand; the second pair swaps hands likewise, and
    /// the third shares GuardSlam.
    /// </summary>
    public static AnimationClip PlayerHitBoss1() => Punch("PlayerHitBoss1", 0.45f, BodyPoses.Guard.Mirrored(), JabDraw, JabHit, null, 0.2f, true, ClipEvents.Hit);
    public static AnimationClip PlayerHitBoss2() => Punch("PlayerHitBoss2", 0.55f, BodyPoses.Guard, HookDraw, HookHit, null, 0.26f, false, ClipEvents.Hit);
    public static AnimationClip PlayerHitBoss3() => GuardSlam("PlayerHitBoss3", ClipEvents.Hit);

    /// <summary>From the guard, both fists overhead and down.</summary>
    private static AnimationClip GuardSlam(string name, string hitEvent) => ClipSketch.Shot(name, 0.7f,
        (0f, BodyPoses.Guard), (0.26f, BodyPoses.GuardLegs.With(Overhead).With(new Pose { Hips = new(0, -0.02f, 0) })),
        (0.36f, BodyPoses.GuardLegs.With(Slam).With(new Pose { Hips = new(0, -0.1f, 0) })), (0.48f, BodyPoses.GuardLegs.With(Slam).With(new Pose { Hips = new(0, -0.09f, 0) })), (0.7f, BodyPoses.Guard))
        .Event(0.36f, hitEvent);
}
