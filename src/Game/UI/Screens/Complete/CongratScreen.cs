using System.Numerics;
using System.Text.Json;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Decor;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.UI.Screens.Main;

namespace ChimeraRun.Game.UI.Screens.Complete;

/// <summary>
/// The level complete screen. It pays the run's mutagens into the wallet and on into the
/// new-part bar, works out the money of the finish (on bonus levels multiplied by a swinging
/// arrow and a rewarded video), advances the player level, and on the main button pays the
/// money with a coin burst and goes on to the chest room or the next level.
/// </summary>
public sealed class CongratScreen : GUIScreen, IRunReportSection
{
    private GUIPopupManager _popups = null!;
    private GemsCollect _gems = null!;
    private DecorManager _decor = null!;
    private LevelManager _levels = null!;
    private PlayerManager _wallet = null!;

    public enum CongratStates
    {
        None = 0,
        Claim = 1,
        GetNewPart = 2,
        ClaimX = 3,
        ChestRoom = 4,
    }

    /// <summary>What the screen switches on and off when it enters a state.</summary>
    public sealed class ScreenStateConfig
    {
        public CongratStates state;
        public List<GameObject> enableOnState = new();
        public List<GameObject> disableOnState = new();
    }

    public const int BossReward = 30;
    public const float ArrowAngle = MultiplierWheel.ArrowAngle;
    private const float AfterVideoSeconds = 1f;
    private static readonly Vector3 DialBounce = new(1.15f);

    // Handed over by Bind: the screen opens itself on a win before it has ever woken.
    private GUIScreenManager _screens = null!;
    private RewardCounter _reward = null!;
    private MultiplierWheel _wheel = null!;
    private NewPartBar _newPart = null!;
    private NextLevelFlow _flow = null!;
    private GameEventHandler<PopupShowed>? _onPopupShowed;
    private GameEventHandler<PopupClosed>? _onPopupClosed;
    private GameEventHandler<QueueCleanAndPopupsClosed>? _onPopupsClosed;
    private Action? _showNoThx;
    private Action? _afterVideo;

    /// <summary>What the builder made; handed over once, before the screen first shows.</summary>
    public CongratScreenView View { get; private set; } = null!;

    /// <summary>
    /// Takes the builder's view and listens to the run from now on: a won run opens this screen. The game's
    /// managers are registered before the interface is built, so the ones the roles need are resolved here.
    /// </summary>
    public void Bind(CongratScreenView view, GUIScreenManager screens)
    {
        View = view;
        _screens = screens;
        _levels = Require<LevelManager>();
        _wallet = Require<PlayerManager>();
        _reward = new RewardCounter(view.gemsLooted);
        _wheel = new MultiplierWheel(view, World.Services.Random, OnMultiplierChanged);
        _newPart = new NewPartBar(this, view, Require<UpgradeManager>(), _wallet);
        _flow = new NextLevelFlow(this, view, screens, _wallet, LevelSwitch.For(this, screens));
        Listen<RunWon>(OnRunWon);
    }

    private void OnRunWon(in RunWon e) => _screens.ShowScreenWithId(ScreenId.Congrat);

    public CongratStates CurrentState { get; internal set; }

    /// <summary>The money reward shown and paid.</summary>
    public int addCoins { get; private set; }

    /// <summary>The player level that was just won.</summary>
    public int completedLevel { get; private set; }

    /// <summary>The multiplier under the arrow.</summary>
    public int currentXCollect => _wheel.Current;

    /// <summary>This win asked for a rating.</summary>
    public bool rateUsShowed => _flow.rateUsShowed;

    /// <summary>The finishes whose reward the arrow multiplies.</summary>
    public IReadOnlyList<SequenceName> XCollectFinish => Kit.gameConfig.Lists.XCollectLevelTypes;

    protected override void Awake()
    {
        base.Awake();
        _popups = Require<GUIPopupManager>();
        _gems = Require<GemsCollect>();
        _decor = Require<DecorManager>();
    }

