using System.Numerics;
using System.Runtime.InteropServices;
using ChimeraRun.Engine.Render;
using Raylib_cs;
using EMesh = ChimeraRun.Engine.Render.Mesh;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// Copies engine meshes to the GPU. Big meshes (merged track segments) are cut into chunks
/// of neighbouring triangles, each with its own bounds, so the part of a long piece that is
/// behind the camera or lost in fog is not drawn; the cut also keeps every chunk within
/// raylib's 16-bit indices. The CPU copies are freed after upload except the indices, which
/// raylib checks to choose indexed drawing.
/// </summary>
internal static unsafe class MeshUploader
{
    /// <summary>Meshes up to this size go up whole; bigger ones are cut into chunks of about <see cref="ChunkVertices"/>.</summary>
    public const int WholeVertices = 4096;

    public const int ChunkVertices = 2048;

    /// <summary>Uploads into <paramref name="gpu"/> (its buffers already unloaded), taking planes arrays from <paramref name="pool"/>.</summary>
    public static void Upload(EMesh mesh, GpuMesh gpu, GpuMeshPool pool)
    {
        var vertexCount = mesh.VertexCount;
        var indexCount = mesh.Indices.Count - mesh.Indices.Count % 3;
        if (vertexCount == 0 || indexCount == 0)
        {
            gpu.Chunks = Array.Empty<Raylib_cs.Mesh>();
            gpu.ChunkBounds = Array.Empty<Bounds>();
            gpu.ChunkPlanes = Array.Empty<Vector4[]>();
            gpu.Trimmed = Array.Empty<bool>();
            return;
        }
        if (vertexCount <= WholeVertices)
        {
            // A copy that held one chunk before keeps its one-slot arrays.
            if (gpu.Chunks.Length != 1)
            {
                gpu.Chunks = new Raylib_cs.Mesh[1];
                gpu.ChunkBounds = new Bounds[1];
                gpu.ChunkPlanes = new Vector4[1][];
                gpu.Trimmed = new bool[1];
            }
            gpu.Chunks[0] = UploadTriangles(mesh, AllTriangles(indexCount / 3), null, pool, out gpu.ChunkPlanes[0]);
            gpu.ChunkBounds[0] = mesh.Bounds;
            gpu.Trimmed[0] = false;
            return;
        }

        var triangles = AllTriangles(indexCount / 3).ToArray();
        SortAlongLongestAxis(mesh, triangles);
        var chunks = new List<Raylib_cs.Mesh>();
        var bounds = new List<Bounds>();
        var chunkPlanes = new List<Vector4[]>();
        var remap = new int[vertexCount];
        var start = 0;
        while (start < triangles.Length)
        {
            Array.Fill(remap, -1);
            var used = 0;
            var end = start;
            var box = new Bounds(new Vector3(float.MaxValue), new Vector3(float.MinValue));
            while (end < triangles.Length)
            {
                var first = triangles[end] * 3;
                var fresh = 0;
                for (var k = 0; k < 3; k++) if (remap[mesh.Indices[first + k]] < 0) fresh++;
                if (used + fresh > ChunkVertices) break;
                for (var k = 0; k < 3; k++)
                {
                    var v = mesh.Indices[first + k];
                    ref var r = ref remap[v];
                    if (r >= 0) continue;
                    r = used++;
                    box = box.Encapsulate(mesh.Positions[v]);
                }
                end++;
            }
            chunks.Add(UploadTriangles(mesh, triangles.AsSpan(start, end - start), remap, pool, out var planes));
            bounds.Add(box);
            chunkPlanes.Add(planes);
            start = end;
        }
        gpu.Chunks = chunks.ToArray();
        gpu.ChunkBounds = bounds.ToArray();
        gpu.ChunkPlanes = chunkPlanes.ToArray();
        gpu.Trimmed = new bool[gpu.Chunks.Length];
    }

    private static int[] _identity = Array.Empty<int>();

    /// <summary>0, 1, 2 … n-1, from one array kept for reuse so re-sending a mesh makes no garbage.</summary>
    private static ReadOnlySpan<int> AllTriangles(int n)
    {
        if (_identity.Length < n)
        {
            _identity = new int[Math.Max(n, _identity.Length * 2)];
            for (var i = 0; i < _identity.Length; i++) _identity[i] = i;
        }
        return _identity.AsSpan(0, n);
    }

    /// <summary>Neighbouring triangles end up next to each other, so chunks are compact slabs.</summary>
    private static void SortAlongLongestAxis(EMesh mesh, int[] triangles)
    {
        var size = mesh.Bounds.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        var keys = new float[triangles.Length];
        for (var t = 0; t < triangles.Length; t++)
        {
            var i = triangles[t] * 3;
            var c = mesh.Positions[mesh.Indices[i]] + mesh.Positions[mesh.Indices[i + 1]] + mesh.Positions[mesh.Indices[i + 2]];
            keys[t] = axis == 0 ? c.X : axis == 1 ? c.Y : c.Z;
        }
        Array.Sort(keys, triangles);
    }

