namespace ChimeraRun.Engine.Track;

/// <summary>One authored track of a generator: its sequences in playing order.</summary>
public sealed class GeneratorLevel
{
    private readonly List<SegmentSequence> _sequences;

    public GeneratorLevel(string name, IEnumerable<SegmentSequence> sequences)
    {
        Name = name;
        _sequences = new List<SegmentSequence>(sequences);
    }

    public string Name { get; }
    public IReadOnlyList<SegmentSequence> Sequences => _sequences;
    internal SegmentGenerator? Owner { get; set; }

    /// <summary>Index of the first sequence of that name, or -1.</summary>
    public int IndexOf(string sequenceName)
    {
        for (var i = 0; i < _sequences.Count; i++)
            if (_sequences[i].Name == sequenceName) return i;
        return -1;
    }

    /// <summary>Index of <paramref name="sequence"/> among this level's sequences, or -1.</summary>
    public int IndexOf(SegmentSequence sequence) => _sequences.IndexOf(sequence);

    /// <summary>
    /// Makes the track continue with the sequence at <paramref name="index"/>: what was still
    /// waiting to be generated is dropped, that sequence and the enabled ones after it follow.
    /// Only the level being generated reacts; a bad index is logged and ignored.
    /// </summary>
    public void GoToSequence(int index) => Owner?.JumpToSequence(this, index);
}