    /// <summary>The multiplier under the arrow at angle <paramref name="a"/> (degrees): 5 in the middle, falling to 2 at both ends.</summary>
    public static int MultiplierAt(float a) => MultiplierWheel.MultiplierAt(a);

    protected override void OnEnable()
    {
        World.Events.Subscribe(_onPopupShowed ??= (in PopupShowed _) => SetSlimes(false));
        World.Events.Subscribe(_onPopupsClosed ??= (in QueueCleanAndPopupsClosed _) => SetSlimes(true));
        World.Events.Subscribe(_onPopupClosed ??= _newPart.OnPopupClosed);
    }

    protected override void OnDisable()
    {
        World.Events.Unsubscribe(_onPopupShowed!);
        World.Events.Unsubscribe(_onPopupsClosed!);
        World.Events.Unsubscribe(_onPopupClosed!);
    }

    public override void Show(bool immediately, Action? action = null)
    {
        base.Show(immediately, action);
        SetSlimes(true);
        var wallet = _wallet;
        completedLevel = wallet.PlayerLevel;
        _newPart.Reset();
        CurrentState = CongratStates.Claim;
        var run = _levels.CurrentLevelData;
        if (run != null) wallet.AddMutagens(run.MutagensLooted);
        WorkOutReward(run);
        SetNewScreenState();

        View.levelText.Content = MainScreen.LevelLabel(Kit, wallet.PlayerLevel);
        // With the multiplier on offer the count ends on the amount under the arrow, as the arrow shows it later on.
        _reward.CountUp(CurrentState == CongratStates.ClaimX ? addCoins * currentXCollect : addCoins);
        View.rewardTextRoot.GameObject.SetActive(addCoins > 0);
        View.rewardCountRoot.GameObject.SetActive(addCoins > 0);
        _decor.CheckNextDecor();
        Kit.trackLevelCompleted(wallet.PlayerLevel, 0);
        wallet.PlayerLevel = wallet.PlayerLevel + 1;
        // The won level and its reward are saved together: a game closed on this screen keeps the level
        // and is paid the reward on its next start.
        wallet.OweLevelReward(addCoins);
        World.Services.Settings.Flush();
        _flow.RateUsCheck(_popups);
        View._showKeys.ShowKey(wallet.TotalKeys);
    }

    public override void Hide(bool immediately, Action? action = null)
    {
        // The cover for the next level is already up: confetti must not rain on it while the screen slides out.
        SetSlimes(false);
        base.Hide(immediately, action);
        Tween.Cancel(View.noThxRoot);
        _wheel.Stop();
    }

    /// <summary>The main button: claim, watch the multiplier video, or enter the chest room.</summary>
    public void OnNextBtnClicked()
    {
        switch (CurrentState)
        {
            case CongratStates.Claim:
                Sound.PlayButtonClick();
                CurrentState = CongratStates.None;
                _flow.Collect(addCoins, Sound, _gems);
                break;
            case CongratStates.ClaimX:
                Sound.PlayButtonClick();
                _wheel.Stop();
                Kit.showRewarded(VaroKitApp.RewardedXCollect, OnXCollectVideoClosed);
                break;
            case CongratStates.ChestRoom:
                Sound.PlayButtonClick();
                _flow.OpenChestRoom();
                break;
        }
    }

    /// <summary>The no-thanks button: the plain reward instead of the multiplier, or straight on.</summary>
    public void OnSkipClick()
    {
        Sound.PlayButtonClick();
        if (CurrentState == CongratStates.ClaimX)
        {
            CurrentState = CongratStates.Claim;
            _wheel.Stop();
            _reward.Set(addCoins);
            SetNewScreenState();
            return;
        }
        if (!_flow.ChestRoomCheck()) _flow.NextLevel();
    }

    public void OnSettingsClick()
    {
        Sound.PlayButtonClick();
        _popups.ShowPopupWithId(PopupId.Settings);
    }

