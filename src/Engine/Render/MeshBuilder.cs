using System.Numerics;
using static ChimeraRun.Engine.Render.Outline2D;
using static ChimeraRun.Engine.Render.ShapePoints;

namespace ChimeraRun.Engine.Render;

/// <summary>
/// Builds low-poly meshes from primitive shapes. Every shape takes its own pose and vertex
/// colour, so a whole prop (or a whole segment's decor) becomes one mesh drawn in one call.
/// Shapes sit at the origin of their pose: boxes, spheres, tori centred; cylinders, cones and
/// capsules along Y, centred; planes face +Y; quads face -Z (towards a camera looking +Z).
/// Winding is derived from the outward normals, so every triangle is front-facing outwards.
/// </summary>
public sealed class MeshBuilder
{
    private Mesh _mesh = new();
    private Matrix4x4 _pose = Matrix4x4.Identity;
    private Matrix4x4 _normalPose = Matrix4x4.Identity;

    /// <summary>Faceted look: every triangle gets its own vertices and face normal. On by default.</summary>
    public bool Flat { get; set; } = true;

    public int VertexCount => _mesh.VertexCount;

    /// <summary>Position, rotation (Euler degrees) and scale as one pose matrix for the shape calls.</summary>
    public static Matrix4x4 Pose(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(eulerDegrees)) *
        Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>Hands the built mesh over and starts a new, empty one.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var m = _mesh;
        m.Name = name;
        m.MarkChanged();
        _mesh = new Mesh();
        return m;
    }

    // ---- shapes ----

    /// <summary>A box of <paramref name="size"/>; with <paramref name="bevel"/> &gt; 0 its edges and corners are chamfered.</summary>
    public MeshBuilder Box(Vector3 size, Color color, Matrix4x4? pose = null, float bevel = 0f)
    {
        SetPose(pose);
        var h = size * 0.5f;
        var b = MathUtil.ClampSafe(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.99f);
        Span<Vector3> ring = stackalloc Vector3[4];
        // One face per axis and sign; corners pulled in by the bevel on the two other axes.
        for (var axis = 0; axis < 3; axis++)
        for (var sign = -1; sign <= 1; sign += 2)
        {
            var n = Axis(axis) * sign;
            var u = Axis((axis + 1) % 3);
            var v = Axis((axis + 2) % 3);
            var hu = Comp(h, (axis + 1) % 3) - b;
            var hv = Comp(h, (axis + 2) % 3) - b;
            var c = n * Comp(h, axis);
            ring[0] = c - u * hu - v * hv;
            ring[1] = c + u * hu - v * hv;
            ring[2] = c + u * hu + v * hv;
            ring[3] = c - u * hu + v * hv;
            FlatPolygon(ring, n, color);
        }
        if (b <= 0f) return this;
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector3> tri = stackalloc Vector3[3];
        for (var sx = -1; sx <= 1; sx += 2)
        for (var sy = -1; sy <= 1; sy += 2)
        for (var sz = -1; sz <= 1; sz += 2)
        {
            var s = new Vector3(sx, sy, sz);
            tri[0] = BevelCorner(h, b, s, 0);
            tri[1] = BevelCorner(h, b, s, 1);
            tri[2] = BevelCorner(h, b, s, 2);
            FlatPolygon(tri, Vector3.Normalize(s), color);
        }
        // Edge strips: along each axis, between the faces of the two other axes.
        for (var axis = 0; axis < 3; axis++)
        for (var s1 = -1; s1 <= 1; s1 += 2)
        for (var s2 = -1; s2 <= 1; s2 += 2)
        {
            var a1 = (axis + 1) % 3;
            var a2 = (axis + 2) % 3;
            var lo = SignVec(axis, -1, a1, s1, a2, s2);
            var hi = SignVec(axis, 1, a1, s1, a2, s2);
            quad[0] = BevelCorner(h, b, lo, a1);
            quad[1] = BevelCorner(h, b, lo, a2);
            quad[2] = BevelCorner(h, b, hi, a2);
            quad[3] = BevelCorner(h, b, hi, a1);
            FlatPolygon(quad, Axis(a1) * s1 + Axis(a2) * s2, color);
        }
        return this;
    }

    /// <summary>A latitude/longitude sphere; few segments give the faceted look.</summary>
    public MeshBuilder Sphere(float radius, Color color, Matrix4x4? pose = null, int segments = 10, int rings = 6)
    {
        SetPose(pose);
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        for (var r = 0; r < rings; r++)
        {
            var t0 = MathF.PI * r / rings;
            var t1 = MathF.PI * (r + 1) / rings;
            for (var s = 0; s < segments; s++)
            {
                var p0 = SpherePoint(t0, s, segments);
                var p1 = SpherePoint(t0, s + 1, segments);
                var p2 = SpherePoint(t1, s + 1, segments);
                var p3 = SpherePoint(t1, s, segments);
                if (r > 0) Triangle(p0 * radius, p0, p1 * radius, p1, p2 * radius, p2, color);
                if (r < rings - 1) Triangle(p0 * radius, p0, p2 * radius, p2, p3 * radius, p3, color);
            }
        }
        return this;
    }

    /// <summary>A cylinder along Y; a different top radius makes a frustum, 0 a cone.</summary>
    public MeshBuilder Cylinder(float radius, float height, Color color, Matrix4x4? pose = null, int segments = 10,
        float? topRadius = null, bool capped = true)
    {
        SetPose(pose);
        segments = Math.Max(3, segments);
        var rt = topRadius ?? radius;
        var hy = height * 0.5f;
        // The side normal leans by the slope so cones shade smoothly around, flat along.
        var slope = height > 1e-6f ? (radius - rt) / height : 0f;
        for (var s = 0; s < segments; s++)
        {
            var d0 = Ring(s, segments);
            var d1 = Ring(s + 1, segments);
            var n0 = Vector3.Normalize(d0 + Vector3.UnitY * slope);
            var n1 = Vector3.Normalize(d1 + Vector3.UnitY * slope);
            var b0 = d0 * radius - Vector3.UnitY * hy;
            var b1 = d1 * radius - Vector3.UnitY * hy;
            var u0 = d0 * rt + Vector3.UnitY * hy;
            var u1 = d1 * rt + Vector3.UnitY * hy;
            Triangle(b0, n0, b1, n1, u1, n1, color);
            if (rt > 1e-6f) Triangle(b0, n0, u1, n1, u0, n0, color);
            if (!capped) continue;
            if (radius > 1e-6f) Triangle(-Vector3.UnitY * hy, -Vector3.UnitY, b0, -Vector3.UnitY, b1, -Vector3.UnitY, color);
            if (rt > 1e-6f) Triangle(Vector3.UnitY * hy, Vector3.UnitY, u0, Vector3.UnitY, u1, Vector3.UnitY, color);
        }
        return this;
    }

    public MeshBuilder Cone(float radius, float height, Color color, Matrix4x4? pose = null, int segments = 10) =>
        Cylinder(radius, height, color, pose, segments, 0f);

    /// <summary>A capsule along Y whose total height includes both caps.</summary>
    public MeshBuilder Capsule(float radius, float height, Color color, Matrix4x4? pose = null, int segments = 10, int capRings = 3)
    {
        SetPose(pose);
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        var half = MathF.Max(0f, height * 0.5f - radius);
        var rows = capRings * 2 + 1;
        for (var r = 0; r < rows; r++)
        {
            var (t0, off0) = CapsuleRow(r, capRings, half);
            var (t1, off1) = CapsuleRow(r + 1, capRings, half);
            for (var s = 0; s < segments; s++)
            {
                var n0 = SpherePoint(t0, s, segments);
                var n1 = SpherePoint(t0, s + 1, segments);
                var n2 = SpherePoint(t1, s + 1, segments);
                var n3 = SpherePoint(t1, s, segments);
                var p0 = n0 * radius + off0;
                var p1 = n1 * radius + off0;
                var p2 = n2 * radius + off1;
                var p3 = n3 * radius + off1;
                if (r > 0) Triangle(p0, n0, p1, n1, p2, n2, color);
                if (r < rows - 1) Triangle(p0, n0, p2, n2, p3, n3, color);
            }
        }
        return this;
    }

    /// <summary>A ring in the XZ plane.</summary>
    public MeshBuilder Torus(float radius, float tubeRadius, Color color, Matrix4x4? pose = null, int segments = 12, int sides = 6)
    {
        SetPose(pose);
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        for (var s = 0; s < segments; s++)
        for (var k = 0; k < sides; k++)
        {
            var (p0, n0) = TorusPoint(radius, tubeRadius, s, k, segments, sides);
            var (p1, n1) = TorusPoint(radius, tubeRadius, s + 1, k, segments, sides);
            var (p2, n2) = TorusPoint(radius, tubeRadius, s + 1, k + 1, segments, sides);
            var (p3, n3) = TorusPoint(radius, tubeRadius, s, k + 1, segments, sides);
            Triangle(p0, n0, p1, n1, p2, n2, color);
            Triangle(p0, n0, p2, n2, p3, n3, color);
        }
        return this;
    }

    /// <summary>A flat rectangle in XZ facing +Y, split in <paramref name="divisions"/> per side (fog and lighting look smoother on big floors).</summary>
    public MeshBuilder Plane(float width, float depth, Color color, Matrix4x4? pose = null, int divisions = 1)
    {
        SetPose(pose);
        divisions = Math.Max(1, divisions);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var i = 0; i < divisions; i++)
        for (var j = 0; j < divisions; j++)
        {
            var x0 = width * ((float)i / divisions - 0.5f);
            var x1 = width * ((float)(i + 1) / divisions - 0.5f);
            var z0 = depth * ((float)j / divisions - 0.5f);
            var z1 = depth * ((float)(j + 1) / divisions - 0.5f);
            quad[0] = new Vector3(x0, 0, z0);
            quad[1] = new Vector3(x1, 0, z0);
            quad[2] = new Vector3(x1, 0, z1);
            quad[3] = new Vector3(x0, 0, z1);
            FlatPolygon(quad, Vector3.UnitY, color);
        }
        return this;
    }

    /// <summary>An upright rectangle in XY facing -Z.</summary>
    public MeshBuilder Quad(float width, float height, Color color, Matrix4x4? pose = null)
    {
        SetPose(pose);
        Span<Vector3> quad = stackalloc Vector3[4];
        quad[0] = new Vector3(-width * 0.5f, -height * 0.5f, 0);
        quad[1] = new Vector3(width * 0.5f, -height * 0.5f, 0);
        quad[2] = new Vector3(width * 0.5f, height * 0.5f, 0);
        quad[3] = new Vector3(-width * 0.5f, height * 0.5f, 0);
        FlatPolygon(quad, -Vector3.UnitZ, color);
        return this;
    }

    /// <summary>
    /// Sweeps a closed 2D outline (x right, y up, either winding, may be concave) along a path of at
    /// least two points. The outline's frame follows the path with +Y kept as up; ends are capped.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, ReadOnlySpan<Vector3> path, Color color, Matrix4x4? pose = null, bool capped = true)
    {
        if (outline.Length < 3 || path.Length < 2) return this;
        SetPose(pose);
        var ccw = SignedArea(outline) > 0f;
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var p = 0; p < path.Length - 1; p++)
        {
            var (r0, u0) = PathFrame(path, p);
            var (r1, u1) = PathFrame(path, p + 1);
            for (var i = 0; i < outline.Length; i++)
            {
                var a = outline[i];
                var b = outline[(i + 1) % outline.Length];
                var d = b - a;
                var out2 = ccw ? new Vector2(d.Y, -d.X) : new Vector2(-d.Y, d.X);
                quad[0] = path[p] + r0 * a.X + u0 * a.Y;
                quad[1] = path[p] + r0 * b.X + u0 * b.Y;
                quad[2] = path[p + 1] + r1 * b.X + u1 * b.Y;
                quad[3] = path[p + 1] + r1 * a.X + u1 * a.Y;
                FlatPolygon(quad, r0 * out2.X + u0 * out2.Y, color);
            }
        }
        if (capped)
        {
            Cap(outline, path[0], PathFrame(path, 0), -(path[1] - path[0]), color);
            var last = path.Length - 1;
            Cap(outline, path[last], PathFrame(path, last), path[last] - path[last - 1], color);
        }
        return this;
    }

    /// <summary>One triangle given clockwise as seen from its front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Matrix4x4? pose = null)
    {
        SetPose(pose);
        var n = Vector3.Cross(c - a, b - a);
        if (n.LengthSquared() < 1e-20f) return this;
        n = Vector3.Normalize(n);
        Triangle(a, n, b, n, c, n, color);
        return this;
    }

    /// <summary>Copies another mesh in, moved by <paramref name="pose"/> and tinted.</summary>
    public MeshBuilder Append(Mesh mesh, in Matrix4x4 pose, Color tint)
    {
        SetPose(pose);
        var baseIndex = _mesh.VertexCount;
        var hasColors = mesh.Colors.Count == mesh.Positions.Count;
        var hasNormals = mesh.Normals.Count == mesh.Positions.Count;
        var keepUvs = mesh.HasUvs && (_mesh.Uvs.Count == _mesh.Positions.Count);
        for (var i = 0; i < mesh.Positions.Count; i++)
        {
            _mesh.Positions.Add(Vector3.Transform(mesh.Positions[i], _pose));
            _mesh.Normals.Add(hasNormals ? TransformNormal(mesh.Normals[i]) : Vector3.UnitY);
            _mesh.Colors.Add(hasColors ? mesh.Colors[i] * tint : tint);
            if (keepUvs) _mesh.Uvs.Add(mesh.Uvs[i]);
        }
        if (!keepUvs) _mesh.Uvs.Clear();
        // A mirroring pose turns the winding inside out; swap two corners to keep faces outward.
        var mirrored = _pose.GetDeterminant() < 0f;
        for (var i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            _mesh.Indices.Add(baseIndex + mesh.Indices[i]);
            _mesh.Indices.Add(baseIndex + mesh.Indices[mirrored ? i + 2 : i + 1]);
            _mesh.Indices.Add(baseIndex + mesh.Indices[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    // ---- emission ----

    private void SetPose(Matrix4x4? pose)
    {
        _pose = pose ?? Matrix4x4.Identity;
        _normalPose = Matrix4x4.Invert(_pose, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
    }

    private Vector3 TransformNormal(Vector3 n)
    {
        var t = Vector3.TransformNormal(n, _normalPose);
        var l = t.Length();
        return l > 1e-12f ? t / l : Vector3.UnitY;
    }

    /// <summary>Every triangle goes through here: pose applied, wound so its front faces along the normals.</summary>
    private void Triangle(Vector3 p0, Vector3 n0, Vector3 p1, Vector3 n1, Vector3 p2, Vector3 n2, Color color)
    {
        p0 = Vector3.Transform(p0, _pose);
        p1 = Vector3.Transform(p1, _pose);
        p2 = Vector3.Transform(p2, _pose);
        n0 = TransformNormal(n0);
        n1 = TransformNormal(n1);
        n2 = TransformNormal(n2);
        var face = Vector3.Cross(p2 - p0, p1 - p0);
        if (face.LengthSquared() < 1e-20f) return;
        face = Vector3.Normalize(face);
        if (Vector3.Dot(face, n0 + n1 + n2) < 0f)
        {
            (p1, p2) = (p2, p1);
            (n1, n2) = (n2, n1);
            face = -face;
        }
        if (Flat) { n0 = face; n1 = face; n2 = face; }
        var i = _mesh.Positions.Count;
        Vertex(p0, n0, color);
        Vertex(p1, n1, color);
        Vertex(p2, n2, color);
        _mesh.Indices.Add(i);
        _mesh.Indices.Add(i + 1);
        _mesh.Indices.Add(i + 2);
    }

    private void Vertex(Vector3 p, Vector3 n, Color c)
    {
        _mesh.Positions.Add(p);
        _mesh.Normals.Add(n);
        _mesh.Colors.Add(c);
    }

    /// <summary>A convex polygon as a fan, its normal taken from the geometry and turned towards <paramref name="outward"/>.</summary>
    private void FlatPolygon(ReadOnlySpan<Vector3> ring, Vector3 outward, Color color)
    {
        var n = Vector3.Zero;
        for (var i = 1; i + 1 < ring.Length; i++) n += Vector3.Cross(ring[i + 1] - ring[0], ring[i] - ring[0]);
        if (n.LengthSquared() < 1e-20f) return;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, outward) < 0f) n = -n;
        for (var i = 1; i + 1 < ring.Length; i++) Triangle(ring[0], n, ring[i], n, ring[i + 1], n, color);
    }

    private void Cap(ReadOnlySpan<Vector2> outline, Vector3 origin, (Vector3 Right, Vector3 Up) frame, Vector3 outward, Color color)
    {
        var size = Math.Max(0, outline.Length - 2) * 3;
        Span<int> tris = size <= 192 ? stackalloc int[size] : new int[size];
        var count = Triangulate(outline, tris);
        var n = Vector3.Normalize(outward);
        for (var k = 0; k < count; k++)
            CapTriangle(origin, frame, outline[tris[3 * k]], outline[tris[3 * k + 1]], outline[tris[3 * k + 2]], n, color);
    }

    private void CapTriangle(Vector3 o, (Vector3 Right, Vector3 Up) f, Vector2 a, Vector2 b, Vector2 c, Vector3 n, Color color) =>
        Triangle(o + f.Right * a.X + f.Up * a.Y, n, o + f.Right * b.X + f.Up * b.Y, n, o + f.Right * c.X + f.Up * c.Y, n, color);
}
