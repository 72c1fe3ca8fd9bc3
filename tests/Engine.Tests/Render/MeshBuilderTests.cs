/*
 * Checks the geometry that MeshBuilder produces. The tests build a mesh and walk its index list
 * three at a time, comparing each triangle's cross product with a direction known to point
 * outwards. They all take the cross product as (c - a) x (b - a), so the order of the indices
 * decides which side is the front: (0,0,0), (1,0,0), (0,0,1) faces +Y. Bounds, cap area, tint and
 * the version number are checked against values worked out by hand.
 */
using System.Numerics;
using ChimeraRun.Engine.Render;

namespace ChimeraRun.Engine.Tests.Render;

public class MeshBuilderTests
{
    /// <summary>
    /// Pairs seven shapes with smooth and flat shading, which makes fourteen rows.
    /// </summary>
    public static TheoryData<string, bool> ClosedShapes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var shape in new[] { "box", "bevelbox", "sphere", "cylinder", "cone", "capsule", "frustum" })
        {
            data.Add(shape, true);
            data.Add(shape, false);
        }
        return data;
    }

    /// <summary>
    /// Adds one named shape to a new builder. A name without a case adds nothing, so a new entry in
    /// ClosedShapes needs a case here too.
    /// </summary>
    private static Mesh Build(string shape, bool flat, Matrix4x4? pose = null)
    {
        var b = new MeshBuilder { Flat = flat };
        var c = Color.FromBytes(200, 100, 50);
        switch (shape)
        {
            case "box": b.Box(new Vector3(1, 2, 3), c, pose); break;
            case "bevelbox": b.Box(new Vector3(2, 1, 1.5f), c, pose, bevel: 0.2f); break;
            case "sphere": b.Sphere(1.5f, c, pose); break;
            case "cylinder": b.Cylinder(0.5f, 2f, c, pose); break;
            case "cone": b.Cone(0.8f, 1.2f, c, pose); break;
            case "capsule": b.Capsule(0.4f, 2f, c, pose); break;
            // A frustum is a cylinder whose top radius is smaller than its base.
            case "frustum": b.Cylinder(1f, 1f, c, pose, topRadius: 0.4f); break;
        }
        return b.ToMesh(shape);
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Convex_shapes_have_unit_outward_normals_and_outward_winding(string shape, bool flat)
    {
        // A pose with rotation, uneven scale and an offset: normals must follow the inverse transpose.
        var pose = MeshBuilder.Pose(new Vector3(3, -2, 7), new Vector3(20, 45, -10), new Vector3(1, 2, 0.5f));
        var mesh = Build(shape, flat, pose);
        // The shapes are built around the origin, so the posed origin lies inside them and serves
        // as the point to look outwards from.
        var center = Vector3.Transform(Vector3.Zero, pose);

        Assert.True(mesh.TriangleCount > 4);
        // Normals and colours run parallel to the positions, one for each vertex.
        Assert.Equal(mesh.VertexCount, mesh.Normals.Count);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Count);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            var face = Vector3.Normalize(Vector3.Cross(c - a, b - a));
            // From the inner point to the middle of the triangle. In a convex shape this always
            // lies on the outer side of the face, which would not hold for a concave one.
            var outward = (a + b + c) / 3f - center;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape} triangle {t / 3} winds inwards");
            // Smooth normals may lean away from the face, so they only have to lie on the same
            // side of it.
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[t + k]], face) > 0f, $"{shape} triangle {t / 3} normal disagrees with winding");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Flat_option_gives_each_triangle_its_face_normal(bool flat)
    {
        var mesh = Build("sphere", flat);
        // Stays true only if the normal at every corner matches its face.
        var allFace = true;
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            var face = Vector3.Normalize(Vector3.Cross(c - a, b - a));
            for (var k = 0; k < 3; k++)
                allFace &= Vector3.Dot(mesh.Normals[mesh.Indices[t + k]], face) > 0.9999f;
        }
        // Works both ways: with flat off, at least one corner of the curved surface must differ
        // from its face, so an ignored option fails as well.
        Assert.Equal(flat, allFace);
    }

    [Theory]
    [InlineData(1f, 2f, 3f, 0f)]
    [InlineData(2f, 1f, 1.5f, 0.2f)]
    [InlineData(1f, 1f, 1f, 5f)] // bevel bigger than the box is clamped, never inverted
    public void Box_bounds_match_its_size(float x, float y, float z, float bevel)
    {
        var mesh = new MeshBuilder().Box(new Vector3(x, y, z), Color.White, MeshBuilder.At(1, 2, 3), bevel).ToMesh();
        // The box is centred on (1, 2, 3), so size (2, 1, 1.5) gives a minimum of (0, 1.5, 2.25).
        // The equality is exact: a bevel may cut corners but must not shrink or grow the box.
        Assert.Equal(new Vector3(1 - x / 2, 2 - y / 2, 3 - z / 2), mesh.Bounds.Min);
        Assert.Equal(new Vector3(1 + x / 2, 2 + y / 2, 3 + z / 2), mesh.Bounds.Max);
    }

    [Fact]
    public void Torus_faces_point_away_from_its_tube_centre()
    {
        const float radius = 2f;
        var mesh = new MeshBuilder().Torus(radius, 0.5f, Color.White).ToMesh();
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            var mid = (a + b + c) / 3f;
            // The point on the tube's centre circle nearest to this triangle: drop the height,
            // then stretch to the ring radius. A middle of (2.4, 0.3, 0) gives (2, 0, 0), so
            // outwards is (0.4, 0.3, 0). The torus's own centre would not do, because the inner
            // faces look towards it.
            var ring = Vector3.Normalize(mid with { Y = 0 }) * radius;
            Assert.True(Vector3.Dot(Vector3.Cross(c - a, b - a), mid - ring) > 0f);
        }
    }

    [Theory]
    [InlineData(false)] // counter-clockwise outline
    [InlineData(true)] // the same outline given clockwise
    public void Extruded_concave_outline_caps_cover_its_area_and_sides_face_out(bool reverse)
    {
        // A U-shaped road profile with kerbs: concave, area = 6*1 + 2*(1*1) = 8.
        var outline = new List<Vector2> { new(-3, 0), new(3, 0), new(3, 2), new(2, 2), new(2, 1), new(-2, 1), new(-2, 2), new(-3, 2) };
        if (reverse) outline.Reverse();
        // The second stretch drifts sideways, so the sides are also tested past a bend. The path
        // stays at y = 0, which keeps the outline's heights for the checks below.
        var path = new[] { Vector3.Zero, new Vector3(0, 0, 5), new Vector3(1, 0, 10) };
        var mesh = new MeshBuilder().Extrude(outline.ToArray(), path, Color.White).ToMesh();

        var capArea = 0f;
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // Left at full length: its direction is the facing and its length is twice the
            // triangle's area.
            var n = Vector3.Cross(c - a, b - a);
            // The start cap faces -Z: its triangles all lie at z = 0.
            if (MathF.Abs(a.Z) < 1e-4f && MathF.Abs(b.Z) < 1e-4f && MathF.Abs(c.Z) < 1e-4f)
            {
                Assert.True(n.Z < 0f, "start cap faces backwards");
                capArea += n.Length() * 0.5f;
            }
            // The floor of the channel faces up, the underside down.
            if (MathF.Abs(a.Y - 1f) < 1e-4f && MathF.Abs(b.Y - 1f) < 1e-4f && MathF.Abs(c.Y - 1f) < 1e-4f && MathF.Abs(n.X) < 1e-3f && MathF.Abs(n.Z) < 1e-3f)
                Assert.True(n.Y > 0f);
            // Triangles without area have no facing, so they are passed over.
            if (a.Y == 0f && b.Y == 0f && c.Y == 0f && n.LengthSquared() > 0f)
                Assert.True(n.Y < 0f);
        }
        // A cap that filled in the channel would measure 6 * 2 = 12, and overlapping triangles
        // would also go over 8.
        Assert.Equal(8f, capArea, 3);
    }

    [Fact]
    public void Append_moves_tints_and_keeps_winding_under_a_mirror()
    {
        var box = new MeshBuilder().Box(Vector3.One, Color.FromBytes(255, 128, 0)).ToMesh();
        // A scale of -1 on one axis turns triangles inside out, so Append has to reverse their
        // order to keep them facing outwards.
        var mirror = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(10, 0, 0);
        var merged = new MeshBuilder().Append(box, mirror, new Color(0.5f, 1, 1)).ToMesh();

        // The box of half size 0.5 is mirrored and then moved by 10, so it starts at x = 9.5.
        Assert.Equal(new Vector3(9.5f, -0.5f, -0.5f), merged.Bounds.Min);
        // The tint multiplies: red 255 is 1, and 1 * 0.5 gives 0.5.
        Assert.All(merged.Colors, c => Assert.Equal(0.5f, c.R, 4));
        for (var t = 0; t < merged.Indices.Count; t += 3)
        {
            var a = merged.Positions[merged.Indices[t]];
            var b = merged.Positions[merged.Indices[t + 1]];
            var c = merged.Positions[merged.Indices[t + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(c - a, b - a), (a + b + c) / 3f - new Vector3(10, 0, 0)) > 0f);
            // The stored normals must be mirrored too, not just the index order.
            Assert.True(Vector3.Dot(merged.Normals[merged.Indices[t]], (a + b + c) / 3f - new Vector3(10, 0, 0)) > 0f);
        }
    }

    [Fact]
    public void Mesh_change_bumps_version_and_bounds()
    {
        var mesh = new MeshBuilder().Plane(4, 2, Color.White).ToMesh();
        var v = mesh.Version;
        mesh.Positions.Add(new Vector3(0, 5, 0));
        // The vertex went straight into the list, so the mesh has to be told before its version
        // and bounds are read.
        mesh.MarkChanged();
        Assert.NotEqual(v, mesh.Version);
        Assert.Equal(5f, mesh.Bounds.Max.Y);
    }
}
