using System.Text.Json;

namespace ChimeraRun.Desktop.Tests.Track;

/// <summary>A fall from the track played in the real window: the monster is steered off the edge of a gap with the keyboard.</summary>
[Collection("Window")]
public sealed class FallWindowTests(XvfbDisplay x)
{
    // The plain flow: level 4's third beat is a jumper over a gap; the rating popup stays away.
    private const string Config = """{ "chunkFlowType": 1, "showRateAfter": 100 }""";
    private const int LeapsLevel = 4;

    private static string Screen(JsonElement r) => r.GetProperty("screen").GetProperty("current").GetString()!;
    private static string RunState(JsonElement r) => r.GetProperty("run").GetProperty("state").GetString()!;

    [Fact]
    public void Steering_off_the_edge_of_a_gap_drops_the_monster_into_the_sea_and_opens_the_failed_screen()
    {
        var dir = GameProcess.NewTempDir();
        var config = Path.Combine(dir, "config.json");
        File.WriteAllText(config, Config);
        File.WriteAllText(Path.Combine(dir, "settings.json"), $$"""{ "ints": { "CURRENT_PLAYER_LEVEL": {{LeapsLevel}} }, "texts": {} }""");
        var report = Path.Combine(dir, "final.json");
        var xdo = new XdoTool(x.Display);
        Captures.Moment? failed = null;

        var r = GameProcess.Run(
            new[] { "--seconds", "600", "--seed", "5", "--config", config, "--data-dir", dir, "--report", report },
            x.Display, TimeSpan.FromSeconds(240), p =>
            {
                var window = xdo.FindWindow(TimeSpan.FromSeconds(30));
                var captures = new Captures(dir, xdo);
                captures.WaitFor("the main screen", m => Screen(m) == "Main", TimeSpan.FromSeconds(30));
                captures.WaitFor("the run", m => RunState(m) == "Started", TimeSpan.FromSeconds(20), () => xdo.Drag(window, 270, 700, 230, 700));
                // Hug the right kerb: past the jumper's ramp and over the gap's edge.
                xdo.KeyDown("d");
                failed = captures.WaitFor("the level failed screen", m => Screen(m) == "Failed", TimeSpan.FromSeconds(60));
                xdo.KeyUp("d");
                GameProcess.Terminate(p);
            });

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.NotNull(failed);
        var last = failed!.Report.GetProperty("history").EnumerateArray().Last();
        Assert.Equal(LeapsLevel, last.GetProperty("level").GetInt32());
        Assert.Equal("Failed", last.GetProperty("result").GetString());
        Assert.Equal("Fall", last.GetProperty("failState").GetString());
        // The monster went over the edge below the deck and lies limp in the sea.
        var character = failed.Report.GetProperty("character");
        Assert.Equal("Death", character.GetProperty("state").GetString());
        Assert.True(character.GetProperty("height").GetSingle() < -1f, $"died at height {character.GetProperty("height")}");
        Assert.True(character.GetProperty("ragdoll").GetBoolean());
        var screen = failed.Report.GetProperty("failed");
        Assert.Equal("Fall", screen.GetProperty("failState").GetString());
        Assert.Equal("YOU FELL OFF!", screen.GetProperty("reason").GetString());
        Assert.Equal("JumperGap", failed.Report.GetProperty("run").GetProperty("segmentName").GetString());
        Assert.True(PngImage.Load(failed.Png).DistinctColours() > 200, $"{failed.Png} looks empty");
    }
}
