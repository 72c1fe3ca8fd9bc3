using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Placement;

/// <summary>
/// A marked place inside a generated segment: the marker object sits on the track at the
/// authored distance and side offset, facing along the track. Placers of obstacles, loot and
/// tools read it and create their objects as its children; the marker itself draws nothing.
/// </summary>
public sealed class PlacementPoint : BaseComponent
{
    public PlacementEntry Entry { get; private set; } = null!;
    public TrackSegment Segment { get; private set; } = null!;

    public PlacementKind Kind => Entry.Kind;
    public string Variant => Entry.Variant;

    internal void Setup(PlacementEntry entry, TrackSegment segment)
    {
        Entry = entry;
        Segment = segment;
    }
}
