namespace ChimeraRun.Engine.Services;

/// <summary>
/// What the last shown frame cost, as the backend measured it: whole frame and simulation step
/// in milliseconds, draw calls and triangles. Read by the game's developer overlay; zero until a
/// backend that draws has filled it in.
/// </summary>
public sealed class FrameCost
{
    public float FrameMs { get; set; }
    public float UpdateMs { get; set; }
    public int DrawCalls { get; set; }
    public int Triangles { get; set; }
}
