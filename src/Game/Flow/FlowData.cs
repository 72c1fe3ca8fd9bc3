using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Flow;

/// <summary>One generator template of the level manager and the flow type it serves.</summary>
public sealed class FlowData
{
    public FlowType type;
    public Template? link;
    public bool useThis;
}
