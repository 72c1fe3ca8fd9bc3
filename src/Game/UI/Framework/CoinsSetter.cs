/*
 * Supplies the wallet counter base with the stored money and each change event's old and new
 * amounts.
 */
using ChimeraRun.Game.Progress;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>The player's money.</summary>
public sealed class CoinsSetter : WalletCounter<MoneyAmountChanged>
{
    protected override int Stored(PlayerManager wallet) => wallet.Money;

    protected override (int oldValue, int newValue) Change(in MoneyAmountChanged e) => (e.OldValue, e.NewValue);
}
