namespace ChimeraRun.Game.Flow.Run;

/// <summary>The mutagens looted in this run, as they are now (<c>OnGameMutagensChanged</c> of <c>LevelData</c>).</summary>
public readonly record struct GameMutagensChanged(int Value);
