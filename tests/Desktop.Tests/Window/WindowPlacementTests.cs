using System.Text.Json;

namespace ChimeraRun.Desktop.Tests.Window;

/// <summary>The window opens as the player left it: its size, and the fullscreen choice made with F11.</summary>
[Collection("Window")]
public sealed class WindowPlacementTests(XvfbDisplay x)
{
    private static JsonElement Ints(string dir) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "settings.json"))).RootElement.GetProperty("ints");

    [Fact]
    public void The_window_opens_again_at_its_last_size_and_F11_switches_to_fullscreen_and_is_remembered()
    {
        var dir = GameProcess.NewTempDir();
        var r = GameProcess.Run(["--frames", "60", "--width", "600", "--height", "800", "--data-dir", dir], x.Display);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Equal(600, Ints(dir).GetProperty("windowWidth").GetInt32());
        Assert.Equal(800, Ints(dir).GetProperty("windowHeight").GetInt32());

        var shot = Path.Combine(dir, "again.png");
        r = GameProcess.Run(["--frames", "60", "--data-dir", dir, "--screenshot", shot], x.Display);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var img = PngImage.Load(shot);
        Assert.Equal((600, 800), (img.Width, img.Height));

        var xdo = new XdoTool(x.Display);
        r = GameProcess.Run(["--seconds", "120", "--data-dir", dir], x.Display, TimeSpan.FromSeconds(90), p =>
        {
            var window = xdo.FindWindow(TimeSpan.FromSeconds(30));
            Thread.Sleep(1500);
            // A loaded machine can drop a key pressed while the first frames are still slow:
            // press again only while the window has plainly not changed size.
            var windowed = xdo.WindowSize(window);
            for (var attempt = 0; attempt < 3 && xdo.WindowSize(window) == windowed; attempt++)
            {
                xdo.Key("F11");
                var until = DateTime.UtcNow + TimeSpan.FromSeconds(4);
                while (DateTime.UtcNow < until && xdo.WindowSize(window) == windowed) Thread.Sleep(100);
            }
            Thread.Sleep(500);
            GameProcess.Terminate(p);
        });
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Equal(1, Ints(dir).GetProperty("windowFullscreen").GetInt32());
        // The windowed size is kept for coming back from fullscreen.
        Assert.Equal(600, Ints(dir).GetProperty("windowWidth").GetInt32());
    }
}
