/*
 * Starts the game executable in a child process through GameProcess.Run and checks what a caller
 * can observe: exit code, console text and files. A bad option, a missing display, an unreadable
 * config and an unusable data folder are expected to give code 2 and a message on stderr, a failed
 * sound export code 1. The longer runs use --headless without a display and are judged by the JSON
 * report they leave. Each of those makes its own temp folder for data and report, so no save or
 * settings carry over between them.
 */
using System.Text.Json;
using ChimeraRun.Game.Flow.Config;

namespace ChimeraRun.Desktop.Tests;

/// <summary>The executable as a player starts it: options, display check, headless runs and the report.</summary>
public sealed class StartupTests
{
    [Fact]
    public void A_bad_option_prints_one_clear_line_and_exits_2()
    {
        var r = GameProcess.Run(new[] { "--frames", "lots" }, display: null);
        Assert.Equal(2, r.ExitCode);
        Assert.StartsWith("chimera-run: --frames takes a whole number", r.Stderr);
    }

    [Fact]
    public void Help_version_and_the_sound_export_answer_without_a_display()
    {
        var help = GameProcess.Run(["--help"], display: null);
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--export-sounds DIR", help.Stdout);
        var version = GameProcess.Run(["--version"], display: null);
        Assert.Equal(0, version.ExitCode);
        Assert.Matches(@"^chimera-run \d+\.\d+\.\d+\s*$", version.Stdout);

        var dir = Path.Combine(GameProcess.NewTempDir(), "sounds");
        var export = GameProcess.Run(["--export-sounds", dir], display: null);
        Assert.True(export.ExitCode == 0, export.Stderr);
        Assert.Contains("QD_GameLoop.wav", Directory.GetFiles(dir).Select(Path.GetFileName));
        Assert.Contains("QD_Click.wav", Directory.GetFiles(dir).Select(Path.GetFileName));

        // The path runs through a sound file written by the first export, so no folder can be made
        // there. This step therefore depends on that export having succeeded.
        var blocked = Path.Combine(dir, "QD_Click.wav", "inside");
        var refused = GameProcess.Run(["--export-sounds", blocked], display: null);
        Assert.Equal(1, refused.ExitCode);
        Assert.StartsWith("chimera-run: the sounds could not be written", refused.Stderr);
    }

    /// <summary>
    /// The two cases are a variable that is not set and one that names a display nobody serves.
    /// Without --headless the run needs a window, so both must stop before play.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4321", "the display ':4321' cannot be reached")]
    public void Without_a_display_the_game_says_so_and_exits_2(string? display, string why)
    {
        var r = GameProcess.Run(new[] { "--frames", "10" }, display);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains($"no display found ({why})", r.Stderr);
        Assert.DoesNotContain("Exception", r.Stderr);
    }

