using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Track.Decor;
using ChimeraRun.Game.Track.Placement;

namespace ChimeraRun.Game.Content;

/// <summary>Fills a generated segment: its geometry, one marker per authored place and the decor spots beside it.</summary>
public static class SegmentBuilder
{
    public const string DecorObjectName = "Decor";

    /// <summary>Sizes of the decor spots along a plain segment, so big and small pieces alternate.</summary>
    private static readonly DecorSizeType[] SideRhythm =
        [DecorSizeType.DecorX2, DecorSizeType.DecorX1, DecorSizeType.DecorX3, DecorSizeType.DecorX15, DecorSizeType.DecorX1, DecorSizeType.DecorX4];

    private static readonly DecorSizeType[] FarRhythm = [DecorSizeType.DecorX3, DecorSizeType.DecorX4, DecorSizeType.DecorX2, DecorSizeType.DecorX4];
    private const float DecorStep = 10f;

    /// <summary>How much further out than the near row the far row of scenery stands.</summary>
    private const float FarRowGap = 7f;

    /// <summary>Clear room between the track's edge and the nearest reach of a piece of scenery.</summary>
    public const float DecorClearance = 1.5f;

    public static void Build(SegmentInfo info, TrackPath path, GameObject go, TrackSegment segment)
    {
        SegmentGeometry.Build(info, path, go);
        SegmentGround.Build(info, path, go);
        SegmentFalls.Build(info, path, go);
        foreach (var placement in info.Placements) AddMarker(placement, path, go, segment);
        if (info.SideDecor) AddDecorSpots(info, path, go);
    }

    /// <summary>Side offset of a decor spot of that size, so its piece keeps clear of this segment's edge.</summary>
    public static float DecorLateral(SegmentInfo info, DecorSizeType size) => info.Width * 0.5f + DecorClearance + DecorProps.Footprint(size);

    private static void AddMarker(PlacementEntry placement, TrackPath path, GameObject go, TrackSegment segment)
    {
        var marker = go.World.CreateObject($"{placement.Kind}_{placement.Variant}", go.Transform);
        path.Pose(placement.Distance, out _, out var yaw);
        // Markers stand level: pick-ups and obstacles on a slope should not lean with it.
        marker.Transform.SetLocalPositionAndRotation(path.Point(placement.Distance, placement.Lateral), yaw);
        marker.AddComponent<PlacementPoint>().Setup(placement, segment);
    }

    /// <summary>
    /// The decor spots of a segment kind: every few metres a piece close to one side and, on plain
    /// segments, a bigger one further out on the other, alternating, so both shores stay busy.
    /// </summary>
    public static IEnumerable<DecorSpot> DecorSpots(SegmentInfo info, float length)
    {
        if (!info.SideDecor) yield break;
        var side = info.Name.Length % 2 == 0 ? 1f : -1f; // neighbours differ in which side starts
        var i = 0;
        for (var d = DecorStep * 0.5f; d < length; d += DecorStep, i++, side = -side)
        {
            var sizes = info.DecorSizes ?? SideRhythm;
            var size = sizes[i % sizes.Length];
            yield return new DecorSpot(d, side * DecorLateral(info, size), size);
            if (info.DecorSizes != null || d + DecorStep * 0.5f >= length) continue;
            var far = FarRhythm[i % FarRhythm.Length];
            yield return new DecorSpot(d + DecorStep * 0.5f, -side * (DecorLateral(info, far) + FarRowGap), far);
        }
    }

    private static void AddDecorSpots(SegmentInfo info, TrackPath path, GameObject go)
    {
        var holder = go.World.CreateObject(DecorObjectName, go.Transform);
        holder.AddComponent<DecorBatcher>();
        foreach (var spot in DecorSpots(info, path.Length))
        {
            var obj = go.World.CreateObject("DecorSpawner", holder.Transform);
            path.Pose(spot.Distance, out _, out var yaw);
            // Pieces face the track with their +X side: those on the right turn round.
            if (spot.Lateral > 0f) yaw *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            obj.Transform.SetLocalPositionAndRotation(path.Point(spot.Distance, spot.Lateral), yaw);
            obj.AddComponent<DecorSpawner>().size = spot.Size;
        }
    }
}
