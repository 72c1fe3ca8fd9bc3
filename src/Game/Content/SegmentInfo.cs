using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Track.Decor;
using ChimeraRun.Game.Track.Placement;

namespace ChimeraRun.Game.Content;

/// <summary>
/// An authored segment kind: the shape of its centre line, its width and floor, and every place
/// on it where something is put. <see cref="FeatureStart"/> and <see cref="FeatureLength"/> mark
/// the stretch of a gap or lava strip along the segment.
/// </summary>
public sealed class SegmentInfo
{
    public required string Name { get; init; }
    public required TrackPiece[] Pieces { get; init; }
    public float Width { get; init; } = 7f;
    public SegmentSurface Surface { get; init; } = SegmentSurface.Path;
    public float FeatureStart { get; init; }
    public float FeatureLength { get; init; }
    public bool SideDecor { get; init; } = true;

    /// <summary>No kerbs on the sides: steering past the deck's edge drops the monster into the sea.</summary>
    public bool OpenEdges { get; init; }

    /// <summary>The size classes of the decor spots in turn; none gives the usual mix of small and big.</summary>
    public DecorSizeType[]? DecorSizes { get; init; }
    public PlacementEntry[] Placements { get; init; } = [];
}
