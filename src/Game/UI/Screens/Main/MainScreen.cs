using System.Collections;
using System.Numerics;
using System.Text.Json;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Engine.Services;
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
    private const float PopSeconds = 0.3f;
    private const string ProgressPosTask = "updateProgressPos";
    private const string GenerationTask = "generationTask";
    private static readonly Vector3 HeroesShown = new(-170, 28, 0);
    private static readonly Vector3 HeroesHidden = new(-450, 28, 0);
    private static readonly Vector3 RageShown = Vector3.Zero;
    private static readonly Vector3 RageHidden = new(-300, 0, 0);

    public RectTransform? hintRoot;
    public LevelCover? fakeFade;
    public float fadeTime = 0.45f;
    public AnimationCurve? fadeCurve;
    public Text? levelText;
    public Text? reachLevelText;
    public Button? monstersBtn;

    /// <summary>The padlock on the shop button while it is still locked.</summary>
    public RectTransform? monstersLock;

    /// <summary>The shop button's tint when it works and while it is locked.</summary>
    public Color monstersOpenColor = Color.White;
    public Color monstersLockedColor = Color.White;
    public RectTransform? settingsRoot;
    public RectTransform? mutagenRoot;
    public RectTransform? moneyRoot;
    /// <summary>The wallet's money, on show before the run so the player always knows what they can spend.</summary>
    public RectTransform? balanceRoot;
    public RectTransform? heroesPopupRoot;
    public RectTransform? progressRoot;
    public Image? progressBar;
    public WorldProgressDisplay? worldProgress;
    public RectTransform? rageRoot;
    public Image? rageProgressBar;
    public float perfectShow = 0.2f;
    public float perfectHide = 0.1f;
    public float perfectHideDelay = 0.3f;
    public RectTransform? perfectRoot;
    public List<Text> perfectFields = new();
    public List<UIPerfectTextData> perfectTexts = new();
    public Ease showTween = Ease.OutBack;
    public Ease hideTween = Ease.InCubic;
    public List<UiChelParts> _chelParts = new();
    public RectTransform? _chelRoot;
    public PromoWidget? _promo;
    public string previousPerfect = "";

    private bool fadeComplete;
    private bool generatorReady;
    private bool isFirstMainScreen = true;
    private readonly List<int> _candidates = new();

    private Action? _onFirstSwipe;
    private Action<float>? _onPower;
    private Action<float>? _onRage;
    private Action<LevelDataState>? _onState;
    private Action<bool>? _onRageActivated;
    private Action<PerfectTextType>? _onPerfect;
    private Action? _onLevelLoaded;
    private Action? _onLanguage;
    private Action<(PlayerCharType charType, PartRootType part, bool isRightPart)>? _onPart;
    private Func<float>? _getFill;
    private Action<float>? _setFill;
    private Action? _onFaded;

    public bool FadeComplete => fadeComplete;
    public bool GeneratorReady => generatorReady;

    /// <summary>True once the first swipe has switched to the run's display.</summary>
    public bool IsRunLayout { get; private set; }

    protected override void OnEnable()
    {
        PlayersCharacter.OnFirstSwipe.Subscribe(_onFirstSwipe ??= OnFirstSwipe);
        LevelData.OnPowerProgressChanged.Subscribe(_onPower ??= amount => UpdateProgress(amount));
        LevelData.OnRageProgressChanged.Subscribe(_onRage ??= OnRageProgressChanged);
        LevelData.OnLevelStateChanged.Subscribe(_onState ??= OnLevelStateChanged);
        PlayersCharacter.OnRageActivated.Subscribe(_onRageActivated ??= OnRageActivated);
        PlayerController.OnShowPerfectText.Subscribe(_onPerfect ??= OnShowPerfectText);
        LevelManager.OnLevelLoaded.Subscribe(_onLevelLoaded ??= OnLevelLoaded);
        PlayersCharacter.OnPlayerPartChanged.Subscribe(_onPart ??= OnPlayerPartChanged);
        VaroKit.OnLanguageChanged.Subscribe(_onLanguage ??= OnLanguageChanged);
    }

    protected override void OnDisable()
    {
        PlayersCharacter.OnFirstSwipe.Unsubscribe(_onFirstSwipe!);
        LevelData.OnPowerProgressChanged.Unsubscribe(_onPower!);
        LevelData.OnRageProgressChanged.Unsubscribe(_onRage!);
        LevelData.OnLevelStateChanged.Unsubscribe(_onState!);
        PlayersCharacter.OnRageActivated.Unsubscribe(_onRageActivated!);
        PlayerController.OnShowPerfectText.Unsubscribe(_onPerfect!);
        LevelManager.OnLevelLoaded.Unsubscribe(_onLevelLoaded!);
        PlayersCharacter.OnPlayerPartChanged.Unsubscribe(_onPart!);
        VaroKit.OnLanguageChanged.Unsubscribe(_onLanguage!);
    }

    /// <summary>The texts this screen writes itself follow a new language at once, as its fixed labels do.</summary>
    private void OnLanguageChanged()
    {
        if (levelText != null) levelText.Content = LevelLabel();
        CheckMonstersBtn();
        if (!IsRunLayout) worldProgress?.DisplayProgress();
    }

    public override void Show(bool immediately, Action? action = null)
    {
        fadeComplete = false;
        // A track finished before the screen came back (a quick rebuild behind a slow slide) has
        // already announced itself: waiting for its announcement would keep the hint away.
        generatorReady = LevelManager.Instance?.IsGeneratorReady() == true;
        base.Show(immediately, action);
        ShowPreGameScreen(true);
        if (levelText != null) levelText.Content = LevelLabel();
        UpdateProgress(0f, instant: true);
        StopTask(GenerationTask);
        StartTask(ShowGenerationFade(), GenerationTask);
        CheckMonstersBtn();
    }

    public override void Hide(bool immediately, Action? action = null)
    {
        StopTask(ProgressPosTask);
        _promo?.Hide();
        base.Hide(immediately, () =>
        {
            action?.Invoke();
            // Already in place when the screen next shows, so the rebuild of the world is never seen.
            fakeFade?.Cover();
        });
    }

    /// <summary>"LEVEL n" for the player level, translated.</summary>
    public static string LevelLabel()
    {
        var level = PlayerManager.PlayerLevel;
        return ("LEVEL " + level).Translate("level_x", level.ToString());
    }

    public void OnHeroesPopupClick() => GUIPopupManager.Instance?.ShowPopupWithId(PopupId.BestiaryPopup);

    /// <summary>Enter starts the run, as the first swipe does; the arrows and the pointer are the other ways.</summary>
    public override bool AutoFocus => false;

    public override void OnSubmitKey()
    {
        if (IsRunLayout) return;
        PlayerController.Instance?.CurrentCharacter?.TranslateAB(Vector2.Zero);
    }

    /// <summary>Esc before a run asks whether to leave the game.</summary>
    public override void OnBackKey()
    {
        if (IsRunLayout) return;
        Sound.PlayButtonClick();
        GUIPopupManager.Instance?.ShowPopupWithId(PopupId.QuitGame);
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
        GUIPopupManager.Instance?.ShowPopupWithId(PopupId.Settings);
    }

    public void OnMissionsBtnClick() => Sound.PlayButtonClick();

    /// <summary>The shop button works from the configured level on; below it, it tells the level to reach.</summary>
    public void CheckMonstersBtn()
    {
        var need = VaroKit.gameConfig.shopNeedLevel;
        var open = PlayerManager.PlayerLevel >= need;
        if (monstersBtn != null) monstersBtn.Enabled = open;
        monstersLock?.GameObject.SetActive(!open);
        var look = monstersBtn?.GetComponent<Image>();
        if (look != null) look.Color = open ? monstersOpenColor : monstersLockedColor;
        if (reachLevelText == null) return;
        reachLevelText.Content = open
            ? "MONSTERS".Translate("shop_title")
            : ("REACH LEVEL " + need).Translate("shop_off", need.ToString());
    }

    /// <summary>Before the run (<paramref name="preGame"/>) or during it.</summary>
    public void ShowPreGameScreen(bool preGame)
    {
        CancelLayoutTweens();
        StopTask(ProgressPosTask);
        IsRunLayout = !preGame;
        if (preGame) PreGameLayout();
        else RunLayout();
    }

    private void CancelLayoutTweens()
    {
        Tween.Cancel(hintRoot);
        Tween.Cancel(progressRoot);
        Tween.Cancel(rageRoot);
        Tween.Cancel(perfectRoot);
        Tween.Cancel(levelText);
        Tween.Cancel(heroesPopupRoot);
        Tween.Cancel(worldProgress);
        Tween.Cancel(_chelRoot);
    }

    private void PreGameLayout()
    {
        var level = PlayerManager.PlayerLevel;
        var config = VaroKit.gameConfig;
        if (isFirstMainScreen || level <= config.firstIntAfter || level <= config.promoAfter) isFirstMainScreen = false;
        else _promo?.Show();

        if (_chelRoot != null) _chelRoot.GameObject.SetActive(false);
        foreach (var p in _chelParts)
            if (p._part != null) p._part.Color = Color.White;

        UiTweens.Collapse(hintRoot);
        mutagenRoot?.GameObject.SetActive(false);
        moneyRoot?.GameObject.SetActive(false);
        balanceRoot?.GameObject.SetActive(true);
        settingsRoot?.GameObject.SetActive(true);
        UiTweens.Collapse(progressRoot);
        if (rageRoot != null)
        {
            rageRoot.GameObject.SetActive(false);
            rageRoot.AnchoredPosition3D = RageHidden;
        }
        OnRageActivated(false);
        UiTweens.Collapse(levelText?.RectTransform);
        UiTweens.Collapse(perfectRoot);

        if (heroesPopupRoot != null)
        {
            heroesPopupRoot.AnchoredPosition3D = HeroesHidden;
            heroesPopupRoot.GameObject.SetActive(true);
            UiTweens.Slide(heroesPopupRoot, HeroesShown, PopSeconds, Ease.OutBack);
        }
        if (worldProgress != null)
        {
            var rt = worldProgress.GetComponent<RectTransform>()!;
            rt.Transform.LocalScale = Vector3.Zero;
            rt.GameObject.SetActive(true);
            worldProgress.DisplayProgress();
            UiTweens.ScaleTo(rt, 1f, PopSeconds, Ease.OutBack);
        }
    }

    private void RunLayout()
    {
        _promo?.Hide();
        _chelRoot?.GameObject.SetActive(true);
        if (worldProgress != null)
        {
            var rt = worldProgress.GetComponent<RectTransform>()!;
            UiTweens.ScaleTo(rt, 0f, PopSeconds, Ease.InBack).OnComplete(() =>
            {
                rt.GameObject.SetActive(false);
                if (levelText != null) UiTweens.PopIn(levelText.RectTransform, PopSeconds);
            });
        }
        var bonus = LevelManager.Instance?.CurrentLevelData?.FinishType == SequenceName.Bonus;
        mutagenRoot?.GameObject.SetActive(!bonus);
        moneyRoot?.GameObject.SetActive(bonus);
        balanceRoot?.GameObject.SetActive(false);
        settingsRoot?.GameObject.SetActive(false);
        if (hintRoot != null)
        {
            var hint = hintRoot;
            UiTweens.ScaleTo(hint, 0f, PopSeconds, Ease.InBack).OnComplete(() => hint.GameObject.SetActive(false));
        }
        if (heroesPopupRoot != null)
        {
            var heroes = heroesPopupRoot;
            UiTweens.Slide(heroes, HeroesHidden, PopSeconds, Ease.OutBack).OnComplete(() => heroes.GameObject.SetActive(false));
        }
        if (progressRoot != null)
        {
            progressRoot.GameObject.SetActive(true);
            UiTweens.ScaleTo(progressRoot, 1f, PopSeconds, Ease.OutBack);
            StartTask(UpdateProgressPos(progressRoot), ProgressPosTask);
        }
        var run = LevelManager.Instance?.CurrentLevelData;
        UpdateProgress(run?.PowerProgress ?? 0f, instant: true);
        OnRageProgressChanged(run?.RageProgress ?? 0f);
    }

    /// <summary>Keeps the power bar over the monster: its anchor point projected through the game camera onto the canvas.</summary>
    private IEnumerator UpdateProgressPos(RectTransform bar)
    {
        while (true)
        {
            var camera = GameCameraController.Instance?.MainCamera;
            var canvas = GUIScreenManager.Instance?.GuiCanvas;
            var player = PlayerController.Instance;
            if (camera != null && canvas != null && player != null &&
                CanvasProjection.TryWorldToCanvasLocal(camera, canvas, player.ProgressPos(), out var local))
                bar.Transform.LocalPosition = new Vector3(local, 0f);
            // After the camera has followed the monster this frame, so the bar does not trail it.
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>The cover over the world while the track is built; it fades once generation is done.</summary>
    private IEnumerator ShowGenerationFade()
    {
        var fade = fakeFade;
        fade?.Cover();
        GUIScreenManager.Instance?.ShowFadeFix(false);
        while (LevelManager.Instance?.IsGenerationsDone() != true) yield return null;
        if (fade == null)
        {
            Faded();
            yield break;
        }
        fade.Reveal(fadeTime, fadeCurve, _onFaded ??= Faded);
    }

    private void Faded()
    {
        fakeFade?.GameObject.SetActive(false);
        fadeComplete = true;
        DisplayHint();
    }

    private void OnLevelLoaded()
    {
        generatorReady = true;
        DisplayHint();
    }

    /// <summary>The hint waits for both the track and the cover; whichever finishes last shows it.</summary>
    private void DisplayHint()
    {
        if (!generatorReady || !fadeComplete || hintRoot == null || IsRunLayout) return;
        UiTweens.PopIn(hintRoot, PopSeconds);
    }

    private void OnFirstSwipe()
    {
        if (GUIPopupManager.Instance?.IsAnyPopupActive == true) return;
        if (PlayerController.Instance?.StartLevelClicked() != true) return;
        ShowPreGameScreen(false);
        PlayersCharacter.OnFirstSwipe.Unsubscribe(_onFirstSwipe!);
    }

    public void UpdateProgress(float amount, bool instant = false)
    {
        if (progressBar == null) return;
        Tween.Cancel(progressBar);
        if (instant)
        {
            progressBar.FillAmount = amount;
            return;
        }
        // Power changes often during a run: the bar's accessors are made once.
        var bar = progressBar;
        Tween.To(bar, _getFill ??= () => bar.FillAmount, _setFill ??= v => bar.FillAmount = v, amount, 0.1f).SetEase(Ease.InCubic);
    }

    private void OnRageProgressChanged(float amount)
    {
        if (rageProgressBar != null) rageProgressBar.FillAmount = amount;
    }

    private void OnRageActivated(bool active)
    {
        if (active)
        {
            progressRoot?.GameObject.SetActive(false);
            if (rageRoot == null) return;
            rageRoot.GameObject.SetActive(true);
            UiTweens.Slide(rageRoot, RageShown, PopSeconds, Ease.OutBack);
            return;
        }
        progressRoot?.GameObject.SetActive(true);
        if (rageRoot == null) return;
        Tween.Cancel(rageRoot);
        UiTweens.Slide(rageRoot, RageHidden, PopSeconds, Ease.OutBack);
    }

    private void OnLevelStateChanged(LevelDataState state)
    {
        if (state == LevelDataState.BossStart)
        {
            GUIScreenManager.Instance?.ShowScreenWithId(ScreenId.Boss);
            return;
        }
        if (state != LevelDataState.FinishLine) return;
        if (rageRoot != null) UiTweens.Slide(rageRoot, RageHidden, PopSeconds, Ease.OutBack);
        if (levelText != null)
        {
            Tween.Cancel(levelText);
            UiTweens.ScaleTo(levelText.RectTransform, 0f, 0.5f, Ease.OutBack);
        }
        if (progressRoot != null)
        {
            Tween.Cancel(progressRoot);
            UiTweens.ScaleTo(progressRoot, 0f, 0.5f, Ease.OutBack);
        }
        mutagenRoot?.GameObject.SetActive(false);
        moneyRoot?.GameObject.SetActive(false);
        _chelRoot?.GameObject.SetActive(false);
    }

    private void OnPlayerPartChanged((PlayerCharType charType, PartRootType part, bool isRightPart) change)
    {
        foreach (var p in _chelParts)
        {
            if (p.type != change.part) continue;
            if (p._part != null) p._part.Color = change.isRightPart ? new Color(0, 1, 0, 1) : new Color(1, 0, 0, 1);
            return;
        }
    }

    private void OnShowPerfectText(PerfectTextType type)
    {
        if (VaroKit.gameConfig.perfectDisplayOn != 1 || perfectRoot == null) return;
        var root = perfectRoot;
        root.Transform.LocalScale = Vector3.Zero;
        Tween.Cancel(root);
        root.GameObject.SetActive(true);
        var text = GetNextPerfectText(type);
        foreach (var field in perfectFields) field.Content = text;
        UiTweens.ScaleTo(root, 1f, perfectShow, showTween).OnComplete(() =>
            UiTweens.ScaleTo(root, 0f, perfectHide, hideTween).SetDelay(perfectHideDelay).OnComplete(() =>
            {
                root.GameObject.SetActive(false);
                root.Transform.LocalScale = Vector3.Zero;
                Tween.Cancel(root);
            }));
    }

    /// <summary>
    /// A praise text of this kind, translated, other than the one shown last. The one shown last
    /// is kept translated, so the candidates are compared in their translated form too; a kind
    /// with nothing else to offer repeats rather than showing nothing.
    /// </summary>
    public string GetNextPerfectText(PerfectTextType type)
    {
        UIPerfectTextData? entry = null;
        foreach (var e in perfectTexts)
        {
            if (e.type != type) continue;
            entry = e;
            break;
        }
        if (entry == null || entry.perfectTexts.Count == 0)
        {
            World.Services.Log.Error("no perfect for type - " + type);
            return "";
        }
        _candidates.Clear();
        if (previousPerfect.Length > 0)
            for (var i = 0; i < entry.perfectTexts.Count; i++)
                if (PerfectText(entry, type, i) != previousPerfect) _candidates.Add(i);
        if (_candidates.Count == 0)
            for (var i = 0; i < entry.perfectTexts.Count; i++) _candidates.Add(i);
        var picked = _candidates[World.Services.Random.Range(0, _candidates.Count)];
        previousPerfect = PerfectText(entry, type, picked);
        return previousPerfect;
    }

    private static string PerfectText(UIPerfectTextData entry, PerfectTextType type, int index) =>
        entry.perfectTexts[index].Translate("combo_" + type + "_" + index);

    public string ReportName => "hud";

    public void WriteReport(Utf8JsonWriter w)
    {
        w.WriteString("layout", !GameObject.ActiveSelf ? "hidden" : IsRunLayout ? "run" : "preGame");
        w.WriteString("levelText", levelText?.Content ?? "");
        w.WriteFiniteNumber("powerFill", MathF.Round(progressBar?.FillAmount ?? 0f, 3));
        w.WriteFiniteNumber("rageFill", MathF.Round(rageProgressBar?.FillAmount ?? 0f, 3));
        var counter = moneyRoot?.GameObject.ActiveSelf == true ? moneyRoot : mutagenRoot?.GameObject.ActiveSelf == true ? mutagenRoot : null;
        w.WriteString("counter", counter == null ? "none" : counter == moneyRoot ? "money" : "mutagens");
        w.WriteString("counterValue", counter?.GameObject.GetComponentInChildren<Text>()?.Content ?? "");
        w.WriteBoolean("hint", hintRoot?.GameObject.ActiveSelf == true);
        w.WriteBoolean("cover", fakeFade?.GameObject.ActiveSelf == true);
        w.WriteBoolean("promo", VaroKit.IsPromoShown);
        w.WriteString("perfect", previousPerfect);
    }
}
