namespace ChimeraRun.Desktop.Tests;

/// <summary>The real window under Xvfb.</summary>
[Collection("Window")]
public sealed class WindowTests(XvfbDisplay x)
{
    [Fact]
    public void Screenshot_after_90_frames_is_a_real_picture_of_the_window()
    {
        var dir = GameProcess.NewTempDir();
        var png = Path.Combine(dir, "out.png");
        var r = GameProcess.Run(new[] { "--screenshot", png, "--frames", "90", "--data-dir", dir }, x.Display);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var img = PngImage.Load(png);
        Assert.Equal((540, 960), (img.Width, img.Height));
        // A blank or single-colour frame means nothing was drawn.
        Assert.True(img.DistinctColours() > 20, $"only {img.DistinctColours()} colours in the screenshot");
    }

    [Fact]
    public void F12_keeps_a_screenshot_and_the_report_of_that_moment()
    {
        var dir = GameProcess.NewTempDir();
        var xdo = new XdoTool(x.Display);
        var r = GameProcess.Run(new[] { "--seconds", "6", "--data-dir", dir }, x.Display, whileRunning: _ =>
        {
            xdo.FindWindow(TimeSpan.FromSeconds(20));
            Thread.Sleep(2500);
            xdo.Key("F12");
        });

        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = Path.Combine(dir, "captures", "capture-001.png");
        Assert.True(PngImage.Load(png).DistinctColours() > 20);
        using var report = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "captures", "capture-001.json")));
        Assert.Equal("Main", report.RootElement.GetProperty("scene").GetString());
    }
}
