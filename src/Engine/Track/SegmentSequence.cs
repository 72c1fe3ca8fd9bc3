namespace ChimeraRun.Engine.Track;

/// <summary>A named run of segments inside a generator level; a disabled sequence is skipped when the level is generated.</summary>
public sealed class SegmentSequence
{
    public SegmentSequence(string name, IReadOnlyList<SegmentTemplate> segments, bool enabled = true)
    {
        Name = name;
        Segments = segments;
        Enabled = enabled;
    }

    public string Name { get; }
    public bool Enabled { get; set; }
    public IReadOnlyList<SegmentTemplate> Segments { get; }
}
