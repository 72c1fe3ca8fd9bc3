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
    private static readonly Vector2[] Ring8 = Ring(8);
    private static readonly Vector2[] Ring16 = Ring(16);
    private readonly UiFontCache _fonts;

    public TextDrawer(UiFontCache fonts) => _fonts = fonts;

    public void Draw(UiText text, in UiXform x, float alpha)
    {
        var chars = text.Chars;
        if (chars.Length == 0) return;
        var layout = text.Layout;
        var size = layout.FontSize;
        var px = size * x.PixelScale;
        if (px < 1f) return;
        var face = _fonts.Face(px);
        UiQuads.Use(face.TextureId);
        var outline = text.OutlineWidth;
        var ring = outline * x.PixelScale > 2.5f ? Ring16 : Ring8;
        var main = UiQuads.ToRaylib(text.Color, alpha);
        if (text.ShadowOffset != Vector2.Zero && text.ShadowColor.A > 0)
        {
            var sc = UiQuads.ToRaylib(text.ShadowColor, alpha * text.Color.A);
            if (outline > 0) foreach (var d in ring) Run(text, chars, layout, face, x, text.ShadowOffset + d * outline, sc);
            else Run(text, chars, layout, face, x, text.ShadowOffset, sc);
        }
        if (outline > 0 && text.OutlineColor.A > 0)
        {
            var oc = UiQuads.ToRaylib(text.OutlineColor, alpha * text.Color.A);
            foreach (var d in ring) Run(text, chars, layout, face, x, d * outline, oc);
        }
        Run(text, chars, layout, face, x, Vector2.Zero, main);
    }

    private static void Run(UiText text, ReadOnlySpan<char> chars, TextLayout layout, UiFontFace face, in UiXform x, Vector2 offset, Color c)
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

    private static void Glyph(UiFontFace face, int g, in UiXform x, float pen, float boxTop, float k, int pad, bool snap, Color c)
    {
        var rec = face.Rect(g);
        var info = face.Glyph(g);
        var tw = (float)face.TextureWidth;
        var th = (float)face.TextureHeight;
        var u0 = (rec.X - pad) / tw;
        var u1 = (rec.X + rec.Width + pad) / tw;
        var vTop = (rec.Y - pad) / th;
        var vBottom = (rec.Y + rec.Height + pad) / th;
        var left = pen + (info.OffsetX - pad) * k;
        var upper = boxTop - (info.OffsetY - pad) * k;
        var w = (rec.Width + 2 * pad) * k;
        var h = (rec.Height + 2 * pad) * k;
        if (snap)
        {
            var p = x.Apply(left, upper);
            var q = x.Apply(left + w, upper - h);
            var dx = MathF.Round(p.X) - p.X;
            var dy = MathF.Round(p.Y) - p.Y;
            UiQuads.WindowRect(p.X + dx, p.Y + dy, q.X + dx, q.Y + dy, u0, vTop, u1, vBottom, c);
            return;
        }
        UiQuads.Rect(x, left, upper - h, left + w, upper, u0, vBottom, u1, vTop, c);
    }

    private static Vector2[] Ring(int n)
    {
        var v = new Vector2[n];
        for (var i = 0; i < n; i++) v[i] = new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n));
        return v;
    }
}
