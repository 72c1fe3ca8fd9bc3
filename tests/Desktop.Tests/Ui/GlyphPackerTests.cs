using ChimeraRun.Desktop.Ui;

namespace ChimeraRun.Desktop.Tests.Ui;

public sealed class GlyphPackerTests
{
    /// <summary>
    /// Every glyph with its padding lies inside the image and clear of every other's: an accent
    /// over a descender is taller than the pixel size at small sizes, and a row sized by the pixel
    /// size let it run into the next row's padding, where outlines grow.
    /// </summary>
    [Theory]
    [InlineData(6, 4)]
    [InlineData(7, 4)]
    [InlineData(13, 4)]
    [InlineData(46, 9)]
    [InlineData(160, 28)]
    public unsafe void Padded_glyphs_stay_inside_the_image_and_apart(int size, int padding)
    {
        var cps = UiFontFile.Codepoints;
        var infos = UiFontFile.Rasterise(UiFontFile.Face!, size);
        Assert.True(infos != null);
        var glyphs = new UiGlyph[cps.Length];
        try
        {
            var coverage = GlyphPacker.Pack(infos, cps.Length, padding, glyphs, out var w, out var h);
            Assert.Equal(w * h, coverage.Length);
            for (var i = 0; i < cps.Length; i++)
            {
                Assert.Equal(infos[i].Image.Data == null ? 0 : infos[i].Image.Height, (int)glyphs[i].Height);
                var a = glyphs[i];
                Assert.True(a.X - padding >= 0 && a.Y - padding >= 0 && a.X + a.Width + padding <= w && a.Y + a.Height + padding <= h,
                    $"glyph {cps[i]:x} at {a} leaves the {w}x{h} image");
                for (var j = i + 1; j < cps.Length; j++)
                {
                    var b = glyphs[j];
                    var apart = a.X + a.Width + padding <= b.X - padding || b.X + b.Width + padding <= a.X - padding ||
                                a.Y + a.Height + padding <= b.Y - padding || b.Y + b.Height + padding <= a.Y - padding;
                    Assert.True(apart || a.Width == 0 || b.Width == 0, $"glyphs {cps[i]:x} and {cps[j]:x} overlap");
                }
            }
        }
        finally { Raylib_cs.Raylib.UnloadFontData(infos, cps.Length); }
    }
}
