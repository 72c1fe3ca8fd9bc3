using System.Text.Json;

namespace ChimeraRun.Desktop.Tests;

/// <summary>The game played through its real window with mouse and keys only, as a player would.</summary>
[Collection("Window")]
public sealed class PlayThroughTests(XvfbDisplay x)
{
    // Any blow is fatal with this configuration, so the first enemy the monster meets ends the run.
    private const string LethalConfig = """{ "hitConfig": "{\"hitEnemyPower\": -1000, \"hitSingleItem\": -1000, \"hitWallPower\": -1000}" }""";

    private static string Screen(JsonElement r) => r.GetProperty("screen").GetProperty("current").GetString()!;
    private static string RunState(JsonElement r) => r.GetProperty("run").GetProperty("state").GetString()!;
    private static JsonElement Hud(JsonElement r) => r.GetProperty("hud");

    [Fact]
    public void Start_a_run_by_dragging_fail_it_and_restart_from_the_failed_screen()
    {
        var dir = GameProcess.NewTempDir();
        var config = Path.Combine(dir, "config.json");
        File.WriteAllText(config, LethalConfig);
        var report = Path.Combine(dir, "final.json");
        var xdo = new XdoTool(x.Display);
        var seen = new List<Captures.Moment>();

        var r = GameProcess.Run(
            new[] { "--seconds", "600", "--seed", "7", "--config", config, "--data-dir", dir, "--report", report },
            x.Display, TimeSpan.FromSeconds(240), p =>
            {
                var window = xdo.FindWindow(TimeSpan.FromSeconds(30));
                var captures = new Captures(dir, xdo);

                seen.Add(captures.WaitFor("the main screen with its hint",
                    m => Screen(m) == "Main" && Hud(m).GetProperty("hint").GetBoolean(), TimeSpan.FromSeconds(30)));

                seen.Add(captures.WaitFor("the run with its HUD",
                    m => RunState(m) == "Started" && Hud(m).GetProperty("layout").GetString() == "run",
                    TimeSpan.FromSeconds(20), () => xdo.Drag(window, 270, 700, 230, 700)));

                // Sweep across the track until the monster runs into something.
                seen.Add(captures.WaitFor("the level failed screen",
                    m => Screen(m) == "Failed", TimeSpan.FromSeconds(60), () => xdo.Sweep(window, 700, 40, 500)));

                // The restart button sits in the lower third of the failed screen.
                seen.Add(captures.WaitFor("the main screen again after the restart",
                    m => Screen(m) == "Main" && RunState(m) == "NotStarted" && Hud(m).GetProperty("hint").GetBoolean(),
                    TimeSpan.FromSeconds(30), () => xdo.Click(window, 270, 697)));

                GameProcess.Terminate(p);
            });

        Assert.True(r.ExitCode == 0, r.Stderr);
        foreach (var moment in seen)
            Assert.True(PngImage.Load(moment.Png).DistinctColours() > 200, $"{moment.Png} looks empty");
        // A machine without a sound card says so once; nothing else may go wrong.
        var errors = seen[^1].Report.GetProperty("errors").EnumerateArray().Select(e => e.GetString()!)
            .Where(e => !e.Contains("audio device")).ToList();
        Assert.Empty(errors);

        var events = File.ReadAllLines(Path.Combine(dir, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()).ToList();
        Assert.Equal(1, events.Count(e => e == "trackLevelStarted"));
        Assert.Equal(1, events.Count(e => e == "trackLevelFailed"));
        Assert.Contains("trackScreen", events);
        Assert.True(File.Exists(report));
    }
}
