using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EMesh = ChimeraRun.Engine.Render.Mesh;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// Copies engine meshes to the GPU. raylib meshes index with 16 bits, so bigger meshes are
/// cut into chunks of whole triangles. The CPU copies are freed after upload except the
/// indices, which raylib checks to choose indexed drawing.
/// </summary>
internal static unsafe class MeshUploader
{
    private const int MaxChunkVertices = 65535;

    public static Raylib_cs.Mesh[] Upload(EMesh mesh)
    {
        var vertexCount = mesh.VertexCount;
        var indexCount = mesh.Indices.Count - mesh.Indices.Count % 3;
        if (vertexCount == 0 || indexCount == 0) return Array.Empty<Raylib_cs.Mesh>();
        if (vertexCount <= MaxChunkVertices) return new[] { UploadRange(mesh, 0, indexCount, null) };

        var chunks = new List<Raylib_cs.Mesh>();
        var remap = new int[vertexCount];
        var start = 0;
        while (start < indexCount)
        {
            Array.Fill(remap, -1);
            var used = 0;
            var end = start;
            while (end < indexCount)
            {
                var fresh = 0;
                for (var k = 0; k < 3; k++) if (remap[mesh.Indices[end + k]] < 0) fresh++;
                if (used + fresh > MaxChunkVertices) break;
                for (var k = 0; k < 3; k++)
                {
                    ref var r = ref remap[mesh.Indices[end + k]];
                    if (r < 0) r = used++;
                }
                end += 3;
            }
            chunks.Add(UploadRange(mesh, start, end, remap));
            start = end;
        }
        return chunks.ToArray();
    }

    /// <summary>
    /// Sends an edited mesh into the buffers it already has when its shape is unchanged (same
    /// vertex and index counts, one chunk): meshes edited every frame then cost no new buffers
    /// and no garbage. False when it must be uploaded afresh.
    /// </summary>
    public static bool TryUpdate(Raylib_cs.Mesh[] chunks, EMesh mesh)
    {
        var indexCount = mesh.Indices.Count - mesh.Indices.Count % 3;
        if (chunks.Length != 1 || mesh.VertexCount > MaxChunkVertices) return false;
        var gpu = chunks[0];
        if (gpu.VertexCount != mesh.VertexCount || gpu.TriangleCount != indexCount / 3) return false;
        var m = Fill(mesh, 0, indexCount, null);
        Raylib.UpdateMeshBuffer(gpu, 0, m.Vertices, m.VertexCount * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, 2, m.Normals, m.VertexCount * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, 3, m.Colors, m.VertexCount * 4, 0);
        Rlgl.UpdateVertexBufferElements(gpu.VboId[6], m.Indices, indexCount * sizeof(ushort), 0);
        FreeCpu(ref m, keepIndices: false);
        return true;
    }

    /// <summary>Uploads triangles [start, end) of the index list; <paramref name="remap"/> maps old to new vertex numbers (null: identity).</summary>
    private static Raylib_cs.Mesh UploadRange(EMesh mesh, int start, int end, int[]? remap)
    {
        var m = Fill(mesh, start, end, remap);
        Raylib.UploadMesh(ref m, false);
        FreeCpu(ref m, keepIndices: true);
        return m;
    }

    /// <summary>
    /// A raylib mesh whose CPU arrays (ours, from native memory) hold the given triangles.
    /// Texture coordinates are left out: nothing in the scene is textured.
    /// </summary>
    private static Raylib_cs.Mesh Fill(EMesh mesh, int start, int end, int[]? remap)
    {
        var count = remap == null ? mesh.VertexCount : 0;
        if (remap != null) foreach (var r in remap) if (r >= 0) count++;
        var hasNormals = mesh.Normals.Count == mesh.VertexCount;
        var hasColors = mesh.Colors.Count == mesh.VertexCount;
        var m = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = (end - start) / 3,
            Vertices = (float*)NativeMemory.Alloc((nuint)(count * 3 * sizeof(float))),
            Normals = (float*)NativeMemory.Alloc((nuint)(count * 3 * sizeof(float))),
            Colors = (byte*)NativeMemory.Alloc((nuint)(count * 4)),
            Indices = (ushort*)NativeMemory.Alloc((nuint)((end - start) * sizeof(ushort))),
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
        for (var k = start; k < end; k++)
        {
            var src = mesh.Indices[k];
            m.Indices[k - start] = (ushort)(remap == null ? src : remap[src]);
        }
        return m;
    }

    public static void Unload(Raylib_cs.Mesh[] chunks)
    {
        for (var i = 0; i < chunks.Length; i++)
        {
            FreeCpu(ref chunks[i], keepIndices: false);
            Raylib.UnloadMesh(chunks[i]);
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
