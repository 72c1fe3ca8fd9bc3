namespace ChimeraRun.Game.Flow;

/// <summary>What the run report tells about the track: its size, its build progress and the level it belongs to.</summary>
public readonly record struct LevelManagerSummary(
    int Segments, float GeneratorProgress, SequenceName FinishType, LevelType LevelType, int World, int WorldLevel);
