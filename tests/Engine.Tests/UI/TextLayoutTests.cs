using ChimeraRun.Engine.UI;

namespace ChimeraRun.Engine.Tests.UI;

public class TextLayoutTests
{
    [Fact]
    public void A_space_that_overflows_the_line_breaks_it_there()
    {
        const string text = "REACH LEVEL 3";
        var layout = new TextLayout();
        // Room for the first word and not one character more: the space after it overflows.
        layout.Compute(text, 10, 1, TextLayout.Measure("REACH", 10) + 0.02f, 100, wrap: true, minFontSize: 0);
        var lines = layout.Lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
        Assert.Equal(new[] { "REACH", "LEVEL", "3" }, lines);
    }
}
