namespace ChimeraRun.Game.Progress;

/// <summary>The wallet's money changed (<c>OnMoneyAmountChanged</c> of <c>PlayerManager</c>).</summary>
public readonly record struct MoneyAmountChanged(int OldValue, int NewValue);
