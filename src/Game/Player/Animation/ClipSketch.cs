using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>
/// Turns timed poses into a clip for the shared skeleton: one rotation track per bone any pose
/// turns (rest where a pose leaves it out) and a hips track, so every clip also settles the hips.
/// </summary>
public static class ClipSketch
{
    private static readonly Vector3 HipsRest = MonsterSkeleton.Offset(PartType.Spine1);

    /// <summary>A one-shot through poses at the given times; it holds the last pose.</summary>
    public static AnimationClip Shot(string name, float length, params (float Time, Pose Pose)[] keys) => Build(name, length, false, keys);

    /// <summary>A loop through poses spaced evenly over <paramref name="length"/>; the first pose closes the loop.</summary>
    public static AnimationClip Loop(string name, float length, params Pose[] poses)
    {
        var keys = new (float, Pose)[poses.Length + 1];
        for (var i = 0; i < poses.Length; i++) keys[i] = (length * i / poses.Length, poses[i]);
        keys[^1] = (length, poses[0]);
        return Build(name, length, true, keys);
    }

    /// <summary>A loop of poses at the given times; the first pose closes the loop.</summary>
    public static AnimationClip LoopAt(string name, float length, params (float Time, Pose Pose)[] keys)
    {
        var closed = new (float, Pose)[keys.Length + 1];
        keys.CopyTo(closed, 0);
        closed[^1] = (length, keys[0].Pose);
        return Build(name, length, true, closed);
    }

    /// <summary>A loop whose keys the caller closes: a spin ends a full turn past where it starts.</summary>
    public static AnimationClip Cycle(string name, float length, params (float Time, Pose Pose)[] keys) => Build(name, length, true, keys);

    private static AnimationClip Build(string name, float length, bool loop, (float Time, Pose Pose)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        var bones = new SortedSet<PartType>();
        foreach (var (_, pose) in keys) bones.UnionWith(pose.Bones);
        foreach (var bone in bones)
        {
            var track = new (float, Vector3)[keys.Length];
            for (var i = 0; i < keys.Length; i++) track[i] = (keys[i].Time, keys[i].Pose[bone]);
            clip.Rotate(bone.ToString(), track);
        }
        var hips = new (float, Vector3)[keys.Length];
        for (var i = 0; i < keys.Length; i++) hips[i] = (keys[i].Time, HipsRest + keys[i].Pose.Hips);
        clip.Move(PartType.Spine1.ToString(), hips);
        return clip;
    }
}
