using System.Numerics;

namespace ChimeraRun.Engine.Track;

/// <summary>
/// A segment's centre line in the segment's own space: it starts at the origin heading +Z and
/// ends at <see cref="EndPosition"/> facing <see cref="EndRotation"/> (level, yaw only), where
/// the next segment attaches. Stored as dense samples so following it is a short lookup.
/// </summary>
public sealed class CenterLine
{
    private const float SampleStep = 1f;

    private readonly Vector3[] _positions;
    private readonly Quaternion[] _rotations;
    private readonly float[] _distances;

    private CenterLine(Vector3[] positions, Quaternion[] rotations, float[] distances, float endYaw)
    {
        _positions = positions;
        _rotations = rotations;
        _distances = distances;
        EndYawDegrees = endYaw * MathUtil.Rad2Deg;
        EndRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, endYaw);
    }

    public float Length => _distances[^1];
    public Vector3 EndPosition => _positions[^1];
    public Quaternion EndRotation { get; }
    public float EndYawDegrees { get; }
    public int SampleCount => _positions.Length;

    /// <summary>Builds the line from its pieces. An empty list or pieces without length give a line of length zero.</summary>
    public static CenterLine Build(IReadOnlyList<TrackPiece> pieces)
    {
        var positions = new List<Vector3> { Vector3.Zero };
        var tangents = new List<Vector3> { Vector3.UnitZ };
        var pos = Vector3.Zero;
        var yaw = 0f;
        foreach (var piece in pieces)
        {
            if (!(piece.Length > 0f)) continue;
            var steps = Math.Max(1, (int)MathF.Ceiling(piece.Length / SampleStep));
            var startPos = pos;
            var startYaw = yaw;
            for (var i = 1; i <= steps; i++)
            {
                var s = piece.Length * i / steps;
                Vector3 p, t;
                switch (piece.Kind)
                {
                    case TrackPieceKind.Bend when piece.Radius > 0f:
                    {
                        var k = MathF.Sign(piece.Angle) / piece.Radius;
                        var y = startYaw + k * s;
                        p = startPos + new Vector3((MathF.Cos(startYaw) - MathF.Cos(y)) / k, 0f, (MathF.Sin(y) - MathF.Sin(startYaw)) / k);
                        t = Heading(y);
                        if (i == steps) yaw = y;
                        break;
                    }
                    case TrackPieceKind.Slope:
                    {
                        var u = s / piece.Length;
                        var h = piece.Rise * u * u * (3f - 2f * u);
                        var dh = piece.Rise * 6f * u * (1f - u) / piece.Length;
                        p = startPos + Heading(startYaw) * s + new Vector3(0f, h, 0f);
                        t = Heading(startYaw) + new Vector3(0f, dh, 0f);
                        break;
                    }
                    default:
                        p = startPos + Heading(startYaw) * s;
                        t = Heading(startYaw);
                        break;
                }
                positions.Add(p);
                tangents.Add(t);
            }
            pos = positions[^1];
        }

        var n = positions.Count;
        var rotations = new Quaternion[n];
        var distances = new float[n];
        for (var i = 0; i < n; i++)
        {
            rotations[i] = MathUtil.LookRotation(tangents[i], Vector3.UnitY);
            if (i > 0) distances[i] = distances[i - 1] + Vector3.Distance(positions[i - 1], positions[i]);
        }
        return new CenterLine(positions.ToArray(), rotations, distances, yaw);
    }

    public static CenterLine Build(params TrackPiece[] pieces) => Build((IReadOnlyList<TrackPiece>)pieces);

    /// <summary>
    /// The pose at <paramref name="distance"/> along the line (clamped to its ends). <paramref name="hint"/>
    /// is the sample index of the last lookup; passing it back keeps a follower's lookup to a step or two.
    /// </summary>
    public void Sample(float distance, ref int hint, out Vector3 position, out Quaternion rotation)
    {
        var last = _distances.Length - 1;
        if (last == 0 || distance <= 0f) { hint = 0; position = _positions[0]; rotation = _rotations[0]; return; }
        if (distance >= _distances[last]) { hint = last - 1; position = _positions[last]; rotation = _rotations[last]; return; }
        var i = hint < 0 ? 0 : hint >= last ? last - 1 : hint;
        while (i < last - 1 && _distances[i + 1] <= distance) i++;
        while (i > 0 && _distances[i] > distance) i--;
        hint = i;
        var span = _distances[i + 1] - _distances[i];
        var t = span > 1e-6f ? (distance - _distances[i]) / span : 0f;
        position = Vector3.Lerp(_positions[i], _positions[i + 1], t);
        rotation = Quaternion.Slerp(_rotations[i], _rotations[i + 1], t);
    }

    /// <summary>Distance along the line of the point nearest to <paramref name="local"/>, and the squared gap to it.</summary>
    public float Project(Vector3 local, out float gapSquared)
    {
        gapSquared = Vector3.DistanceSquared(local, _positions[0]);
        var best = 0f;
        for (var i = 0; i + 1 < _positions.Length; i++)
        {
            var a = _positions[i];
            var ab = _positions[i + 1] - a;
            var len2 = ab.LengthSquared();
            var t = len2 > 1e-9f ? Math.Clamp(Vector3.Dot(local - a, ab) / len2, 0f, 1f) : 0f;
            var gap = Vector3.DistanceSquared(local, a + ab * t);
            if (gap >= gapSquared) continue;
            gapSquared = gap;
            best = _distances[i] + (_distances[i + 1] - _distances[i]) * t;
        }
        return best;
    }

    private static Vector3 Heading(float yaw) => new(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
}
