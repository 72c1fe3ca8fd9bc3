namespace ChimeraRun.Game.Flow.Run;

/// <summary>The power gauge changed; the new fill 0..1 (<c>OnPowerProgressChanged</c> of <c>LevelData</c>).</summary>
public readonly record struct PowerProgressChanged(float Progress);
