using System.Numerics;
using ChimeraRun.Engine.Track;

namespace ChimeraRun.Game.Content;

/// <summary>
/// A segment's centre line sampled for mesh sweeps: the points between two distances, about a
/// metre apart, with both ends exact so neighbouring pieces meet without a seam.
/// </summary>
public sealed class TrackPath
{
    private const float Step = 1f;

    public TrackPath(CenterLine line) => Line = line;

    public CenterLine Line { get; }
    public float Length => Line.Length;

    /// <summary>The centre-line points from <paramref name="from"/> to <paramref name="to"/> (clamped to the line).</summary>
    public Vector3[] Points(float from, float to)
    {
        from = Math.Clamp(from, 0f, Length);
        to = Math.Clamp(to, from, Length);
        var steps = Math.Max(1, (int)MathF.Ceiling((to - from) / Step));
        var points = new Vector3[steps + 1];
        var hint = 0;
        for (var i = 0; i <= steps; i++)
        {
            Line.Sample(from + (to - from) * i / steps, ref hint, out var p, out _);
            points[i] = p;
        }
        return points;
    }

    /// <summary>The level pose at a distance: position on the line and a yaw-only rotation along it.</summary>
    public void Pose(float distance, out Vector3 position, out Quaternion yaw)
    {
        var hint = 0;
        Line.Sample(distance, ref hint, out position, out var r);
        var f = Vector3.Transform(Vector3.UnitZ, r);
        yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(f.X, f.Z));
    }

    /// <summary>The point at a distance along the line, moved sideways by <paramref name="lateral"/> and up by <paramref name="up"/>.</summary>
    public Vector3 Point(float distance, float lateral, float up = 0f)
    {
        Pose(distance, out var p, out var yaw);
        return p + Vector3.Transform(new Vector3(lateral, up, 0f), yaw);
    }
}
