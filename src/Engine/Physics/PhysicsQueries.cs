using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ChimeraRun.Engine.Physics;

/// <summary>Overlap and ray queries over the spatial hash, tested exactly against each collider's shape.</summary>
internal sealed class PhysicsQueries(SpatialHash hash)
{
    private const int MaxRayCells = 4096;
    private readonly List<Collider> _candidates = new();
    private readonly SphereShape _probe = new(1f);
    private int _stamp;

    public int NextStamp() => ++_stamp;

    public int OverlapSphere(Vector3 centre, float radius, LayerMask mask, List<Collider> results, bool includeTriggers)
    {
        results.Clear();
        if (!(radius >= 0f) || !float.IsFinite(radius)) return 0;
        _probe.Radius = Collider.Positive(radius);
        JVector c = centre;
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _candidates.Clear();
        hash.Query(box, NextStamp(), _candidates);
        var identity = JQuaternion.Identity;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var col = _candidates[i];
            if (!Accepts(col, mask, includeTriggers) || !SphereMeetsBox(centre, radius, col.Box)) continue;
            JQuaternion q = col.WorldRotation;
            JVector p = col.WorldPosition;
            var shape = col.Shape;
            if (NarrowPhase.Overlap(_probe, shape, identity, q, c, p)) results.Add(col);
        }
        _candidates.Clear();
        return results.Count;
    }

    /// <summary>Nearest hit along the ray within <paramref name="maxDistance"/>; walks the grid cell by cell from the origin.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        var len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len) || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        if (float.IsPositiveInfinity(maxDistance)) maxDistance = 1e6f;
        var stamp = NextStamp();
        var best = maxDistance;
        var found = false;

        var big = hash.Oversized;
        for (var i = 0; i < big.Count; i++)
            TestRay(big[i], stamp, origin, dir, mask, includeTriggers, ref best, ref found, ref hit);

        // Grid walk: visit cells in the order the ray enters them; stop once the nearest hit lies before the next cell.
        var size = hash.CellSize;
        int x = hash.CellOf(origin.X), y = hash.CellOf(origin.Y), z = hash.CellOf(origin.Z);
        int stepX = Math.Sign(dir.X), stepY = Math.Sign(dir.Y), stepZ = Math.Sign(dir.Z);
        float tMaxX = Boundary(origin.X, dir.X, x, size), tMaxY = Boundary(origin.Y, dir.Y, y, size), tMaxZ = Boundary(origin.Z, dir.Z, z, size);
        float tDeltaX = stepX == 0 ? float.PositiveInfinity : size / MathF.Abs(dir.X);
        float tDeltaY = stepY == 0 ? float.PositiveInfinity : size / MathF.Abs(dir.Y);
        float tDeltaZ = stepZ == 0 ? float.PositiveInfinity : size / MathF.Abs(dir.Z);
        var entered = 0f;
        for (var n = 0; n < MaxRayCells && entered <= best; n++)
        {
            var cell = hash.Cell(x, y, z);
            if (cell != null)
                for (var i = 0; i < cell.Count; i++)
                    TestRay(cell[i], stamp, origin, dir, mask, includeTriggers, ref best, ref found, ref hit);
            if (tMaxX <= tMaxY && tMaxX <= tMaxZ) { entered = tMaxX; tMaxX += tDeltaX; x += stepX; }
            else if (tMaxY <= tMaxZ) { entered = tMaxY; tMaxY += tDeltaY; y += stepY; }
            else { entered = tMaxZ; tMaxZ += tDeltaZ; z += stepZ; }
            if (found && entered > best) break;
        }
        return found;
    }

    private static float Boundary(float o, float d, int cell, float size)
    {
        if (d > 0) return ((cell + 1) * size - o) / d;
        if (d < 0) return (cell * size - o) / d;
        return float.PositiveInfinity;
    }

    private static void TestRay(Collider col, int stamp, Vector3 origin, Vector3 dir, LayerMask mask, bool includeTriggers,
        ref float best, ref bool found, ref RaycastHit hit)
    {
        if (col.QueryStamp == stamp) return;
        col.QueryStamp = stamp;
        if (!Accepts(col, mask, includeTriggers)) return;
        JQuaternion q = col.WorldRotation;
        JVector p = col.WorldPosition;
        JVector o = origin;
        JVector d = dir;
        var shape = col.Shape;
        if (!NarrowPhase.RayCast(shape, q, p, o, d, out var lambda, out var normal)) return;
        // A ray that starts inside a volume does not hit it: props dropped from inside a trigger still find the floor.
        if (normal.LengthSquared() < 1e-12f || lambda >= best) return;
        best = lambda;
        found = true;
        hit = new RaycastHit(col, origin + dir * lambda, normal, lambda);
    }

    /// <summary>
    /// A shape lies inside its bounds, so a sphere clear of them cannot touch it: most of what the
    /// cells hold is ruled out here before the exact test. A hair of slack keeps a grazing touch exact.
    /// </summary>
    private static bool SphereMeetsBox(Vector3 centre, float radius, in JBoundingBox box)
    {
        var nearest = Vector3.Clamp(centre, box.Min, box.Max);
        var reach = radius + 1e-3f;
        return Vector3.DistanceSquared(centre, nearest) <= reach * reach;
    }

    private static bool Accepts(Collider c, LayerMask mask, bool includeTriggers) =>
        (includeTriggers || !c.IsTrigger) && mask.Contains(c.Layer);
}
