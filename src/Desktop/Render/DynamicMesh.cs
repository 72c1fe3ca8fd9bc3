using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// A fixed-capacity GPU mesh refilled every frame (small meshes, particles, trails, shadows).
/// Vertices go straight into native buffers; when they run out the batch is drawn and
/// refilled, so a frame never allocates whatever the object count.
/// </summary>
internal sealed unsafe class DynamicMesh : IDisposable
{
    public const int VertexCapacity = 32768;
    public const int IndexCapacity = VertexCapacity * 3;

    private readonly bool _lit;
    private Raylib_cs.Mesh _mesh;

    /// <param name="lit">Vertices carry normals (lit geometry); otherwise every normal points up and is never sent.</param>
    public DynamicMesh(bool lit)
    {
        _lit = lit;
        _mesh = new Raylib_cs.Mesh
        {
            VertexCount = VertexCapacity,
            TriangleCount = IndexCapacity / 3,
            Vertices = (float*)NativeMemory.AllocZeroed((nuint)(VertexCapacity * 3 * sizeof(float))),
            Normals = (float*)NativeMemory.AllocZeroed((nuint)(VertexCapacity * 3 * sizeof(float))),
            Colors = (byte*)NativeMemory.AllocZeroed((nuint)(VertexCapacity * 4)),
            Indices = (ushort*)NativeMemory.AllocZeroed((nuint)(IndexCapacity * sizeof(ushort))),
            // Lit batches carry each source's emission in the tangent slot (see LitShader).
            Tangents = lit ? (float*)NativeMemory.AllocZeroed((nuint)(VertexCapacity * 4 * sizeof(float))) : null,
        };
        for (var i = 0; i < VertexCapacity; i++) _mesh.Normals[i * 3 + 1] = 1f;
        Raylib.UploadMesh(ref _mesh, true);
    }

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>True when <paramref name="vertices"/> more vertices and <paramref name="indices"/> more indices fit.</summary>
    public bool Fits(int vertices, int indices) => VertexCount + vertices <= VertexCapacity && IndexCount + indices <= IndexCapacity;

    /// <summary>Adds a vertex and returns its number for <see cref="Index"/>.</summary>
    public int Vertex(Vector3 p, Raylib_cs.Color c)
    {
        var i = VertexCount++;
        _mesh.Vertices[i * 3] = p.X;
        _mesh.Vertices[i * 3 + 1] = p.Y;
        _mesh.Vertices[i * 3 + 2] = p.Z;
        _mesh.Colors[i * 4] = c.R;
        _mesh.Colors[i * 4 + 1] = c.G;
        _mesh.Colors[i * 4 + 2] = c.B;
        _mesh.Colors[i * 4 + 3] = c.A;
        return i;
    }

    /// <summary>Adds a lit vertex with its emission (only for a mesh made lit).</summary>
    public int Vertex(Vector3 p, Vector3 n, Raylib_cs.Color c, Vector3 emission)
    {
        var i = Vertex(p, c);
        _mesh.Normals[i * 3] = n.X;
        _mesh.Normals[i * 3 + 1] = n.Y;
        _mesh.Normals[i * 3 + 2] = n.Z;
        _mesh.Tangents[i * 4] = emission.X;
        _mesh.Tangents[i * 4 + 1] = emission.Y;
        _mesh.Tangents[i * 4 + 2] = emission.Z;
        return i;
    }

    public void Triangle(int a, int b, int c)
    {
        _mesh.Indices[IndexCount++] = (ushort)a;
        _mesh.Indices[IndexCount++] = (ushort)b;
        _mesh.Indices[IndexCount++] = (ushort)c;
    }

    /// <summary>Sends what was added and draws it with the current shader state, then starts empty.</summary>
    public void Flush(in Raylib_cs.Material material, FrameStats stats)
    {
        if (IndexCount == 0) { VertexCount = 0; return; }
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, VertexCount * 3 * sizeof(float), 0);
        if (_lit)
        {
            Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(_mesh, LitShader.EmissionAttribute, _mesh.Tangents, VertexCount * 4 * sizeof(float), 0);
        }
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, VertexCount * 4, 0);
        Rlgl.UpdateVertexBufferElements(_mesh.VboId[6], _mesh.Indices, IndexCount * sizeof(ushort), 0);
        var draw = _mesh;
        draw.TriangleCount = IndexCount / 3;
        Raylib.DrawMesh(draw, material, Matrix4x4.Identity);
        stats.Count(draw.TriangleCount);
        VertexCount = 0;
        IndexCount = 0;
    }

    public void Dispose()
    {
        MeshUploader.FreeCpu(ref _mesh, keepIndices: false);
        Raylib.UnloadMesh(_mesh);
    }
}
