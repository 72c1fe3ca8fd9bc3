using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
internal sealed class DesktopOptions
{
    public string DataDir { get; set; } = DefaultDataDir();
    public string? ConfigPath { get; set; }
    public AdsMode Ads { get; set; } = AdsMode.Simulated;
    public int? Seed { get; set; }
    public bool Headless { get; set; }
    public bool Autoplay { get; set; }
    public float AutoplayMistakes { get; set; }
    public long? Frames { get; set; }
    public double? Seconds { get; set; }

    /// <summary>Stop once this many levels have been built (the first one included); soaks and stress runs.</summary>
    public int? Levels { get; set; }
    public string? ScreenshotPath { get; set; }
    public string? ReportPath { get; set; }
    /// <summary>The window size asked for; null leaves it to the stored or default size.</summary>
    public int? Width { get; set; }
    public int? Height { get; set; }
    public bool Fullscreen { get; set; }
    public bool ShowHelp { get; set; }
    public bool ShowVersion { get; set; }

    /// <summary>Where to write the sound bank as WAV files instead of playing.</summary>
    public string? ExportSoundsDir { get; set; }

    /// <summary>The frame to stop after, or null to run until the window closes.</summary>
    public long? StopFrame =>
        Frames ?? (Seconds is { } s ? (long)Math.Ceiling(s * 60.0) : null);

    private static string DefaultDataDir()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "chimera-run");
    }
}
