/*
 * Follows one GPU mesh copy through MeshCache in a real window: made for one mesh, freed, reused
 * for a second, then refilled when that mesh grows. The strip sizes are picked against the size
 * classes of GpuMeshPool, which a separate theory pins down without a window. Strip and Grow build
 * the meshes, and PlaneOf works out the expected plane of a triangle from the mesh's own lists.
 */
using System.Numerics;
using ChimeraRun.Desktop.Render;
using ChimeraRun.Desktop.Tests.Window;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Engine.Services;
using EMesh = ChimeraRun.Engine.Render.Mesh;

namespace ChimeraRun.Desktop.Tests.Render;

/// <summary>GPU copies in a real window: a freed mesh's copy and planes are handed to the next one, and nothing is freed twice.</summary>
[Collection("Window")]
public sealed class MeshCacheWindowTests(XvfbDisplay x)
{
    [Fact]
    public void A_freed_copy_is_reused_for_the_next_mesh_and_culls_only_that_meshs_triangles()
    {
        // DISPLAY belongs to the whole process, so the old value is put back in the finally block
        // even when an assertion fails.
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        InProcessDisplay.Use(x.Display);
        try
        {
            using var window = new GameWindow(540, 960, false, new EngineServices().Log);
            using var culler = new FaceCuller();
            var cache = new MeshCache();
            var first = Strip("first", quads: 47, z: 0f);
            var gpu = cache.Get(first)!;
            var planes = gpu.ChunkPlanes[0];

            first.Destroy();
            for (var i = 0; i < 120; i++) cache.EndFrame(); // the sweep frees it
            // Fewer triangles than the array the first one left: the planes past them are stale.
            var second = Strip("second", quads: 45, z: 3f);
            // 47 quads make 94 triangles and 45 make 90; both fall in the 96 class, so the same
            // plane array can serve again.
            var reused = cache.Get(second)!;

            Assert.Same(gpu, reused);
            Assert.Same(planes, reused.ChunkPlanes[0]);
            Assert.Equal(90, reused.Chunks[0].TriangleCount);
            Assert.True(planes.Length > 90);
            Assert.Equal(PlaneOf(second, 0), planes[0]);
            // The strip faces +z from z = 3: an eye at z = 50 sees all 90 triangles, and the
            // negated eye at z = -50 sees none.
            var eye = new Vector3(20f, 0.5f, 50f);
            Assert.Equal(90, culler.Cull(reused, 0, new FacingTest(Matrix4x4.Identity, eye, null)).TriangleCount);
            Assert.Equal(0, culler.Cull(reused, 0, new FacingTest(Matrix4x4.Identity, -eye, null)).TriangleCount);

            // Grown past its array: sent afresh into the same copy, with planes enough.
            Grow(second, quads: 70, z: 3f);
            var grown = cache.Get(second)!;
            Assert.Same(gpu, grown);
            Assert.Equal(140, grown.Chunks[0].TriangleCount);
            Assert.True(grown.ChunkPlanes[0].Length >= 140);
            Assert.Equal(PlaneOf(second, 139), grown.ChunkPlanes[0][139]);
            // Disposed here, before the using declarations close the window that its GPU copies
            // live in.
            cache.Dispose();
        }
        finally { InProcessDisplay.Use(before); }
    }

    /// <summary>
    /// The expected sizes are powers of two or one and a half times one: 90 is past 64 and takes
    /// 96, 97 is past 96 and takes 128.
    /// </summary>
    [Theory]
    [InlineData(1, 12)]
    [InlineData(16, 16)]
    [InlineData(17, 24)]
    [InlineData(24, 24)]
    [InlineData(25, 32)]
    [InlineData(90, 96)]
    [InlineData(97, 128)]
    [InlineData(1000, 1024)]
    public void Planes_come_in_size_classes_that_fit_the_triangles(int triangles, int size)
    {
        Assert.Equal(size, GpuMeshPool.SizeClass(triangles));
        Assert.Equal(size, new GpuMeshPool().RentPlanes(triangles).Length);
    }

    private static EMesh Strip(string name, int quads, float z)
    {
        var m = new EMesh(name);
        Grow(m, quads, z);
        return m;
    }

    /// <summary>A flat strip of quads facing +z, made again with <paramref name="quads"/> quads.</summary>
    private static void Grow(EMesh m, int quads, float z)
    {
        m.Positions.Clear();
        m.Indices.Clear();
        // One more column than quads, as neighbours share an edge: 45 quads use 46 columns, or 92
        // vertices.
        for (var i = 0; i <= quads; i++)
        {
            m.Positions.Add(new Vector3(i, 0f, z));
            m.Positions.Add(new Vector3(i, 1f, z));
        }
        for (var i = 0; i < quads; i++)
        {
            var a = i * 2;
            // Both triangles wind clockwise seen from +z; reversing the order would turn the
            // strip's facing round and swap the two Cull results.
            m.Indices.AddRange([a, a + 1, a + 2, a + 1, a + 3, a + 2]);
        }
        m.MarkChanged();
    }

    private static Vector4 PlaneOf(EMesh m, int triangle) =>
        FacingTest.Plane(m.Positions[m.Indices[triangle * 3]], m.Positions[m.Indices[triangle * 3 + 1]], m.Positions[m.Indices[triangle * 3 + 2]]);
}
