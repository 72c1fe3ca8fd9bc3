using ChimeraRun.Engine.Scene;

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

    /// <summary>How often the autoplay bot blunders where it can fall, 0 (never) to 1 (always).</summary>
    public float AutoplayMistakes { get; init; }
    public bool Headless { get; init; }

    /// <summary>The language of the system's locale as a two-letter code; none or one we do not ship means English.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The publisher kit's application key.</summary>
    public string AppKey { get; init; } = "kvbtoqe";

    /// <summary>
    /// Seconds of game clock the publisher kit stand-in takes to start after its own work (reading its
    /// configuration). None by default: a wait with nothing behind it only kept the player from the game
    /// (half a second of every start); a test sets one to watch the loading bar fill.
    /// </summary>
    public float KitStartupSeconds { get; init; }

    /// <summary>The options a world runs with: its host's, or the defaults for a world no host booted.</summary>
    public static GameOptions Of(World world) => world.State(static _ => new GameOptions());
}
