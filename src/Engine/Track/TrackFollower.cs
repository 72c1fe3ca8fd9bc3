using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Track;

/// <summary>
/// Moves its object along the generated track's centre line at <see cref="FollowSpeed"/> units
/// per second while following, placed at a lateral (x) and vertical (y) <see cref="Offset"/>
/// from the line. With <see cref="ApplyPositionY"/> off it leaves the height to someone else
/// (free fall). It writes the pose only when something changed, so a stopped follower does not
/// fight other movers. No allocation per frame.
/// </summary>
public sealed class TrackFollower : Component
{
    private TrackSegment? _segment;
    private float _local;
    private int _hint;
    private Vector2 _offset;
    private bool _dirty = true;

    /// <summary>The track to ride; found in the scene when not set.</summary>
    public SegmentGenerator? Generator { get; set; }

    public float FollowSpeed { get; set; }
    public bool ApplyPositionY { get; set; } = true;
    public bool ApplyRotation { get; set; } = true;

    /// <summary>When set, moving onto the next segment raises the generator's segment-entered event.</summary>
    public bool ReportSegments { get; set; } = true;

    public bool IsFollowing { get; private set; }

    /// <summary>True when the follower stands at the end of the generated track.</summary>
    public bool IsAtEnd { get; private set; }

    /// <summary>Distance covered while following since it was placed.</summary>
    public float TravelledDistance { get; private set; }

    /// <summary>Lateral (x) and vertical (y) offset from the centre line.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset == value) return; _offset = value; _dirty = true; }
    }

    /// <summary>The segment the follower is on, or null when off the track.</summary>
    public TrackSegment? Segment => _segment != null && _segment.IsAlive ? _segment : null;

    /// <summary>Distance along the whole track.</summary>
    public float Distance => Segment == null ? 0f : _segment!.StartDistance + _local;

    /// <summary>Distance along the current segment.</summary>
    public float SegmentDistance => _local;

    public void StartFollowing()
    {
        if (Segment == null) PlaceAtDistance(0f);
        IsFollowing = true;
    }

    public void StopFollowing() => IsFollowing = false;

    /// <summary>Puts the follower at a track distance (clamped to the track); false when there is no track.</summary>
    public bool PlaceAtDistance(float distance)
    {
        var gen = ResolveGenerator();
        if (gen == null || gen.SegmentCount == 0) { _segment = null; return false; }
        var segs = gen.Segments;
        var i = 0;
        while (i < segs.Count - 1 && segs[i].StartDistance + segs[i].Length <= distance) i++;
        Place(segs[i], distance - segs[i].StartDistance);
        return true;
    }

    /// <summary>Puts the follower at the centre-line point nearest to <paramref name="worldPosition"/>.</summary>
    public bool PlaceNear(Vector3 worldPosition)
    {
        var gen = ResolveGenerator();
        if (gen == null || !gen.Project(worldPosition, out var seg, out var local)) { _segment = null; return false; }
        Place(seg!, local);
        return true;
    }

    protected internal override void Update()
    {
        var seg = Segment;
        if (seg == null) return;
        if (IsFollowing && FollowSpeed != 0f)
            Advance(FollowSpeed * World.Time.DeltaTime);
        if (_dirty) ApplyPose();
    }

    private void Place(TrackSegment segment, float local)
    {
        _segment = segment;
        _local = Math.Clamp(local, 0f, segment.Length);
        _hint = 0;
        TravelledDistance = 0f;
        IsAtEnd = false;
        ApplyPose();
    }

    private void Advance(float delta)
    {
        var seg = _segment!;
        _local += delta;
        IsAtEnd = false;
        while (_local > seg.Length)
        {
            var next = NextOf(seg);
            if (next == null) { _local = seg.Length; IsAtEnd = true; break; }
            _local -= seg.Length;
            seg = next;
            _segment = seg;
            _hint = 0;
            if (ReportSegments) seg.Generator.RaiseSegmentEntered(seg);
        }
        if (_local < 0f) _local = 0f;
        TravelledDistance += MathF.Abs(delta);
        _dirty = true;
    }

    private static TrackSegment? NextOf(TrackSegment seg)
    {
        var segs = seg.Generator.Segments;
        var i = seg.Index + 1;
        if (i >= segs.Count) return null;
        var next = segs[i];
        return next.IsAlive ? next : null;
    }

    private void ApplyPose()
    {
        _dirty = false;
        var seg = Segment;
        if (seg == null) return;
        seg.SampleWorld(_local, ref _hint, out var centre, out var rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var pos = centre + right * _offset.X + Vector3.UnitY * _offset.Y;
        if (!ApplyPositionY) pos.Y = Transform.Position.Y;
        Transform.Position = pos;
        if (ApplyRotation) Transform.Rotation = rotation;
    }

    private SegmentGenerator? ResolveGenerator()
    {
        if (Generator != null && !Generator.GameObject.IsDestroyed && !Generator.GameObject.DestroyQueued) return Generator;
        Generator = null;
        var roots = World.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindIn(roots[i].Transform);
            if (found != null) return Generator = found;
        }
        return null;
    }

    private static SegmentGenerator? FindIn(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy || t.GameObject.DestroyQueued) return null;
        var own = t.GameObject.GetComponent<SegmentGenerator>();
        if (own != null) return own;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var hit = FindIn(t.GetChild(i));
            if (hit != null) return hit;
        }
        return null;
    }
}
