using System.Collections;
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>
/// The main screen during a run: the level number, the power bar over the monster, the rage tab,
/// the run's counter, the body figure and the praise texts.
/// </summary>
public sealed class RunDisplay
{
    private const float PopSeconds = 0.3f;
    private const string ProgressPosTask = "updateProgressPos";
    private static readonly Vector3 RageShown = Vector3.Zero;
    private static readonly Vector3 RageHidden = new(-300, 0, 0);

    private readonly Component _owner;
    private readonly MainScreenView _view;
    private readonly List<int> _candidates = new();
    private Func<float>? _getFill;
    private Action<float>? _setFill;

    private readonly IVaroKit _kit;
    private readonly GameCameraController _camera;
    private readonly GUIScreenManager _screens;
    private readonly PlayerController _player;

    public RunDisplay(Component owner, MainScreenView view, GameCameraController camera, GUIScreenManager screens, PlayerController player)
    {
        _owner = owner;
        _view = view;
        _kit = VaroKit.Of(owner.World);
        _camera = camera;
        _screens = screens;
        _player = player;
    }

    /// <summary>The praise text shown last.</summary>
    public string previousPerfect { get; private set; } = "";

    public void CancelTweens()
    {
        _owner.StopTask(ProgressPosTask);
        Tween.Cancel(_view.progressRoot);
        Tween.Cancel(_view.rageRoot);
        Tween.Cancel(_view.perfectRoot);
        Tween.Cancel(_view.levelText);
        Tween.Cancel(_view._chelRoot);
    }

    public void StopFollowing() => _owner.StopTask(ProgressPosTask);

    /// <summary>Everything of the run is put away before the run starts.</summary>
    public void Hide()
    {
        _view._chelRoot.GameObject.SetActive(false);
        foreach (var p in _view._chelParts)
            if (p._part != null) p._part.Color = Color.White;
        _view.mutagenRoot.GameObject.SetActive(false);
        _view.moneyRoot.GameObject.SetActive(false);
        UiTweens.Collapse(_view.progressRoot);
        var rage = _view.rageRoot;
        rage.GameObject.SetActive(false);
        rage.AnchoredPosition3D = RageHidden;
        OnRageActivated(false);
        UiTweens.Collapse(_view.levelText.RectTransform);
        UiTweens.Collapse(_view.perfectRoot);
    }

    /// <summary>The run's display comes in: money on a bonus finish, mutagens otherwise, the bars at the run's values.</summary>
    public void Show(bool bonus, float power, float rage)
    {
        _view._chelRoot.GameObject.SetActive(true);
        _view.mutagenRoot.GameObject.SetActive(!bonus);
        _view.moneyRoot.GameObject.SetActive(bonus);
        var bar = _view.progressRoot;
        bar.GameObject.SetActive(true);
        UiTweens.ScaleTo(bar, 1f, PopSeconds, Ease.OutBack);
        _owner.StartTask(UpdateProgressPos(bar), ProgressPosTask);
        UpdateProgress(power, instant: true);
        OnRageProgressChanged(rage);
    }

    /// <summary>The level number pops in once the hub's row is gone.</summary>
    public void PopLevelText() => UiTweens.PopIn(_view.levelText.RectTransform, PopSeconds);

    public void SetLevelText(string text) => _view.levelText.Content = text;

    /// <summary>Keeps the power bar over the monster: its anchor point projected through the game camera onto the canvas.</summary>
    private IEnumerator UpdateProgressPos(RectTransform bar)
    {
        while (true)
        {
            var camera = _camera.MainCamera;
            var canvas = _screens.GuiCanvas;
            if (camera != null && canvas != null &&
                CanvasProjection.TryWorldToCanvasLocal(camera, canvas, _player.ProgressPos(), out var local))
                bar.Transform.LocalPosition = new Vector3(local, 0f);
            // After the camera has followed the monster this frame, so the bar does not trail it.
            yield return Wait.EndOfFrame;
        }
    }

