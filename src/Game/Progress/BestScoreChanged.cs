namespace ChimeraRun.Game.Progress;

/// <summary>A new best score (<c>OnBestScoreChanged</c> of <c>PlayerManager</c>).</summary>
public readonly record struct BestScoreChanged(int OldValue, int NewValue);
