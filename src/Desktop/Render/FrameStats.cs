namespace ChimeraRun.Desktop.Render;

/// <summary>What the last frame cost: draw calls, triangles and wall time of drawing it.</summary>
public sealed class FrameStats
{
    private int _drawCalls;
    private int _triangles;

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Milliseconds from the start of drawing to the swap of the last frame.</summary>
    public double LastFrameMs { get; private set; }

    public long Frames { get; private set; }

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

    internal void EndFrame(double ms)
    {
        DrawCalls = _drawCalls;
        Triangles = _triangles;
        LastFrameMs = ms;
        Frames++;
    }
}
