namespace ChimeraRun.Game.Flow.Run;

/// <summary>The rage gauge changed; the new fill 0..1 (<c>OnRageProgressChanged</c> of <c>LevelData</c>).</summary>
public readonly record struct RageProgressChanged(float Progress);
