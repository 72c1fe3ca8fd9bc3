namespace ChimeraRun.Desktop.Render;

/// <summary>The uploaded copy of one engine mesh: one raylib mesh per 16-bit-addressable chunk.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh[] Chunks = Array.Empty<Raylib_cs.Mesh>();
    public int Version = int.MinValue;
    public long LastUsedFrame;
}
