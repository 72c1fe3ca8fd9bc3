using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>The enemies beaten in the current run.</summary>
public sealed class GameKillsSetter : RunCounter<GameKillsChanged>
{
    protected override int Value(in GameKillsChanged e) => e.Value;
}
