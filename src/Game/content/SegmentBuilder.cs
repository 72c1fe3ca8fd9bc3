using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Track.Decor;
using ChimeraRun.Game.Track.Placement;

namespace ChimeraRun.Game.Content;

/// <summary>Fills a generated segment: its geometry, one marker per authored place and the decor spots beside it.</summary>
public static class SegmentBuilder
{
    public const string DecorObjectName = "Decor";
    private const float DecorStep = 13f;

    /// <summary>Clear room between the track's edge and the nearest reach of a piece of scenery.</summary>
    public const float DecorClearance = 1.5f;

    public static void Build(SegmentInfo info, TrackPath path, GameObject go, TrackSegment segment)
    {
        SegmentGeometry.Build(info, path, go);
        foreach (var spec in info.Placements) AddMarker(spec, path, go, segment);
        if (info.SideDecor) AddDecorSpots(info, path, go);
    }

    /// <summary>Side offset of a decor spot of that size, so its piece keeps clear of this segment's edge.</summary>
    public static float DecorLateral(SegmentInfo info, DecorSizeType size) => info.Width * 0.5f + DecorClearance + DecorProps.Footprint(size);

    private static void AddMarker(PlacementSpec spec, TrackPath path, GameObject go, TrackSegment segment)
    {
        var marker = go.World.CreateObject($"{spec.Kind}_{spec.Variant}", go.Transform);
        path.Pose(spec.Distance, out _, out var yaw);
        // Markers stand level: pick-ups and obstacles on a slope should not lean with it.
        marker.Transform.SetLocalPositionAndRotation(path.Point(spec.Distance, spec.Lateral), yaw);
        marker.AddComponent<PlacementPoint>().Setup(spec, segment);
    }

    private static void AddDecorSpots(SegmentInfo info, TrackPath path, GameObject go)
    {
        var holder = go.World.CreateObject(DecorObjectName, go.Transform);
        holder.AddComponent<DecorBatcher>();
        var side = info.Name.Length % 2 == 0 ? 1f : -1f; // neighbours differ in which side starts
        var i = 0;
        for (var d = DecorStep * 0.5f; d < path.Length; d += DecorStep, i++)
        {
            var size = DecorSpawner.SizeFor(i);
            var spot = go.World.CreateObject("DecorSpawner", holder.Transform);
            path.Pose(d, out _, out var yaw);
            spot.Transform.SetLocalPositionAndRotation(path.Point(d, side * DecorLateral(info, size)), yaw);
            spot.AddComponent<DecorSpawner>().size = size;
            side = -side;
        }
    }
}
