using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// The outline of the solids one part hangs on one bone, seen from their middle: for each of a
/// fixed set of directions, how far the surface reaches and what colour it has there. A part
/// morphing into another pushes each of its vertices out to the other part's outline along
/// its own direction, so any two parts blend vertex by vertex without sharing a topology.
/// </summary>
public sealed class ShapeField
{
    /// <summary>Directions spread evenly over the sphere (a golden-angle spiral).</summary>
    public static readonly Vector3[] Directions = SpiralDirections(64);

    /// <summary>A surface within this angle of a direction counts for it.</summary>
    private const float ConeCos = 0.87f;

    public ShapeField(Vector3 centre, float[] radius, Color[] colour, PieceMaterial[] kind)
    {
        Centre = centre;
        Radius = radius;
        Colour = colour;
        Kind = kind;
    }

    /// <summary>The middle of the solids, in the bone's space.</summary>
    public Vector3 Centre { get; }

    /// <summary>Per direction: the reach of the surface from <see cref="Centre"/>.</summary>
    public float[] Radius { get; }

    /// <summary>Per direction: the vertex colour there (white where a shared material colours it).</summary>
    public Color[] Colour { get; }

    /// <summary>Per direction: the material that colours the surface there.</summary>
    public PieceMaterial[] Kind { get; }

    /// <summary>The point of the outline in direction <paramref name="dir"/>, read through the three nearest directions.</summary>
    public Vector3 PointAt(Vector3 dir, in DirectionBins bins) =>
        Centre + dir * (Radius[bins.A] * bins.WeightA + Radius[bins.B] * bins.WeightB + Radius[bins.C] * bins.WeightC);

    /// <summary>Builds the outline of the given triangle-soup vertices (bone space), each with its colour and material.</summary>
    public static ShapeField Build(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Color> colours, ReadOnlySpan<PieceMaterial> kinds)
    {
        var centre = Vector3.Zero;
        foreach (var p in positions) centre += p;
        centre /= Math.Max(1, positions.Length);
        var n = Directions.Length;
        var radius = new float[n];
        var colour = new Color[n];
        var kind = new PieceMaterial[n];
        var reach = new float[n];
        Array.Fill(reach, -1f);
        Array.Fill(radius, -1f);
        for (var i = 0; i < positions.Length; i++)
        {
            var d = positions[i] - centre;
            var len = d.Length();
            if (len < 1e-5f) continue;
            var u = d / len;
            for (var k = 0; k < n; k++)
            {
                var dot = Vector3.Dot(Directions[k], d);
                // The support reach fills directions no vertex looks along (flat faces of boxes).
                if (dot > reach[k]) reach[k] = dot;
                if (dot / len < ConeCos || len <= radius[k]) continue;
                radius[k] = len;
                colour[k] = colours[i];
                kind[k] = kinds[i];
            }
        }
        for (var k = 0; k < n; k++)
        {
            if (radius[k] >= 0f) continue;
            radius[k] = MathF.Max(0.01f, reach[k]);
            var best = Nearest(Directions[k], radius);
            colour[k] = best >= 0 ? colour[best] : Color.White;
            kind[k] = best >= 0 ? kind[best] : PieceMaterial.Own;
        }
        return new ShapeField(centre, radius, colour, kind);
    }

    /// <summary>The nearest direction that some vertex looks along, or -1.</summary>
    private static int Nearest(Vector3 dir, float[] radius)
    {
        var best = -1;
        var bestDot = -2f;
        for (var k = 0; k < Directions.Length; k++)
        {
            if (radius[k] < 0f) continue;
            var dot = Vector3.Dot(dir, Directions[k]);
            if (dot > bestDot) { bestDot = dot; best = k; }
        }
        return best;
    }

    private static Vector3[] SpiralDirections(int n)
    {
        var dirs = new Vector3[n];
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < n; i++)
        {
            var y = 1f - 2f * (i + 0.5f) / n;
            var r = MathF.Sqrt(1f - y * y);
            var a = golden * i;
            dirs[i] = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
        }
        return dirs;
    }
}
