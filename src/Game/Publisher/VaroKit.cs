using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Flow.Config;

namespace ChimeraRun.Game.Publisher;

/// <summary>
/// The publisher kit as the game sees it: advertising, analytics, the remote configuration,
/// rating, consent, localised texts and the promo widget. Every call the game makes is
/// recorded (see <see cref="Analytics"/>), and written to analytics.jsonl when the game has a
/// data folder. The kit belongs to the current world: a new game starts it fresh.
/// </summary>
public static class VaroKit
{
    private static VaroKitService? _kit;

    /// <summary>The kit of the current world; a world that was not booted by a host gets one with default options.</summary>
    internal static VaroKitService Kit
    {
        get
        {
            var world = World.Current;
            if (_kit == null || (world != null && _kit.World != world))
                Replace(new VaroKitService(world, new GameOptions(), world?.Services.Log ?? new Log()));
            return _kit!;
        }
    }

    /// <summary>Made by the host's boot, before the first scene: the kit reads its options from the game's.</summary>
    internal static void Attach(World world, GameOptions options) => Replace(new VaroKitService(world, options, world.Services.Log));

    // The old game's analytics file is let go of: a new game writes its own.
    private static void Replace(VaroKitService kit)
    {
        _kit?.Analytics.Dispose();
        _kit = kit;
    }

    // ---- start-up ----

    public static void init(VaroKitConfig config) => Kit.Init(config);

    public static bool isInitialized => Kit.IsInitialized;

    public static float initializedProgress => Kit.Progress;

    /// <summary>The remote configuration, with defaults where the remote has no value; never absent.</summary>
    public static VaroKitGameConfig gameConfig => Kit.Config;

    public static void trackApplicationLoaded() => Record("trackApplicationLoaded");

    // ---- advertising ----

    public static void showBanner()
    {
        Kit.Ads.ShowBanner();
        Record("showBanner");
    }

    public static bool showInterstitial(string place, Action? onClose = null, int countdown = 0)
    {
        Record("showInterstitial", new AnalyticsArg("place", place), new AnalyticsArg("countdown", countdown));
        var shown = Kit.Ads.ShowInterstitial();
        // A stand-in interstitial closes at once: nothing in the game waits for it.
        if (onClose != null) Guard(onClose, "interstitial");
        return shown;
    }

    public static bool isRewardedAvailable(string place) => Kit.Ads.IsRewardedAvailable;

    /// <summary>Calls <paramref name="onClose"/> exactly once when the video closes: true when the reward was earned.</summary>
    public static void showRewarded(string place, Action<bool>? onClose)
    {
        Record("showRewarded", new AnalyticsArg("place", place), new AnalyticsArg("available", Kit.Ads.IsRewardedAvailable));
        Kit.Ads.ShowRewarded(place, onClose);
    }

    /// <summary>True while a simulated rewarded video plays; the interface draws its overlay.</summary>
    public static bool IsShowingRewarded => Kit.Ads.IsShowingRewarded;

    public static string RewardedPlace => Kit.Ads.RewardedPlace;

    public static float RewardedProgress => Kit.Ads.RewardedProgress;

    public static bool IsBannerShown => Kit.Ads.BannerShown;

    public static void trackRewardedOffer(string place, string extra = "") =>
        Record("trackRewardedOffer", new AnalyticsArg("place", place), new AnalyticsArg("extra", extra));

    // ---- analytics ----

    public static void trackLevelStarted(int level) => Record("trackLevelStarted", new AnalyticsArg("level", level));

    public static void trackLevelCompleted(int level, int score = 0)
    {
        Kit.LastCompletedLevel = level;
        Record("trackLevelCompleted", new AnalyticsArg("level", level), new AnalyticsArg("score", score));
    }

    public static void trackLevelFailed(int level, int score = 0) =>
        Record("trackLevelFailed", new AnalyticsArg("level", level), new AnalyticsArg("score", score));

    public static void trackChunkStarted(string name, int number) =>
        Record("trackChunkStarted", new AnalyticsArg("name", name), new AnalyticsArg("number", number));

    public static void trackChunkCompleted() => Record("trackChunkCompleted");

    public static void trackChunkFailed() => Record("trackChunkFailed");

