using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Track.Decor;
using ChimeraRun.Game.Track.Placement;

namespace ChimeraRun.Game.Content;

/// <summary>Fills a generated segment: its geometry, one marker per authored place and the decor spots beside it.</summary>
public static class SegmentBuilder
{
    private const float DecorStep = 13f;
    private const float DecorSideGap = 5.5f;

    public static void Build(SegmentInfo info, GameObject go, TrackSegment segment)
    {
        SegmentGeometry.Build(info, segment.Line, go);
        foreach (var spec in info.Placements) AddMarker(spec, go, segment);
        if (info.SideDecor) AddDecorSpots(info, go, segment);
    }

    private static void AddMarker(PlacementSpec spec, GameObject go, TrackSegment segment)
    {
        var marker = go.World.CreateObject($"{spec.Kind}_{spec.Variant}", go.Transform);
        Place(marker.Transform, segment.Line, spec.Distance, spec.Lateral);
        marker.AddComponent<PlacementPoint>().Setup(spec, segment);
    }

    private static void AddDecorSpots(SegmentInfo info, GameObject go, TrackSegment segment)
    {
        var line = segment.Line;
        var side = info.Name.Length % 2 == 0 ? 1f : -1f; // neighbours alternate which side starts
        var i = 0;
        for (var d = DecorStep * 0.5f; d < line.Length; d += DecorStep, i++)
        {
            var spot = go.World.CreateObject("DecorSpawner", go.Transform);
            var lateral = side * (info.Width * 0.5f + DecorSideGap + (i % 3) * 1.5f);
            Place(spot.Transform, line, d, lateral);
            spot.AddComponent<DecorSpawner>().size = DecorSpawner.SizeFor(i);
            side = -side;
        }
    }

    private static void Place(Transform t, CenterLine line, float distance, float lateral)
    {
        var hint = 0;
        line.Sample(distance, ref hint, out var p, out var r);
        // Markers stand level: pick-ups and obstacles on a slope should not lean with it.
        var yaw = LevelOf(r);
        t.SetLocalPositionAndRotation(p + Vector3.Transform(Vector3.UnitX, yaw) * lateral, yaw);
    }

    private static Quaternion LevelOf(Quaternion r)
    {
        var f = Vector3.Transform(Vector3.UnitZ, r);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(f.X, f.Z));
    }
}
