using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Content;

namespace ChimeraRun.Game.Player;

/// <summary>
/// The steering bound under the monster: the walkway of the segment it runs on, narrowing ahead
/// of a narrower next segment like a funnel, so the monster is eased in before the deck narrows
/// instead of snapping sideways or stepping out over nothing.
/// </summary>
public sealed class WalkableClamp
{
    /// <summary>How much the bound narrows per unit run towards a narrower segment.</summary>
    public const float FunnelSlope = 0.3f;

    private TrackSegment? _segment;
    private float _here;
    private float _next;

    /// <summary>The largest lateral offset of the monster's centre where the follower stands now.</summary>
    public float HalfWidth(TrackFollower runner)
    {
        var seg = runner.Segment;
        if (seg == null) return float.MaxValue;
        if (seg != _segment) Cache(seg);
        var toNext = seg.Length - runner.SegmentDistance;
        return MathF.Min(_here, _next + MathF.Max(0f, toNext) * FunnelSlope);
    }

    private void Cache(TrackSegment seg)
    {
        _segment = seg;
        _here = Of(seg);
        var segs = seg.Generator.Segments;
        var i = seg.Index + 1;
        _next = i < segs.Count ? Of(segs[i]) : float.MaxValue;
    }

    private static float Of(TrackSegment seg) => SegmentWalkway.SteerHalfWidth(SegmentTemplates.InfoOf(seg.Template), seg.Width);
}
