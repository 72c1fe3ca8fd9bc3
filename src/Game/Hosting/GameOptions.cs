namespace ChimeraRun.Game.Hosting;

/// <summary>How the game was asked to run: from the command line on the desktop, or by a test.</summary>
public sealed class GameOptions
{
    /// <summary>Where settings and analytics go; null keeps everything in memory (tests).</summary>
    public string? DataDir { get; init; }

    /// <summary>Remote configuration JSON text for the publisher kit stand-in; null uses the built-in defaults.</summary>
    public string? ConfigJson { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Simulated;
    public int? Seed { get; init; }
    public bool Autoplay { get; init; }
    public bool Headless { get; init; }
}
