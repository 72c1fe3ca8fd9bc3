/*
 * Boots a game for progress tests and gives them short access to its managers and recorded
 * analytics. Start applies the save action to the settings before the host exists, so the managers
 * load those values; passing the same services to a second Start imitates a restart on the same
 * save.
 */
using System.Text.Json;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Tests.Progress;

/// <summary>A booted game with the progress managers running, optionally on a stored save.</summary>
internal static class ProgressHost
{
    public static GameHost Start(string? configJson = null, Action<SettingsStore>? save = null, EngineServices? services = null, bool headless = false)
    {
        services ??= new EngineServices(seed: 1);
        save?.Invoke(services.Settings);
        var host = new GameHost(new GameOptions { ConfigJson = configJson, KitStartupSeconds = 0, Headless = headless }, services);
        Assert.True(host.RunUntil(() => host.World.GetSingleton<UpgradeManager>() != null && host.World.GetSingleton<PlayerManager>() != null, 120));
        host.Step();
        return host;
    }

    public static UpgradeManager Upgrades(GameHost host) => host.Get<UpgradeManager>();
    public static PlayerManager Wallet(GameHost host) => host.Get<PlayerManager>();

    /// <summary>The arguments of every recorded call of <paramref name="eventName"/>.</summary>
    public static List<JsonElement> Calls(string eventName)
    {
        var list = new List<JsonElement>();
        // Clone detaches each element from its parsed document, so the results do not depend on
        // that document's lifetime.
        foreach (var e in TestKit.Current.Analytics)
            if (e.Name == eventName) list.Add(JsonDocument.Parse(e.Line).RootElement.GetProperty("args").Clone());
        return list;
    }
}
