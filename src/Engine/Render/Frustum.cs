/*
 * Turns a view × projection matrix into six inward-facing planes and rejects a sphere only when it
 * lies wholly behind one of them. Boxes go through their enclosing sphere, so a true result means
 * possibly visible, not surely.
 */
using System.Numerics;

namespace ChimeraRun.Engine.Render;

/// <summary>The six planes of a camera's view volume, for culling by bounding sphere.</summary>
public struct Frustum
{
    private Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>From a view × projection matrix in the row-vector convention with GL's -1..1 depth.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        // With row vectors each clip coordinate is a dot product with a column, so -w <= x becomes
        // (c4 + c1)·p >= 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Make(c4 + c1),
            _right = Make(c4 - c1),
            _bottom = Make(c4 + c2),
            _top = Make(c4 - c2),
            _near = Make(c4 + c3),
            _far = Make(c4 - c3),
        };
    }

    public readonly bool IntersectsSphere(Vector3 center, float radius) =>
        Inside(_left, center, radius) && Inside(_right, center, radius) && Inside(_bottom, center, radius) &&
        Inside(_top, center, radius) && Inside(_near, center, radius) && Inside(_far, center, radius);

    public readonly bool Intersects(in Bounds b) => IntersectsSphere(b.Center, b.Extents.Length());

    /// <summary>
    /// Needs a unit normal: a centre 2 behind the plane with radius 3 passes, as -2 &gt;= -3.
    /// </summary>
    private static bool Inside(in Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    private static Plane Make(Vector4 v)
    {
        var n = new Vector3(v.X, v.Y, v.Z);
        var l = n.Length();
        // W is divided too, keeping D a distance; a near-zero normal gets a plane that ordinary
        // spheres pass.
        return l > 1e-12f ? new Plane(n / l, v.W / l) : new Plane(Vector3.UnitY, float.MaxValue);
    }
}
