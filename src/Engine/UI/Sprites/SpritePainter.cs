namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>
/// Paints shapes into an RGBA canvas with anti-aliased edges (one pixel of coverage from the
/// signed distance), compositing each layer over the last. Pixel space has y down.
/// </summary>
public sealed class SpritePainter
{
    // Premultiplied RGBA, so layers composite with plain "over".
    private readonly float[] _px;

    public SpritePainter(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public void Fill(Sdf shape, Color color) => Paint(shape, (_, _) => color);

    /// <summary>A soft radial glow: full colour at the centre fading to nothing at the radius.</summary>
    public void FillGlow(float cx, float cy, float radius, Color color) =>
        Paint(Shapes.Circle(cx, cy, radius), (x, y) =>
        {
            var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius;
            var k = MathUtil.Clamp01(1 - d);
            return color.WithAlpha(color.A * k * k);
        });

    /// <summary>A shape with a dark outline of the given width around it.</summary>
    public void FillOutlined(Sdf shape, Color fill, Color outline, float width)
    {
        Fill(Shapes.Grow(shape, width), outline);
        Fill(shape, fill);
    }

    /// <summary>A blurred copy of a shape: coverage ramps over <paramref name="softness"/> pixels (drop shadows).</summary>
    public void FillSoft(Sdf shape, Color color, float softness)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var d = shape(x + 0.5f, y + 0.5f);
            var k = MathUtil.Clamp01(0.5f - d / softness);
            if (k > 0) Blend(x, y, color.WithAlpha(color.A * k * k * (3 - 2 * k)));
        }
    }

    /// <summary>Straight-alpha bytes of one pixel, as the atlas stores them.</summary>
    public void Read(int x, int y, Span<byte> rgba)
    {
        var i = (y * Width + x) * 4;
        var a = _px[i + 3];
        var inv = a > 1e-6f ? 1f / a : 0f;
        rgba[0] = ToByte(_px[i] * inv);
        rgba[1] = ToByte(_px[i + 1] * inv);
        rgba[2] = ToByte(_px[i + 2] * inv);
        rgba[3] = ToByte(a);
    }

    private void Paint(Sdf shape, Func<float, float, Color> colorAt)
    {
        // Blocks whose centre lies well clear of the edge are wholly in or out: one distance for 64 pixels.
        const int block = 8;
        const float clear = block * 0.7072f + 0.5f;
        for (var by = 0; by < Height; by += block)
        for (var bx = 0; bx < Width; bx += block)
        {
            var d = shape(bx + block * 0.5f, by + block * 0.5f);
            if (d > clear) continue;
            var inside = d < -clear;
            var ye = Math.Min(by + block, Height);
            var xe = Math.Min(bx + block, Width);
            for (var y = by; y < ye; y++)
            for (var x = bx; x < xe; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                var cov = inside ? 1f : MathUtil.Clamp01(0.5f - shape(px, py));
                if (cov <= 0) continue;
                var c = colorAt(px, py);
                Blend(x, y, c.WithAlpha(c.A * cov));
            }
        }
    }

    private void Blend(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        var a = c.A;
        var keep = 1 - a;
        _px[i] = c.R * a + _px[i] * keep;
        _px[i + 1] = c.G * a + _px[i + 1] * keep;
        _px[i + 2] = c.B * a + _px[i + 2] * keep;
        _px[i + 3] = a + _px[i + 3] * keep;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(MathUtil.Clamp01(v) * 255f);
}
