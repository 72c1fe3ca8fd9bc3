using ChimeraRun.Engine.Render;

namespace ChimeraRun.Desktop.Render;

/// <summary>A blended renderer waiting for the back-to-front pass.</summary>
internal struct TransparentDraw
{
    public MeshRenderer Renderer;
    public GpuMesh Mesh;
    public float Distance;
    public int Queue;
}
