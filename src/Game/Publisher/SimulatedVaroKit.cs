using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Game.Publisher;

/// <summary>
/// The publisher kit stand-in, one per world so every game (and every test) starts it fresh.
/// Every call the game makes is recorded (see <see cref="Analytics"/>), and written to
/// analytics.jsonl when the game has a data folder. Stepped with the world's clock, so start-up
/// and videos take the same frames on every run.
/// </summary>
public sealed class SimulatedVaroKit : IVaroKit, IFrameSystem
{
    /// <summary>Real seconds the rating dialog stays on screen.</summary>
    public const float RateDialogSeconds = 1.5f;

    /// <summary>Completed levels after a declined rating before the player is asked again.</summary>
    public const int RateAgainAfterLevels = 5;

    /// <summary>The rating service's memory, kept with the player's data: rated once, and the level a rating was last declined on.</summary>
    public const string RatedKey = "VAROKIT_RATE_GIVEN";
    public const string RateDeclinedLevelKey = "VAROKIT_RATE_DECLINED_LEVEL";

    private readonly World _world;
    private readonly Log _log;
    private readonly float _startupSeconds;
    private float _startupElapsed;
    private float _progressCap = 1f;
    private float _rateDialogLeft;
    private int _lastCompletedLevel;

    public SimulatedVaroKit(World world, GameOptions options)
    {
        _world = world;
        _log = world.Services.Log;
        _startupSeconds = options.KitStartupSeconds;
        gameConfig = GameConfigParser.Parse(options.ConfigJson, _log);
        Ads = new SimulatedAds(options.Ads, _log);
        Recorder = new AnalyticsRecorder(options.DataDir, _log, () => _world.Time.FrameCount);
        language = LocalizedTexts.Choose(world.Services.Settings.GetString(LocalizedTexts.SettingsKey, ""), options.SystemLanguage);
        world.AddSystem(this);
    }

    internal SimulatedAds Ads { get; }
    internal AnalyticsRecorder Recorder { get; }
    internal VaroKitConfig? StartConfig { get; private set; }

    /// <summary>The stand-in treats every player as one whom privacy consent applies to.</summary>
    internal bool? GdprApplicable { get; set; } = true;

    public FramePhase Phase => FramePhase.Input;

    // ---- start-up ----

    public void init(VaroKitConfig config)
    {
        if (StartConfig != null)
        {
            _log.Warning("The publisher kit is already started; the second start is ignored.");
            return;
        }
        StartConfig = config;
        Advance(0f);
    }

    public bool isInitialized { get; private set; }

    public float initializedProgress { get; private set; }

    public VaroKitGameConfig gameConfig { get; }

    public void trackApplicationLoaded() => Record("trackApplicationLoaded");

    /// <summary>Holds the start-up progress below <paramref name="cap"/>; a cap under 1 keeps the kit from ever getting ready.</summary>
    internal void CapProgress(float cap)
    {
        _progressCap = Math.Clamp(cap, 0f, 1f);
        initializedProgress = Math.Min(initializedProgress, _progressCap);
    }

    // ---- advertising ----

    public void showBanner()
    {
        Ads.ShowBanner();
        Record("showBanner");
    }

    public bool showInterstitial(string place, Action? onClose = null, int countdown = 0)
    {
        Record("showInterstitial", new AnalyticsArg("place", place), new AnalyticsArg("countdown", countdown));
        var shown = Ads.ShowInterstitial();
        // A stand-in interstitial closes at once: nothing in the game waits for it.
        if (onClose != null) Guard(onClose, "interstitial");
        return shown;
    }

    public bool isRewardedAvailable(string place) => Ads.IsRewardedAvailable;

    public void showRewarded(string place, Action<bool>? onClose)
    {
        Record("showRewarded", new AnalyticsArg("place", place), new AnalyticsArg("available", Ads.IsRewardedAvailable));
        Ads.ShowRewarded(place, onClose);
    }

    public void trackRewardedOffer(string place, string extra = "") =>
        Record("trackRewardedOffer", new AnalyticsArg("place", place), new AnalyticsArg("extra", extra));

    public bool IsShowingRewarded => Ads.IsShowingRewarded;

    public string RewardedPlace => Ads.RewardedPlace;

    public float RewardedProgress => Ads.RewardedProgress;

    public bool IsBannerShown => Ads.BannerShown;

    // ---- analytics ----

    public void trackLevelStarted(int level) => Record("trackLevelStarted", new AnalyticsArg("level", level));

    public void trackLevelCompleted(int level, int score = 0)
    {
        _lastCompletedLevel = level;
        Record("trackLevelCompleted", new AnalyticsArg("level", level), new AnalyticsArg("score", score));
    }

    public void trackLevelFailed(int level, int score = 0) =>
        Record("trackLevelFailed", new AnalyticsArg("level", level), new AnalyticsArg("score", score));

    public void trackChunkStarted(string name, int number) =>
        Record("trackChunkStarted", new AnalyticsArg("name", name), new AnalyticsArg("number", number));

    public void trackChunkCompleted() => Record("trackChunkCompleted");