    public void UpdateProgress(float amount, bool instant = false)
    {
        var bar = _view.progressBar;
        Tween.Cancel(bar);
        if (instant)
        {
            bar.FillAmount = amount;
            return;
        }
        // Power changes often during a run: the bar's accessors are made once.
        Tween.To(bar, _getFill ??= () => bar.FillAmount, _setFill ??= v => bar.FillAmount = v, amount, 0.1f).SetEase(Ease.InCubic);
    }

    public void OnRageProgressChanged(float amount) => _view.rageProgressBar.FillAmount = amount;

    public void OnRageActivated(bool active)
    {
        var rage = _view.rageRoot;
        if (active)
        {
            _view.progressRoot.GameObject.SetActive(false);
            rage.GameObject.SetActive(true);
            UiTweens.Slide(rage, RageShown, PopSeconds, Ease.OutBack);
            return;
        }
        _view.progressRoot.GameObject.SetActive(true);
        Tween.Cancel(rage);
        UiTweens.Slide(rage, RageHidden, PopSeconds, Ease.OutBack);
    }

    /// <summary>Past the finish line the run's gauges and counters make way for the finish.</summary>
    public void FinishLine()
    {
        UiTweens.Slide(_view.rageRoot, RageHidden, PopSeconds, Ease.OutBack);
        var level = _view.levelText;
        Tween.Cancel(level);
        UiTweens.ScaleTo(level.RectTransform, 0f, 0.5f, Ease.OutBack);
        var bar = _view.progressRoot;
        Tween.Cancel(bar);
        UiTweens.ScaleTo(bar, 0f, 0.5f, Ease.OutBack);
        _view.mutagenRoot.GameObject.SetActive(false);
        _view.moneyRoot.GameObject.SetActive(false);
        _view._chelRoot.GameObject.SetActive(false);
    }

    public void OnPlayerPartChanged(PartRootType part, bool isRightPart)
    {
        foreach (var p in _view._chelParts)
        {
            if (p.type != part) continue;
            if (p._part != null) p._part.Color = isRightPart ? new Color(0, 1, 0, 1) : new Color(1, 0, 0, 1);
            return;
        }
    }

    public void OnShowPerfectText(PerfectTextType type)
    {
        if (_kit.gameConfig.perfectDisplayOn != 1) return;
        var v = _view;
        var root = v.perfectRoot;
        root.Transform.LocalScale = Vector3.Zero;
        Tween.Cancel(root);
        root.GameObject.SetActive(true);
        var text = GetNextPerfectText(type);
        foreach (var field in v.perfectFields) field.Content = text;
        UiTweens.ScaleTo(root, 1f, v.perfectShow, v.showTween).OnComplete(() =>
            UiTweens.ScaleTo(root, 0f, v.perfectHide, v.hideTween).SetDelay(v.perfectHideDelay).OnComplete(() =>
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
        foreach (var e in _view.perfectTexts)
        {
            if (e.type != type) continue;
            entry = e;
            break;
        }
        if (entry == null || entry.perfectTexts.Count == 0)
        {
            _owner.World.Services.Log.Error("no perfect for type - " + type);
            return "";
        }
        _candidates.Clear();
        if (previousPerfect.Length > 0)
            for (var i = 0; i < entry.perfectTexts.Count; i++)
                if (PerfectText(entry, type, i) != previousPerfect) _candidates.Add(i);
        if (_candidates.Count == 0)
            for (var i = 0; i < entry.perfectTexts.Count; i++) _candidates.Add(i);
        var picked = _candidates[_owner.World.Services.Random.Range(0, _candidates.Count)];
        previousPerfect = PerfectText(entry, type, picked);
        return previousPerfect;
    }

    private string PerfectText(UIPerfectTextData entry, PerfectTextType type, int index) =>
        entry.perfectTexts[index].Translate(_kit, "combo_" + type + "_" + index);
}
