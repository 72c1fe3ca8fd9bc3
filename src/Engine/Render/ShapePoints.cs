using System.Numerics;

namespace ChimeraRun.Engine.Render;

/// <summary>Points, normals and frames of the primitive shapes the mesh builder makes.</summary>
internal static class ShapePoints
{
    /// <summary>Right and up of the outline at a path point: tangent averaged with the neighbours, up kept near +Y.</summary>
    internal static (Vector3 Right, Vector3 Up) PathFrame(ReadOnlySpan<Vector3> path, int i)
    {
        var prev = path[Math.Max(0, i - 1)];
        var next = path[Math.Min(path.Length - 1, i + 1)];
        var t = next - prev;
        if (t.LengthSquared() < 1e-12f) t = Vector3.UnitZ;
        t = Vector3.Normalize(t);
        var right = Vector3.Cross(Vector3.UnitY, t);
        if (right.LengthSquared() < 1e-8f) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        return (right, Vector3.Cross(t, right));
    }

    internal static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    internal static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    internal static Vector3 SignVec(int a0, float s0, int a1, float s1, int a2, float s2)
    {
        var v = Vector3.Zero;
        v += Axis(a0) * s0;
        v += Axis(a1) * s1;
        v += Axis(a2) * s2;
        return v;
    }

    /// <summary>The corner of a bevelled box that lies on the face of axis <paramref name="faceAxis"/>.</summary>
    internal static Vector3 BevelCorner(Vector3 h, float b, Vector3 s, int faceAxis)
    {
        var inner = h - new Vector3(b);
        var p = inner * s;
        return faceAxis switch
        {
            0 => p with { X = h.X * s.X },
            1 => p with { Y = h.Y * s.Y },
            _ => p with { Z = h.Z * s.Z },
        };
    }

    internal static Vector3 Ring(int s, int segments)
    {
        var a = MathF.Tau * s / segments;
        return new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
    }

    internal static Vector3 SpherePoint(float theta, int s, int segments) =>
        Ring(s, segments) * MathF.Sin(theta) + Vector3.UnitY * MathF.Cos(theta);

    internal static (float Theta, Vector3 Offset) CapsuleRow(int row, int capRings, float half)
    {
        // Rows 0..capRings walk the top cap down to the equator, the rest the bottom cap.
        if (row <= capRings) return (MathF.PI * 0.5f * row / capRings, Vector3.UnitY * half);
        return (MathF.PI * 0.5f * (row - 1) / capRings, -Vector3.UnitY * half);
    }

    internal static (Vector3 P, Vector3 N) TorusPoint(float radius, float tube, int s, int k, int segments, int sides)
    {
        var d = Ring(s, segments);
        var a = MathF.Tau * k / sides;
        var n = d * MathF.Cos(a) + Vector3.UnitY * MathF.Sin(a);
        return (d * radius + n * tube, n);
    }
}
