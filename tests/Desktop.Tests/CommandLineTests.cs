/*
 * Pins down the command line's contract: what is refused, which words the error must contain, and
 * how accepted values reach the options object. Each case calls TryParse directly, so no game is
 * started. The last test ties the option table, the usage text and the parser together, so a new
 * option has to agree in all three.
 */
using ChimeraRun.Desktop.Cli;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Desktop.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--frames", "ten", "--frames takes a whole number")]
    [InlineData("--frames", "0", "at least 1")]
    [InlineData("--seconds", "-3", "positive number of seconds")]
    [InlineData("--ads", "maybe", "'simulated' or 'none'")]
    [InlineData("--bogus", null, "unknown option '--bogus'")]
    [InlineData("--report", null, "needs a value")]
    [InlineData("--config", "/nonexistent/cfg.json", "does not exist")]
    [InlineData("--seed", "1.5", "whole number")]
    [InlineData("--levels", "0", "--levels takes a whole number of at least 1")]
    public void Bad_options_are_refused_with_a_clear_message(string option, string? value, string expected)
    {
        // A null value means the option stands alone, which covers both unknown names and options
        // whose value is missing.
        var args = value == null ? new[] { option } : new[] { option, value };
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        // Only a fragment is compared, so the rest of the message can be reworded freely.
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Good_options_are_all_read()
    {
        var ok = CommandLine.TryParse(
            new[] { "--data-dir", "/tmp/x", "--ads", "none", "--seed", "7", "--autoplay", "--seconds", "2.5", "--levels", "3", "--report", "r.json", "--width", "720", "--height", "1280" },
            out var o, out var error);
        Assert.True(ok, error);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(AdsMode.None, o.Ads);
        Assert.Equal(7, o.Seed);
        Assert.True(o.Autoplay);
        // Seconds are stored as a frame count: 2.5 s * 60 frames = 150.
        Assert.Equal(150, o.StopFrame);
        Assert.Equal(3, o.Levels);
        Assert.Equal((720, 1280), (o.Width, o.Height));
    }

    [Theory]
    [InlineData(new[] { "--frames", "5", "--seconds", "1" }, "not both")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "needs a window")]
    public void Contradicting_options_are_refused(string[] args, string expected)
    {
        // Each option here is valid by itself; it is the pair that must be refused.
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Help_has_one_line_for_every_option_and_the_parser_knows_each_of_them()
    {
        var usage = CommandLine.Usage.Split('\n');
        foreach (var (name, value, help) in CommandLine.Options)
        {
            // The space after the name stops an option from matching a longer one that begins with
            // it, and the line's end must be that option's own help text.
            Assert.Single(usage, l => l.TrimStart().StartsWith(name + " ", StringComparison.Ordinal) && l.EndsWith(help, StringComparison.Ordinal));
            // Picks a valid value from the placeholder in the table: none for a flag, 0.5 for P,
            // and 200 for placeholders not listed. The --config option needs a path that exists,
            // because a missing file is refused. A new kind of placeholder may need its own case
            // here.
            var sample = value switch { "" => Array.Empty<string>(), "simulated|none" => ["none"], "P" => ["0.5"], "DIR" or "FILE" => [name == "--config" ? "/dev/null" : "x"], _ => ["200"] };
            var ok = CommandLine.TryParse([name, .. sample], out _, out var error);
            Assert.True(ok, $"{name}: {error}");
        }
    }
}
