namespace ChimeraRun.Game.Flow.Config;

/// <summary>One world: its levels in playing order.</summary>
public sealed class LevelFlowWorldData
{
    public List<LevelFlowValue> worldData = new();
}
