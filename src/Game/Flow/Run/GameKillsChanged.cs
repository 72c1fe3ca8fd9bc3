namespace ChimeraRun.Game.Flow.Run;

/// <summary>The enemies beaten in this run, as they are now (<c>OnGameKillsChanged</c> of <c>LevelData</c>).</summary>
public readonly record struct GameKillsChanged(int Value);
