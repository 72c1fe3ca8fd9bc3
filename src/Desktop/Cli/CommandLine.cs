/*
 * Turns the argument list into a DesktopOptions and supplies the help and version text. TryParse
 * walks the arguments once, converting values through small helpers that throw OptionException on
 * bad input; it catches that itself and hands the message back through its error parameter. Checks
 * that involve two options or the disk run after the loop. Within this class the Options table
 * feeds only Usage, so a new option needs both a table row and a case in TryParse's switch.
 */
using System.Globalization;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Desktop.Cli;

/// <summary>Parses the command line. Any mistake yields one clear message; nothing half-parsed is used.</summary>
internal static class CommandLine
{
    /// <summary>Every option, with what it takes and one line of help; --help prints them in this order.</summary>
    public static readonly (string Name, string Value, string Help)[] Options =
    {
        ("--data-dir", "DIR", "where settings and analytics go (default: the user's data folder, chimera-run/)"),
        ("--config", "FILE", "remote configuration JSON"),
        ("--ads", "simulated|none", "rewarded videos: a short simulated video (default), or none available"),
        ("--seed", "N", "fixes every random draw"),
        ("--headless", "", "no window: simulate only"),
        ("--autoplay", "", "a bot plays"),
        ("--autoplay-mistakes", "P", "with --autoplay: the chance (0 to 1) that the bot misjudges an obstacle"),
        ("--frames", "N", "stop after N simulated frames (60 a second)"),
        ("--seconds", "S", "stop after S simulated seconds"),
        ("--levels", "N", "stop once N levels have been built"),
        ("--screenshot", "FILE", "save the window as PNG when stopping"),
        ("--report", "FILE", "write a JSON run report when stopping"),
        ("--width", "W", "window width in pixels (default: the last size, else 540)"),
        ("--height", "H", "window height in pixels (default: the last size, else 960)"),
        ("--fullscreen", "", "start fullscreen (F11 switches while playing)"),
        ("--export-sounds", "DIR", "write every sound effect and both music loops as WAV files into DIR, then exit"),
        ("--version", "", "print the version and exit"),
        ("--help", "", "print this help and exit"),
    };

    public static string Usage
    {
        get
        {
            var lines = new List<string> { "usage: ChimeraRun [options]", "", "options:" };
            // The widest name and value, plus the space between them, sets the help column:
            // "--autoplay-mistakes P" gives 19 + 1 + 1 = 21.
            var width = Options.Max(o => o.Name.Length + o.Value.Length + 1);
            foreach (var (name, value, help) in Options)
                lines.Add($"  {(value.Length == 0 ? name : name + " " + value).PadRight(width)}  {help}");
            return string.Join('\n', lines);
        }
    }

    /// <summary>The version the build was stamped with.</summary>
    public static string Version =>
        typeof(CommandLine).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion.Split('+')[0] ?? "0.0.0";

    /// <summary>
    /// Returns true with an empty error, or false with the message to show. On false, options may
    /// already hold the values read before the mistake, so callers must not use it. A repeated
    /// option is not an error: the last value wins.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the current option and moves the loop's own index onto it,
            // so the value is not read again as an option. With "--seed 7 --headless", i goes from
            // 0 to 1 here and the loop continues at 2. A following "--" word counts as a missing
            // value, while a single dash passes, which lets "--seed -5" work.
            string Next()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionException($"option {arg} needs a value");
                return args[++i];
            }

            try
            {
                switch (arg)
                {
                    case "--data-dir": options.DataDir = Next(); break;
                    case "--config": options.ConfigPath = Next(); break;
                    case "--ads": options.Ads = ParseAds(Next()); break;
                    // int.MinValue as the minimum means any int is accepted, negative ones
                    // included.
                    case "--seed": options.Seed = ParseInt(arg, Next(), int.MinValue); break;
                    case "--headless": options.Headless = true; break;
                    case "--autoplay": options.Autoplay = true; break;
                    case "--autoplay-mistakes": options.AutoplayMistakes = ParseChance(arg, Next()); break;
                    case "--frames": options.Frames = ParseInt(arg, Next(), 1); break;
                    case "--seconds": options.Seconds = ParsePositive(arg, Next()); break;
                    case "--levels": options.Levels = ParseInt(arg, Next(), 1); break;
                    case "--screenshot": options.ScreenshotPath = Next(); break;
                    case "--report": options.ReportPath = Next(); break;
                    case "--width": options.Width = ParseInt(arg, Next(), 64); break;
                    case "--height": options.Height = ParseInt(arg, Next(), 64); break;
                    case "--fullscreen": options.Fullscreen = true; break;
                    case "--export-sounds": options.ExportSoundsDir = Next(); break;
                    case "--version": options.ShowVersion = true; break;
                    case "--help" or "-h": options.ShowHelp = true; break;
                    default: throw new OptionException($"unknown option '{arg}'");
                }
            }
            catch (OptionException e)
            {
                error = e.Message;
                return false;
            }
        }

        // Checked after the loop because options may come in any order. DesktopOptions.StopFrame
        // prefers Frames, so Seconds would otherwise be ignored silently.
        if (options.Frames != null && options.Seconds != null)
        {
            error = "give either --frames or --seconds, not both";
            return false;
        }
        if (options.Headless && options.ScreenshotPath != null)
        {
            error = "--screenshot needs a window; drop --headless";
            return false;
        }
        // Reports a mistyped path as a usage error before anything starts; the file itself is read
        // later, in DesktopApp.Run. A folder at that path counts as not existing.
        if (options.ConfigPath != null && !File.Exists(options.ConfigPath))
        {
            error = $"configuration file '{options.ConfigPath}' does not exist";
            return false;
        }
        return true;
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "None" is rejected.
    /// </summary>
    private static AdsMode ParseAds(string v) => v switch
    {
        "simulated" => AdsMode.Simulated,
        "none" => AdsMode.None,
        _ => throw new OptionException($"--ads takes 'simulated' or 'none', not '{v}'"),
    };

    /// <summary>
    /// Text that is not a whole number, a value outside the int range and one below min all end in
    /// the same exception. The invariant culture keeps parsing the same on every system.
    /// </summary>
    private static int ParseInt(string option, string v, int min)
    {
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
            throw new OptionException(min == int.MinValue
                ? $"{option} takes a whole number, not '{v}'"
                : $"{option} takes a whole number of at least {min}, not '{v}'");
        return n;
    }

    private static float ParseChance(string option, string v)
    {
        // The range test is written as a negation so that NaN, for which every comparison is
        // false, is rejected too. The decimal sign is a point: "0.5" passes, "0,5" does not.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) || !(p >= 0f && p <= 1f))
            throw new OptionException($"{option} takes a chance from 0 to 1, not '{v}'");
        return p;
    }

    private static double ParsePositive(string option, string v)
    {
        // !(d > 0) turns away zero, negatives and NaN. Infinity needs its own test, since it is
        // greater than zero and would give no usable frame count.
        if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !(d > 0) || double.IsInfinity(d))
            throw new OptionException($"{option} takes a positive number of seconds, not '{v}'");
        return d;
    }
}
