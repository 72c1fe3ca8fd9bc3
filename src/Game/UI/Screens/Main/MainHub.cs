using System.Collections;
using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>
/// The main screen before a run: the world's progress, settings, the heroes tabs, the shop button,
/// the promo card and the swipe hint, over a cover that fades once the track is built.
/// </summary>
public sealed class MainHub
{
    private const float PopSeconds = 0.3f;
    private const string GenerationTask = "generationTask";
    private static readonly Vector3 HeroesShown = new(-170, 28, 0);
    private static readonly Vector3 HeroesHidden = new(-450, 28, 0);

    private readonly Component _owner;
    private readonly MainScreenView _view;
    private bool fadeComplete;
    private bool generatorReady;
    private bool isFirstMainScreen = true;
    private Action? _onFaded;

    private readonly IVaroKit _kit;
    private readonly LevelManager _levels;
    private readonly PlayerManager _players;
    private readonly GUIScreenManager _screens;

    public MainHub(Component owner, MainScreenView view, LevelManager levels, PlayerManager players, GUIScreenManager screens)
    {
        _owner = owner;
        _view = view;
        _kit = VaroKit.Of(owner.World);
        _levels = levels;
        _players = players;
        _screens = screens;
    }

    /// <summary>True while the hub's layout is up, from a showing until the run starts.</summary>
    public bool IsUp { get; private set; } = true;

    public bool FadeComplete => fadeComplete;
    public bool GeneratorReady => generatorReady;

    /// <summary>A fresh showing: the cover goes up again and the hint waits for the track and the cover.</summary>
    public void Reset()
    {
        fadeComplete = false;
        // A track finished before the screen came back (a quick rebuild behind a slow slide) has
        // already announced itself: waiting for its announcement would keep the hint away.
        generatorReady = _levels.IsGeneratorReady();
    }

    public void CancelTweens()
    {
        Tween.Cancel(_view.hintRoot);
        Tween.Cancel(_view.heroesPopupRoot);
        Tween.Cancel(_view.worldProgress);
    }

    public void Show()
    {
        IsUp = true;
        var level = _players.PlayerLevel;
        var config = _kit.gameConfig;
        if (isFirstMainScreen || level <= config.firstIntAfter || level <= config.promoAfter) isFirstMainScreen = false;
        else _view._promo.Show();

        UiTweens.Collapse(_view.hintRoot);
        _view.balanceRoot.GameObject.SetActive(true);
        _view.settingsRoot.GameObject.SetActive(true);

        var heroes = _view.heroesPopupRoot;
        heroes.AnchoredPosition3D = HeroesHidden;
        heroes.GameObject.SetActive(true);
        UiTweens.Slide(heroes, HeroesShown, PopSeconds, Ease.OutBack);

        var rt = WorldProgressRect;
        rt.Transform.LocalScale = Vector3.Zero;
        rt.GameObject.SetActive(true);
        _view.worldProgress.DisplayProgress();
        UiTweens.ScaleTo(rt, 1f, PopSeconds, Ease.OutBack);
    }

    /// <summary>Everything of the hub leaves for the run; <paramref name="onProgressGone"/> runs once the world's row has shrunk away.</summary>
    public void Leave(Action onProgressGone)
    {
        IsUp = false;
        _view._promo.Hide();
        var rt = WorldProgressRect;
        UiTweens.ScaleTo(rt, 0f, PopSeconds, Ease.InBack).OnComplete(() =>
        {
            rt.GameObject.SetActive(false);
            onProgressGone();
        });
        _view.balanceRoot.GameObject.SetActive(false);
        _view.settingsRoot.GameObject.SetActive(false);
        var hint = _view.hintRoot;
        UiTweens.ScaleTo(hint, 0f, PopSeconds, Ease.InBack).OnComplete(() => hint.GameObject.SetActive(false));
        var heroes = _view.heroesPopupRoot;
        UiTweens.Slide(heroes, HeroesHidden, PopSeconds, Ease.OutBack).OnComplete(() => heroes.GameObject.SetActive(false));
    }

    public void HidePromo() => _view._promo.Hide();

    /// <summary>The texts the hub writes itself follow a new language at once.</summary>
    public void OnLanguageChanged()
    {
        CheckMonstersBtn();
        if (IsUp) _view.worldProgress.DisplayProgress();
    }

    /// <summary>The shop button works from the configured level on; below it, it tells the level to reach.</summary>
    public void CheckMonstersBtn()
    {
        var need = _kit.gameConfig.shopNeedLevel;
        var open = _players.PlayerLevel >= need;
        var button = _view.monstersBtn;
        button.Enabled = open;
        _view.monstersLock.GameObject.SetActive(!open);
        var look = button.GetComponent<Image>();
        if (look != null) look.Color = open ? _view.monstersOpenColor : _view.monstersLockedColor;
        _view.reachLevelText.Content = open
            ? "MONSTERS".Translate(_kit, "shop_title")
            : ("REACH LEVEL " + need).Translate(_kit, "shop_off", need.ToString());
    }

    /// <summary>Puts the cover up and fades it once generation is done.</summary>
    public void StartGenerationFade()
    {
        _owner.StopTask(GenerationTask);
        _owner.StartTask(ShowGenerationFade(), GenerationTask);
    }

    private IEnumerator ShowGenerationFade()
    {
        var fade = _view.fakeFade;
        fade.Cover();
        _screens.ShowFadeFix(false);
        while (!_levels.IsGenerationsDone()) yield return null;
        fade.Reveal(_view.fadeTime, _view.fadeCurve, _onFaded ??= Faded);
    }

    private void Faded()
    {
        _view.fakeFade.GameObject.SetActive(false);
        fadeComplete = true;
        DisplayHint();
    }

    /// <summary>Already in place when the screen next shows, so the rebuild of the world is never seen.</summary>
    public void CoverForNextShow() => _view.fakeFade.Cover();

    public void OnLevelLoaded()
    {
        generatorReady = true;
        DisplayHint();
    }

    /// <summary>The hint waits for both the track and the cover; whichever finishes last shows it.</summary>
    private void DisplayHint()
    {
        if (!generatorReady || !fadeComplete || !IsUp) return;
        UiTweens.PopIn(_view.hintRoot, PopSeconds);
    }

    private RectTransform WorldProgressRect => _view.worldProgress.GetComponent<RectTransform>()!;
}
