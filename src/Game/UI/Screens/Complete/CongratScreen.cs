using System.Numerics;
using System.Text.Json;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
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
using ChimeraRun.Game.UI.Screens.NewPart;

namespace ChimeraRun.Game.UI.Screens.Complete;

/// <summary>
/// The level complete screen. It pays the run's mutagens into the wallet and on into the
/// new-part bar, works out the money of the finish (on bonus levels multiplied by a swinging
/// arrow and a rewarded video), advances the player level, and on the main button pays the
/// money with a coin burst and goes on to the chest room or the next level.
/// </summary>
public sealed class CongratScreen : GUIScreen, IRunReportSection
{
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
    public const float ArrowAngle = 55f;
    private const int SecondLevel = 2;
    private const float CoinsSpread = 200f;
    private const float ProgressSeconds = 1f;
    private const float CountUpSeconds = 0.6f;
    private const float AfterVideoSeconds = 1f;
    private static readonly Vector3 DialBounce = new(1.15f);

    public List<ScreenStateConfig> _stateConfigs = new();
    public Text? levelText;
    public Text? gemsLooted;
    public RectTransform? rewardTextRoot;
    public RectTransform? rewardCountRoot;
    public RectTransform? noThxRoot;
    public Text? nothxText;
    public KeysDisplay? _showKeys;
    public RectTransform? newPartRoot;
    public Image? newPartProgress;

    /// <summary>The mutagens paid and needed, over the bar.</summary>
    public Text? newPartCount;
    public Text? xCollectText;
    public VideoWait? xCollectVideo;
    public RectTransform? rotateArrowRoot;
    public RectTransform? ruletkaRoot;
    public RectTransform? xBtnRoot;
    public List<GameObject> _slimes = new();

    public Ease leftToRightTween = Ease.InOutSine;
    public float ltrMinTime = 2f;
    public float ltrMaxTime = 2f;
    public Ease rightToLeftTween = Ease.InOutSine;
    public float rtlMinTime = 2f;
    public float rtlMaxTime = 2f;

    public bool rateUsShowed;
    public int addCoins;
    public int completedLevel;
    public int currentXCollect;

    private GameEventHandler<PopupShowed>? _onPopupShowed;
    private GameEventHandler<PopupClosed>? _onPopupClosed;
    private GameEventHandler<QueueCleanAndPopupsClosed>? _onPopupsClosed;
    private Action<float>? _onArrow;
    private Action? _toLeft;
    private Action? _toRight;
    private Action<float>? _onCount;
    private bool _waitingForNewPart;
    private int _countShown;
    private int _barShown = -1;

    public CongratStates CurrentState { get; private set; }

    /// <summary>The finishes whose reward the arrow multiplies.</summary>
    public static List<SequenceName> XCollectFinish => GameConfigCache.XCollectLevelTypes;

    /// <summary>The multiplier under the arrow at angle <paramref name="a"/> (degrees): 5 in the middle, falling to 2 at both ends.</summary>
    public static int MultiplierAt(float a) => a switch
    {
        <= -41f => 2,
        <= -25f => 3,
        <= -9f => 4,
        <= 9f => 5,
        <= 25f => 4,
        <= 41f => 3,
        _ => 2,
    };

    protected override void OnEnable()
    {
        World.Events.Subscribe(_onPopupShowed ??= (in PopupShowed _) => SetSlimes(false));
        World.Events.Subscribe(_onPopupsClosed ??= (in QueueCleanAndPopupsClosed _) => SetSlimes(true));
        World.Events.Subscribe(_onPopupClosed ??= OnPopupClosed);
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
        completedLevel = PlayerManager.PlayerLevel;
        rateUsShowed = false;
        _waitingForNewPart = false;
        CurrentState = CongratStates.Claim;
        var run = LevelManager.Instance?.CurrentLevelData;
        var wallet = PlayerManager.Instance;
        if (run != null) wallet?.AddMutagens(run.MutagensLooted);
        WorkOutReward(run);
        SetNewScreenState();

        if (levelText != null) levelText.Content = MainScreen.LevelLabel();
        CountRewardUp();
        rewardTextRoot?.GameObject.SetActive(addCoins > 0);
        rewardCountRoot?.GameObject.SetActive(addCoins > 0);
        DecorManager.Instance?.CheckNextDecor();
        VaroKit.trackLevelCompleted(PlayerManager.PlayerLevel, 0);
        PlayerManager.PlayerLevel = PlayerManager.PlayerLevel + 1;
        // The won level and its reward are saved together: a game closed on this screen keeps the level
        // and is paid the reward on its next start.
        wallet?.OweLevelReward(addCoins);
        World.Services.Settings.Flush();
        RateUsCheck();
        if (wallet != null) _showKeys?.ShowKey(wallet.TotalKeys);
    }