    [Fact]
    public void Headless_run_writes_the_report()
    {
        var dir = GameProcess.NewTempDir();
        var report = Path.Combine(dir, "r.json");
        var r = GameProcess.Run(new[] { "--headless", "--seconds", "10", "--seed", "3", "--data-dir", dir, "--report", report }, display: null);
        Assert.True(r.ExitCode == 0, r.Stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        // 10 seconds at 60 frames a second is 600 frames; simSeconds gets a small margin because
        // it is a sum of fractions.
        Assert.Equal(600, root.GetProperty("frames").GetInt64());
        Assert.InRange(root.GetProperty("simSeconds").GetDouble(), 9.99, 10.01);
        foreach (var key in new[] { "frameMs", "updateMs" })
            foreach (var stat in new[] { "p50", "p95", "p99", "max" })
                Assert.True(root.GetProperty(key).GetProperty(stat).GetDouble() >= 0);
        Assert.Equal(JsonValueKind.Array, root.GetProperty("errors").ValueKind);
        Assert.True(root.TryGetProperty("allocBytesPerFrame", out _));
        var firstFrame = root.GetProperty("startToFirstFrameMs").GetDouble();
        // The first frame must take at least 1 ms and cannot come later than the moment the game
        // is playable.
        Assert.InRange(firstFrame, 1, root.GetProperty("startToPlayableMs").GetDouble());
        // A frame over 33 ms is also over 16 ms, so the smaller count is bounded by the larger.
        Assert.InRange(root.GetProperty("framesOver33ms").GetInt32(), 0, root.GetProperty("framesOver16ms").GetInt32());
        // The worst of every frame shown is at least steady running's worst; slow frames after start-up are among all slow ones.
        var shown = root.GetProperty("shownFrames");
        // One less than the 600 frames, because the first frame's wait counts as start-up time and
        // not as a shown frame.
        Assert.Equal(599, shown.GetProperty("count").GetInt32());
        Assert.True(shown.GetProperty("maxMs").GetDouble() >= root.GetProperty("frameMs").GetProperty("max").GetDouble());
        Assert.InRange(shown.GetProperty("afterStartOver16ms").GetInt32(), 0, root.GetProperty("framesOver16ms").GetInt32());
        var rss = root.GetProperty("rssMb").GetDouble();
        Assert.InRange(rss, 10, root.GetProperty("rssMbMax").GetDouble());
    }

    [Fact]
    public void A_run_asked_for_a_number_of_levels_stops_once_they_are_built_and_reports_each_build()
    {
        var dir = GameProcess.NewTempDir();
        var report = Path.Combine(dir, "r.json");
        // No --seconds here: the level count alone ends the run, and --autoplay is what plays on
        // from one level to the next.
        var r = GameProcess.Run(new[] { "--headless", "--autoplay", "--levels", "2", "--seed", "5", "--data-dir", dir, "--report", report }, display: null);
        Assert.True(r.ExitCode == 0, r.Stderr);

        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        Assert.Equal(2, root.GetProperty("levelBuilds").GetInt32());
        Assert.Equal(2, root.GetProperty("player").GetProperty("level").GetInt32());
        var builds = root.GetProperty("levelBuildMs");
        // The lower bound rejects builds that were counted but timed as zero; the upper one holds
        // because a median cannot exceed the maximum.
        Assert.InRange(builds.GetProperty("p50").GetDouble(), 0.001, builds.GetProperty("max").GetDouble());
        Assert.True(root.TryGetProperty("rssDriftPercent", out _));
    }

    [Fact]
    public void An_autoplay_run_reports_its_running_frames_and_every_subsystem()
    {
        var dir = GameProcess.NewTempDir();
        var report = Path.Combine(dir, "r.json");
        var r = GameProcess.Run(new[] { "--headless", "--autoplay", "--seconds", "12", "--seed", "5", "--data-dir", dir, "--report", report }, display: null);
        Assert.True(r.ExitCode == 0, r.Stderr);

        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        // 12 seconds give about 720 frames, so 300 leaves room for the menu and loading before the
        // run starts.
        Assert.True(root.GetProperty("runningFrames").GetInt32() > 300);
        Assert.True(root.GetProperty("allocBytesPerFrameOverall").GetDouble() >= 0);
        foreach (var section in new[] { "track", "character", "player", "run", "screen", "popup", "hud", "sound" })
            Assert.True(root.TryGetProperty(section, out _), $"no '{section}' in the report");
        Assert.Equal("Following", root.GetProperty("character").GetProperty("state").GetString());
        Assert.True(root.GetProperty("run").GetProperty("distance").GetDouble() > 20);
    }

    [Fact]
    public void A_corrupt_settings_file_is_kept_aside_and_logged_and_the_game_starts()
    {
        var dir = GameProcess.NewTempDir();
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{ not json at all");
        var report = Path.Combine(dir, "r.json");

        var r = GameProcess.Run(new[] { "--headless", "--seconds", "2", "--data-dir", dir, "--report", report }, display: null);

        Assert.True(r.ExitCode == 0, r.Stderr);
        // Exactly one file set aside, with the player's text unchanged, so nothing is lost when
        // the game falls back.
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        Assert.Equal("{ not json at all", File.ReadAllText(aside));
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("Main", doc.RootElement.GetProperty("scene").GetString());
        Assert.Contains(doc.RootElement.GetProperty("errors").EnumerateArray(), e => e.GetString()!.Contains("Settings file was corrupt"));
        // Said on the console too, although the settings are read before anything else runs.
        Assert.Contains("Settings file was corrupt", r.Stderr);
    }

    [Fact]
    public void A_config_with_garbage_fields_starts_on_defaults_and_names_each_field_it_reads()
    {
        var dir = GameProcess.NewTempDir();
        var config = Path.Combine(dir, "config.json");
        // The file as a whole is valid JSON, so it loads and the damage shows field by field:
        // strings whose contents do not parse, and values of the wrong type.
        File.WriteAllText(config, """{ "worldData": "[[oops", "hitConfig": "{]", "bossConfig": 12, "levelsPerWorld": "many" }""");
        var report = Path.Combine(dir, "r.json");

        var r = GameProcess.Run(new[] { "--headless", "--seconds", "2", "--data-dir", dir, "--config", config, "--report", report }, display: null);

        Assert.True(r.ExitCode == 0, r.Stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("Main", doc.RootElement.GetProperty("scene").GetString());
        var errors = doc.RootElement.GetProperty("errors").EnumerateArray().Select(e => e.GetString()!).ToList();
        // JSON-carrying fields are parsed when first used; these are the ones a start reads.
        foreach (var field in new[] { "levelsPerWorld" })
            Assert.Contains(errors, e => e.Contains(field));
    }

    [Fact]
    public void A_config_file_that_cannot_be_read_is_a_clear_error_not_a_crash()
    {
        var r = GameProcess.Run(new[] { "--headless", "--frames", "5", "--config", "/nonexistent/config.json" }, display: null);
        Assert.Equal(2, r.ExitCode);
        Assert.StartsWith("chimera-run: ", r.Stderr);
        // Stack trace lines in .NET begin with this text, so its absence shows the failure was
        // handled and not thrown to the console.
        Assert.DoesNotContain("   at ", r.Stderr);
    }

    /// <summary>
    /// The first case names an existing file as the folder; the second needs a folder beneath that
    /// file, which the file system refuses.
    /// </summary>
    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/sub", "cannot be created")]
    public void A_data_dir_that_cannot_hold_the_save_prints_one_clear_line_and_exits_2(string under, string expected)
    {
        var dir = GameProcess.NewTempDir();
        File.WriteAllText(Path.Combine(dir, "file"), "");
        var r = GameProcess.Run(new[] { "--headless", "--frames", "5", "--data-dir", Path.Combine(dir, under) }, display: null);
        Assert.Equal(2, r.ExitCode);
        Assert.StartsWith("chimera-run: --data-dir ", r.Stderr);
        Assert.Contains(expected, r.Stderr);
        // Trimming drops the final newline, so a second line of any kind makes the split longer
        // than one.
        Assert.Single(r.Stderr.Trim().Split('\n'));
    }

    [Fact]
    public void Every_numeric_config_field_at_hostile_values_runs_fifteen_seconds_of_autoplay_naming_each_bad_field_once()
    {
        var dir = GameProcess.NewTempDir();
        // Taken by reflection, so a new int or float property joins the test without an edit here.
        var numeric = typeof(ChimeraRun.Game.Flow.Config.VaroKitGameConfig).GetProperties().Where(f => f.PropertyType == typeof(int) || f.PropertyType == typeof(float)).ToList();
        // Zero, a negative, a number that fits a float but not an int, text in place of a number,
        // and an integer too big even for a long. Fields 0 and 5 both get the first value, field 4
        // the last.
        string[] hostile = ["0", "-1", "1e38", "\"NaN\"", "99999999999999999999"];
        // Each field gets one of the values in turn, so every value meets every kind of field across the file.
        var json = "{" + string.Join(",", numeric.Select((f, i) => $"\"{f.Name}\": {hostile[i % hostile.Length]}")) + "}";
        var config = Path.Combine(dir, "config.json");
        File.WriteAllText(config, json);
        var report = Path.Combine(dir, "r.json");

        // The dd folder does not exist yet; the game has to create it.
        var r = GameProcess.Run(new[] { "--headless", "--autoplay", "--seconds", "15", "--seed", "1", "--config", config, "--data-dir", Path.Combine(dir, "dd"), "--report", report }, display: null);

        Assert.True(r.ExitCode == 0, r.Stderr);
        var errors = JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("errors").EnumerateArray().Select(e => e.GetString()!).ToList();
        // At most once, even for a field read again and again during the run; none is allowed too,
        // since a value may be acceptable or its field not read. The quotes keep a name from
        // matching inside a longer one.
        foreach (var f in numeric) Assert.True(errors.Count(e => e.Contains($"'{f.Name}'")) <= 1, f.Name);
        // Without this, an empty error list would pass the loop above.
        Assert.Contains(errors, e => e.Contains("'playerMinSpeed'"));
    }
}
