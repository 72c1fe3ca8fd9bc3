using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>The enemies beaten in the current run.</summary>
public sealed class GameKillsSetter : RunCounter
{
    protected override GameEvent<int> Source => LevelData.OnGameKillsChanged;
}
