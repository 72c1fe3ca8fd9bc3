namespace ChimeraRun.Game.Flow.Run;

/// <summary>The money looted in this run, as it is now (<c>OnGameMoneyChanged</c> of <c>LevelData</c>).</summary>
public readonly record struct GameMoneyChanged(int Value);
