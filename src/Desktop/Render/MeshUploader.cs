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

    /// <summary>Uploads triangles [start, end) of the index list; <paramref name="remap"/> maps old to new vertex numbers (null: identity).</summary>
    private static Raylib_cs.Mesh UploadRange(EMesh mesh, int start, int end, int[]? remap)
    {
        var count = remap == null ? mesh.VertexCount : 0;
        if (remap != null) foreach (var r in remap) if (r >= 0) count++;
        var hasUvs = mesh.HasUvs;
        var hasNormals = mesh.Normals.Count == mesh.VertexCount;
        var hasColors = mesh.Colors.Count == mesh.VertexCount;
        var m = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = (end - start) / 3,
            Vertices = (float*)NativeMemory.Alloc((nuint)(count * 3 * sizeof(float))),
            Normals = (float*)NativeMemory.Alloc((nuint)(count * 3 * sizeof(float))),
            Colors = (byte*)NativeMemory.Alloc((nuint)(count * 4)),
            TexCoords = hasUvs ? (float*)NativeMemory.Alloc((nuint)(count * 2 * sizeof(float))) : null,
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
            if (hasUvs)
            {
                m.TexCoords[i * 2] = mesh.Uvs[v].X;
                m.TexCoords[i * 2 + 1] = mesh.Uvs[v].Y;
            }
        }
        for (var k = start; k < end; k++)
        {
            var src = mesh.Indices[k];
            m.Indices[k - start] = (ushort)(remap == null ? src : remap[src]);
        }
        Raylib.UploadMesh(ref m, false);
        FreeCpu(ref m, keepIndices: true);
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
        NativeMemory.Free(m.TexCoords); m.TexCoords = null;
        if (keepIndices) return;
        NativeMemory.Free(m.Indices); m.Indices = null;
    }
}
