using System.Numerics;
using System.Text.Json;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>
/// The hub before every level and the heads-up display while it is run. Before the run it
/// shows the world's progress, settings, the heroes buttons and the swipe hint over a cover
/// that fades once the track is built; the first accepted swipe starts the run and switches to
/// the level number, the power bar over the monster, rage, the run's counter, the body figure
/// and the praise texts.
/// </summary>
public sealed class MainScreen : GUIScreen, IRunReportSection
{
    private GUIPopupManager _popups = null!;
    private GUIScreenManager _screens = null!;
    private MainHub _hub = null!;
    private RunDisplay _run = null!;
    private LevelManager _levels = null!;
    private PlayerManager _players = null!;
    private PlayerController _player = null!;

    private GameEventHandler<FirstSwipe>? _onFirstSwipe;
    private GameEventHandler<PowerProgressChanged>? _onPower;
    private GameEventHandler<RageProgressChanged>? _onRage;
    private GameEventHandler<LevelStateChanged>? _onState;
    private GameEventHandler<RageActivated>? _onRageActivated;
    private GameEventHandler<PerfectTextShown>? _onPerfect;
    private GameEventHandler<LevelLoaded>? _onLevelLoaded;
    private GameEventHandler<LanguageChanged>? _onLanguage;
    private GameEventHandler<PlayerPartChanged>? _onPart;

    /// <summary>What the builder made; handed over once, before the screen first shows.</summary>
    public MainScreenView View { get; private set; } = null!;

    /// <summary>
    /// Takes the builder's view. The interface is built after the game's managers, so the ones the screen
    /// and its roles drive are resolved here, once, before the screen first wakes; the screen manager,
    /// still being filled, comes from the builder.
    /// </summary>
    public void Bind(MainScreenView view, GUIScreenManager screens)
    {
        View = view;
        _screens = screens;
        _levels = Require<LevelManager>();
        _players = Require<PlayerManager>();
        _player = Require<PlayerController>();
        _hub = new MainHub(this, view, _levels, _players, screens);
        _run = new RunDisplay(this, view, Require<GameCameraController>(), screens, _player);
    }

    public bool FadeComplete => _hub.FadeComplete;
    public bool GeneratorReady => _hub.GeneratorReady;

    /// <summary>True once the first swipe has switched to the run's display.</summary>
    public bool IsRunLayout => !_hub.IsUp;

    /// <summary>The praise text shown last.</summary>
    public string previousPerfect => _run.previousPerfect;

    protected override void Awake()
    {
        base.Awake();
        _popups = Require<GUIPopupManager>();
    }

    protected override void OnEnable()
    {
        var events = World.Events;
        events.Subscribe(_onFirstSwipe ??= (in FirstSwipe _) => OnFirstSwipe());
        events.Subscribe(_onPower ??= (in PowerProgressChanged e) => UpdateProgress(e.Progress));
        events.Subscribe(_onRage ??= (in RageProgressChanged e) => OnRageProgressChanged(e.Progress));
        events.Subscribe(_onState ??= (in LevelStateChanged e) => OnLevelStateChanged(e.State));
        events.Subscribe(_onRageActivated ??= (in RageActivated e) => OnRageActivated(e.Active));
        events.Subscribe(_onPerfect ??= (in PerfectTextShown e) => OnShowPerfectText(e.Type));
        events.Subscribe(_onLevelLoaded ??= (in LevelLoaded _) => OnLevelLoaded());
        events.Subscribe(_onPart ??= OnPlayerPartChanged);
        events.Subscribe(_onLanguage ??= (in LanguageChanged _) => OnLanguageChanged());
    }

    protected override void OnDisable()
    {
        var events = World.Events;
        events.Unsubscribe(_onFirstSwipe!);
        events.Unsubscribe(_onPower!);
        events.Unsubscribe(_onRage!);
        events.Unsubscribe(_onState!);
        events.Unsubscribe(_onRageActivated!);
        events.Unsubscribe(_onPerfect!);
        events.Unsubscribe(_onLevelLoaded!);
        events.Unsubscribe(_onPart!);
        events.Unsubscribe(_onLanguage!);
    }

    /// <summary>The texts this screen writes itself follow a new language at once, as its fixed labels do.</summary>
    private void OnLanguageChanged()
    {
        _run.SetLevelText(LevelLabel(Kit, _players.PlayerLevel));
        _hub.OnLanguageChanged();
    }

    public override void Show(bool immediately, Action? action = null)
    {
        _hub.Reset();
        base.Show(immediately, action);
        ShowPreGameScreen(true);
        _run.SetLevelText(LevelLabel(Kit, _players.PlayerLevel));
        UpdateProgress(0f, instant: true);
        _hub.StartGenerationFade();
        CheckMonstersBtn();
    }

