using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Progress;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>The player's mutagens.</summary>
public sealed class MutagenSetter : WalletCounter
{
    protected override int Stored(PlayerManager wallet) => wallet.Mutagens;

    protected override GameEvent<(int oldValue, int newValue)> Changed => PlayerManager.OnMutagensAmountChanged;
}
