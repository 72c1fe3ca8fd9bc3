/*
 * Takes the program from its arguments to an exit code. Run first settles what needs no game (bad
 * arguments, help, version, sound export), then checks the data folder and the display, and only
 * then creates the services and hands over to the headless or windowed runner. The runner fills
 * the shared RunStats, which the optional report is written from, after a normal end or after a
 * failure. Error messages and log entries go to stderr, leaving stdout to help, version and export
 * results.
 */
using ChimeraRun.Desktop.Cli;
using ChimeraRun.Desktop.Report;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Desktop;

/// <summary>Parses the command line and runs the game headless or in a window. Nothing thrown reaches the player.</summary>
internal static class DesktopApp
{
    private const string Name = "chimera-run";

    /// <summary>
    /// Returns 0 on success, 1 when the run or the sound export fails, and 2 when the arguments,
    /// data folder or display rule out starting.
    /// </summary>
    public static int Run(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"{Name}: {error} (see --help)");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"{Name} {CommandLine.Version}");
            return 0;
        }
        // Comes before the folder and display checks, so exporting needs neither.
        if (options.ExportSoundsDir != null) return ExportSounds(options.ExportSoundsDir);
        if (DataDirProblem(options.DataDir) is { } problem)
        {
            Console.Error.WriteLine($"{Name}: {problem}");
            return 2;
        }
        if (!options.Headless && !Window.GameWindow.DisplayAvailable())
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY");
            var why = string.IsNullOrEmpty(display) ? "DISPLAY is not set" : $"the display '{display}' cannot be reached";
            Console.Error.WriteLine($"{Name}: no display found ({why}); use --headless to run without a window");
            return 2;
        }

        // Declared outside the try so the catch can still report on a run that broke off. Until a
        // host is assigned it stays null, and no report is written.
        GameHost? host = null;
        var stats = new RunStats();
        try
        {
            var services = new EngineServices(options.DataDir, options.Seed) { FailOnMissingService = false };
            services.Log.Sink = PrintLogEntry;
            // The settings were read before the sink was set: what they said is shown too.
            foreach (var entry in services.Log.Entries) PrintLogEntry(entry);
            var gameOptions = new GameOptions
            {
                DataDir = options.DataDir,
                ConfigJson = options.ConfigPath == null ? null : File.ReadAllText(options.ConfigPath),
                Ads = options.Ads,
                Seed = options.Seed,
                Autoplay = options.Autoplay,
                AutoplayMistakes = options.AutoplayMistakes,
                Headless = options.Headless,
                SystemLanguage = SystemLocale.Language(),
            };
            if (options.Headless)
            {
                UiAtlas.LeaveUnpainted();
                host = new GameHost(gameOptions, services);
                HeadlessRunner.Run(host, options, stats);
            }
            else
            {
                host = WindowedRunner.Run(gameOptions, services, options, stats);
            }
            if (options.ReportPath != null && host != null) RunReportWriter.Write(options.ReportPath, stats, host);
            return 0;
        }
        catch (Exception e)
        {
            // The short message comes first for the player, then the full exception with its stack
            // trace.
            Console.Error.WriteLine($"{Name}: stopped by an unexpected error: {e.Message}");
            Console.Error.WriteLine(e);
            if (options.ReportPath != null && host != null)
            {
                // A second failure here is caught separately, so it neither hides the first error
                // nor changes the exit code.
                try { RunReportWriter.Write(options.ReportPath, stats, host); }
                catch (Exception re) { Console.Error.WriteLine($"{Name}: the report could not be written: {re.Message}"); }
            }
            return 1;
        }
    }

    /// <summary>Why the data folder cannot hold the game's files, or null once it exists. Progress kept only in memory would be lost unseen.</summary>
    private static string? DataDirProblem(string dir)
    {
        // Tested first to give a plainer message than the exception CreateDirectory would throw
        // for an existing file.
        if (File.Exists(dir)) return $"--data-dir '{dir}' is a file, not a folder";
        try
        {
            // Creates missing parent folders as well, and does nothing if the folder is already
            // there.
            Directory.CreateDirectory(dir);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"--data-dir '{dir}' cannot be created: {e.Message}";
        }
    }

    /// <summary>
    /// Only file and path errors become a message and exit code 1; other exceptions pass through to
    /// the caller.
    /// </summary>
    private static int ExportSounds(string dir)
    {
        try
        {
            var files = Game.Audio.SoundExport.WriteAll(dir);
            Console.WriteLine($"{Name}: wrote {files.Count} sounds to {Path.GetFullPath(dir)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"{Name}: the sounds could not be written to '{dir}': {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Serves both as the log's sink and for replaying earlier entries; Info entries are dropped in
    /// both cases.
    /// </summary>
    private static void PrintLogEntry(LogEntry e)
    {
        if (e.Level == LogLevel.Info) return;
        Console.Error.WriteLine($"[{e.Level.ToString().ToLowerInvariant()}] {e.Text}");
    }
}
