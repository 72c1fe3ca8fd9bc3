using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Flow;

/// <summary>One level started in this run, as the run report's history lists it.</summary>
public sealed class LevelHistoryEntry
{
    public int Level { get; init; }
    public int World { get; init; }
    public LevelType LevelType { get; init; }
    public SequenceName FinishType { get; init; }

    /// <summary>"Complete", "Failed" or, for a level left without either, "Quit".</summary>
    public string Result { get; set; } = "Quit";
    public FailState FailState { get; set; }
    public SortedDictionary<string, int> Obstacles { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> Pickups { get; } = new(StringComparer.Ordinal);
    public int MoneyBefore { get; init; }
    public int MoneyAfter { get; set; }
    public int MutagensPaid { get; set; }

    /// <summary>Set once the next level replaced this one; an open entry still reads the live track.</summary>
    public bool Closed { get; set; }
}
