/*
 * Carries the start-up settings from VaroKitApp.init, which fills in the application key, to the
 * kit, which keeps the instance as StartConfig and ignores any later start once that is set.
 */
namespace ChimeraRun.Game.Publisher;

/// <summary>The start-up settings handed to the kit. The game sets only the application key.</summary>
public sealed class VaroKitConfig
{
    public string appKey = "";
    public string bannerAdUnitId = "";
    public string interstitialAdUnitId = "";
    public string rewardedAdUnitId = "";
    public bool attributionConfigUpdate;
    public Action? onInitialized;
    public Action? onBannerShown;
    public Action? onInterstitialShown;
    public Action? onRewardedShown;
    public Action? onConsentChanged;
    public Action? onConfigUpdated;
    /// <summary>
    /// Needs its initializer: the enum starts at 10, so a default of 0 would name no language.
    /// </summary>
    public VaroKitLanguage overrideSystemLanguage = VaroKitLanguage.English;
    public int overrideAnalyticSegment = -1;
    public bool disableAutoBanner;
    public bool disableAutoBannerTimeouts;
    public bool disableInterstitial;
    public bool customNotificationRequest;
    public bool useCustomGdprConsentPopup;
}
