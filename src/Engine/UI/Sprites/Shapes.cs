using System.Numerics;

namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>Signed-distance shapes and their combinations, for drawing sprites with smooth edges.</summary>
public static class Shapes
{
    public static Sdf Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Sdf Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        // Scaled circle: close enough to a true distance for the mild ellipses of highlights.
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1) * MathF.Min(rx, ry);
    };

    /// <summary>A box centred at (cx, cy) with half sizes and corner radius.</summary>
    public static Sdf Box(float cx, float cy, float hw, float hh, float radius = 0) => (x, y) =>
    {
        var r = MathF.Min(radius, MathF.Min(hw, hh));
        var qx = MathF.Abs(x - cx) - (hw - r);
        var qy = MathF.Abs(y - cy) - (hh - r);
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    };

    /// <summary>A box turned by <paramref name="degrees"/> around its centre.</summary>
    public static Sdf RotatedBox(float cx, float cy, float hw, float hh, float radius, float degrees) =>
        Offset(Rotate(Box(0, 0, hw, hh, radius), 0, 0, degrees), cx, cy);

    /// <summary>A thick line with round ends.</summary>
    public static Sdf Capsule(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        var pax = x - ax;
        var pay = y - ay;
        var bax = bx - ax;
        var bay = by - ay;
        var h = MathUtil.Clamp01((pax * bax + pay * bay) / MathF.Max(1e-6f, bax * bax + bay * bay));
        var dx = pax - bax * h;
        var dy = pay - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    };

    /// <summary>Any simple polygon (points in order, either winding).</summary>
    public static Sdf Polygon(params Vector2[] v) => (x, y) =>
    {
        var p = new Vector2(x, y);
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * MathUtil.Clamp01(Vector2.Dot(w, e) / MathF.Max(1e-6f, Vector2.Dot(e, e)));
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    };

    /// <summary>A star of <paramref name="points"/> tips, first tip straight up, with rounded tips.</summary>
    public static Sdf Star(float cx, float cy, float outer, float inner, int points = 5, float rounding = 0)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var r = (i % 2 == 0 ? outer : inner) - rounding;
            v[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Grow(Polygon(v), rounding);
    }

    /// <summary>A stroke along a circle's arc between two angles (degrees, 0 = right, clockwise on screen), round ends.</summary>
    public static Sdf Arc(float cx, float cy, float radius, float halfWidth, float fromDeg, float toDeg)
    {
        var a0 = fromDeg * MathUtil.Deg2Rad;
        var a1 = toDeg * MathUtil.Deg2Rad;
        var e0 = new Vector2(cx + MathF.Cos(a0) * radius, cy + MathF.Sin(a0) * radius);
        var e1 = new Vector2(cx + MathF.Cos(a1) * radius, cy + MathF.Sin(a1) * radius);
        return (x, y) =>
        {
            var a = MathF.Atan2(y - cy, x - cx);
            var t = a - a0;
            while (t < 0) t += MathF.Tau;
            if (t <= a1 - a0)
                return MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius) - halfWidth;
            var p = new Vector2(x, y);
            return MathF.Min(Vector2.Distance(p, e0), Vector2.Distance(p, e1)) - halfWidth;
        };
    }

    public static Sdf Union(Sdf a, Sdf b) => (x, y) => MathF.Min(a(x, y), b(x, y));

    public static Sdf Union(params Sdf[] all) => (x, y) =>
    {
        var d = float.MaxValue;
        for (var i = 0; i < all.Length; i++) d = MathF.Min(d, all[i](x, y));
        return d;
    };

    /// <summary>A union with a rounded seam of width <paramref name="k"/>.</summary>
    public static Sdf SmoothUnion(Sdf a, Sdf b, float k) => (x, y) =>
    {
        var da = a(x, y);
        var db = b(x, y);
        var h = MathUtil.Clamp01(0.5f + 0.5f * (db - da) / k);
        return MathUtil.Lerp(db, da, h) - k * h * (1 - h);
    };

    public static Sdf Subtract(Sdf a, Sdf cut) => (x, y) => MathF.Max(a(x, y), -cut(x, y));

    public static Sdf Intersect(Sdf a, Sdf b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    /// <summary>The shape grown outward by <paramref name="r"/> pixels (negative shrinks); corners round off.</summary>
    public static Sdf Grow(Sdf a, float r) => (x, y) => a(x, y) - r;

    /// <summary>A band of the given width centred on the shape's edge.</summary>
    public static Sdf Outline(Sdf a, float width) => (x, y) => MathF.Abs(a(x, y)) - width * 0.5f;

    public static Sdf Offset(Sdf a, float dx, float dy) => (x, y) => a(x - dx, y - dy);

    /// <summary>The shape turned by <paramref name="degrees"/> (clockwise on screen) around a point.</summary>
    public static Sdf Rotate(Sdf a, float cx, float cy, float degrees)
    {
        var c = MathF.Cos(-degrees * MathUtil.Deg2Rad);
        var s = MathF.Sin(-degrees * MathUtil.Deg2Rad);
        return (x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            return a(cx + dx * c - dy * s, cy + dx * s + dy * c);
        };
    }

    /// <summary>The shape mirrored left to right inside a sprite of the given width.</summary>
    public static Sdf MirrorX(Sdf a, float width) => (x, y) => a(width - x, y);
}