    public override void Hide(bool immediately, Action? action = null)
    {
        _run.StopFollowing();
        _hub.HidePromo();
        base.Hide(immediately, () =>
        {
            action?.Invoke();
            _hub.CoverForNextShow();
        });
    }

    /// <summary>"LEVEL n" for the player level, translated.</summary>
    public static string LevelLabel(IVaroKit kit, int level) => ("LEVEL " + level).Translate(kit, "level_x", level.ToString());

    public void OnHeroesPopupClick() => _popups.ShowPopupWithId(PopupId.BestiaryPopup);

    /// <summary>Enter starts the run, as the first swipe does; the arrows and the pointer are the other ways.</summary>
    public override bool AutoFocus => false;

    public override void OnSubmitKey()
    {
        if (IsRunLayout) return;
        _player.CurrentCharacter?.TranslateAB(Vector2.Zero);
    }

    /// <summary>Esc before a run asks whether to leave the game.</summary>
    public override void OnBackKey()
    {
        if (IsRunLayout) return;
        Sound.PlayButtonClick();
        _popups.ShowPopupWithId(PopupId.QuitGame);
    }

    /// <summary>Brings the display before a run back on a screen that never left (a run given up from the pause panel).</summary>
    public void ShowAgain()
    {
        // Off and on again: the run's listeners go and the start listeners come back, as on a fresh showing.
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        Show(false);
    }

    public void OnSettingsClick()
    {
        Sound.PlayButtonClick();
        _popups.ShowPopupWithId(PopupId.Settings);
    }

    public void OnMissionsBtnClick() => Sound.PlayButtonClick();

    /// <summary>The shop button works from the configured level on; below it, it tells the level to reach.</summary>
    public void CheckMonstersBtn() => _hub.CheckMonstersBtn();

    /// <summary>Before the run (<paramref name="preGame"/>) or during it: the hub and the run's display take turns.</summary>
    public void ShowPreGameScreen(bool preGame)
    {
        _hub.CancelTweens();
        _run.CancelTweens();
        if (preGame)
        {
            _hub.Show();
            _run.Hide();
            return;
        }
        _hub.Leave(_run.PopLevelText);
        var run = _levels.CurrentLevelData;
        _run.Show(run?.FinishType == SequenceName.Bonus, run?.PowerProgress ?? 0f, run?.RageProgress ?? 0f);
    }

    private void OnLevelLoaded() => _hub.OnLevelLoaded();

    private void OnFirstSwipe()
    {
        if (_popups.IsAnyPopupActive == true) return;
        if (!_player.StartLevelClicked()) return;
        ShowPreGameScreen(false);
        World.Events.Unsubscribe(_onFirstSwipe!);
    }

    public void UpdateProgress(float amount, bool instant = false) => _run.UpdateProgress(amount, instant);

    private void OnRageProgressChanged(float amount) => _run.OnRageProgressChanged(amount);

    private void OnRageActivated(bool active) => _run.OnRageActivated(active);

    private void OnLevelStateChanged(LevelDataState state)
    {
        if (state == LevelDataState.BossStart) _screens.ShowScreenWithId(ScreenId.Boss);
        else if (state == LevelDataState.FinishLine) _run.FinishLine();
    }

    private void OnPlayerPartChanged(in PlayerPartChanged change) => _run.OnPlayerPartChanged(change.Part, change.IsRightPart);

    private void OnShowPerfectText(PerfectTextType type) => _run.OnShowPerfectText(type);

    /// <summary>A praise text of this kind, other than the one shown last.</summary>
    public string GetNextPerfectText(PerfectTextType type) => _run.GetNextPerfectText(type);

    public string ReportName => "hud";

    public void WriteReport(Utf8JsonWriter w)
    {
        var v = View;
        w.WriteString("layout", !GameObject.ActiveSelf ? "hidden" : IsRunLayout ? "run" : "preGame");
        w.WriteString("levelText", v.levelText.Content);
        w.WriteFiniteNumber("powerFill", MathF.Round(v.progressBar.FillAmount, 3));
        w.WriteFiniteNumber("rageFill", MathF.Round(v.rageProgressBar.FillAmount, 3));
        var counter = v.moneyRoot.GameObject.ActiveSelf ? v.moneyText : v.mutagenRoot.GameObject.ActiveSelf ? v.mutagenText : null;
        w.WriteString("counter", counter == null ? "none" : counter == v.moneyText ? "money" : "mutagens");
        w.WriteString("counterValue", counter?.Content ?? "");
        w.WriteBoolean("hint", v.hintRoot.GameObject.ActiveSelf);
        w.WriteBoolean("cover", v.fakeFade.GameObject.ActiveSelf);
        w.WriteBoolean("promo", Kit.IsPromoShown);
        w.WriteString("perfect", previousPerfect);
    }
}
