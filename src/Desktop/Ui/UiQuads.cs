using System.Numerics;
using Raylib_cs;

namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// Emits textured, tinted quads into raylib's batch. Quads of one texture share a draw call;
/// callers switch the texture with <see cref="Use"/>. One per interface renderer, which counts its quads.
/// </summary>
internal sealed class UiQuads
{
    private uint _texture;
    private Color _color;

    /// <summary>Quads emitted since the last <see cref="ResetCounts"/>.</summary>
    public int Quads { get; private set; }

    /// <summary>Batches raylib will draw them in: one per texture run or clip change.</summary>
    public int Batches { get; private set; }

    public void ResetCounts()
    {
        Quads = 0;
        Batches = 0;
        _texture = 0;
        // Other drawing may have changed the current colour since the last frame.
        _color = default;
        Rlgl.Color4ub(0, 0, 0, 0);
    }

    public void Use(uint textureId)
    {
        if (textureId != _texture) Batches++;
        _texture = textureId;
        Rlgl.SetTexture(textureId);
    }

    /// <summary>The batch was drawn (a clip change): the next quad starts a new one.</summary>
    public void Flushed() => _texture = 0;

    /// <summary>
    /// A local rectangle (x0, y0 bottom-left to x1, y1 top-right, y up) with texture
    /// coordinates (u0, v0 at the bottom-left, u1, v1 at the top-right; v down the texture).
    /// </summary>
    public void Rect(in UiXform x, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color c)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Quad(x.Apply(x0, y1), x.Apply(x0, y0), x.Apply(x1, y0), x.Apply(x1, y1), u0, v1, u0, v0, u1, v0, u1, v1, c);
    }

    /// <summary>A rectangle given in window pixels directly (snapped glyphs).</summary>
    public void WindowRect(float left, float top, float right, float bottom, float u0, float v0, float u1, float v1, Color c) =>
        Quad(new Vector2(left, top), new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top),
            u0, v0, u0, v1, u1, v1, u1, v0, c);

    /// <summary>A triangle (as a quad with its last corner doubled) in local space, with texture coordinates per corner.</summary>
    public void Triangle(in UiXform x, Vector2 a, Vector2 ta, Vector2 b, Vector2 tb, Vector2 d, Vector2 td, Color c) =>
        Quad(x.Apply(a.X, a.Y), x.Apply(b.X, b.Y), x.Apply(d.X, d.Y), x.Apply(d.X, d.Y), ta.X, ta.Y, tb.X, tb.Y, td.X, td.Y, td.X, td.Y, c);

    private void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        float s0, float t0, float s1, float t1, float s2, float t2, float s3, float t3, Color c)
    {
        Quads++;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        // The colour is state that every following vertex takes: set it only when it changes.
        if (c.R != _color.R || c.G != _color.G || c.B != _color.B || c.A != _color.A)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            _color = c;
        }
        Rlgl.TexCoord2f(s0, t0); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(s1, t1); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(s2, t2); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(s3, t3); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
    }

    public static Color ToRaylib(Engine.Color c, float alpha) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A * alpha, 0f, 1f) * 255f + 0.5f));
}
