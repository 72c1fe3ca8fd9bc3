using ChimeraRun.Engine.Animation;
using static ChimeraRun.Game.Player.Catalogue.PartType;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>Seated loops for the lab staff at their desks: thighs level, shins down, busy hands.</summary>
public static class SitClips
{
    private static readonly Pose Seat = new()
    {
        Hips = new(0, -0.16f, 0),
        [Spine1] = new(6, 0, 0), [Spine2] = new(8, 0, 0),
        [LUpLeg] = new(-86, 0, -6), [LLeg] = new(84, 0, 0), [LFoot] = new(2, 0, 0),
        [RUpLeg] = new(-86, 0, 6), [RLeg] = new(84, 0, 0), [RFoot] = new(2, 0, 0),
    };

    /// <summary>Typing away: forearms over the desk, fingers drumming, the head nodding at the screen.</summary>
    public static AnimationClip Typing()
    {
        var a = Seat.With(new Pose { Hips = Seat.Hips, [Head] = new(10, 0, 0), [LArm] = new(-34, 0, -8), [LForeArm] = new(-62, 0, 0), [RArm] = new(-28, 0, 8), [RForeArm] = new(-70, 0, 0) });
        var b = Seat.With(new Pose { Hips = Seat.Hips, [Head] = new(14, -4, 0), [LArm] = new(-28, 0, -8), [LForeArm] = new(-70, 0, 0), [RArm] = new(-34, 0, 8), [RForeArm] = new(-62, 0, 0) });
        return ClipSketch.Loop("SitTyping", 0.5f, a, b);
    }

    /// <summary>Leaning back, arms folded, looking round the room and up the track.</summary>
    public static AnimationClip LeanBack()
    {
        var back = new Pose { Hips = Seat.Hips, [Spine1] = new(-8, 0, 0), [Spine2] = new(-4, 0, 0), [LArm] = new(-30, 30, -14), [LForeArm] = new(-100, 0, 0), [RArm] = new(-30, -30, 14), [RForeArm] = new(-100, 0, 0) };
        var left = Seat.With(back).With(new Pose { Hips = Seat.Hips, [Head] = new(-4, -26, 0) });
        var right = Seat.With(back).With(new Pose { Hips = Seat.Hips, [Head] = new(-4, 24, 0) });
        return ClipSketch.Loop("SitLeanBack", 3.4f, left, right);
    }
}
