using ChimeraRun.Game.Flow.Run;
namespace ChimeraRun.Game.Flow.Config;

/// <summary>One level of a world: its kind, its finish and the authored segment level generated for it.</summary>
public sealed class LevelFlowValue
{
    public LevelType type;
    public SequenceName finishType;
    public int levelIndex;
}
