using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Progress;

namespace ChimeraRun.Game.Tests.Track;

/// <summary>A headless game brought up to the main scene with its first level built.</summary>
internal static class TrackHost
{
    public static GameHost Start(string? configJson = null, bool autoplay = false, int playerLevel = 1, int seed = 11,
        string? dataDir = null, AdsMode ads = AdsMode.Simulated, string? systemLanguage = null)
    {
        var host = new GameHost(new GameOptions { Seed = seed, ConfigJson = configJson, Autoplay = autoplay, KitStartupSeconds = 0, DataDir = dataDir, Ads = ads, SystemLanguage = systemLanguage });
        if (playerLevel != 1) host.Services.Settings.SetInt(PlayerManager.LevelKey, playerLevel);
        var loaded = false;
        host.World.Events.Hear<LevelLoaded>(_ => loaded = true);
        Assert.True(host.RunUntil(() => loaded && host.World.GetSingleton<LevelManager>()!.IsGeneratorReady(), 600), "the first level was not built");
        return host;
    }

    /// <summary>Builds the next level the way the result screens do and waits until it is ready.</summary>
    public static void Rebuild(GameHost host)
    {
        var loaded = false;
        host.World.GetSingleton<LevelManager>()!.GenerateNextLevel(() => loaded = true);
        Assert.True(host.RunUntil(() => loaded, 120), "the level was not rebuilt");
        host.Step(3);
    }

    /// <summary>A configuration JSON with one text field (JSON-carrying fields are texts).</summary>
    public static string Text(string field, string value) => $"{{\"{field}\": {System.Text.Json.JsonSerializer.Serialize(value)}}}";

    public static string Number(string field, int value) => $"{{\"{field}\": {value}}}";

    public static IEnumerable<string> Problems(GameHost host)
    {
        foreach (var e in host.Services.Log.Entries)
            if (e.Level >= LogLevel.Warning) yield return e.Text;
    }
}
