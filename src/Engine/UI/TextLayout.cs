namespace ChimeraRun.Engine.UI;

/// <summary>
/// Breaks a text into lines that fit a width (at spaces, or inside a word too long for a line),
/// and shrinks the font when asked until the lines fit the height. Reuses its line list.
/// </summary>
public sealed class TextLayout
{
    /// <summary>The font metrics every text is laid out with; the desktop installs its real font's.</summary>
    public static ITextMeasurer Measurer { get; set; } = new ApproximateTextMeasurer();

    private readonly List<TextLine> _lines = new();

    public IReadOnlyList<TextLine> Lines => _lines;
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public float Height => _lines.Count * LineHeight;

    public void Compute(ReadOnlySpan<char> text, float fontSize, float lineSpacing, float width, float height, bool wrap, float minFontSize)
    {
        var size = fontSize;
        while (true)
        {
            var fits = Break(text, size, wrap, width);
            LineHeight = size * 1.2f * lineSpacing;
            FontSize = size;
            if (minFontSize <= 0 || size <= minFontSize) return;
            if (fits && _lines.Count * LineHeight <= height + 0.5f) return;
            size = MathF.Max(minFontSize, size * 0.92f);
        }
    }

    public static float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var w = 0f;
        for (var i = 0; i < text.Length; i++) w += Measurer.Advance(text[i]);
        return w * fontSize;
    }

    // Returns false when some word alone is wider than the line.
    private bool Break(ReadOnlySpan<char> text, float size, bool wrap, float maxWidth)
    {
        _lines.Clear();
        var fits = true;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                _lines.Add(new TextLine(lineStart, i - lineStart, width));
                lineStart = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            var adv = Measurer.Advance(c) * size;
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            if (width + adv > maxWidth + 0.01f && i > lineStart)
            {
                if (!wrap)
                {
                    fits = false;
                }
                else if (lastSpace > lineStart)
                {
                    _lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthAtSpace));
                    lineStart = lastSpace + 1;
                    lastSpace = -1;
                    // The space that overflowed ends the line itself: the next line starts after it.
                    if (lineStart > i)
                    {
                        width = 0;
                        continue;
                    }
                    width = Measure(text.Slice(lineStart, i - lineStart), size);
                }
                else if (c != ' ')
                {
                    fits = false;
                    _lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0;
                    lastSpace = -1;
                }
            }
            width += adv;
        }
        _lines.Add(new TextLine(lineStart, text.Length - lineStart, width));
        // Trailing spaces do not count towards alignment.
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var len = line.Length;
            var w = line.Width;
            while (len > 0 && text[line.Start + len - 1] == ' ') { len--; w -= Measurer.Advance(' ') * size; }
            if (len != line.Length) _lines[l] = line with { Length = len, Width = w };
        }
        return fits;
    }
}
