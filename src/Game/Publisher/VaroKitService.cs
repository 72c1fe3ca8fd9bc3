using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Flow.Config;

namespace ChimeraRun.Game.Publisher;

/// <summary>
/// The publisher kit stand-in behind <see cref="VaroKit"/>, one per world so every game (and
/// every test) starts it fresh. Stepped with the world's clock, so start-up and videos take
/// the same frames on every run.
/// </summary>
internal sealed class VaroKitService : IFrameSystem
{
    /// <summary>Real seconds the rating dialog stays on screen.</summary>
    public const float RateDialogSeconds = 1.5f;

    /// <summary>Completed levels after a declined rating before the player is asked again.</summary>
    public const int RateAgainAfterLevels = 5;

    /// <summary>The rating service's memory, kept with the player's data: rated once, and the level a rating was last declined on.</summary>
    public const string RatedKey = "VAROKIT_RATE_GIVEN";
    public const string RateDeclinedLevelKey = "VAROKIT_RATE_DECLINED_LEVEL";

    private readonly float _startupSeconds;
    private float _startupElapsed;
    private float _progressCap = 1f;
    private float _rateDialogLeft;

    public VaroKitService(World? world, GameOptions options, Log log)
    {
        World = world;
        Options = options;
        Log = log;
        _startupSeconds = options.KitStartupSeconds;
        Config = GameConfigParser.Parse(options.ConfigJson, log);
        Ads = new SimulatedAds(options.Ads, log);
        Analytics = new AnalyticsRecorder(options.DataDir, log, CurrentFrame);
        Language = LocalizedTexts.Choose(world?.Services.Settings.GetString(LocalizedTexts.SettingsKey, ""), options.SystemLanguage);
        world?.AddSystem(this);
    }

    public World? World { get; }
    public GameOptions Options { get; }
    public Log Log { get; }
    public VaroKitGameConfig Config { get; }
    public SimulatedAds Ads { get; }
    public AnalyticsRecorder Analytics { get; }
    public VaroKitConfig? StartConfig { get; private set; }
    public float Progress { get; private set; }
    public bool IsInitialized { get; private set; }
    public bool RateDialogShown => _rateDialogLeft > 0f;
    public bool PromoShown { get; set; }
    public bool ConsentRevoked { get; set; }

    /// <summary>The language texts are given in: the player's pick, else the system's, else English.</summary>
    public string Language { get; set; }

    /// <summary>The stand-in treats every player as one whom privacy consent applies to.</summary>
    public bool? GdprApplicable { get; set; } = true;

    public FramePhase Phase => FramePhase.Input;

    public void Init(VaroKitConfig config)
    {
        if (StartConfig != null)
        {
            Log.Warning("The publisher kit is already started; the second start is ignored.");
            return;
        }
        StartConfig = config;
        Advance(0f);
    }

    /// <summary>Holds the start-up progress below <paramref name="cap"/>; a cap under 1 keeps the kit from ever getting ready.</summary>
    public void CapProgress(float cap)
    {
        _progressCap = Math.Clamp(cap, 0f, 1f);
        Progress = Math.Min(Progress, _progressCap);
    }

    /// <summary>The last level the game reported completed in this session.</summary>
    public int LastCompletedLevel { get; set; }

    /// <summary>The store's flow opens: the player has rated and is not asked again.</summary>
    public void ShowRateDialog()
    {
        _rateDialogLeft = RateDialogSeconds;
        Remember(RatedKey, 1);
    }

    public void DeclineRating() => Remember(RateDeclinedLevelKey, LastCompletedLevel);

    /// <summary>
    /// As a store's rating service answers: true while its dialog is up, once the player has
    /// rated, and for a few levels after a declined ask, so the player is not asked every win.
    /// </summary>
    public bool RatingAsked
    {
        get
        {
            if (RateDialogShown) return true;
            var store = World?.Services.Settings;
            if (store == null) return false;
            if (store.GetInt(RatedKey, 0) == 1) return true;
            return store.HasKey(RateDeclinedLevelKey) && LastCompletedLevel < store.GetInt(RateDeclinedLevelKey, 0) + RateAgainAfterLevels;
        }
    }

    private void Remember(string key, int value)
    {
        var store = World?.Services.Settings;
        if (store == null) return;
        store.SetInt(key, value);
        store.Flush();
    }

    public void Step(World world)
    {
        var dt = world.Time.UnscaledDeltaTime;
        if (StartConfig != null && !IsInitialized) Advance(dt);
        if (_rateDialogLeft > 0f) _rateDialogLeft -= dt;
        Ads.Step(dt);
    }

    private void Advance(float dt)
    {
        _startupElapsed += dt;
        var p = _startupSeconds <= 0f ? 1f : Math.Min(1f, _startupElapsed / _startupSeconds);
        Progress = Math.Min(p, _progressCap);
        IsInitialized = Progress >= 1f;
    }

    private long CurrentFrame() => World?.Time.FrameCount ?? 0;
}
