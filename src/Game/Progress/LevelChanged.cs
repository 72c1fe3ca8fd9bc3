namespace ChimeraRun.Game.Progress;

/// <summary>The player's level changed (<c>OnLevelChanged</c> of <c>PlayerManager</c>).</summary>
public readonly record struct LevelChanged();