    public static void trackItem(string item, int owned, SourceType source, IReadOnlyDictionary<string, string>? customData = null) =>
        Record("trackItem", new AnalyticsArg("item", item), new AnalyticsArg("owned", owned),
            new AnalyticsArg("source", source), new AnalyticsArg("customData", customData));

    public static void trackItemLoss(string item, int owned, SourceType source, IReadOnlyDictionary<string, string>? customData = null) =>
        Record("trackItemLoss", new AnalyticsArg("item", item), new AnalyticsArg("owned", owned),
            new AnalyticsArg("source", source), new AnalyticsArg("customData", customData));

    public static void trackScreen(string name) => Record("trackScreen", new AnalyticsArg("name", name));

    public static void trackSoftIncome(int amount, int balanceBefore, string place) =>
        Record("trackSoftIncome", new AnalyticsArg("amount", amount), new AnalyticsArg("balance", balanceBefore), new AnalyticsArg("place", place));

    public static void trackSoftOutcome(int amount, int balanceBefore, string place) =>
        Record("trackSoftOutcome", new AnalyticsArg("amount", amount), new AnalyticsArg("balance", balanceBefore), new AnalyticsArg("place", place));

    public static void logAnalyticsEvent(string name, string extra = "") =>
        Record("logAnalyticsEvent", new AnalyticsArg("name", name), new AnalyticsArg("extra", extra));

    /// <summary>The calls recorded in this game, oldest first: all of them up to the recorder's <see cref="AnalyticsRecorder.Keep"/> most recent.</summary>
    public static IReadOnlyList<AnalyticsEvent> Analytics => Kit.Analytics.Events;

    public static int CountOf(string eventName)
    {
        var n = 0;
        foreach (var e in Kit.Analytics.Events)
            if (e.Name == eventName) n++;
        return n;
    }

    // ---- rating, consent, promo ----

    public static bool showRateAppPopup()
    {
        Record("showRateAppPopup");
        Kit.ShowRateDialog();
        return true;
    }

    /// <summary>True when the game should not ask for a rating now: the dialog is up, the player has rated, or declined a few levels ago.</summary>
    public static bool IsRateAppPopupShown() => Kit.RatingAsked;

    /// <summary>The player said not now to the game's rating popup: the kit lets it ask again some levels later.</summary>
    public static void declineRateApp()
    {
        Kit.DeclineRating();
        Record("declineRateApp");
    }

    /// <summary>Whether the privacy-consent entry is offered; null when the kit cannot tell.</summary>
    public static bool? isGdprApplicable() => Kit.GdprApplicable;

    public static void revokeGdprConsent()
    {
        Kit.ConsentRevoked = true;
        Record("revokeGdprConsent");
    }

    public static bool IsGdprConsentRevoked => Kit.ConsentRevoked;

    public static void showPromo() => Kit.PromoShown = true;

    public static void hidePromo() => Kit.PromoShown = false;

    public static bool IsPromoShown => Kit.PromoShown;

    // ---- localisation ----

    public static bool hasLocalizedMessage(string key) => LocalizedTexts.Has(Kit.Language, key);

    public static string getLocalizedString(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null, string? val5 = null) =>
        LocalizedTexts.Get(Kit.Language, key, val1, val2, val3, val4, val5);

    /// <summary>The two-letter code of the language texts are given in.</summary>
    public static string language => Kit.Language;

    /// <summary>Gives texts in <paramref name="code"/> from now on and keeps the pick in the settings; a language we do not ship is ignored.</summary>
    public static void setLanguage(string code)
    {
        if (!LocalizedTexts.IsSupported(code) || code == Kit.Language) return;
        Kit.Language = code;
        var settings = Kit.World?.Services.Settings;
        settings?.SetString(LocalizedTexts.SettingsKey, code);
        settings?.Flush();
        Record("setLanguage", new AnalyticsArg("language", code));
        // Labels on screen translate themselves again.
        Kit.World?.Events.Raise(new LanguageChanged());
    }

    private static void Record(string name, params ReadOnlySpan<AnalyticsArg> args) => Kit.Analytics.Record(name, args);

    private static void Guard(Action callback, string what)
    {
        try { callback(); }
        catch (Exception e) { Kit.Log.Error($"Exception in {what} callback: {e}"); }
    }
}
