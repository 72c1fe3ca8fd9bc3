using ChimeraRun.Engine.Render;

namespace ChimeraRun.Desktop.Render;

/// <summary>The uploaded copy of one engine mesh: its raylib chunks and each chunk's bounds in the mesh's space.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh[] Chunks = Array.Empty<Raylib_cs.Mesh>();
    public Bounds[] ChunkBounds = Array.Empty<Bounds>();
    public int Version = int.MinValue;
    public long LastUsedFrame;

    /// <summary>Per chunk: each triangle's plane (see <see cref="FacingTest.Plane"/>), for face culling; the array may be longer than the chunk (<see cref="GpuMeshPool"/>).</summary>
    public System.Numerics.Vector4[][] ChunkPlanes = Array.Empty<System.Numerics.Vector4[]>();

    /// <summary>Per chunk: its index buffer holds only the triangles the last cull kept.</summary>
    public bool[] Trimmed = Array.Empty<bool>();
}
