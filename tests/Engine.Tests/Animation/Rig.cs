/*
 * Builds a small skeleton of ten named objects for the animation tests. Build creates the objects
 * parent first, because Bone needs the parent's transform to attach to, and hands back the root,
 * from which a test can reach the rest by hierarchy.
 */
using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Tests.Animation;

/// <summary>A small humanoid: Model > Hips > (Spine > (Head, ArmL > ForearmL > HandL), LegL > ShinL > FootL).</summary>
internal static class Rig
{
    public static Transform Build(World world)
    {
        var model = world.CreateObject("Model").Transform;
        // Positions are offsets from the parent, so heights add up: with the root at the origin,
        // Head ends at 1 + 0.3 + 0.5 = 1.8 and FootL at 1 - 0.45 - 0.45 = 0.1.
        var hips = Bone(world, "Hips", model, new Vector3(0, 1, 0));
        var spine = Bone(world, "Spine", hips, new Vector3(0, 0.3f, 0));
        Bone(world, "Head", spine, new Vector3(0, 0.5f, 0));
        var arm = Bone(world, "ArmL", spine, new Vector3(-0.3f, 0.4f, 0));
        var forearm = Bone(world, "ForearmL", arm, new Vector3(-0.3f, 0, 0));
        Bone(world, "HandL", forearm, new Vector3(-0.3f, 0, 0));
        var leg = Bone(world, "LegL", hips, new Vector3(-0.15f, 0, 0));
        var shin = Bone(world, "ShinL", leg, new Vector3(0, -0.45f, 0));
        Bone(world, "FootL", shin, new Vector3(0, -0.45f, 0));
        return model;
    }

    private static Transform Bone(World world, string name, Transform parent, Vector3 at)
    {
        var t = world.CreateObject(name, parent).Transform;
        t.LocalPosition = at;
        return t;
    }
}
