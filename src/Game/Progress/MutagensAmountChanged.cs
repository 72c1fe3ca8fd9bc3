namespace ChimeraRun.Game.Progress;

/// <summary>The wallet's mutagens changed (<c>OnMutagensAmountChanged</c> of <c>PlayerManager</c>).</summary>
public readonly record struct MutagensAmountChanged(int OldValue, int NewValue);
