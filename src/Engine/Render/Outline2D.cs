/*
 * Splits a simple polygon into triangles by cutting off one convex corner at a time, and supplies
 * the signed area that also tells the mesh builder which side of an outline faces out. Triangulate
 * takes the winding from SignedArea, then accepts a corner only if Cross2 shows it convex and
 * AnyInside finds no remaining vertex in it. Nothing is kept between calls; the caller provides
 * the output span, which needs three ints for each of up to outline.Length - 2 triangles.
 */
using System.Numerics;

namespace ChimeraRun.Engine.Render;

/// <summary>Plane geometry of the 2D outlines the mesh builder extrudes and caps.</summary>
internal static class Outline2D
{
    /// <summary>
    /// Ear clipping, so concave outlines (kerbs, rails) cap correctly: writes index triples of
    /// <paramref name="outline"/> into <paramref name="tris"/> and returns how many triangles it wrote.
    /// </summary>
    internal static int Triangulate(ReadOnlySpan<Vector2> outline, Span<int> tris)
    {
        Span<int> idx = outline.Length <= 64 ? stackalloc int[outline.Length] : new int[outline.Length];
        for (var i = 0; i < idx.Length; i++) idx[i] = i;
        var count = idx.Length;
        var written = 0;
        var sign = SignedArea(outline) > 0f ? 1f : -1f;
        var guard = count * count;
        while (count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < count; i++)
            {
                int ia = idx[(i + count - 1) % count], ib = idx[i], ic = idx[(i + 1) % count];
                Vector2 a = outline[ia], b = outline[ib], c = outline[ic];
                // Multiplying by sign makes convex corners positive for either winding; collinear
                // corners give 0 and are passed over.
                if (Cross2(b - a, c - b) * sign <= 0f || AnyInside(outline, idx[..count], a, b, c)) continue;
                Write(tris, ref written, ia, ib, ic);
                for (var k = i; k < count - 1; k++) idx[k] = idx[k + 1];
                count--;
                clipped = true;
                break;
            }
            // With no ear left, another pass would find the same, so the count returned can be
            // below outline.Length - 2.
            if (!clipped) break;
        }
        if (count >= 3) Write(tris, ref written, idx[0], idx[1], idx[2]);
        return written;
    }

    private static void Write(Span<int> tris, ref int written, int a, int b, int c)
    {
        tris[3 * written] = a;
        tris[3 * written + 1] = b;
        tris[3 * written + 2] = c;
        written++;
    }

    internal static bool AnyInside(ReadOnlySpan<Vector2> outline, ReadOnlySpan<int> idx, Vector2 a, Vector2 b, Vector2 c)
    {
        for (var i = 0; i < idx.Length; i++)
        {
            var p = outline[idx[i]];
            // Compares positions, not indices, so a repeated vertex lying on a corner does not
            // block the ear.
            if (p == a || p == b || p == c) continue;
            var d1 = Cross2(b - a, p - a);
            var d2 = Cross2(c - b, p - b);
            var d3 = Cross2(a - c, p - c);
            var neg = d1 < 0 || d2 < 0 || d3 < 0;
            var pos = d1 > 0 || d2 > 0 || d3 > 0;
            // Mixed signs mean outside; a point on an edge has a zero and counts as inside.
            if (!(neg && pos)) return true;
        }
        return false;
    }

    internal static float Cross2(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Shoelace sum, positive when counter-clockwise with y up: (0,0), (1,0), (1,1), (0,1) gives 1.
    /// </summary>
    internal static float SignedArea(ReadOnlySpan<Vector2> o)
    {
        var a = 0f;
        for (var i = 0; i < o.Length; i++) a += Cross2(o[i], o[(i + 1) % o.Length]);
        return a * 0.5f;
    }
}
