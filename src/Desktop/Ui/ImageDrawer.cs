using System.Numerics;
using ChimeraRun.Engine.UI;
using Raylib_cs;
using UiImage = ChimeraRun.Engine.UI.Image;

namespace ChimeraRun.Desktop.Ui;

/// <summary>Draws an <see cref="UiImage"/> from the atlas: stretched, aspect-kept, nine-sliced or filled.</summary>
internal sealed class ImageDrawer
{
    private readonly UiQuads _quads;

    public ImageDrawer(UiQuads quads) => _quads = quads;

    public void Draw(UiImage img, in UiXform x, Sprite sprite, Color c)
    {
        var r = img.RectTransform.Rect;
        switch (img.Type)
        {
            case ImageType.Sliced when sprite.HasBorder:
                Sliced(x, r, sprite, img.BorderScale, c);
                return;
            case ImageType.Filled:
                Filled(img, x, r, sprite, c);
                return;
            default:
                Simple(x, img.PreserveAspect ? Fit(r, sprite) : r, sprite, c);
                return;
        }
    }

    private void Simple(in UiXform x, UiRect r, Sprite s, Color c)
    {
        var a = Uv(s, 0, 0);
        var b = Uv(s, 1, 1);
        _quads.Rect(x, r.X, r.Y, r.XMax, r.YMax, a.X, a.Y, b.X, b.Y, c);
    }

    private static UiRect Fit(UiRect r, Sprite s)
    {
        var aspect = s.Width / (float)s.Height;
        var w = r.Width;
        var h = r.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return new UiRect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
    }

    /// <summary>Corners keep their size (border pixels × scale), edges stretch one way, the centre both; borders shrink together when the rectangle is too small for them.</summary>
    private void Sliced(in UiXform x, UiRect r, Sprite s, float borderScale, Color c)
    {
        var bd = s.Border;
        float l = bd.X * borderScale, b = bd.Y * borderScale, rt = bd.Z * borderScale, t = bd.W * borderScale;
        if (l + rt > r.Width && l + rt > 0) { var k = r.Width / (l + rt); l *= k; rt *= k; }
        if (b + t > r.Height && b + t > 0) { var k = r.Height / (b + t); b *= k; t *= k; }
        Span<float> xs = stackalloc float[] { r.X, r.X + l, r.XMax - rt, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + b, r.YMax - t, r.YMax };
        Span<float> us = stackalloc float[] { 0, bd.X / s.Width, 1 - bd.Z / s.Width, 1 };
        Span<float> vs = stackalloc float[] { 0, bd.Y / s.Height, 1 - bd.W / s.Height, 1 };
        for (var j = 0; j < 3; j++)
        for (var i = 0; i < 3; i++)
        {
            var a = Uv(s, us[i], vs[j]);
            var z = Uv(s, us[i + 1], vs[j + 1]);
            _quads.Rect(x, xs[i], ys[j], xs[i + 1], ys[j + 1], a.X, a.Y, z.X, z.Y, c);
        }
    }

    private void Filled(UiImage img, in UiXform x, UiRect r, Sprite s, Color c)
    {
        var f = img.FillAmount;
        if (f <= 0) return;
        if (img.FillMethod == FillMethod.Radial360)
        {
            Radial(x, img.PreserveAspect ? Fit(r, s) : r, s, f, img.FillClockwise, c);
            return;
        }
        var horizontal = img.FillMethod == FillMethod.Horizontal;
        var fromEnd = img.FillOrigin == 1;
        // A rounded (nine-sliced) bar keeps its round ends: it is drawn shorter, not cut.
        if (s.HasBorder)
        {
            var part = horizontal
                ? new UiRect(fromEnd ? r.XMax - r.Width * f : r.X, r.Y, r.Width * f, r.Height)
                : new UiRect(r.X, fromEnd ? r.YMax - r.Height * f : r.Y, r.Width, r.Height * f);
            Sliced(x, part, s, img.BorderScale, c);
            return;
        }
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (horizontal) { if (fromEnd) u0 = 1 - f; else u1 = f; }
        else { if (fromEnd) v0 = 1 - f; else v1 = f; }
        var a = Uv(s, u0, v0);
        var b = Uv(s, u1, v1);
        _quads.Rect(x, r.X + r.Width * u0, r.Y + r.Height * v0, r.X + r.Width * u1, r.Y + r.Height * v1, a.X, a.Y, b.X, b.Y, c);
    }

    /// <summary>A sweep from the top around the centre: up to eight wedges, each reaching a corner or an edge middle of the sprite.</summary>
    private void Radial(in UiXform x, UiRect r, Sprite s, float f, bool clockwise, Color c)
    {
        var sweep = f * 8f;
        var centre = new Vector2(0.5f, 0.5f);
        var prev = Boundary(0f, clockwise);
        for (var k = 0; k < 8 && k < sweep; k++)
        {
            var next = Boundary(MathF.Min(sweep, k + 1), clockwise);
            _quads.Triangle(x, Local(r, centre), Uv(s, 0.5f, 0.5f), Local(r, prev), Uv(s, prev.X, prev.Y), Local(r, next), Uv(s, next.X, next.Y), c);
            prev = next;
        }
    }

    // Point on the unit square's edge, eighths measured from the top middle.
    private static Vector2 Boundary(float eighths, bool clockwise)
    {
        var a = eighths * MathF.PI / 4f;
        var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
        if (!clockwise) d.X = -d.X;
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * t;
    }

    // Half a texel in from the sprite's edge, so bilinear sampling never reaches the atlas padding
    // (a stretched plain rectangle would otherwise fade out towards its edges).
    private static Vector2 Uv(Sprite s, float u, float v) =>
        s.Uv((0.5f + u * (s.Width - 1)) / s.Width, (0.5f + v * (s.Height - 1)) / s.Height);

    private static Vector2 Local(UiRect r, Vector2 uv) => new(r.X + uv.X * r.Width, r.Y + uv.Y * r.Height);
}
