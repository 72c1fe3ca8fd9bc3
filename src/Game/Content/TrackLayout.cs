using System.Numerics;
using ChimeraRun.Engine.Track;

namespace ChimeraRun.Game.Content;

/// <summary>
/// One authored track laid out in the world the way the generator chains it, sampled every
/// couple of metres, with its decor pieces: enough to check that the track never runs into
/// itself and that no scenery stands on it.
/// </summary>
public sealed class TrackLayout
{
    private const float SampleStep = 2f;

    /// <summary>A point of the centre line: where it is, how far along the track, and the track's half width there.</summary>
    public readonly record struct Sample(Vector3 Position, float Along, float HalfWidth, string Segment);

    /// <summary>Where a decor piece stands and how far it reaches.</summary>
    public readonly record struct Piece(Vector3 Position, float Reach, string Segment);

    public List<Sample> Samples { get; } = new();
    public List<Piece> Decor { get; } = new();

    public static TrackLayout Of(IEnumerable<SegmentInfo> segments)
    {
        var layout = new TrackLayout();
        var pos = Vector3.Zero;
        var rot = Quaternion.Identity;
        var along = 0f;
        foreach (var info in segments)
        {
            var path = new TrackPath(CenterLine.Build(info.Pieces));
            for (var d = 0f; d < path.Length; d += SampleStep)
                layout.Samples.Add(new Sample(pos + Vector3.Transform(path.Point(d, 0f), rot), along + d, info.Width * 0.5f, info.Name));
            foreach (var spot in SegmentBuilder.DecorSpots(info, path.Length))
                layout.Decor.Add(new Piece(pos + Vector3.Transform(path.Point(spot.Distance, spot.Lateral), rot), DecorProps.Footprint(spot.Size), info.Name));
            pos += Vector3.Transform(path.Line.EndPosition, rot);
            rot = Quaternion.Normalize(rot * path.Line.EndRotation);
            along += path.Length;
        }
        return layout;
    }

    /// <summary>Horizontal distance, the one that matters for things side by side.</summary>
    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
