using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;

namespace ChimeraRun.Game.Content;

/// <summary>Shapes swept along a segment's centre line or stood on it: the vocabulary the segment meshes are written in.</summary>
public sealed class TrackSweep
{
    private readonly MeshBuilder _mesh;
    private readonly TrackPath _path;

    public TrackSweep(MeshBuilder mesh, TrackPath path)
    {
        _mesh = mesh;
        _path = path;
    }

    public TrackPath Path => _path;

    /// <summary>A bar of rectangular section from side x0..x1 and height y0..y1, swept from distance d0 to d1.</summary>
    public void Slab(float d0, float d1, float x0, float x1, float y0, float y1, Color color)
    {
        if (d1 - d0 < 0.01f) return;
        ReadOnlySpan<Vector2> outline = [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];
        _mesh.Extrude(outline, _path.Points(d0, d1), color);
    }

    /// <summary>Alternating stripes of two colours along a bar (kerbs, hazard edges, planks).</summary>
    public void Striped(float d0, float d1, float stripe, float x0, float x1, float y0, float y1, Color a, Color b)
    {
        var i = 0;
        for (var d = d0; d < d1 - 0.01f; d += stripe, i++)
            Slab(d, MathF.Min(d1, d + stripe), x0, x1, y0, y1, i % 2 == 0 ? a : b);
    }

    /// <summary>A box standing on the line at a distance and side, turned with the track.</summary>
    public void Block(float distance, float lateral, float up, Vector3 size, Color color, float bevel = 0f, float turnDegrees = 0f)
    {
        _path.Pose(distance, out var p, out var yaw);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathUtil.Deg2Rad);
        var centre = p + Vector3.Transform(new Vector3(lateral, up + size.Y * 0.5f, 0f), yaw);
        _mesh.Box(size, color, Matrix4x4.CreateFromQuaternion(yaw * turn) * Matrix4x4.CreateTranslation(centre), bevel);
    }

    /// <summary>An upright cylinder standing on the line at a distance and side, from <paramref name="up"/> for <paramref name="height"/>.</summary>
    public void Post(float distance, float lateral, float up, float radius, float height, Color color, int sides = 8, float? topRadius = null)
    {
        var c = _path.Point(distance, lateral, up + height * 0.5f);
        _mesh.Cylinder(radius, height, color, Matrix4x4.CreateTranslation(c), sides, topRadius);
    }
}
