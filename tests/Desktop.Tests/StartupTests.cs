using System.Text.Json;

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
    public void Without_a_display_the_game_says_so_and_exits_2()
    {
        var r = GameProcess.Run(new[] { "--frames", "10" }, display: null);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("no display found", r.Stderr);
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
        Assert.Equal(600, root.GetProperty("frames").GetInt64());
        Assert.InRange(root.GetProperty("simSeconds").GetDouble(), 9.99, 10.01);
        foreach (var key in new[] { "frameMs", "updateMs" })
            foreach (var stat in new[] { "p50", "p95", "max" })
                Assert.True(root.GetProperty(key).GetProperty(stat).GetDouble() >= 0);
        Assert.Equal(JsonValueKind.Array, root.GetProperty("errors").ValueKind);
        Assert.True(root.TryGetProperty("allocBytesPerFrame", out _));
    }
}