    public override void Hide(bool immediately, Action? action = null)
    {
        // The cover for the next level is already up: confetti must not rain on it while the screen slides out.
        SetSlimes(false);
        base.Hide(immediately, action);
        Tween.Cancel(noThxRoot);
        StopArrow();
    }

    /// <summary>The main button: claim, watch the multiplier video, or enter the chest room.</summary>
    public void OnNextBtnClicked()
    {
        switch (CurrentState)
        {
            case CongratStates.Claim:
                Sound.PlayButtonClick();
                CurrentState = CongratStates.None;
                Collect();
                break;
            case CongratStates.ClaimX:
                Sound.PlayButtonClick();
                StopArrow();
                VaroKit.showRewarded(VaroKitApp.RewardedXCollect, OnXCollectVideoClosed);
                break;
            case CongratStates.ChestRoom:
                Sound.PlayButtonClick();
                OpenChestRoom();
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
            StopArrow();
            SetReward(addCoins);
            SetNewScreenState();
            return;
        }
        if (!ChestRoomCheck()) NextLevel();
    }

    public void OnSettingsClick()
    {
        Sound.PlayButtonClick();
        GUIPopupManager.Instance?.ShowPopupWithId(PopupId.Settings);
    }

    private void WorkOutReward(LevelData? run)
    {
        var config = VaroKit.gameConfig;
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
                if (XCollectFinish.Contains(SequenceName.Bonus) && config.xCollectAfter < PlayerManager.PlayerLevel)
                {
                    CurrentState = CongratStates.ClaimX;
                    currentXCollect = 2;
                }
                break;
        }
    }

    private void SetNewScreenState()
    {
        HideNoThx();
        foreach (var c in _stateConfigs)
        {
            if (c.state != CurrentState) continue;
            foreach (var go in c.disableOnState) go.SetActive(false);
            foreach (var go in c.enableOnState) go.SetActive(true);
            break;
        }
        switch (CurrentState)
        {
            case CongratStates.Claim:
                RunNewPartProgress();
                break;
            case CongratStates.ClaimX:
                VaroKit.trackRewardedOffer(VaroKitApp.RewardedXCollect, "");
                xCollectVideo?.CheckPlacement(VaroKitApp.RewardedXCollect);
                SetXCollectText();
                if (nothxText != null) nothxText.Content = "NO THANKS".Translate("finish_screen_nothx");
                if (noThxRoot != null) Tween.DelayedCall(noThxRoot, VaroKit.gameConfig.noThxDelay, ShowNoThx).SetUnscaledTime();
                StartArrowRandom();
                break;
        }
    }

    private void HideNoThx()
    {
        if (noThxRoot == null) return;
        Tween.Cancel(noThxRoot);
        noThxRoot.GameObject.SetActive(false);
    }

    private void ShowNoThx()
    {
        if (noThxRoot != null) UiTweens.PopIn(noThxRoot).SetUnscaledTime();
    }

    private void SetXCollectText()
    {
        if (xCollectText != null)
            xCollectText.Content = ("CLAIM X" + currentXCollect).Translate("finish_screen_getx", currentXCollect.ToString());
    }

    // ---- the multiplier arrow ----

    private void StartArrowRandom() => StartArrow(World.Services.Random.Range(0f, 100f) <= 50f);

    private void StartArrow(bool leftToRight)
    {
        if (rotateArrowRoot == null) return;
        Tween.Cancel(rotateArrowRoot);
        var random = World.Services.Random;
        var from = leftToRight ? ArrowAngle : -ArrowAngle;
        var seconds = leftToRight ? random.Range(ltrMinTime, ltrMaxTime) : random.Range(rtlMinTime, rtlMaxTime);
        Tween.Value(rotateArrowRoot, from, -from, seconds, _onArrow ??= OnArrowStep)
            .SetEase(leftToRight ? leftToRightTween : rightToLeftTween)
            .SetUnscaledTime()
            .OnComplete(leftToRight ? _toLeft ??= () => StartArrow(false) : _toRight ??= () => StartArrow(true));
    }

    private void StopArrow()
    {
        if (rotateArrowRoot != null) Tween.Cancel(rotateArrowRoot);
    }

    private void OnArrowStep(float angle)
    {
        if (rotateArrowRoot != null)
            rotateArrowRoot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        var x = MultiplierAt(angle);
        if (x == currentXCollect) return;
        currentXCollect = x;
        SetXCollectText();
        SetReward(addCoins * x);
    }

    private void OnXCollectVideoClosed(bool watched)
    {
        if (!watched)
        {
            CurrentState = CongratStates.ClaimX;
            xCollectVideo?.CheckPlacement(VaroKitApp.RewardedXCollect);
            StartArrowRandom();
            return;
        }
        CurrentState = CongratStates.Claim;
        addCoins *= currentXCollect;
        PlayerManager.Instance?.OweLevelReward(addCoins);
        World.Services.Settings.Flush();
        SetReward(addCoins);
        HideNoThx();
        StopArrow();
        VibroController.PlayVibro(World.Services, HapticPattern.HeavyImpact);
        xBtnRoot?.GameObject.SetActive(false);
        ruletkaRoot?.Transform.BounceOnce(DialBounce, 0.3f);
        rewardCountRoot?.Transform.BounceOnce(DialBounce, 0.3f);
        Tween.DelayedCall(this, AfterVideoSeconds, () =>
        {
            SetNewScreenState();
            StopArrow();
        }).SetUnscaledTime();
    }

    // ---- the reward ----

    /// <summary>"+n" for the reward now on offer; stops a running count-up.</summary>
    private void SetReward(int value)
    {
        if (gemsLooted == null) return;
        Tween.Cancel(gemsLooted);
        gemsLooted.Content = "+" + value;
    }

    /// <summary>
    /// The reward ticks up from nothing when the screen opens, ending on the exact amount. With
    /// the multiplier on offer it is the amount under the arrow, as the arrow shows it later on.
    /// </summary>
    private void CountRewardUp()
    {
        var target = CurrentState == CongratStates.ClaimX ? addCoins * currentXCollect : addCoins;
        SetReward(target);
        if (gemsLooted == null || target <= 1) return;
        gemsLooted.Content = "+0";
        _countShown = 0;
        var text = gemsLooted;
        Tween.Value(text, 0f, target, CountUpSeconds, _onCount ??= v =>
            {
                // A new text only when the whole number changes.
                if ((int)v == _countShown) return;
                _countShown = (int)v;
                text.Content = "+" + _countShown;
            })
            .SetEase(Ease.OutCubic)
            .SetUnscaledTime()
            .SetDelay(0.35f)
            .OnComplete(() => text.Content = "+" + target);
    }

    private void Collect()
    {
        var amount = addCoins;
        CurrentState = CongratStates.None;
        var wallet = PlayerManager.Instance;
        // What is paid is what the screen shows; the debt goes in the same save as the money.
        wallet?.OweLevelReward(amount);
        wallet?.ClaimLevelReward();
        if (amount <= 0)
        {
            NextLevel();
            return;
        }
        Sound.PlaySound(SoundKeys.MoneyClaim, true);
        var burst = GemsCollect.Instance;
        if (burst == null || rewardTextRoot == null)
        {
            AfterCoins();
            return;
        }
        burst.SpawnCoinsFrom(rewardTextRoot, AfterCoins, CoinsSpread);
    }

    private void AfterCoins()
    {
        if (!ChestRoomCheck()) NextLevel();
    }

    private bool ChestRoomCheck()
    {
        if ((PlayerManager.Instance?.TotalKeys ?? 0) < PlayerManager.MaxKeys) return false;
        CurrentState = CongratStates.ChestRoom;
        SetNewScreenState();
        return true;
    }

    private void OpenChestRoom()
    {
        // Once: a second press while the screens switch must not queue the room again.
        CurrentState = CongratStates.None;
        GUIScreenManager.Instance?.ShowScreenWithId(ScreenId.Chests);
    }

    private void NextLevel() => LevelSwitch.BuildBehindCover(OnGeneratorReady);

    private void OnGeneratorReady()
    {
        if (rateUsShowed || VaroKit.gameConfig.firstIntAfter >= PlayerManager.PlayerLevel) return;
        VaroKit.showBanner();
        VaroKit.showInterstitial(VaroKitApp.InterstitialContinue, null, 0);
    }

    private void RateUsCheck()
    {
        if (PlayerManager.PlayerLevel <= VaroKit.gameConfig.showRateAfter) return;
        if (VaroKit.IsRateAppPopupShown() || !HasPopup(PopupId.RateUs)) return;
        GUIPopupManager.Instance!.ShowPopupWithId(PopupId.RateUs);
        // One ask per transition: no interstitial follows the rating popup.
        rateUsShowed = true;
    }

    // ---- the new-part bar ----

    private void RunNewPartProgress()
    {
        var upgrades = UpgradeManager.Instance;
        var wallet = PlayerManager.Instance;
        if (upgrades == null || wallet == null || !upgrades.IsNextCharUnlockAvailable_Mutagens())
        {
            newPartRoot?.GameObject.SetActive(false);
            return;
        }
        if (newPartRoot != null)
        {
            Tween.Cancel(newPartRoot);
            newPartRoot.GameObject.SetActive(true);
        }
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
                gain = completedLevel == SecondLevel && VaroKit.gameConfig.secondLevelUnlockOn == 1 ? missing : mutagens;
                pay = mutagens;
            }
            upgrades.UpdateNextPartProgress(gain);
            wallet.AddMutagens(-pay);
        }
        var now = upgrades.NextPartProgress;
        if (now >= need)
        {
            SetBar(need, need);
            CurrentState = CongratStates.GetNewPart;
            OpenNewPart();
            return;
        }
        if (newPartProgress == null) return;
        var bar = newPartProgress;
        Tween.Cancel(bar);
        // The bar only shows the gain: the state stays as it is, since a claim made while it fills
        // must not be turned back into a claim that pays a second time.
        Tween.Value(bar, from, now, ProgressSeconds, v => SetBar(v, need)).SetUnscaledTime();
    }

    private void SetBar(float value, int need)
    {
        if (newPartProgress != null) newPartProgress.FillAmount = need > 0 ? Math.Clamp(value / need, 0f, 1f) : 1f;
        var shown = Math.Min((int)value, need);
        if (newPartCount == null || shown == _barShown) return;
        _barShown = shown;
        newPartCount.Content = shown + "/" + need;
    }

    private void OpenNewPart()
    {
        _waitingForNewPart = true;
        GUIPopupManager.Instance!.ShowPopupWithId(PopupId.NewPartPopup, new NewPartPopupArgs { selectedSource = SourceType.Free, OnClosePopup = NewPartDone });
    }

    private void OnPopupClosed(in PopupClosed e)
    {
        if (e.Id != PopupId.NewPartPopup || !_waitingForNewPart) return;
        _waitingForNewPart = false;
        NewPartDone();
    }

    private void NewPartDone()
    {
        _waitingForNewPart = false;
        CurrentState = CongratStates.Claim;
        newPartRoot?.GameObject.SetActive(false);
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

    private static bool HasPopup(PopupId id) => GUIPopupManager.Instance?.popups.Exists(p => p != null && p.Id == id) == true;

    private void SetSlimes(bool show)
    {
        foreach (var s in _slimes) s.SetActive(show);
    }
}
