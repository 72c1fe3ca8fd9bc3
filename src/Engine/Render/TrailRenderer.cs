using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Render;

/// <summary>
/// A ribbon behind a moving object: samples its position into a fixed ring of points, each
/// living <see cref="Lifetime"/> seconds. The renderer turns the points into a camera-facing
/// strip whose width and colour go from start (newest) to end (oldest).
/// </summary>
public sealed class TrailRenderer : Component, IRenderListItem
{
    private TrailPoint[] _points = Array.Empty<TrailPoint>();
    private int _head;
    private RenderScene? _scene;

    public int RenderListIndex { get; set; } = -1;

    public float Lifetime { get; set; } = 0.4f;
    public float MinVertexDistance { get; set; } = 0.15f;
    public int MaxPoints { get; set; } = 32;
    public float StartWidth { get; set; } = 0.4f;
    public float EndWidth { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public bool Additive { get; set; }

    /// <summary>When off, no new points are added; the ribbon shrinks away.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount { get; private set; }

    /// <summary>The current time of the trail's clock (the world's scaled time).</summary>
    public float Now { get; private set; }

    /// <summary>Point <paramref name="i"/> counted from the newest (0) to the oldest.</summary>
    public TrailPoint GetPoint(int i) => _points[(_head - 1 - i + _points.Length * 2) % _points.Length];

    public void Clear() => PointCount = 0;

    public void Step(float now)
    {
        Now = now;
        if (_points.Length != Math.Clamp(MaxPoints, 2, 256))
        {
            _points = new TrailPoint[Math.Clamp(MaxPoints, 2, 256)];
            _head = 0;
            PointCount = 0;
        }
        // Retire old points from the tail.
        while (PointCount > 0 && now - GetPoint(PointCount - 1).Time > Lifetime) PointCount--;
        if (!Emitting) return;
        var pos = Transform.Position;
        if (PointCount > 0 && Vector3.DistanceSquared(GetPoint(0).Position, pos) < MinVertexDistance * MinVertexDistance)
        {
            // Keep the head glued to the object between samples.
            if (PointCount > 1) _points[(_head - 1 + _points.Length) % _points.Length] = new TrailPoint(pos, GetPoint(0).Time);
            return;
        }
        _points[_head] = new TrailPoint(pos, now);
        _head = (_head + 1) % _points.Length;
        if (PointCount < _points.Length) PointCount++;
    }

    protected internal override void OnEnable()
    {
        _scene = RenderScene.Of(World);
        _scene.Trails.Add(this);
        Clear();
    }

    protected internal override void OnDisable() => _scene?.Trails.Remove(this);
}
