/*
 * Checks the interface font bytes that UiFontFile.Face supplies and the glyphs made from them.
 * UiFontFile.Rasterise gives a native glyph array, while UiFontFace.Rasterise gives a packed face
 * with its own Glyphs and Coverage. The tests on glyphs compare one way of rasterising with
 * another, so they need no reference picture. Native arrays go back through Raylib.UnloadFontData
 * with the count they were made with. The last test looks only at the licence files beside the
 * built game.
 */
using ChimeraRun.Desktop.Ui;
using Raylib_cs;

namespace ChimeraRun.Desktop.Tests.Ui;

/// <summary>The interface fonts come with the game, not from the machine, and together draw every character it loads.</summary>
public sealed class ShippedFontTests
{
    [Fact]
    public unsafe void The_shipped_faces_draw_every_loaded_character_the_rounded_face_taking_the_letters()
    {
        var face = UiFontFile.Face;
        Assert.NotNull(face);
        var cps = UiFontFile.Codepoints;
        // The size must equal the 48 given to LoadFontData below, because advances are compared
        // directly.
        var merged = UiFontFile.Rasterise(face, 48);
        Assert.True(merged != null);
        GlyphInfo* own = null;
        fixed (byte* data = face)
        fixed (int* cp = cps)
            own = Raylib.LoadFontData(data, face.Length, 48, cp, cps.Length, FontType.Default);
        try
        {
            // Both arrays are indexed by position in cps, not by character code.
            for (var i = 0; i < cps.Length; i++)
            {
                if (cps[i] is 0xA0 or 0xAD) continue; // no-break space and soft hyphen have no ink of their own
                Assert.True(merged[i].AdvanceX != 0, $"U+{cps[i]:X4} is drawn by neither face");
                // Letters come from the rounded face wherever it has them, so words never mix styles.
                if (char.IsLetter((char)cps[i]) && own[i].AdvanceX != 0) Assert.Equal(own[i].AdvanceX, merged[i].AdvanceX);
            }
            // 'A' is 65, so this reads entry 33, which is right only while cps starts at U+0020
            // and has no gap before 'A'.
            Assert.True(own['A' - 32].AdvanceX != 0, "the rounded face draws the alphabet");
        }
        finally
        {
            Raylib.UnloadFontData(merged, cps.Length);
            Raylib.UnloadFontData(own, cps.Length);
        }
    }

    [Fact]
    public async Task Faces_rasterised_on_pool_threads_at_once_match_one_made_alone()
    {
        var file = UiFontFile.Face;
        Assert.NotNull(file);
        var alone = UiFontFace.Rasterise(file, 40, 8, UiFontFile.AllGlyphs);
        Assert.NotNull(alone);

        // Two sizes run at once; WhenAll keeps task order, so results 0 and 2 are the size-40 ones
        // compared below.
        var together = await Task.WhenAll(Enumerable.Range(0, 4).Select(i => Task.Run(() => UiFontFace.Rasterise(file, i % 2 == 0 ? 40 : 64, 8, UiFontFile.AllGlyphs))));

        foreach (var face in together.Where((_, i) => i % 2 == 0))
        {
            Assert.NotNull(face);
            Assert.Equal((alone.Width, alone.Height), (face.Width, face.Height));
            Assert.Equal(alone.Glyphs, face.Glyphs);
            Assert.True(alone.Coverage.AsSpan().SequenceEqual(face.Coverage), "the letters' pixels are the same");
        }
        // Two blank faces would also match, so at least one pixel must have full coverage.
        Assert.Contains(alone.Coverage, b => b == 255);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(160)]
    public unsafe void A_glyph_rasterised_again_on_its_own_has_the_pixels_its_face_packed(int size)
    {
        // Outlines grow from glyphs rasterised again when first outlined: the face keeps no pixels of its own.
        var file = UiFontFile.Face!;
        var face = UiFontFace.Rasterise(file, size, 8, UiFontFile.AllGlyphs)!;
        var cps = UiFontFile.AllGlyphs.Codepoints;
        for (var i = 0; i < cps.Length; i++)
        {
            var g = face.Glyphs[i];
            var alone = UiFontFile.Rasterise(file, size, [cps[i]]);
            try
            {
                var img = alone[0].Image;
                Assert.True(img.Data != null || g.Width == 0, $"U+{cps[i]:X4} has ink in the face only");
                if (img.Data == null) continue;
                // Sizes are checked first because the row slices below rely on them.
                Assert.Equal(((int)g.Width, (int)g.Height), (img.Width, img.Height));
                var src = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height);
                // The face's rows are face.Width apart: for a glyph at (10, 4) in a face 256 wide,
                // row 2 starts at 6 * 256 + 10 = 1546.
                for (var y = 0; y < img.Height; y++)
                    Assert.True(src.Slice(y * img.Width, img.Width).SequenceEqual(face.Coverage.AsSpan(((int)g.Y + y) * face.Width + (int)g.X, img.Width)), $"U+{cps[i]:X4} row {y} differs");
            }
            finally { Raylib.UnloadFontData(alone, 1); }
        }
    }

    [Fact]
    public void Licences_of_both_faces_sit_in_the_build_output()
    {
        var dir = Path.Combine(Path.GetDirectoryName(GameProcess.GameDll)!, "licenses");
        // ReadAllText throws if the file is missing, so this checks presence as well as content.
        Assert.Contains("SIL OPEN FONT LICENSE", File.ReadAllText(Path.Combine(dir, "Comfortaa-OFL.txt")));
        Assert.True(File.Exists(Path.Combine(dir, "DejaVu-copyright.txt")));
    }
}
