using System.Numerics;
using System.Runtime.InteropServices;

namespace ChimeraRun.Engine.Render;

/// <summary>
/// Whether a straight line from one point to another passes through the drawn triangles of a
/// renderer: its world box first, then the boxes of short runs of triangles, then each triangle
/// of a run the line meets, in the mesh's own space. It answers what the player would see, so a
/// camera can tell whether scenery hides what it looks at, every frame, even against a merged track.
/// </summary>
public static class RenderRay
{
    /// <summary>Triangles per boxed run: built meshes lay neighbouring faces side by side, so a run's box is tight.</summary>
    private const int RunTriangles = 24;

    /// <summary>Runs per boxed group: a merged stretch of track has hundreds of runs, and a line meets few of them.</summary>
    private const int GroupRuns = 16;

    /// <summary>True when the line from <paramref name="from"/> to <paramref name="to"/> crosses the box.</summary>
    public static bool CrossesBox(in Bounds box, Vector3 from, Vector3 to)
    {
        var d = to - from;
        float t0 = 0f, t1 = 1f;
        return Slab(from.X, d.X, box.Min.X, box.Max.X, ref t0, ref t1)
            && Slab(from.Y, d.Y, box.Min.Y, box.Max.Y, ref t0, ref t1)
            && Slab(from.Z, d.Z, box.Min.Z, box.Max.Z, ref t0, ref t1);
    }

    /// <summary>True when the line from <paramref name="from"/> to <paramref name="to"/> crosses a triangle of the renderer's mesh.</summary>
    public static bool Crosses(MeshRenderer renderer, Vector3 from, Vector3 to)
    {
        var mesh = renderer.Mesh;
        if (mesh == null || mesh.Indices.Count < 3) return false;
        if (!CrossesBox(renderer.WorldBounds, from, to)) return false;
        if (!renderer.TryWorldToLocal(out var inverse)) return false;
        var a = Vector3.Transform(from, inverse);
        var d = Vector3.Transform(to, inverse) - a;
        // The mesh's own box in its own space is tighter than the world box of a turned mesh.
        if (!CrossesBox(mesh.Bounds, a, a + d)) return false;
        var p = CollectionsMarshal.AsSpan(mesh.Positions);
        var idx = CollectionsMarshal.AsSpan(mesh.Indices);
        var runs = RunBounds(mesh, p, idx, out var groups);
        var b = a + d;
        // A group's box holds its runs' boxes, so a line that misses it misses every run inside.
        for (var g = 0; g < groups.Length; g++)
        {
            if (!CrossesBox(groups[g], a, b)) continue;
            var last = Math.Min(runs.Length, (g + 1) * GroupRuns);
            for (var r = g * GroupRuns; r < last; r++)
            {
                if (!CrossesBox(runs[r], a, b)) continue;
                var end = Math.Min(idx.Length, (r + 1) * RunTriangles * 3);
                for (var i = r * RunTriangles * 3; i + 2 < end; i += 3)
                    if (Triangle(a, d, p[idx[i]], p[idx[i + 1]], p[idx[i + 2]])) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Works out the boxes of the mesh's triangle runs now, for a mesh made while a level is built
    /// (a merged batch), so the first line tested against it while the level runs allocates nothing.
    /// </summary>
    public static void PrepareRuns(Mesh mesh)
    {
        if (mesh.Indices.Count < 3) return;
        RunBounds(mesh, CollectionsMarshal.AsSpan(mesh.Positions), CollectionsMarshal.AsSpan(mesh.Indices), out _);
    }

    /// <summary>
    /// The boxes of the mesh's triangle runs, then of their groups, in one array made again only when
    /// the mesh changed (a blending part keeps its array).
    /// </summary>
    private static ReadOnlySpan<Bounds> RunBounds(Mesh mesh, ReadOnlySpan<Vector3> p, ReadOnlySpan<int> idx, out ReadOnlySpan<Bounds> groups)
    {
        var count = (idx.Length / 3 + RunTriangles - 1) / RunTriangles;
        var groupCount = (count + GroupRuns - 1) / GroupRuns;
        if (mesh.TriangleRunVersion == mesh.Version && mesh.TriangleRunBounds is { } known && known.Length >= count + groupCount)
        {
            groups = known.AsSpan(count, groupCount);
            return known.AsSpan(0, count);
        }
        if (mesh.TriangleRunBounds == null || mesh.TriangleRunBounds.Length < count + groupCount) mesh.TriangleRunBounds = new Bounds[count + groupCount];
        var runs = mesh.TriangleRunBounds;
        for (var r = 0; r < count; r++)
        {
            var start = r * RunTriangles * 3;
            var end = Math.Min(idx.Length - idx.Length % 3, start + RunTriangles * 3);
            var min = p[idx[start]];
            var max = min;
            for (var i = start + 1; i < end; i++)
            {
                min = Vector3.Min(min, p[idx[i]]);
                max = Vector3.Max(max, p[idx[i]]);
            }
            runs[r] = new Bounds(min, max);
        }
        for (var g = 0; g < groupCount; g++)
        {
            var box = runs[g * GroupRuns];
            var last = Math.Min(count, (g + 1) * GroupRuns);
            for (var r = g * GroupRuns + 1; r < last; r++) box = box.Encapsulate(runs[r].Min).Encapsulate(runs[r].Max);
            runs[count + g] = box;
        }
        mesh.TriangleRunVersion = mesh.Version;
        groups = runs.AsSpan(count, groupCount);
        return runs.AsSpan(0, count);
    }

    private static bool Slab(float o, float d, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= min && o <= max;
        var a = (min - o) / d;
        var b = (max - o) / d;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }

    /// <summary>Both faces count: a wall seen from behind hides just as well.</summary>
    private static bool Triangle(Vector3 o, Vector3 d, Vector3 v0, Vector3 v1, Vector3 v2)
    {
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        var pv = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, pv);
        if (MathF.Abs(det) < 1e-12f) return false;
        var inv = 1f / det;
        var tv = o - v0;
        var u = Vector3.Dot(tv, pv) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(tv, e1);
        var v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        var t = Vector3.Dot(e2, q) * inv;
        return t > 0f && t < 1f;
    }
}
