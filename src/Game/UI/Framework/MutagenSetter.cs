/*
 * Feeds the stored mutagen amount and its change events to the inherited counter label.
 */
using ChimeraRun.Game.Progress;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>The player's mutagens.</summary>
public sealed class MutagenSetter : WalletCounter<MutagensAmountChanged>
{
    protected override int Stored(PlayerManager wallet) => wallet.Mutagens;

    /// <summary>
    /// The pair (3, 5) counts up, while (3, 4) jumps.
    /// </summary>
    protected override (int oldValue, int newValue) Change(in MutagensAmountChanged e) => (e.OldValue, e.NewValue);
}
