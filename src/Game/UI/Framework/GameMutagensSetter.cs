using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>The mutagens collected in the current run.</summary>
public sealed class GameMutagensSetter : RunCounter<GameMutagensChanged>
{
    protected override int Value(in GameMutagensChanged e) => e.Value;
}
