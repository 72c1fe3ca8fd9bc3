/*
 * Starts the game as its own process on a display and plays it from the main screen to the next
 * level with Enter and Escape. The work happens in the callback that runs while the process is up:
 * each wait yields a capture, a picture with its JSON report, and the next key goes out once the
 * report shows the expected state. The small readers pull screen, popup, run state and focus out
 * of a report.
 */
using System.Text.Json;

namespace ChimeraRun.Desktop.Tests.Ui;

/// <summary>The game played in its real window with the keyboard alone: no pointer ever moves.</summary>
[Collection("Window")]
public sealed class KeyboardPlayTests(XvfbDisplay x)
{
    private static string Screen(JsonElement r) => r.GetProperty("screen").GetProperty("current").GetString()!;
    private static string Popup(JsonElement r) => r.GetProperty("popup").GetProperty("current").GetString()!;
    private static string RunState(JsonElement r) => r.GetProperty("run").GetProperty("state").GetString()!;
    private static bool Paused(JsonElement r) => r.GetProperty("run").GetProperty("paused").GetBoolean();

    /// <summary>
    /// Buttons may lack the "focused" property, so it is probed rather than read. Null means that
    /// no listed button holds the focus.
    /// </summary>
    private static string? Focused(JsonElement r)
    {
        foreach (var b in r.GetProperty("ui").EnumerateArray())
            if (b.TryGetProperty("focused", out var f) && f.GetBoolean()) return b.GetProperty("id").GetString();
        return null;
    }

    [Fact]
    public void Start_pause_resume_complete_and_go_on_to_the_next_level_by_keys()
    {
        // A new folder holds no saved progress, which the final check for level 2 relies on.
        var dir = GameProcess.NewTempDir();
        var xdo = new XdoTool(x.Display);
        var r = GameProcess.Run(["--seconds", "900", "--seed", "7", "--data-dir", dir], x.Display, TimeSpan.FromSeconds(240), p =>
        {
            xdo.FindWindow(TimeSpan.FromSeconds(30));
            var captures = new Captures(dir, xdo);
            captures.WaitFor("the main screen", m => Screen(m) == "Main" && m.GetProperty("hud").GetProperty("hint").GetBoolean(), TimeSpan.FromSeconds(30));

            captures.WaitFor("the run started by Enter", m => RunState(m) == "Started", TimeSpan.FromSeconds(10), () => xdo.Key("Return"));
            xdo.Key("Escape");
            // Waiting for the transition to end as well means the focus check and the saved
            // picture see the panel at rest.
            var pause = captures.WaitFor("the pause panel", m => Popup(m) == "Pause" && Paused(m) && !m.GetProperty("popup").GetProperty("inTransition").GetBoolean(),
                TimeSpan.FromSeconds(10));
            Assert.Equal("ResumeButton", Focused(pause.Report));
            File.Copy(pause.Png, LookFiles.Gallery("keyboard-pause.png"), true);
            // Time stands still under the panel.
            var distance = pause.Report.GetProperty("run").GetProperty("distance").GetDouble();
            // Real time passes here while the run is paused. The distances are then compared
            // without tolerance, so the slightest movement fails.
            Thread.Sleep(600);
            var still = captures.Take()!;
            Assert.Equal(distance, still.Report.GetProperty("run").GetProperty("distance").GetDouble());

            xdo.Key("Return");
            captures.WaitFor("the run going on", m => Popup(m) == "None" && !Paused(m), TimeSpan.FromSeconds(10));
            // No key is sent between resuming and this screen, so the run must reach its end
            // unsteered within 120 seconds.
            var result = captures.WaitFor("the level complete screen at rest",
                m => Screen(m) == "Congrat" && Focused(m) != null && !m.GetProperty("popup").GetProperty("inTransition").GetBoolean(), TimeSpan.FromSeconds(120));
            if (Popup(result.Report) == "RateUs")
            {
                // The rate-us question may come over the result; Esc answers "not now".
                Assert.StartsWith("Star", Focused(result.Report));
                xdo.Key("Escape");
            }
            // This serves both paths, with or without the question. The "or" list is one pattern,
            // so the popup condition applies to all four ids.
            var complete = captures.WaitFor("the level complete screen with its main button focused",
                m => Popup(m) == "None" && Focused(m) is "ClaimBtn" or "XCollectBtn" or "MainButton" or "ChestsBtn", TimeSpan.FromSeconds(120));
            File.Copy(complete.Png, LookFiles.Gallery("keyboard-focus.png"), true);

            xdo.Key("Return");
            captures.WaitFor("the next level's main screen",
                m => Screen(m) == "Main" && RunState(m) == "NotStarted" && m.GetProperty("player").GetProperty("level").GetInt32() == 2,
                TimeSpan.FromSeconds(60));
            GameProcess.Terminate(p);
        });
        Assert.True(r.ExitCode == 0, r.Stderr);
    }
}
