using System.Numerics;

namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>Collects named sprite drawings and packs them, painted, into one atlas (rows of shelves).</summary>
public sealed class SpriteAtlasBuilder
{
    private const int Padding = 2;
    private readonly List<Entry> _entries = new();

    private sealed record Entry(string Name, int Width, int Height, Vector4 Border, Action<SpritePainter> Paint);

    /// <summary>Adds a sprite; <paramref name="border"/> (left, bottom, right, top pixels) makes it nine-sliced.</summary>
    public SpriteAtlasBuilder Add(string name, int width, int height, Action<SpritePainter> paint, Vector4 border = default)
    {
        _entries.Add(new Entry(name, width, height, border, paint));
        return this;
    }

    /// <param name="paint">False: the sprites are placed and sized as ever, but nothing is painted (nothing will be drawn).</param>
    public SpriteAtlas Build(int atlasWidth = 1024, bool paint = true)
    {
        var order = new List<Entry>(_entries);
        order.Sort((a, b) => b.Height.CompareTo(a.Height));
        var places = new Dictionary<Entry, (int X, int Y)>();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var e in order)
        {
            if (x + e.Width + Padding > atlasWidth)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            places[e] = (x, y);
            x += e.Width + Padding;
            shelf = Math.Max(shelf, e.Height);
        }
        var height = 1;
        while (height < y + shelf + Padding) height *= 2;
        var atlas = new SpriteAtlas(atlasWidth, height, paint);
        // Each drawing is a pure function of its own pixels: they paint side by side, which takes
        // the atlas off the start-up's critical path; placing them stays in order.
        var painted = new byte[_entries.Count][];
        if (paint) Parallel.For(0, _entries.Count, k => painted[k] = Paint(_entries[k]));
        for (var k = 0; k < _entries.Count; k++)
        {
            var e = _entries[k];
            var (px, py) = places[e];
            var pixels = painted[k];
            if (paint)
                for (var j = 0; j < e.Height; j++)
                    pixels.AsSpan(j * e.Width * 4, e.Width * 4).CopyTo(atlas.Pixels.AsSpan(((py + j) * atlasWidth + px) * 4));
            atlas.Add(new Sprite(atlas, e.Name, px, py, e.Width, e.Height, e.Border));
        }
        return atlas;
    }

    private static byte[] Paint(Entry e)
    {
        var painter = new SpritePainter(e.Width, e.Height);
        e.Paint(painter);
        var pixels = new byte[e.Width * e.Height * 4];
        for (var j = 0; j < e.Height; j++)
        for (var i = 0; i < e.Width; i++)
            painter.Read(i, j, pixels.AsSpan((j * e.Width + i) * 4, 4));
        BleedEdges(pixels, e.Width, e.Height);
        return pixels;
    }

    /// <summary>
    /// Gives fully transparent pixels next to the drawing the colour of their visible neighbours
    /// (alpha stays 0), so bilinear sampling at the edges blends towards the shape's own colour
    /// instead of towards black.
    /// </summary>
    private static void BleedEdges(byte[] px, int w, int h)
    {
        const int passes = 2;
        var done = new bool[w * h];
        for (var i = 0; i < done.Length; i++) done[i] = px[i * 4 + 3] > 0;
        var next = new List<int>();
        for (var pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (done[y * w + x]) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h || !done[ny * w + nx]) continue;
                    var k = (ny * w + nx) * 4;
                    r += px[k]; g += px[k + 1]; b += px[k + 2]; n++;
                }
                if (n == 0) continue;
                var o = (y * w + x) * 4;
                px[o] = (byte)(r / n); px[o + 1] = (byte)(g / n); px[o + 2] = (byte)(b / n);
                next.Add(y * w + x);
            }
            foreach (var i in next) done[i] = true;
        }
    }
}
