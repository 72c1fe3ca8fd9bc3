using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Game.Publisher;

/// <summary>
/// Start-up of the publisher kit and the ad place names. <see cref="init"/> is run once by the
/// host when the application launches, never by game code.
/// </summary>
public static class VaroKitApp
{
    public const string InterstitialContinue = "ad_interstitial_continue";
    public const string InterstitialRestart = "ad_interstitial_restart";
    public const string RewardedLastPart = "ad_rewarded_lastPart";
    public const string RewardedShopPart = "ad_rewarded_shopPart";
    public const string RewardedMoreKeys = "ad_rewarded_moreKeys";
    public const string RewardedXCollect = "ad_rewarded_xCollect";
    public const string Interstitial = "ad_interstitial";
    public const string Rewarded = "ad_rewarded";

    public static bool notificationsEnabled => true;

    /// <summary>The application key: a setting of the game (see GameOptions.AppKey), not a constant of the code.</summary>
    public static string ApplicationKey(World world) => GameOptions.Of(world).AppKey;

    public static void init(World world)
    {
        var config = new VaroKitConfig { appKey = ApplicationKey(world) };
        VaroKit.Of(world).init(config);
    }
}
