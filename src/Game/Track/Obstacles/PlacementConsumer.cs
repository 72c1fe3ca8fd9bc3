using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.Track.Placement;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// Turns the places marked in freshly generated segments into placers: power-food and gem
/// rows, obstacle placers (a pack of several behind a queue, so they start one per frame) and
/// the pieces segments name directly. It looks at the generator's new segments after the
/// frame's updates, so the placers have their first frame together with their segment.
/// </summary>
public sealed class PlacementConsumer : BaseComponent
{
    private LevelManager _levels = null!;

    protected override void Awake()
    {
        base.Awake();
        _levels = Require<LevelManager>();
    }

    /// <summary>Enemies of a pack stand left and right of their line, so a pack reads as a crowd, not a queue.</summary>
    private const float PackStagger = 1.1f;

    private readonly List<PlacementPoint> _points = new();
    private SegmentGenerator? _generator;
    private TrackSegment? _lastSeen;
    private int _seen;

    protected override void LateUpdate()
    {
        var generator = _levels.CurrentGenerator;
        if (generator == null) return;
        var segments = generator.Segments;
        // A new generator, or a track cleared and built again, starts the count over.
        if (generator != _generator || segments.Count < _seen || (_seen > 0 && segments[_seen - 1] != _lastSeen))
        {
            _generator = generator;
            _seen = 0;
        }
        for (; _seen < segments.Count; _seen++)
        {
            _lastSeen = segments[_seen];
            if (_lastSeen.IsAlive) Consume(_lastSeen);
        }
    }

    /// <summary>Fills every marker of one segment; a marker that already has its placers is left alone.</summary>
    public void Consume(TrackSegment segment)
    {
        _points.Clear();
        segment.GameObject.GetComponentsInChildren(_points, includeInactive: true);
        if (_points.Count == 0) return;
        var path = new TrackPath(segment.Line);
        foreach (var point in _points)
            if (point.Transform.ChildCount == 0) Fill(point, path);
        _points.Clear();
    }

    private void Fill(PlacementPoint point, TrackPath path)
    {
        var target = point.Entry.Target;
        if (target?.Food is { } size) Row(point, path, "LootPowerPlacer", 0f, go => go.AddComponent<LootPowerPlacer>().type = size);
        else if (target?.Gems == true) Row(point, path, "LootGemPlacer", 0f, go => go.AddComponent<LootGemPlacer>());
        else if (target?.Obstacle is { } type) Obstacles(point, path, type);
        else if (target?.Piece is { } piece) Prop(point, piece);
        // The content check names it at load; the track goes on without it.
        else World.Services.Log.Error("no obstacle for type - " + point.Variant);
    }

    private void Obstacles(PlacementPoint point, TrackPath path, ObstacleType type)
    {
        var placement = point.Entry;
        var queued = placement.Queued || (placement.Kind == PlacementKind.EnemyPack && placement.Count > 1);
        var queue = queued ? point.GameObject.AddComponent<ObstaclePlacerQueued>() : null;
        Row(point, path, "ObstaclePlacer", placement.Kind == PlacementKind.EnemyPack ? PackStagger : 0f, go =>
        {
            var placer = go.AddComponent<ObstaclePlacer>();
            placer.type = type;
            placer.spawnChance = placement.Chance;
            placer.queuedObstacle = queued;
            queue?._obstaclesList.Add(placer);
        });
    }

    /// <summary>A piece the segment names directly stands on its marker as authored and is set up at once.</summary>
    private void Prop(PlacementPoint point, Template template)
    {
        var go = template.Instantiate(World, point.Transform);
        go.Transform.LocalRotation = Quaternion.Identity;
        var obstacle = go.GetComponent<ObstacleBase>();
        var counts = _levels.CreatedObjects;
        if (obstacle != null) counts?.CountObstacle(point.Variant);
        else if (go.GetComponent<LootBurger>() != null) counts?.CountPickup(LootBurger.Kind);
        obstacle?.OnCreateObstacle();
    }

    /// <summary>
    /// One placer per item of the place's row, each on the centre line <see cref="PlacementEntry.Spacing"/>
    /// further on at the same side offset, swayed left and right by <paramref name="stagger"/>; items
    /// that would fall past the segment's end are left out.
    /// </summary>
    private void Row(PlacementPoint point, TrackPath path, string name, float stagger, Action<GameObject> addPlacer)
    {
        var placement = point.Entry;
        var marker = point.Transform;
        var inverse = Quaternion.Inverse(marker.LocalRotation);
        for (var i = 0; i < Math.Max(1, placement.Count); i++)
        {
            var distance = placement.Distance + i * placement.Spacing;
            if (i > 0 && distance > path.Length) break;
            path.Pose(distance, out _, out var yaw);
            var sway = placement.Count > 1 ? (i % 2 == 0 ? -stagger : stagger) : 0f;
            var at = path.Point(distance, placement.Lateral + sway);
            var go = World.CreateObject(name, marker);
            go.Transform.SetLocalPositionAndRotation(Vector3.Transform(at - marker.LocalPosition, inverse), inverse * yaw);
            addPlacer(go);
        }
    }
}
