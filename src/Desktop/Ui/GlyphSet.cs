namespace ChimeraRun.Desktop.Ui;

/// <summary>The characters a face is rasterised with, in their order, and each one's glyph number.</summary>
internal sealed class GlyphSet
{
    public GlyphSet(int[] codepoints)
    {
        Codepoints = codepoints;
        Index = UiFontFace.IndexOf(codepoints);
    }

    public int[] Codepoints { get; }

    /// <summary>Glyph number of each codepoint up to the highest one, -1 where the set has none; shared by every face of the set.</summary>
    public int[] Index { get; }

    public bool Has(int c) => c >= 0 && c < Index.Length && Index[c] >= 0;

    /// <summary>True when <paramref name="chars"/> hold a character the <paramref name="whole"/> set draws and this one does not.</summary>
    public bool Lacks(ReadOnlySpan<char> chars, GlyphSet whole)
    {
        foreach (var c in chars)
            if (!Has(c) && whole.Has(c)) return true;
        return false;
    }
}
