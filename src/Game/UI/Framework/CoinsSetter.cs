using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Progress;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>The player's money.</summary>
public sealed class CoinsSetter : WalletCounter
{
    protected override int Stored(PlayerManager wallet) => wallet.Money;

    protected override GameEvent<(int oldValue, int newValue)> Changed => PlayerManager.OnMoneyAmountChanged;
}
