namespace ChimeraRun.Game.Flow.Run;

/// <summary>The run state of the level being played changed (<c>OnLevelStateChanged</c> of <c>LevelData</c>).</summary>
public readonly record struct LevelStateChanged(LevelDataState State);
