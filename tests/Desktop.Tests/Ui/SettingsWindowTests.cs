using System.Text.Json;

namespace ChimeraRun.Desktop.Tests;

/// <summary>The settings popup of the real game, pressed with the mouse, and what stays of it after the game is stopped.</summary>
[Collection("Window")]
public sealed class SettingsWindowTests(XvfbDisplay x)
{
    // The default 540 × 960 window shows the 1080 × 1920 canvas at half size.
    private static readonly (int X, int Y) Gear = (484, 56);       // the main screen's top right corner

    [Fact]
    public void Sound_switched_off_with_the_mouse_is_still_off_when_the_game_starts_again()
    {
        var dir = GameProcess.NewTempDir();
        var first = Path.Combine(dir, "first.json");
        var xdo = new XdoTool(x.Display);
        var r = GameProcess.Run(new[] { "--seconds", "120", "--data-dir", dir, "--report", first }, x.Display, whileRunning: p =>
        {
            var window = xdo.FindWindow(TimeSpan.FromSeconds(30));
            try
            {
                // Until the main screen takes presses the gear does nothing: press until the popup is up.
                Assert.True(PressUntil(xdo, window, Gear, dir, c => Popup(c) == "Settings"), "the gear did not open the settings popup");
                // The sound row, found by the report's list of buttons, pressed left of its knob.
                var row = SettledRow(xdo, dir, "SoundSwitch");
                var soundRow = ((int)(row[0].GetDouble() + row[2].GetDouble() * 0.25), (int)(row[1].GetDouble() + row[3].GetDouble() * 0.5));
                Assert.True(PressUntil(xdo, window, soundRow, dir, c => c.TryGetProperty("sound", out var sound) && !sound.GetProperty("soundOn").GetBoolean()), "the sound row did not switch sound off");
            }
            finally
            {
                GameProcess.Terminate(p);
            }
        });
        Assert.True(r.ExitCode == 0, r.Stderr);
        var before = Sound(Read(first));
        Assert.False(before.GetProperty("soundOn").GetBoolean());

        var second = Path.Combine(dir, "second.json");
        r = GameProcess.Run(new[] { "--frames", "240", "--data-dir", dir, "--report", second }, x.Display);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var after = Sound(Read(second));
        Assert.False(after.GetProperty("soundOn").GetBoolean());
        Assert.True(after.GetProperty("musicOn").GetBoolean());
        Assert.True(after.GetProperty("vibroOn").GetBoolean());
    }

    /// <summary>Clicks once, then takes a capture (F12) and reads its report; repeats while the report does not show the click's effect.</summary>
    private static bool PressUntil(XdoTool xdo, string window, (int X, int Y) at, string dir, Func<JsonElement, bool> done)
    {
        for (var i = 0; i < 20; i++)
        {
            xdo.MouseDown(window, at.X, at.Y);
            Thread.Sleep(100);
            xdo.MouseUp();
            Thread.Sleep(700);
            if (Capture(xdo, dir) is { } report && done(report)) return true;
        }
        return false;
    }

    /// <summary>The window rectangle of a button once the popup has stopped sliding, from the captures' list of buttons.</summary>
    private static JsonElement SettledRow(XdoTool xdo, string dir, string id)
    {
        for (var i = 0; i < 20; i++)
        {
            if (Capture(xdo, dir) is { } c && !c.GetProperty("popup").GetProperty("inTransition").GetBoolean())
                foreach (var b in c.GetProperty("ui").EnumerateArray())
                    if (b.GetProperty("id").GetString() == id) return b.GetProperty("rect");
            Thread.Sleep(200);
        }
        throw new TimeoutException($"no settled {id} on screen");
    }

    /// <summary>The report of a new F12 capture, or none when the game did not take one in time.</summary>
    private static JsonElement? Capture(XdoTool xdo, string dir)
    {
        var captures = Path.Combine(dir, "captures");
        var count = Directory.Exists(captures) ? Directory.GetFiles(captures, "*.json").Length : 0;
        for (var i = 0; i < 10; i++)
        {
            xdo.Key("F12");
            Thread.Sleep(300);
            if (!Directory.Exists(captures)) continue;
            var files = Directory.GetFiles(captures, "*.json").Order(StringComparer.Ordinal).ToArray();
            if (files.Length <= count) continue;
            Thread.Sleep(200); // the picture and its report are written one after the other
            return Read(files[^1]);
        }
        return null;
    }

    private static JsonElement Read(string file) => JsonDocument.Parse(File.ReadAllText(file)).RootElement.Clone();

    /// <summary>The current popup; none while the game is still loading and has no popup manager.</summary>
    private static string? Popup(JsonElement report) =>
        report.TryGetProperty("popup", out var popup) ? popup.GetProperty("current").GetString() : null;

    private static JsonElement Sound(JsonElement report) => report.GetProperty("sound");
}
