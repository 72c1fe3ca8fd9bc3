using System.Numerics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Decor;

namespace ChimeraRun.Game.Track;

/// <summary>
/// Tells the renderer how high the ground is under a point, so blob shadows lie on the deck
/// (and on the water past its edge or over a gap) instead of at the height of their casters.
/// It asks every frame for every shadow, so the track's centre line is kept as points in a
/// coarse grid, rebuilt whenever the track changes, and a question looks at a few cells only.
/// </summary>
public sealed class TrackGround : BaseComponent
{
    private LevelManager _levels = null!;

    protected override void Awake()
    {
        base.Awake();
        _levels = Require<LevelManager>();
    }

    private const float Cell = 8f;
    private const float Step = 1f;

    private readonly Func<Vector3, float> _height;
    private readonly Dictionary<long, List<int>> _grid = new();
    private readonly List<Vector3> _points = new();
    private readonly List<float> _halfWidths = new();
    private readonly List<bool> _overGap = new();
    private SegmentGenerator? _generator;
    private int _segments = -1;

    public TrackGround() => _height = HeightAt;

    protected override void OnEnable() => RenderScene.Of(World).GroundHeight = _height;

    protected override void OnDisable()
    {
        var scene = RenderScene.Of(World);
        if (scene.GroundHeight == _height) scene.GroundHeight = null;
    }

    public float HeightAt(Vector3 point)
    {
        var generator = _levels.CurrentGenerator;
        if (generator == null) return DecorManager.PlaneHeight;
        if (generator != _generator || generator.SegmentCount != _segments) Index(generator);
        var cx = CellOf(point.X);
        var cz = CellOf(point.Z);
        var best = -1;
        var bestGap = float.MaxValue;
        for (var x = cx - 1; x <= cx + 1; x++)
            for (var z = cz - 1; z <= cz + 1; z++)
            {
                if (!_grid.TryGetValue(Key(x, z), out var cell)) continue;
                for (var i = 0; i < cell.Count; i++)
                {
                    var p = _points[cell[i]];
                    var gap = (p.X - point.X) * (p.X - point.X) + (p.Z - point.Z) * (p.Z - point.Z);
                    if (gap >= bestGap) continue;
                    bestGap = gap;
                    best = cell[i];
                }
            }
        if (best < 0 || _overGap[best]) return DecorManager.PlaneHeight;
        var half = _halfWidths[best];
        return bestGap > half * half ? DecorManager.PlaneHeight : _points[best].Y;
    }

    private void Index(SegmentGenerator generator)
    {
        _generator = generator;
        _segments = generator.SegmentCount;
        foreach (var cell in _grid.Values) cell.Clear();
        _points.Clear();
        _halfWidths.Clear();
        _overGap.Clear();
        foreach (var segment in generator.Segments)
        {
            if (!segment.IsAlive) continue;
            var info = SegmentTemplates.InfoOf(segment.Template);
            var hint = 0;
            for (var d = 0f; d <= segment.Length; d += Step)
            {
                segment.SampleWorld(d, ref hint, out var p, out _);
                var gap = info is { Surface: SegmentSurface.Gap } && d >= info.FeatureStart && d <= info.FeatureStart + info.FeatureLength;
                var key = Key(CellOf(p.X), CellOf(p.Z));
                if (!_grid.TryGetValue(key, out var cell)) _grid[key] = cell = new List<int>();
                cell.Add(_points.Count);
                _points.Add(p);
                _halfWidths.Add(segment.Width * 0.5f);
                _overGap.Add(gap);
            }
        }
    }

    private static int CellOf(float v) => (int)MathF.Floor(v / Cell);

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
