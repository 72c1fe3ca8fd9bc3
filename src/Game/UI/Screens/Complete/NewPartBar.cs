using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.NewPart;

namespace ChimeraRun.Game.UI.Screens.Complete;

/// <summary>
/// The mutagens' bar towards the next free part on the level complete screen: the wallet pays into
/// the part's progress, the bar fills, and a full bar opens the new part popup.
/// </summary>
public sealed class NewPartBar
{
    private const int SecondLevel = 2;
    private const float ProgressSeconds = 1f;

    private readonly CongratScreen _screen;
    private readonly CongratScreenView _view;
    private bool _waitingForNewPart;
    private int _barShown = -1;

    private readonly IVaroKit _kit;
    private readonly UpgradeManager _upgrades;
    private readonly PlayerManager _wallet;

    public NewPartBar(CongratScreen screen, CongratScreenView view, UpgradeManager upgrades, PlayerManager wallet)
    {
        _screen = screen;
        _view = view;
        _kit = VaroKit.Of(screen.World);
        _upgrades = upgrades;
        _wallet = wallet;
    }

    /// <summary>A fresh showing of the screen waits for no popup.</summary>
    public void Reset() => _waitingForNewPart = false;

    /// <summary>Pays the wallet's mutagens into the part's progress; <paramref name="completedLevel"/> is the level just won.</summary>
    public void Run(int completedLevel, GUIPopupManager popups)
    {
        var root = _view.newPartRoot;
        var upgrades = _upgrades;
        var wallet = _wallet;
        if (!upgrades.IsNextCharUnlockAvailable_Mutagens())
        {
            root.GameObject.SetActive(false);
            return;
        }
        Tween.Cancel(root);
        root.GameObject.SetActive(true);
        var from = upgrades.NextPartProgress;
        var need = upgrades.NeedToNextPartUnlock();
        _barShown = -1;
        SetBar(from, need);
        var mutagens = wallet.Mutagens;
        if (mutagens > 0 && from < need)
        {
            var missing = need - from;
            var gain = missing;
            var pay = missing;
            if (mutagens < missing)
            {
                // The second level completes the first part whatever was collected, so every player sees a new part early.
                gain = completedLevel == SecondLevel && _kit.gameConfig.secondLevelUnlockOn == 1 ? missing : mutagens;
                pay = mutagens;
            }
            upgrades.UpdateNextPartProgress(gain);
            wallet.AddMutagens(-pay);
        }
        var now = upgrades.NextPartProgress;
        if (now >= need)
        {
            SetBar(need, need);
            _screen.CurrentState = CongratScreen.CongratStates.GetNewPart;
            OpenNewPart(popups);
            return;
        }
        var bar = _view.newPartProgress;
        Tween.Cancel(bar);
        // The bar only shows the gain: the state stays as it is, since a claim made while it fills
        // must not be turned back into a claim that pays a second time.
        Tween.Value(bar, from, now, ProgressSeconds, v => SetBar(v, need)).SetUnscaledTime();
    }

    private void SetBar(float value, int need)
    {
        _view.newPartProgress.FillAmount = need > 0 ? Math.Clamp(value / need, 0f, 1f) : 1f;
        var shown = Math.Min((int)value, need);
        if (shown == _barShown) return;
        _barShown = shown;
        _view.newPartCount.Content = shown + "/" + need;
    }

    private void OpenNewPart(GUIPopupManager popups)
    {
        _waitingForNewPart = true;
        popups.ShowPopupWithId(PopupId.NewPartPopup, new NewPartPopupArgs { selectedSource = SourceType.Free, OnClosePopup = NewPartDone });
    }

    /// <summary>The popup may close without calling back (closed by the queue): the bar is done either way.</summary>
    public void OnPopupClosed(in PopupClosed e)
    {
        if (e.Id != PopupId.NewPartPopup || !_waitingForNewPart) return;
        _waitingForNewPart = false;
        NewPartDone();
    }

    private void NewPartDone()
    {
        _waitingForNewPart = false;
        _screen.CurrentState = CongratScreen.CongratStates.Claim;
        _view.newPartRoot.GameObject.SetActive(false);
    }
}
