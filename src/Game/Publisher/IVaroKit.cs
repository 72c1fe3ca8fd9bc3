using ChimeraRun.Game.Flow.Config;

namespace ChimeraRun.Game.Publisher;

/// <summary>
/// The publisher kit as the game sees it: advertising, analytics, the remote configuration,
/// rating, consent, localised texts and the promo widget. One kit per world
/// (<see cref="VaroKit.Of"/>); components take it when they wake. The game ships the
/// <see cref="SimulatedVaroKit"/>; a real kit would be another implementation.
/// </summary>
public interface IVaroKit
{
    // ---- start-up ----
    void init(VaroKitConfig config);
    bool isInitialized { get; }
    float initializedProgress { get; }

    /// <summary>The remote configuration, with defaults where the remote has no value; never absent.</summary>
    VaroKitGameConfig gameConfig { get; }
    void trackApplicationLoaded();

    // ---- advertising ----
    void showBanner();
    bool showInterstitial(string place, Action? onClose = null, int countdown = 0);
    bool isRewardedAvailable(string place);

    /// <summary>Calls <paramref name="onClose"/> exactly once when the video closes: true when the reward was earned.</summary>
    void showRewarded(string place, Action<bool>? onClose);
    void trackRewardedOffer(string place, string extra = "");

    /// <summary>True while a rewarded video plays; the interface draws its overlay.</summary>
    bool IsShowingRewarded { get; }
    string RewardedPlace { get; }
    float RewardedProgress { get; }
    bool IsBannerShown { get; }

    // ---- analytics ----
    void trackLevelStarted(int level);
    void trackLevelCompleted(int level, int score = 0);
    void trackLevelFailed(int level, int score = 0);
    void trackChunkStarted(string name, int number);
    void trackChunkCompleted();
    void trackChunkFailed();
    void trackItem(string item, int owned, SourceType source, IReadOnlyDictionary<string, string>? customData = null);
    void trackItemLoss(string item, int owned, SourceType source, IReadOnlyDictionary<string, string>? customData = null);
    void trackScreen(string name);
    void trackSoftIncome(int amount, int balanceBefore, string place);
    void trackSoftOutcome(int amount, int balanceBefore, string place);
    void logAnalyticsEvent(string name, string extra = "");

    /// <summary>The calls recorded in this game, oldest first.</summary>
    IReadOnlyList<AnalyticsEvent> Analytics { get; }
    int CountOf(string eventName);

    // ---- rating, consent, promo ----
    bool showRateAppPopup();

    /// <summary>True when the game should not ask for a rating now: the dialog is up, the player has rated, or declined a few levels ago.</summary>
    bool IsRateAppPopupShown();

    /// <summary>The player said not now to the game's rating popup: the kit lets it ask again some levels later.</summary>
    void declineRateApp();

    /// <summary>Whether the privacy-consent entry is offered; null when the kit cannot tell.</summary>
    bool? isGdprApplicable();
    void revokeGdprConsent();
    bool IsGdprConsentRevoked { get; }
    void showPromo();
    void hidePromo();
    bool IsPromoShown { get; }

    // ---- localisation ----
    bool hasLocalizedMessage(string key);
    string getLocalizedString(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null, string? val5 = null);

    /// <summary>The two-letter code of the language texts are given in.</summary>
    string language { get; }

    /// <summary>Gives texts in <paramref name="code"/> from now on and keeps the pick in the settings; a language we do not ship is ignored.</summary>
    void setLanguage(string code);
}
