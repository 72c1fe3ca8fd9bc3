using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Content;

/// <summary>
/// Which sequence of each generator level is the finish section of which kind, recorded as the
/// generator template builds its levels: the level manager switches finishes by their kind and
/// never by a sequence's name. A level added elsewhere has no finish sections.
/// </summary>
public sealed class FinishSections : Component
{
    /// <summary>The finish kinds, in the order of their sections.</summary>
    public static readonly SequenceName[] Kinds = [SequenceName.MonsterPoints, SequenceName.BossFight, SequenceName.Bonus];

    private readonly Dictionary<GeneratorLevel, SegmentSequence[]> _byLevel = new();

    /// <summary>Records <paramref name="level"/>'s finish sections, one for each of <see cref="Kinds"/> in turn.</summary>
    internal void Add(GeneratorLevel level, SegmentSequence[] sections) => _byLevel[level] = sections;

    /// <summary>The section that serves <paramref name="finish"/> on <paramref name="level"/>, or null when it has none.</summary>
    public SegmentSequence? Of(GeneratorLevel level, SequenceName finish)
    {
        var index = Array.IndexOf(Kinds, finish);
        return index >= 0 && _byLevel.TryGetValue(level, out var sections) ? sections[index] : null;
    }

    /// <summary>Switches every finish section of every level off.</summary>
    public void DisableAll()
    {
        foreach (var sections in _byLevel.Values)
            foreach (var s in sections) s.Enabled = false;
    }
}
