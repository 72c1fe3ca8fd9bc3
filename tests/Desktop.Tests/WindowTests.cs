using System.Text.Json;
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
    public void F12_keeps_a_screenshot_and_the_report_of_that_moment_and_a_stop_request_ends_cleanly()
    {
        var dir = GameProcess.NewTempDir();
        var report = Path.Combine(dir, "final.json");
        var capture = Path.Combine(dir, "captures", "capture-001.json");
        var xdo = new XdoTool(x.Display);
        var r = GameProcess.Run(new[] { "--seconds", "120", "--data-dir", dir, "--report", report }, x.Display, whileRunning: p =>
        {
            xdo.FindWindow(TimeSpan.FromSeconds(30));
            // Under load the first press can come before the window takes keys: press until it lands.
            for (var i = 0; i < 60 && !File.Exists(capture); i++)
            {
                Thread.Sleep(500);
                xdo.Key("F12");
            }
            GameProcess.Terminate(p);
        });

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.True(PngImage.Load(Path.Combine(dir, "captures", "capture-001.png")).DistinctColours() > 20);
        Assert.True(File.Exists(report), "no report after the stop request");
        Assert.True(JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("frames").GetInt64() > 0);
    }
}
