using System.Diagnostics;

namespace ChimeraRun.Desktop.Tests;

/// <summary>Drives the game's real window on an X display the way a player would: mouse and keys.</summary>
internal sealed class XdoTool(string display)
{
    /// <summary>Waits for the game's window to exist and gives it the keyboard focus.</summary>
    public string FindWindow(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var id = Run("search", "--onlyvisible", "--name", "Chimera Run").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id != null)
            {
                Run("windowfocus", "--sync", id);
                return id;
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException("the game window did not appear on " + display);
    }

    /// <summary>
    /// A real key press to the focused window, held briefly: events sent straight to a
    /// window are not seen by the game's input layer.
    /// </summary>
    public void Key(string key)
    {
        Run("keydown", key);
        Thread.Sleep(120);
        Run("keyup", key);
    }

    /// <summary>The window's size on the display, as the X server has it now.</summary>
    public (int W, int H) WindowSize(string window)
    {
        var m = System.Text.RegularExpressions.Regex.Match(Run("getwindowgeometry", window), @"Geometry: (\d+)x(\d+)");
        return m.Success ? (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value)) : (0, 0);
    }

    /// <summary>Holds a key down until <see cref="KeyUp"/>, as a player keeps steering.</summary>
    public void KeyDown(string key) => Run("keydown", key);

    public void KeyUp(string key) => Run("keyup", key);

    /// <summary>Presses at one window point, moves there in small steps, and lets go.</summary>
    public void Drag(string window, int x1, int y1, int x2, int y2, int steps = 12, int stepMs = 16)
    {
        Run("mousemove", "--window", window, x1.ToString(), y1.ToString());
        Run("mousedown", "1");
        for (var i = 1; i <= steps; i++)
        {
            Run("mousemove", "--window", window, (x1 + (x2 - x1) * i / steps).ToString(), (y1 + (y2 - y1) * i / steps).ToString());
            Thread.Sleep(stepMs);
        }
        Run("mouseup", "1");
    }

    public void MouseDown(string window, int x, int y)
    {
        Run("mousemove", "--window", window, x.ToString(), y.ToString());
        Run("mousedown", "1");
    }

    public void MouseUp() => Run("mouseup", "1");

    /// <summary>Holds the finger down and swings it from one side of the window to the other and back.</summary>
    public void Sweep(string window, int y, int left, int right, int steps = 24, int stepMs = 40)
    {
        var mid = (left + right) / 2;
        Run("mousemove", "--window", window, mid.ToString(), y.ToString());
        Run("mousedown", "1");
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (double)steps;
            var x = mid + (int)((right - left) / 2.0 * Math.Sin(t * 2 * Math.PI));
            Run("mousemove", "--window", window, x.ToString(), y.ToString());
            Thread.Sleep(stepMs);
        }
        Run("mouseup", "1");
    }

    public void Click(string window, int x, int y)
    {
        // Held like a finger tap: a press released within one frame never shows in the button state.
        Run("mousemove", "--window", window, x.ToString(), y.ToString());
        Run("mousedown", "1");
        Thread.Sleep(120);
        Run("mouseup", "1");
    }

    private string Run(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xdotool did not start");
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
