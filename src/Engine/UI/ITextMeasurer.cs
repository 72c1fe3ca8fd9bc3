namespace ChimeraRun.Engine.UI;

/// <summary>Glyph widths of the font the UI is drawn with, for line breaking and alignment.</summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of a character at font size 1.</summary>
    float Advance(char c);
}
