namespace ChimeraRun.Game.Flow;

/// <summary>The level is built and the character is spawned (<c>OnLevelLoaded</c> of <c>LevelManager</c>).</summary>
public readonly record struct LevelLoaded();
