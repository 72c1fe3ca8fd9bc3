namespace ChimeraRun.Game.Progress;

/// <summary>The chest keys held changed (<c>OnKeysCountChanged</c> of <c>PlayerManager</c>).</summary>
public readonly record struct KeysCountChanged(int Count);
