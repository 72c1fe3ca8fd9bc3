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
}
