using ChimeraRun.Desktop.Tests.Window;
using ChimeraRun.Desktop.Ui;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Desktop.Tests.Ui;

/// <summary>Faces of the interface font in a real window: made with the common glyphs, made again whole when a text needs more.</summary>
[Collection("Window")]
public sealed class FontCacheWindowTests(XvfbDisplay x)
{
    [Fact]
    public void A_face_holds_the_common_glyphs_until_a_text_needs_an_accent_then_it_and_every_later_face_are_whole()
    {
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        InProcessDisplay.Use(x.Display);
        try
        {
            using var window = new GameWindow(540, 960, false, new EngineServices().Log);
            using var fonts = new UiFontCache(UiFontFile.Face);
            fonts.BeginFrame(0);
            var common = fonts.Face(40);
            Assert.True(common.Find('A') >= 0 && common.Find('\u2026') >= 0, "letters and marks are in the common face");
            Assert.True(common.Find('\u00E9') < 0);
            Assert.False(common.Lacks("PLAY \u2192 1\u20AC"));
            Assert.False(common.Lacks("\u4E2D"), "a character no face draws (shown as '?') is no reason to make one again");
            Assert.True(common.Lacks("Stra\u00DFe"));

            var whole = fonts.Whole(common);
            Assert.NotSame(common, whole);
            Assert.Same(whole, fonts.Face(40));
            Assert.True(whole.Find('\u00DF') >= 0 && whole.Find('\u017E') >= 0);
            Assert.False(whole.Lacks("Stra\u00DFe"));
            // The letters both faces hold are the same glyphs, drawn from the same place in the letter box.
            var a = common.Glyph(common.Find('A'));
            var b = whole.Glyph(whole.Find('A'));
            Assert.Equal((a.Width, a.Height, a.OffsetX, a.OffsetY), (b.Width, b.Height, b.OffsetX, b.OffsetY));
            Assert.False(fonts.Face(64).Lacks("\u00C9t\u00E9"), "a face made after an accent was needed is whole from the start");
            fonts.BeginFrame(1); // the replaced face is freed once its frame is drawn
        }
        finally { InProcessDisplay.Use(before); }
    }
}
