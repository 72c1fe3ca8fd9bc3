namespace ChimeraRun.Game.Flow;

/// <summary>A new level is being built; raised before the old track is cleared (<c>OnGeneratorRefresh</c> of <c>LevelManager</c>).</summary>
public readonly record struct GeneratorRefresh();
