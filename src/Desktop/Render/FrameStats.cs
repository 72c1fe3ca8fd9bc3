namespace ChimeraRun.Desktop.Render;

/// <summary>What the last drawn frame cost the GPU: draw calls and triangles.</summary>
public sealed class FrameStats
{
    private int _drawCalls;
    private int _triangles;

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    internal void Count(int triangles)
    {
        _drawCalls++;
        _triangles += triangles;
    }

    internal void BeginFrame()
    {
        _drawCalls = 0;
        _triangles = 0;
    }

    internal void EndFrame()
    {
        DrawCalls = _drawCalls;
        Triangles = _triangles;
    }
}