    private void WorkOutReward(LevelData? run)
    {
        var config = Kit.gameConfig;
        // A finish without a kind pays what this run's finish gave, never the last level's reward.
        addCoins = run?.FinalRewardPoints ?? 0;
        switch (run?.FinishType ?? SequenceName.None)
        {
            case SequenceName.MonsterPoints:
                addCoins = run!.FinalRewardPoints;
                break;
            case SequenceName.BossFight:
                addCoins = BossReward;
                break;
            case SequenceName.Bonus:
                addCoins = run!.MoneyLooted + config.xCollectMinCoins;
                if (XCollectFinish.Contains(SequenceName.Bonus) && config.xCollectAfter < _wallet.PlayerLevel)
                {
                    CurrentState = CongratStates.ClaimX;
                    _wheel.Reset(2);
                }
                break;
        }
    }

    /// <summary>Enters <see cref="CurrentState"/>: its objects on and off, then what the state does.</summary>
    public void SetNewScreenState()
    {
        HideNoThx();
        foreach (var c in View._stateConfigs)
        {
            if (c.state != CurrentState) continue;
            foreach (var go in c.disableOnState) go.SetActive(false);
            foreach (var go in c.enableOnState) go.SetActive(true);
            break;
        }
        switch (CurrentState)
        {
            case CongratStates.Claim:
                _newPart.Run(completedLevel, _popups);
                break;
            case CongratStates.ClaimX:
                Kit.trackRewardedOffer(VaroKitApp.RewardedXCollect, "");
                View.xCollectVideo.CheckPlacement(VaroKitApp.RewardedXCollect);
                SetXCollectText();
                View.nothxText.Content = "NO THANKS".Translate(Kit, "finish_screen_nothx");
                Tween.DelayedCall(View.noThxRoot, Kit.gameConfig.noThxDelay, _showNoThx ??= ShowNoThx).SetUnscaledTime();
                _wheel.StartRandom();
                break;
        }
    }

    private void HideNoThx()
    {
        Tween.Cancel(View.noThxRoot);
        View.noThxRoot.GameObject.SetActive(false);
    }

    private void ShowNoThx() => UiTweens.PopIn(View.noThxRoot).SetUnscaledTime();

    private void SetXCollectText() =>
        View.xCollectText.Content = ("CLAIM X" + currentXCollect).Translate(Kit, "finish_screen_getx", currentXCollect.ToString());

    private void OnMultiplierChanged(int x)
    {
        SetXCollectText();
        _reward.Set(addCoins * x);
    }

    private void OnXCollectVideoClosed(bool watched)
    {
        if (!watched)
        {
            CurrentState = CongratStates.ClaimX;
            View.xCollectVideo.CheckPlacement(VaroKitApp.RewardedXCollect);
            _wheel.StartRandom();
            return;
        }
        CurrentState = CongratStates.Claim;
        addCoins *= currentXCollect;
        _wallet.OweLevelReward(addCoins);
        World.Services.Settings.Flush();
        _reward.Set(addCoins);
        HideNoThx();
        _wheel.Stop();
        VibroController.PlayVibro(World.Services, HapticPattern.HeavyImpact);
        View.xBtnRoot.GameObject.SetActive(false);
        View.ruletkaRoot.Transform.BounceOnce(DialBounce, 0.3f);
        View.rewardCountRoot.Transform.BounceOnce(DialBounce, 0.3f);
        Tween.DelayedCall(this, AfterVideoSeconds, _afterVideo ??= () =>
        {
            SetNewScreenState();
            _wheel.Stop();
        }).SetUnscaledTime();
    }

    public string ReportName => "complete";

    /// <summary>The last level won and what its screen offered: state, reward and the multiplier under the arrow.</summary>
    public void WriteReport(Utf8JsonWriter w)
    {
        w.WriteString("state", CurrentState.ToString());
        w.WriteNumber("completedLevel", completedLevel);
        w.WriteNumber("reward", addCoins);
        w.WriteNumber("multiplier", currentXCollect);
    }

    private void SetSlimes(bool show)
    {
        foreach (var s in View._slimes) s.SetActive(show);
    }
}
