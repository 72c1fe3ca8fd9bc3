using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Content;

/// <summary>
/// The fall zones along the open sides of a segment (a rope bridge has no kerbs): a strip just
/// past each edge, in short pieces so they follow bends. A monster whose middle goes past the
/// deck's edge drops into the sea.
/// </summary>
public static class SegmentFalls
{
    public const string ObjectName = "Falls";

    /// <summary>How far past the deck edge the monster's middle may go before it falls.</summary>
    public const float EdgeGrace = 0.1f;

    /// <summary>The character's body is this wide either side of its middle.</summary>
    public const float BodyRadius = 0.6f;
    private const float StripWidth = 4f;
    private const float MaxPiece = 8f;

    public static void Build(SegmentInfo info, TrackPath path, GameObject segment)
    {
        if (!info.OpenEdges) return;
        var holder = segment.World.CreateObject(ObjectName, segment.Transform);
        var count = Math.Max(1, (int)MathF.Ceiling(path.Length / MaxPiece));
        var step = path.Length / count;
        // The strip's inner side: where the body touches it once its middle is past the edge by the grace.
        var inner = info.Width * 0.5f + EdgeGrace + BodyRadius;
        for (var i = 0; i < count; i++)
        {
            var d = (i + 0.5f) * step;
            path.Pose(d, out _, out var yaw);
            foreach (var side in new[] { -1f, 1f })
            {
                var zone = FallZones.Add(holder, side < 0f ? "LeftEdge" : "RightEdge", Vector3.Zero, new Vector2(StripWidth, step + 0.2f), FailState.Fall);
                zone.Transform.SetLocalPositionAndRotation(path.Point(d, side * (inner + StripWidth * 0.5f)), yaw);
            }
        }
    }
}
