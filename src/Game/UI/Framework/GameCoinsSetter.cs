using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>The money collected in the current run.</summary>
public sealed class GameCoinsSetter : RunCounter<GameMoneyChanged>
{
    protected override int Value(in GameMoneyChanged e) => e.Value;
}