    /// <summary>
    /// Sends an edited mesh into the buffers it already has when its shape is unchanged (same
    /// vertex and index counts, one chunk): meshes edited every frame then cost no new buffers
    /// and no garbage. False when it must be uploaded afresh.
    /// </summary>
    public static bool TryUpdate(GpuMesh target, EMesh mesh)
    {
        var indexCount = mesh.Indices.Count - mesh.Indices.Count % 3;
        if (target.Chunks.Length != 1 || mesh.VertexCount > WholeVertices) return false;
        var gpu = target.Chunks[0];
        if (gpu.VertexCount != mesh.VertexCount || gpu.TriangleCount != indexCount / 3) return false;
        target.ChunkBounds[0] = mesh.Bounds;
        var m = Fill(mesh, AllTriangles(indexCount / 3), null);
        Raylib.UpdateMeshBuffer(gpu, 0, m.Vertices, m.VertexCount * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, 2, m.Normals, m.VertexCount * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, 3, m.Colors, m.VertexCount * 4, 0);
        Rlgl.UpdateVertexBufferElements(gpu.VboId[6], m.Indices, indexCount * sizeof(ushort), 0);
        // Face culling picks triangles from the kept indices, by the planes of the new shape.
        Buffer.MemoryCopy(m.Indices, gpu.Indices, indexCount * sizeof(ushort), indexCount * sizeof(ushort));
        FaceCuller.Planes(m, target.ChunkPlanes[0]);
        target.Trimmed[0] = false;
        FreeCpu(ref m, keepIndices: false);
        return true;
    }

    /// <summary>Uploads the given triangles; <paramref name="remap"/> maps old to new vertex numbers (null: identity).</summary>
    private static Raylib_cs.Mesh UploadTriangles(EMesh mesh, ReadOnlySpan<int> triangles, int[]? remap, GpuMeshPool pool, out Vector4[] planes)
    {
        var m = Fill(mesh, triangles, remap);
        planes = pool.RentPlanes(m.TriangleCount);
        FaceCuller.Planes(m, planes);
        Raylib.UploadMesh(ref m, false);
        FreeCpu(ref m, keepIndices: true);
        return m;
    }

    /// <summary>
    /// A raylib mesh whose CPU arrays (ours, from native memory) hold the given triangles.
    /// Texture coordinates are left out: nothing in the scene is textured.
    /// </summary>
    private static Raylib_cs.Mesh Fill(EMesh mesh, ReadOnlySpan<int> triangles, int[]? remap)
    {
        var indexCount = triangles.Length * 3;
        var count = remap == null ? mesh.VertexCount : 0;
        if (remap != null) foreach (var r in remap) if (r >= 0) count++;
        var hasNormals = mesh.Normals.Count == mesh.VertexCount;
        var hasColors = mesh.Colors.Count == mesh.VertexCount;
        var m = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = triangles.Length,
            Vertices = (float*)NativeMemory.Alloc((nuint)(count * 3 * sizeof(float))),
            Normals = (float*)NativeMemory.Alloc((nuint)(count * 3 * sizeof(float))),
            Colors = (byte*)NativeMemory.Alloc((nuint)(count * 4)),
            Indices = (ushort*)NativeMemory.Alloc((nuint)(indexCount * sizeof(ushort))),
        };
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var i = remap == null ? v : remap[v];
            if (i < 0) continue;
            var p = mesh.Positions[v];
            var n = hasNormals ? mesh.Normals[v] : Vector3.UnitY;
            var c = hasColors ? LitShader.ToRaylib(mesh.Colors[v]) : Color.White;
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = n.X; m.Normals[i * 3 + 1] = n.Y; m.Normals[i * 3 + 2] = n.Z;
            m.Colors[i * 4] = c.R; m.Colors[i * 4 + 1] = c.G; m.Colors[i * 4 + 2] = c.B; m.Colors[i * 4 + 3] = c.A;
        }
        for (var t = 0; t < triangles.Length; t++)
        {
            for (var k = 0; k < 3; k++)
            {
                var src = mesh.Indices[triangles[t] * 3 + k];
                m.Indices[t * 3 + k] = (ushort)(remap == null ? src : remap[src]);
            }
        }
        return m;
    }

    /// <summary>Frees the chunks and clears them, so a pooled copy that is unloaded again frees nothing twice.</summary>
    public static void Unload(Raylib_cs.Mesh[] chunks)
    {
        for (var i = 0; i < chunks.Length; i++)
        {
            if (chunks[i].VboId == null) continue;
            FreeCpu(ref chunks[i], keepIndices: false);
            Raylib.UnloadMesh(chunks[i]);
            chunks[i] = default;
        }
    }

    /// <summary>Frees what we allocated and clears the pointers, so raylib's own unload frees nothing twice.</summary>
    public static void FreeCpu(ref Raylib_cs.Mesh m, bool keepIndices)
    {
        NativeMemory.Free(m.Vertices); m.Vertices = null;
        NativeMemory.Free(m.Normals); m.Normals = null;
        NativeMemory.Free(m.Colors); m.Colors = null;
        if (keepIndices) return;
        NativeMemory.Free(m.Indices); m.Indices = null;
    }
}
