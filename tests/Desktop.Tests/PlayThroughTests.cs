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

    [Fact]
    public void Autoplay_wins_the_first_level_claims_on_the_complete_screen_and_goes_on_to_the_second()
    {
        var dir = GameProcess.NewTempDir();
        var config = Path.Combine(dir, "config.json");
        // No rating popup over the screen, so the capture shows the screen itself.
        File.WriteAllText(config, """{ "showRateAfter": 100 }""");
        var xdo = new XdoTool(x.Display);
        Captures.Moment? complete = null, next = null;

        var r = GameProcess.Run(
            new[] { "--autoplay", "--seconds", "600", "--seed", "3", "--config", config, "--data-dir", dir },
            x.Display, TimeSpan.FromSeconds(240), p =>
            {
                xdo.FindWindow(TimeSpan.FromSeconds(30));
                var captures = new Captures(dir, xdo);
                captures.WaitFor("the level complete screen", m => Screen(m) == "Congrat", TimeSpan.FromSeconds(90));
                // Its parts have slid in by then; the bot claims a little later.
                Thread.Sleep(900);
                complete = captures.WaitFor("the level complete screen settled", m => Screen(m) == "Congrat", TimeSpan.FromSeconds(5));
                next = captures.WaitFor("the second level on the main screen",
                    // Once the cover over the rebuilt track has gone, or the picture shows only the cover.
                    m => Screen(m) == "Main" && m.GetProperty("player").GetProperty("level").GetInt32() == 2 && RunState(m) != "Finished"
                        && !Hud(m).GetProperty("cover").GetBoolean(),
                    TimeSpan.FromSeconds(30));
                GameProcess.Terminate(p);
            });

        Assert.True(r.ExitCode == 0, r.Stderr);
        // The gold "COMPLETE!" stands across the upper third of the screen.
        var png = PngImage.Load(complete!.Png);
        var gold = 0;
        for (var y = png.Height / 4; y < png.Height / 2; y += 2)
            for (var px = 0; px < png.Width; px += 2)
            {
                var (cr, cg, cb) = png.Pixel(px, y);
                if (cr > 230 && cg > 200 && cb is > 100 and < 170) gold++;
            }
        Assert.True(gold > 500, $"{complete.Png}: only {gold} gold pixels where the title should be");
        Assert.Equal(2, complete.Report.GetProperty("player").GetProperty("level").GetInt32());
        var events = File.ReadAllLines(Path.Combine(dir, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()).ToList();
        Assert.Equal(1, events.Count(e => e == "trackLevelCompleted"));
        Assert.True(PngImage.Load(next!.Png).DistinctColours() > 200, $"{next.Png} looks empty");
    }
}
