using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// Sends the chunks of a mesh drawn on its own with only the triangles that face the camera. The
/// software rasteriser transforms and sets up every triangle it is sent before it drops the back
/// faces, about half of a solid mesh; judging them here against a plane kept per triangle costs
/// far less. The kept triangles go into the chunk's own index buffer; a draw that needs every
/// triangle (double-sided) puts them all back.
/// </summary>
internal sealed unsafe class FaceCuller : IDisposable
{
    private ushort* _kept;
    private int _capacity;

    /// <summary>Writes the plane of each triangle of <paramref name="m"/> (its CPU arrays filled) into <paramref name="planes"/>.</summary>
    public static void Planes(in Raylib_cs.Mesh m, Vector4[] planes)
    {
        for (var t = 0; t < m.TriangleCount; t++)
            planes[t] = FacingTest.Plane(Vertex(m, m.Indices[t * 3]), Vertex(m, m.Indices[t * 3 + 1]), Vertex(m, m.Indices[t * 3 + 2]));
    }

    private static Vector3 Vertex(in Raylib_cs.Mesh m, int i) => new(m.Vertices[i * 3], m.Vertices[i * 3 + 1], m.Vertices[i * 3 + 2]);

    /// <summary>Chunk <paramref name="chunk"/> holding just the triangles <paramref name="test"/> sees; a triangle count of 0 when none.</summary>
    public Raylib_cs.Mesh Cull(GpuMesh gpu, int chunk, in FacingTest test)
    {
        var mesh = gpu.Chunks[chunk];
        var all = mesh.TriangleCount * 3;
        if (_capacity < all)
        {
            NativeMemory.Free(_kept);
            _kept = (ushort*)NativeMemory.Alloc((nuint)(all * sizeof(ushort)));
            _capacity = all;
        }
        var planes = gpu.ChunkPlanes[chunk];
        var n = 0;
        // A pooled planes array may be longer than the chunk; the ones past its triangles are stale.
        for (var t = 0; t < all / 3; t++)
        {
            if (!test.Sees(planes[t])) continue;
            _kept[n] = mesh.Indices[t * 3];
            _kept[n + 1] = mesh.Indices[t * 3 + 1];
            _kept[n + 2] = mesh.Indices[t * 3 + 2];
            n += 3;
        }
        if (n > 0 && (n < all || gpu.Trimmed[chunk]))
        {
            Rlgl.UpdateVertexBufferElements(mesh.VboId[6], _kept, n * sizeof(ushort), 0);
            gpu.Trimmed[chunk] = n < all;
        }
        mesh.TriangleCount = n / 3;
        return mesh;
    }

    /// <summary>Chunk <paramref name="chunk"/> with every triangle, putting back any a cull left out.</summary>
    public static Raylib_cs.Mesh Whole(GpuMesh gpu, int chunk)
    {
        var mesh = gpu.Chunks[chunk];
        if (!gpu.Trimmed[chunk]) return mesh;
        Rlgl.UpdateVertexBufferElements(mesh.VboId[6], mesh.Indices, mesh.TriangleCount * 3 * sizeof(ushort), 0);
        gpu.Trimmed[chunk] = false;
        return mesh;
    }

    public void Dispose()
    {
        NativeMemory.Free(_kept);
        _kept = null;
        _capacity = 0;
    }
}
