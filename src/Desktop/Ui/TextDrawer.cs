using System.Numerics;
using ChimeraRun.Engine.UI;
using Raylib_cs;
using UiText = ChimeraRun.Engine.UI.Text;

namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// Draws a <see cref="UiText"/> glyph by glyph along the engine's own line layout, from the font
/// rasterised at the size it appears on screen; shadow first, then outline, then the letters.
/// Upright text snaps each glyph to whole pixels so it stays sharp.
/// </summary>
internal sealed class TextDrawer
{
    // Outlines come from the face's grown glyphs. Where it has none (raylib's own font, or an
    // outline wider than the glyph padding) the letters are drawn again around a ring of offsets:
    // eight keep within 8% of the radius of a round outline, twelve beyond; a shadow, soft and
    // dark, takes four.
    private static readonly Vector2[] Ring4 = Ring(4, 0.25f);
    private static readonly Vector2[] Ring8 = Ring(8, 0f);
    private static readonly Vector2[] Ring12 = Ring(12, 0f);
    private readonly UiFontCache _fonts;
    private readonly UiQuads _quads;

    public TextDrawer(UiFontCache fonts, UiQuads quads)
    {
        _fonts = fonts;
        _quads = quads;
    }

    /// <param name="canvasScale">Window pixels per canvas unit: the size the letters are rasterised at follows it.</param>
    public void Draw(UiText text, in UiXform x, float alpha, float canvasScale)
    {
        var chars = text.Chars;
        if (chars.Length == 0) return;
        var layout = text.Layout;
        var size = layout.FontSize;
        if (size * x.PixelScale < 1f) return;
        var face = FaceFor(size, x.PixelScale, canvasScale);
        if (face.Lacks(chars)) face = _fonts.Whole(face);
        var k = size / face.BaseSize;
        var outline = text.OutlineWidth;
        var radius = (int)MathF.Max(1f, MathF.Round(outline / k));
        var grown = outline > 0 ? face.OutlineTexture(radius) : 0u;
        if (grown != 0) face.Grow(radius, chars);
        var ring = outline * x.PixelScale > 6f ? Ring12 : Ring8;
        if (text.ShadowOffset != Vector2.Zero && text.ShadowColor.A > 0)
        {
            var sc = UiQuads.ToRaylib(text.ShadowColor, alpha * text.Color.A);
            if (grown != 0) Pass(text, chars, layout, face, grown, x, text.ShadowOffset, sc);
            else if (outline > 0) foreach (var d in Ring4) Pass(text, chars, layout, face, face.TextureId, x, text.ShadowOffset + d * outline, sc);
            else Pass(text, chars, layout, face, face.TextureId, x, text.ShadowOffset, sc);
        }
        if (outline > 0 && text.OutlineColor.A > 0)
        {
            var oc = UiQuads.ToRaylib(text.OutlineColor, alpha * text.Color.A);
            if (grown != 0) Pass(text, chars, layout, face, grown, x, Vector2.Zero, oc);
            else foreach (var d in ring) Pass(text, chars, layout, face, face.TextureId, x, d * outline, oc);
        }
        Pass(text, chars, layout, face, face.TextureId, x, Vector2.Zero, UiQuads.ToRaylib(text.Color, alpha));
    }

    /// <summary>
    /// The face to draw <paramref name="size"/> canvas units with. Scales near one (bounces,
    /// presses, punches) keep the canvas's own, so an animated label reuses its face instead of
    /// loading one per size it passes through; elements kept much smaller or larger get their own
    /// size once they stay at it.
    /// </summary>
    private UiFontFace FaceFor(float size, float pixelScale, float canvasScale)
    {
        var natural = size * canvasScale;
        var f = pixelScale / MathF.Max(1e-4f, canvasScale);
        return f is > 0.7f and < 1.6f ? _fonts.Face(natural) : _fonts.Face(size * pixelScale, natural);
    }

    private void Pass(UiText text, ReadOnlySpan<char> chars, TextLayout layout, UiFontFace face, uint texture, in UiXform x, Vector2 offset, Color c)
    {
        _quads.Use(texture);
        Run(text, chars, layout, face, x, offset, c);
    }

    private void Run(UiText text, ReadOnlySpan<char> chars, TextLayout layout, UiFontFace face, in UiXform x, Vector2 offset, Color c)
    {
        var r = text.RectTransform.Rect;
        var size = layout.FontSize;
        var k = size / face.BaseSize;
        var pad = face.Padding;
        var snap = x.AxisAligned;
        var measurer = TextLayout.Measurer;
        var row = (int)text.Alignment / 3;
        var col = (int)text.Alignment % 3;
        var top = row switch
        {
            0 => r.YMax,
            1 => r.Center.Y + layout.Height * 0.5f,
            _ => r.Y + layout.Height,
        };
        var lines = layout.Lines;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var pen = col switch
            {
                0 => r.X,
                1 => r.Center.X - line.Width * 0.5f,
                _ => r.XMax - line.Width,
            } + offset.X;
            // The font's em box sits centred in the line's height.
            var boxTop = top - li * layout.LineHeight - (layout.LineHeight - size) * 0.5f + offset.Y;
            for (var i = 0; i < line.Length; i++)
            {
                var ch = chars[line.Start + i];
                var adv = measurer.Advance(ch) * size;
                if (ch != ' ')
                {
                    var g = face.Find(ch);
                    if (g < 0) g = face.Question;
                    if (g >= 0) Glyph(face, g, x, pen, boxTop, k, pad, snap, c);
                }
                pen += adv;
            }
        }
    }

    private void Glyph(UiFontFace face, int g, in UiXform x, float pen, float boxTop, float k, int pad, bool snap, Color c)
    {
        var rec = face.Glyph(g);
        var tw = (float)face.TextureWidth;
        var th = (float)face.TextureHeight;
        var u0 = (rec.X - pad) / tw;
        var u1 = (rec.X + rec.Width + pad) / tw;
        var vTop = (rec.Y - pad) / th;
        var vBottom = (rec.Y + rec.Height + pad) / th;
        var left = pen + (rec.OffsetX - pad) * k;
        var upper = boxTop - (rec.OffsetY - pad) * k;
        var w = (rec.Width + 2 * pad) * k;
        var h = (rec.Height + 2 * pad) * k;
        if (snap)
        {
            var p = x.Apply(left, upper);
            var q = x.Apply(left + w, upper - h);
            var dx = MathF.Round(p.X) - p.X;
            var dy = MathF.Round(p.Y) - p.Y;
            _quads.WindowRect(p.X + dx, p.Y + dy, q.X + dx, q.Y + dy, u0, vTop, u1, vBottom, c);
            return;
        }
        _quads.Rect(x, left, upper - h, left + w, upper, u0, vBottom, u1, vTop, c);
    }

    private static Vector2[] Ring(int n, float turn)
    {
        var v = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = (i + turn) * MathF.Tau / n;
            v[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return v;
    }
}
