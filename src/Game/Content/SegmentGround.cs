using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Content;

/// <summary>
/// The solid floor of a segment: a row of flat boxes under the deck, short enough to follow bends
/// and slopes, with none over a gap. Ragdolls and debris land on the deck and drop through gaps.
/// The boxes of a kind are worked out once and shared by every level.
/// </summary>
public static class SegmentGround
{
    public const string ObjectName = "Ground";

    /// <summary>Longest box along the track: short enough to hug a bend.</summary>
    private const float MaxPiece = 4f;
    private const float Thickness = 1f;

    /// <summary>
    /// Neighbouring boxes overlap so nothing slips through a joint, not even at the outer edge of
    /// a bend, where straight boxes following the curve open a wedge (about 0.5 on the tightest bend).
    /// </summary>
    private const float Overlap = 1.2f;

    /// <summary>How far behind its start the first segment's landing reaches (as drawn).</summary>
    private const float LeadInDepth = 14f;

    internal readonly record struct Piece(Vector3 Position, Quaternion Rotation, Vector3 Size);

    private static readonly Dictionary<SegmentInfo, Piece[]> Pieces = new();

    public static void Build(SegmentInfo info, TrackPath path, GameObject segment)
    {
        var pieces = PiecesOf(info, path);
        if (pieces.Length == 0) return;
        var world = segment.World;
        var holder = world.CreateObject(ObjectName, segment.Transform);
        holder.Layer = PhysicsLayers.Ground;
        foreach (var p in pieces)
        {
            var box = world.CreateObject("Floor", holder.Transform);
            box.Layer = PhysicsLayers.Ground;
            box.Transform.SetLocalPositionAndRotation(p.Position, p.Rotation);
            box.AddComponent<BoxCollider>().Size = p.Size;
        }
    }

    /// <summary>The boxes of a kind, in the segment's own space.</summary>
    internal static Piece[] PiecesOf(SegmentInfo info, TrackPath path)
    {
        if (Pieces.TryGetValue(info, out var made)) return made;
        var list = new List<Piece>();
        var len = path.Length;
        if (info.Surface == SegmentSurface.Gap)
        {
            Cover(path, info.Width, 0f, info.FeatureStart, list, joinsAfter: false);
            Cover(path, info.Width, info.FeatureStart + info.FeatureLength, len, list, joinsBefore: false);
        }
        else
        {
            Cover(path, info.Width, 0f, len, list);
        }
        if (info.Name == SegmentCatalogue.StartName)
            list.Add(new Piece(new Vector3(0f, -Thickness * 0.5f, -LeadInDepth * 0.5f), Quaternion.Identity, new Vector3(info.Width, Thickness, LeadInDepth)));
        made = list.ToArray();
        Pieces[info] = made;
        return made;
    }

    /// <summary>
    /// Boxes from <paramref name="from"/> to <paramref name="to"/>; an end that meets the next or
    /// previous segment reaches a little into it, so the joint holds even where a bend begins.
    /// </summary>
    private static void Cover(TrackPath path, float width, float from, float to, List<Piece> into, bool joinsBefore = true, bool joinsAfter = true)
    {
        if (to - from < 0.1f) return;
        var count = Math.Max(1, (int)MathF.Ceiling((to - from) / MaxPiece));
        var step = (to - from) / count;
        for (var i = 0; i < count; i++)
        {
            var a = path.Point(from + i * step, 0f);
            var b = path.Point(from + (i + 1) * step, 0f);
            var along = b - a;
            var length = along.Length();
            if (length < 1e-4f) continue;
            var rotation = MathUtil.LookRotation(along / length, Vector3.UnitY);
            // The box's top is the deck: its centre sits half its thickness below the line.
            var centre = (a + b) * 0.5f + Vector3.Transform(new Vector3(0f, -Thickness * 0.5f, 0f), rotation);
            // The pieces at a gap's lips end flush with the deck; inner joints and segment joints overlap.
            var back = i > 0 || joinsBefore;
            var ahead = i < count - 1 || joinsAfter;
            var extra = (back ? Overlap * 0.5f : 0f) + (ahead ? Overlap * 0.5f : 0f);
            var shift = (ahead ? Overlap * 0.25f : 0f) - (back ? Overlap * 0.25f : 0f);
            centre += along / length * shift;
            into.Add(new Piece(centre, rotation, new Vector3(width, Thickness, length + extra)));
        }
    }
}
