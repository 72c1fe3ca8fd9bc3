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
        var xdo = new XdoTool(x.Display);
        string? drawn = null;
        var r = GameProcess.Run(new[] { "--seconds", "120", "--data-dir", dir, "--report", report }, x.Display, whileRunning: p =>
        {
            xdo.FindWindow(TimeSpan.FromSeconds(30));
            // Under load the first press can come before the window takes keys, and the very first
            // frames show only the sky: press until a capture holds the drawn interface.
            for (var i = 0; i < 60 && drawn == null; i++)
            {
                Thread.Sleep(500);
                xdo.Key("F12");
                drawn = DrawnCapture(dir);
            }
            GameProcess.Terminate(p);
        });

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.True(drawn != null, "no capture of the drawn interface");
        using (var moment = JsonDocument.Parse(File.ReadAllText(Path.ChangeExtension(drawn, ".json"))))
            Assert.True(moment.RootElement.GetProperty("frames").GetInt64() > 0);
        Assert.True(File.Exists(report), "no report after the stop request");
        Assert.True(JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("frames").GetInt64() > 0);
    }

    /// <summary>The first capture whose screenshot shows more than a plain sky, with its report written.</summary>
    private static string? DrawnCapture(string dir)
    {
        var folder = Path.Combine(dir, "captures");
        if (!Directory.Exists(folder)) return null;
        foreach (var png in Directory.GetFiles(folder, "capture-*.png").Order())
        {
            try
            {
                if (File.Exists(Path.ChangeExtension(png, ".json")) && PngImage.Load(png).DistinctColours() > 20) return png;
            }
            catch (IOException) { } // still being written
            catch (InvalidDataException) { }
        }
        return null;
    }
}
