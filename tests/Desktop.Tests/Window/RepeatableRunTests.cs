namespace ChimeraRun.Desktop.Tests.Window;

/// <summary>
/// The window steps the game against the real clock, so two runs draw their frames at different
/// steps. What a frame shows must still depend only on the step it shows: the same seed gives the
/// same picture at the same step, or screenshots could not be compared between builds.
/// </summary>
[Collection("Window")]
public sealed class RepeatableRunTests(XvfbDisplay x)
{
    [Fact]
    public void Two_runs_of_one_seed_draw_the_same_picture_at_the_same_step_while_the_camera_shakes()
    {
        // Step 120 of seed 3: the run has begun and the monster's first pick-ups jolt the camera.
        var shots = new List<PngImage>();
        for (var run = 0; run < 2; run++)
        {
            var dir = GameProcess.NewTempDir();
            var shot = Path.Combine(dir, "step120.png");
            var r = GameProcess.Run(["--autoplay", "--frames", "120", "--seed", "3", "--width", "540", "--height", "960",
                "--screenshot", shot, "--data-dir", dir], x.Display);
            Assert.True(r.ExitCode == 0, r.Stderr);
            shots.Add(PngImage.Load(shot));
        }

        var differ = 0;
        for (var py = 0; py < shots[0].Height; py++)
            for (var px = 0; px < shots[0].Width; px++)
                if (shots[0].Pixel(px, py) != shots[1].Pixel(px, py)) differ++;
        // A camera a hair apart moves tens of thousands of pixels; a few edge pixels are tolerated.
        Assert.True(differ < shots[0].Width * shots[0].Height / 1000, $"{differ} pixels differ between the runs");
    }
}
