/*
 * Checks the frame-rate overlay by stepping a started game with chosen frame lengths and reading
 * back the text the overlay builds. Start brings the host to the frame where counting begins, so
 * each test must go through it before feeding frames. Two tests read the bucket shares directly;
 * the last one toggles the overlay by key and compares the on-screen label with it.
 */
using ChimeraRun.Engine.Input;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Flow.Boot;

namespace ChimeraRun.Game.Tests.Flow;

[Collection("World")]
public sealed class FPSDisplayTests
{
    private static (GameHost Host, FPSDisplay Fps) Start()
    {
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0 });
        // Main loads at the end of the second frame; the overlay starts counting on the third.
        host.Step(2);
        var fps = host.World.Roots[0].GetComponentInChildren<FPSDisplay>()!;
        host.Step();
        return (host, fps);
    }

    /// <summary>
    /// Expected text is six percentage shares, for 0-9 up to 50+ fps, then the rate. Twelve frames
    /// of 0.2 s make 2.4 s: two whole samples at 5 fps, so the first bucket holds 100.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 12, "100 0 0 0 0 0 5.0")]
    [InlineData(1f / 60f, 130, "0 0 0 0 0 100 60.0")]
    [InlineData(1f / 25f, 52, "0 0 100 0 0 0 25.0")]
    public void Each_sampled_second_lands_in_its_bucket_of_ten(float frameSeconds, int frames, string expected)
    {
        var (host, fps) = Start();
        for (var i = 0; i < frames; i++) host.World.Step(frameSeconds);

        Assert.Equal(2, fps.TotalSamples);
        Assert.Equal(expected, fps.nextFps);
    }

    [Fact]
    public void The_shares_mix_slow_and_fast_seconds()
    {
        var (host, fps) = Start();
        for (var i = 0; i < 5; i++) host.World.Step(0.2f);
        // One second at 5 fps, then just over one at 60: one sample in each end bucket, hence 50
        // and 50.
        for (var i = 0; i < 61; i++) host.World.Step(1f / 60f);

        Assert.Equal(2, fps.TotalSamples);
        Assert.StartsWith("50 0 0 0 0 50 ", fps.nextFps);
    }

    [Fact]
    public void The_label_is_the_top_strip_in_dark_blue_names_every_figure_and_F3_toggles_it()
    {
        var (host, fps) = Start();
        // These figures must outlast the steps below; the label rounds 7.86 to 7.9 and 0.94 to
        // 0.9.
        var cost = host.Services.FrameCost;
        (cost.FrameMs, cost.UpdateMs, cost.DrawCalls, cost.Triangles) = (7.86f, 0.94f, 38, 7598);

        Assert.Equal((0f, 0f, 540f, 960f / 50f), fps.LabelRect);
        Assert.Equal(28, fps.FontSize);
        Assert.Equal(new ChimeraRun.Engine.Color(0f, 0f, 0.5f, 1f), fps.TextColor);
        Assert.False(fps.Visible);
        host.PressKey(Key.F3);
        Assert.True(fps.Visible);
        host.Step(70);
        var label = Label(host);
        Assert.True(label.GameObject.ActiveInHierarchy);
        Assert.Equal(fps.Shown, label.Content);
        Assert.Matches(@"^fps \d+\.\d   frame 7\.9 ms   update 0\.9 ms\ndraw calls 38   triangles 7598\nfps share \(0-9 \.\.\. 50\+\) (\d+ ){5}\d+%$", fps.Shown);
        host.PressKey(Key.F3);
        Assert.False(fps.Visible);
        Assert.False(label.GameObject.ActiveInHierarchy);
    }

    private static ChimeraRun.Engine.UI.Text Label(GameHost host)
    {
        // Inactive children are included, so the label is found even while the overlay is hidden.
        foreach (var root in host.World.Roots)
            if (root.Name == "FPSCanvas") return root.GetComponentInChildren<ChimeraRun.Engine.UI.Text>(includeInactive: true)!;
        throw new InvalidOperationException("no overlay canvas");
    }
}
