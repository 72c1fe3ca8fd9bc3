using System.Numerics;
using ChimeraRun.Engine.Render;
using Raylib_cs;
using Camera = ChimeraRun.Engine.Render.Camera;
using EColor = ChimeraRun.Engine.Color;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// Draws <see cref="TextMesh3D"/> as outlined billboards in the 3D pass: letters face the
/// camera, keep their world height and are hidden by what stands in front of them. Each
/// text is turned into glyph numbers once per change; the quads go through raylib's own
/// batch, so a frame allocates nothing.
/// </summary>
internal sealed unsafe class WorldTextDrawer : IDisposable
{
    /// <summary>Gap between letters and outline width, as fractions of the letter height.</summary>
    private const float Spacing = 0.05f;
    private const float Outline = 0.06f;
    private const float MinPixels = 3f;
    private const int Quads = 7;

    private static readonly Vector2[] OutlineOffsets = { new(-1, 0), new(1, 0), new(0, -1), new(0, 1) };
    private readonly Dictionary<TextMesh3D, EncodedText> _encoded = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextMesh3D> _stale = new();
    private Font _font;
    private bool _ownsFont;
    private bool _loaded;
    private long _frame;

    /// <summary>Draws the texts <paramref name="camera"/> sees; call inside its 3D pass, depth test on, depth writes off.</summary>
    public void Draw(RenderScene scene, Camera camera, in SceneViewport view, FrameStats stats)
    {
        if (scene.Texts.Count == 0) return;
        EnsureFont();
        var aspect = view.Aspect;
        var tanHalf = MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var eye = camera.Transform.Position;
        var settings = scene.Settings;
        var quads = 0;
        for (var i = 0; i < scene.Texts.Count; i++)
        {
            var t = scene.Texts[i];
            if (!t.Visible || t.Text.Length == 0 || !camera.SeesLayer(t.GameObject.Layer)) continue;
            var at = t.WorldPosition;
            var vp = camera.WorldToViewport(at, aspect);
            if (vp.Z < camera.Near || vp.X < -0.2f || vp.X > 1.2f || vp.Y < -0.2f || vp.Y > 1.2f) continue;
            var px = camera.Orthographic
                ? t.Size / (2f * camera.OrthographicSize) * view.Height
                : t.Size / (2f * vp.Z * tanHalf) * view.Height;
            if (px < MinPixels) continue;

            var text = Encode(t);
            var scale = t.Size / _font.BaseSize;
            // Pulled half a letter towards the eye so a label on a board is not cut by the board.
            var towardEye = camera.Orthographic ? -camera.Transform.Forward : Vector3.Normalize(eye - at);
            var origin = at + towardEye * (t.Size * 0.5f) - right * (text.Width * t.Size * 0.5f) + up * (t.Size * 0.5f);
            // raylib's batch shader has no fog, so the colours are fogged here, as the scene's are.
            var fog = settings.FogFactor(Vector3.Dot(at - eye, camera.Transform.Forward));
            var outline = LitShader.ToRaylib(Fogged(t.OutlineColor.WithAlpha(t.OutlineColor.A * t.Color.A), settings.FogColor, fog));
            var o = t.Size * Outline;
            foreach (var d in OutlineOffsets)
                quads += Letters(text, origin + (right * d.X + up * d.Y) * o, right, up, scale, t.Size, outline);
            quads += Letters(text, origin, right, up, scale, t.Size, LitShader.ToRaylib(Fogged(t.Color, settings.FogColor, fog)));
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        if (quads > 0) stats.Count(quads * 2);
        if (++_frame % 300 == 0) ForgetStale();
    }

    /// <summary>One pass of a text's letters from the top left corner <paramref name="origin"/>; returns the quads drawn.</summary>
    private int Letters(EncodedText text, Vector3 origin, Vector3 right, Vector3 up, float scale, float size, Raylib_cs.Color color)
    {
        var texture = _font.Texture;
        var pad = _font.GlyphPadding;
        var pen = 0f;
        var drawn = 0;
        foreach (var g in text.Glyphs)
        {
            var glyph = _font.Glyphs[g];
            var rec = _font.Recs[g];
            if (glyph.Value != ' ')
            {
                var x0 = pen + (glyph.OffsetX - pad) * scale;
                var y0 = (glyph.OffsetY - pad) * scale;
                var x1 = x0 + (rec.Width + 2 * pad) * scale;
                var y1 = y0 + (rec.Height + 2 * pad) * scale;
                var u0 = (rec.X - pad) / texture.Width;
                var v0 = (rec.Y - pad) / texture.Height;
                var u1 = (rec.X + rec.Width + pad) / texture.Width;
                var v1 = (rec.Y + rec.Height + pad) / texture.Height;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(texture.Id);
                Rlgl.Begin(Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Corner(origin, right, up, x0, y0, u0, v0);
                Corner(origin, right, up, x0, y1, u0, v1);
                Corner(origin, right, up, x1, y1, u1, v1);
                Corner(origin, right, up, x1, y0, u1, v0);
                Rlgl.End();
                drawn++;
            }
            pen += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + size * Spacing;
        }
        return drawn;
    }

    private static EColor Fogged(EColor c, EColor fog, float amount) => EColor.Lerp(c, fog with { A = c.A }, amount);

    private static void Corner(Vector3 origin, Vector3 right, Vector3 up, float x, float y, float u, float v)
    {
        var p = origin + right * x - up * y;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private EncodedText Encode(TextMesh3D t)
    {
        if (_encoded.TryGetValue(t, out var e) && e.Version == t.Version) return e;
        var glyphs = new List<int>(t.Text.Length);
        var width = 0f;
        foreach (var rune in t.Text.EnumerateRunes())
        {
            // One line: a line break reads as a space.
            var g = Raylib.GetGlyphIndex(_font, rune.Value == '\n' ? ' ' : rune.Value);
            glyphs.Add(g);
            var advance = _font.Glyphs[g].AdvanceX == 0 ? _font.Recs[g].Width : _font.Glyphs[g].AdvanceX;
            width += advance / _font.BaseSize + Spacing;
        }
        e = new EncodedText(glyphs.ToArray(), MathF.Max(0f, width - Spacing), t.Version);
        _encoded[t] = e;
        return e;
    }

    private void ForgetStale()
    {
        foreach (var kv in _encoded)
            if (kv.Key.RenderListIndex < 0) _stale.Add(kv.Key);
        foreach (var t in _stale) _encoded.Remove(t);
        _stale.Clear();
    }

    private void EnsureFont()
    {
        if (_loaded) return;
        _font = SceneFont.Load(64, out _ownsFont);
        _loaded = true;
    }

    public void Dispose()
    {
        if (_ownsFont) Raylib.UnloadFont(_font);
        _ownsFont = false;
    }

    /// <param name="Width">Width of the line in letter heights.</param>
    private sealed record EncodedText(int[] Glyphs, float Width, int Version);
}
