using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>The money collected in the current run.</summary>
public sealed class GameCoinsSetter : RunCounter
{
    protected override GameEvent<int> Source => LevelData.OnGameMoneyChanged;
}
