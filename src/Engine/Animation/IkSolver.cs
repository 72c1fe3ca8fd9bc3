using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Animation;

/// <summary>The inverse-kinematics maths: aiming a bone's forward (+Z) at a point and bending a two-bone limb to a goal.</summary>
public static class IkSolver
{
    private const float Epsilon = 1e-5f;

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/> (both unit length).</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var d = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (d > 1f - Epsilon) return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < Epsilon) axis = Perpendicular(from);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(d));
    }

    /// <summary>Turns the bone by <paramref name="weight"/> (0..1) of the way needed for its forward to point at <paramref name="target"/>.</summary>
    public static void AimAt(Transform bone, Vector3 target, float weight)
    {
        if (weight <= 0f) return;
        var dir = target - bone.Position;
        if (dir.LengthSquared() < Epsilon) return;
        var turn = FromTo(bone.Forward, Vector3.Normalize(dir));
        bone.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, MathUtil.Clamp01(weight)) * bone.Rotation;
    }

    /// <summary>
    /// Bends upper and lower so that end reaches <paramref name="target"/> (out-of-reach goals get a
    /// straight limb pointing at them), keeping the limb's current bending plane where it has one.
    /// </summary>
    public static void SolveTwoBone(Transform upper, Transform lower, Transform end, Vector3 target, float weight)
    {
        if (weight <= 0f) return;
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var t = Vector3.Lerp(c, target, MathUtil.Clamp01(weight));
        var lab = Vector3.Distance(a, b);
        var lcb = Vector3.Distance(c, b);
        if (lab < Epsilon || lcb < Epsilon) return;
        var lat = Math.Clamp(Vector3.Distance(t, a), MathF.Abs(lab - lcb) + 1e-4f, lab + lcb - 1e-4f);
        var ac = Dir(c - a);
        var ab = Dir(b - a);
        var at = Dir(t - a);
        var acAb0 = Angle(ac, ab);
        var baBc0 = Angle(Dir(a - b), Dir(c - b));
        var acAt0 = Angle(ac, at);
        var acAb1 = MathF.Acos(Math.Clamp((lcb * lcb - lab * lab - lat * lat) / (-2f * lab * lat), -1f, 1f));
        var baBc1 = MathF.Acos(Math.Clamp((lat * lat - lab * lab - lcb * lcb) / (-2f * lab * lcb), -1f, 1f));
        var bend = Vector3.Cross(ac, ab);
        // A straight limb has no bending plane: bend about the upper bone's own side axis.
        bend = bend.LengthSquared() < Epsilon ? Perpendicular(ac, upper.Right) : bend;
        bend = Vector3.Normalize(bend);
        var swing = Vector3.Cross(ac, at);
        lower.Rotation = Quaternion.CreateFromAxisAngle(bend, baBc1 - baBc0) * lower.Rotation;
        var r0 = Quaternion.CreateFromAxisAngle(bend, acAb1 - acAb0);
        var r2 = swing.LengthSquared() < Epsilon ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(swing), acAt0);
        upper.Rotation = r2 * r0 * upper.Rotation;
    }

    private static Vector3 Dir(Vector3 v) => v.LengthSquared() < Epsilon * Epsilon ? Vector3.UnitZ : Vector3.Normalize(v);

    private static float Angle(Vector3 u, Vector3 v) => MathF.Acos(Math.Clamp(Vector3.Dot(u, v), -1f, 1f));

    private static Vector3 Perpendicular(Vector3 v) => Perpendicular(v, MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);

    private static Vector3 Perpendicular(Vector3 v, Vector3 hint)
    {
        var p = hint - v * Vector3.Dot(hint, v);
        if (p.LengthSquared() < Epsilon) p = Vector3.Cross(v, MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Vector3.Normalize(p);
    }
}