    public void trackChunkFailed() => Record("trackChunkFailed");

    public void trackItem(string item, int owned, SourceType source, IReadOnlyDictionary<string, string>? customData = null) =>
        Record("trackItem", new AnalyticsArg("item", item), new AnalyticsArg("owned", owned),
            new AnalyticsArg("source", source), new AnalyticsArg("customData", customData));

    public void trackItemLoss(string item, int owned, SourceType source, IReadOnlyDictionary<string, string>? customData = null) =>
        Record("trackItemLoss", new AnalyticsArg("item", item), new AnalyticsArg("owned", owned),
            new AnalyticsArg("source", source), new AnalyticsArg("customData", customData));

    public void trackScreen(string name) => Record("trackScreen", new AnalyticsArg("name", name));

    public void trackSoftIncome(int amount, int balanceBefore, string place) =>
        Record("trackSoftIncome", new AnalyticsArg("amount", amount), new AnalyticsArg("balance", balanceBefore), new AnalyticsArg("place", place));

    public void trackSoftOutcome(int amount, int balanceBefore, string place) =>
        Record("trackSoftOutcome", new AnalyticsArg("amount", amount), new AnalyticsArg("balance", balanceBefore), new AnalyticsArg("place", place));

    public void logAnalyticsEvent(string name, string extra = "") =>
        Record("logAnalyticsEvent", new AnalyticsArg("name", name), new AnalyticsArg("extra", extra));

    /// <summary>The calls recorded in this game, oldest first: all of them up to the recorder's <see cref="AnalyticsRecorder.Keep"/> most recent.</summary>
    public IReadOnlyList<AnalyticsEvent> Analytics => Recorder.Events;

    public int CountOf(string eventName)
    {
        var n = 0;
        foreach (var e in Recorder.Events)
            if (e.Name == eventName) n++;
        return n;
    }

    // ---- rating, consent, promo ----

    /// <summary>The store's flow opens: the player has rated and is not asked again.</summary>
    public bool showRateAppPopup()
    {
        Record("showRateAppPopup");
        _rateDialogLeft = RateDialogSeconds;
        Remember(RatedKey, 1);
        return true;
    }

    /// <summary>
    /// As a store's rating service answers: true while its dialog is up, once the player has
    /// rated, and for a few levels after a declined ask, so the player is not asked every win.
    /// </summary>
    public bool IsRateAppPopupShown()
    {
        if (_rateDialogLeft > 0f) return true;
        var store = _world.Services.Settings;
        if (store.GetInt(RatedKey, 0) == 1) return true;
        return store.HasKey(RateDeclinedLevelKey) && _lastCompletedLevel < store.GetInt(RateDeclinedLevelKey, 0) + RateAgainAfterLevels;
    }

    public void declineRateApp()
    {
        Remember(RateDeclinedLevelKey, _lastCompletedLevel);
        Record("declineRateApp");
    }

    public bool? isGdprApplicable() => GdprApplicable;

    public void revokeGdprConsent()
    {
        IsGdprConsentRevoked = true;
        Record("revokeGdprConsent");
    }

    public bool IsGdprConsentRevoked { get; private set; }

    public void showPromo() => IsPromoShown = true;

    public void hidePromo() => IsPromoShown = false;

    public bool IsPromoShown { get; private set; }

    // ---- localisation ----

    public bool hasLocalizedMessage(string key) => LocalizedTexts.Has(language, key);

    public string getLocalizedString(string key, string? val1 = null, string? val2 = null, string? val3 = null, string? val4 = null, string? val5 = null) =>
        LocalizedTexts.Get(language, key, val1, val2, val3, val4, val5);

    public string language { get; private set; }

    public void setLanguage(string code)
    {
        if (!LocalizedTexts.IsSupported(code) || code == language) return;
        language = code;
        var settings = _world.Services.Settings;
        settings.SetString(LocalizedTexts.SettingsKey, code);
        settings.Flush();
        Record("setLanguage", new AnalyticsArg("language", code));
        // Labels on screen translate themselves again.
        _world.Events.Raise(new LanguageChanged());
    }

    // ---- frame ----

    public void Step(World world)
    {
        var dt = world.Time.UnscaledDeltaTime;
        if (StartConfig != null && !isInitialized) Advance(dt);
        if (_rateDialogLeft > 0f) _rateDialogLeft -= dt;
        Ads.Step(dt);
    }

    private void Advance(float dt)
    {
        _startupElapsed += dt;
        var p = _startupSeconds <= 0f ? 1f : Math.Min(1f, _startupElapsed / _startupSeconds);
        initializedProgress = Math.Min(p, _progressCap);
        isInitialized = initializedProgress >= 1f;
    }

    private void Remember(string key, int value)
    {
        var store = _world.Services.Settings;
        store.SetInt(key, value);
        store.Flush();
    }

    private void Record(string name, params ReadOnlySpan<AnalyticsArg> args) => Recorder.Record(name, args);

    private void Guard(Action callback, string what)
    {
        try { callback(); }
        catch (Exception e) { _log.Error($"Exception in {what} callback: {e}"); }
    }
}
