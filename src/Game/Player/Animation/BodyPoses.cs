using static ChimeraRun.Game.Player.Catalogue.PartType;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>Poses the clips start from and return to, so clips that follow each other blend cleanly.</summary>
public static class BodyPoses
{
    /// <summary>Standing easy: arms a little out, elbows and knees soft.</summary>
    public static readonly Pose Relaxed = new()
    {
        [Spine2] = new(3, 0, 0),
        [LArm] = new(0, 0, -9), [RArm] = new(0, 0, 9),
        [LForeArm] = new(-14, 0, 0), [RForeArm] = new(-14, 0, 0),
        [LLeg] = new(4, 0, 0), [RLeg] = new(4, 0, 0),
    };

    /// <summary>Boxer's guard: knees bent, left side forward, fists up by the chin.</summary>
    public static readonly Pose Guard = new()
    {
        Hips = new(0, -0.05f, 0),
        [Spine1] = new(4, 18, 0), [Spine2] = new(8, -6, 0), [Spine3] = new(4, -8, 0), [Head] = new(4, -4, 0),
        [LUpLeg] = new(-28, 0, -6), [LLeg] = new(36, 0, 0), [LFoot] = new(-8, 0, 0),
        [RUpLeg] = new(8, -14, 6), [RLeg] = new(34, 0, 0), [RFoot] = new(-16, 0, 0),
        [LArm] = new(-62, 0, -14), [LForeArm] = new(-112, 0, 0),
        [RArm] = new(-44, 0, 16), [RForeArm] = new(-132, 0, 0),
    };

    /// <summary>The legs of the guard alone, for whole-body fighting moves that keep their footing.</summary>
    public static Pose GuardLegs => Pick(Guard, Spine1, LUpLeg, LLeg, LFoot, RUpLeg, RLeg, RFoot);

    /// <summary>Mid-stride arms of the run, which an upper-body action starts from and fades back to.</summary>
    public static readonly Pose RunArms = new()
    {
        [Spine2] = new(9, 0, 0), [Spine3] = new(6, 0, 0),
        [LArm] = new(-5, 0, -10), [LForeArm] = new(-75, 0, 0),
        [RArm] = new(-5, 0, 10), [RForeArm] = new(-75, 0, 0),
    };

    /// <summary>This pose on both sides: the bones given for the left are mirrored onto the right.</summary>
    public static Pose Both(Pose left)
    {
        var p = left.With(new Pose());
        var mirror = left.Mirrored();
        foreach (var b in mirror.Bones)
            if (Pose.OtherSide(b) != b) p[b] = mirror[b];
        return p;
    }

    /// <summary>Only the named bones of <paramref name="from"/> (and its hips shift).</summary>
    public static Pose Pick(Pose from, params PartType[] bones)
    {
        var p = new Pose { Hips = from.Hips };
        foreach (var b in bones) p[b] = from[b];
        return p;
    }
}
