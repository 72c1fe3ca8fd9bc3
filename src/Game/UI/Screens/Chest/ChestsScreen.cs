using System.Text.Json;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.UI.Screens.NewPart;

namespace ChimeraRun.Game.UI.Screens.Chest;

/// <summary>
/// The chest room three keys lead to: nine chests, each key opens one. They hold money and,
/// while a chest-page monster is incomplete, one of its parts. The odds are tilted so the part
/// comes late: with the third key of the very first room, in later rooms never with the first
/// three keys. When the keys run out a rewarded video gives more; leaving starts the next level.
/// </summary>
public sealed class ChestsScreen : GUIScreen, IRunReportSection
{
    private PlayerManager _players = null!;
    private UpgradeManager _upgrades = null!;
    private GameCameraController _camera = null!;
    private GUIPopupManager _popups = null!;

    private GemsCollect _gems = null!;
    private LevelSwitch _switch = null!;

    public enum ChestState
    {
        None = 0,
        AllKey = 1,
        CanAddKey = 2,
        CantAddKey = 3,
    }

    public const string TotalChestRoomsKey = "TotalChestRooms";
    private const float ChestAppearStagger = 0.06f;

    public ChestsScreenView View { get; private set; } = null!;

    public readonly List<ChestItem> _generatedItems = new();
    public int totalChests = 9;
    public ChestState currentState;
    public PlayerCharType charRewardType = PlayerCharType.None;

    private GameEventHandler<KeysCountChanged>? _onKeys;
    private Action? _keyCheck;
    private Action<bool>? _onVideo;
    private Action? _showNoThx;
    private Image? _burstCoinBefore;
    private RectTransform? _burstCounterBefore;

    private bool _rateUsShowed;

    public void Bind(ChestsScreenView view) => View = view;

    public bool IsCharRewardAvailable { get; private set; }
    public bool IsCharRewardLooted { get; private set; }
    public bool IsKeysPlusUsed { get; private set; }

    public bool IsFirstBest => Kit.gameConfig.chestFirstBest == 1;
    public bool IsBestForVideo => Kit.gameConfig.chestBestForVideo == 1;

    /// <summary>The keys the more-keys video gives, kept to what the room can use: at least one, so the room always goes on.</summary>
    public int VideoKeys => Math.Clamp(Kit.gameConfig.chestVideoKeys, 1, PlayerManager.MaxKeys);

    /// <summary>The chest rooms entered so far, this one included.</summary>
    public int TotalChestRooms => World.Services.Settings.GetInt(TotalChestRoomsKey, 0);

    private IReadOnlyList<int> chestCoins => Kit.gameConfig.Lists.ChestCoins;

    /// <summary>Listens to the run from the moment the room is made, before it first opens.</summary>
    public void ListenToRun() => Listen<RewardPaid>(OnRewardPaid);

    private void OnRewardPaid(in RewardPaid e) => _rateUsShowed = e.RateUsShowed;

    protected override void Awake()
    {
        base.Awake();
        _players = Require<PlayerManager>();
        _upgrades = Require<UpgradeManager>();
        _camera = Require<GameCameraController>();
        _popups = Require<GUIPopupManager>();
        _gems = Require<GemsCollect>();
        _switch = LevelSwitch.For(this, Require<GUIScreenManager>());
    }

    protected override void OnEnable() => World.Events.Subscribe(_onKeys ??= (in KeysCountChanged e) => ShowKeys(e.Count));

    protected override void OnDisable() => World.Events.Unsubscribe(_onKeys!);

    public override void Show(bool immediately, Action? action = null)
    {
        base.Show(immediately, action);
        var settings = World.Services.Settings;
        settings.SetInt(TotalChestRoomsKey, settings.GetInt(TotalChestRoomsKey, 0) + 1);
        _camera.EnableMainCamera(false);
        TakeCoinBurst();
        IsKeysPlusUsed = false;
        IsCharRewardAvailable = false;
        IsCharRewardLooted = false;
        var videoKeys = VideoKeys;
        View.keysCount.Content = ("KEYS +" + videoKeys).Translate(Kit, "popup_chestroom_pluskeys", videoKeys.ToString());
        SetState(ChestState.AllKey);
        GenerateChests();
        Sound.PlaySound(SoundKeys.ChestRoom, true);
    }

    public override void Hide(bool immediately, Action? action = null)
    {
        base.Hide(immediately, action);
        _camera.EnableMainCamera(true);
        GiveCoinBurstBack();
        SetState(ChestState.None);
        SettleChests();
        foreach (var item in _generatedItems)
        {
            item.CancelAll();
            World.Destroy(item.GameObject);
        }
        _generatedItems.Clear();
    }

    /// <summary>The more-keys button: a watched video refills the keys.</summary>
    public void OnAddKeysClicked()
    {
        if (currentState != ChestState.CanAddKey) return;
        Sound.PlayButtonClick();
        Kit.showRewarded(VaroKitApp.RewardedMoreKeys, _onVideo ??= OnMoreKeysVideo);
    }

    /// <summary>The OK and no-thanks buttons: on to the next level.</summary>
    public void OnOkBtnClicked()
    {
        if (currentState == ChestState.None) return;
        Sound.PlayButtonClick();
        // Leaving twice must not build two levels.
        SetState(ChestState.None);
        SettleChests();
        _switch.BuildBehindCover(OnGeneratorReady);
        if (!IsCharRewardAvailable || IsCharRewardLooted) return;
        var upgrades = _upgrades;
        Kit.trackItemLoss(charRewardType.ToString(), upgrades?.UnlockedChars.Count ?? 0, IsKeysPlusUsed ? SourceType.Ads : SourceType.Free,
            new Dictionary<string, string> { ["ItemType"] = "Hats" });
    }

    /// <summary>
    /// Tilts the odds before <paramref name="item"/> opens: in the first room the third key finds
    /// the part; in later rooms the first three keys never do.
    /// </summary>
    public void SwapReward(ChestItem item)
    {
        var opened = OpenedCount();
        var best = _generatedItems.Find(c => c.CurrentReward?.type == ChestRewardType.CharPart);
        if (TotalChestRooms == 1 && IsFirstBest)
        {
            if (opened == 2 && best != null && best != item && !best.IsOpened) Exchange(item, best);
            return;
        }
        if (!IsBestForVideo || opened > 2 || item.CurrentReward?.type != ChestRewardType.CharPart) return;
        var money = new List<ChestItem>();
        foreach (var c in _generatedItems)
            if (c != item && !c.IsOpened && c.CurrentReward?.type == ChestRewardType.Coins) money.Add(c);
        if (money.Count > 0) Exchange(item, money[World.Services.Random.Range(0, money.Count)]);
    }

    /// <summary>
    /// Once the lid is up the new part popup grants the won part and shows the monster wearing it;
    /// without <paramref name="withPopup"/> (the player is leaving) the part is granted quietly.
    /// </summary>
    public void GrantPart(ChestReward? reward, bool withPopup)
    {
        if (reward?.charCfg == null) return;
        var source = IsKeysPlusUsed ? SourceType.Ads : SourceType.Free;
        var popups = _popups;
        if (withPopup && popups != null && popups.popups.Exists(p => p != null && p.Id == PopupId.NewPartPopup))
        {
            popups.ShowPopupWithId(PopupId.NewPartPopup, new NewPartPopupArgs { selectedChar = reward.charCfg.type, selectedPart = reward.partType, selectedSource = source });
            return;
        }
        // A build without the popup still owes the player the part.
        _upgrades.UnlockNewCharPart(reward.charCfg.type, reward.partType, source, cleanProgress: false);
    }

    /// <summary>The part has been shown: the best-prize panel turns to collected.</summary>
    public void OnPartLooted()
    {
        IsCharRewardLooted = true;
        View.notCollectedRoot.GameObject.SetActive(false);
        View.collectedRoot.GameObject.SetActive(true);
    }

    /// <summary>The OK or no-thanks button is on show: the player can leave.</summary>
    public bool IsWayOutShown => View.okBtnRoot.GameObject.ActiveInHierarchy || View.noThxRoot.GameObject.ActiveInHierarchy;

    public string ReportName => "chests";

    /// <summary>The room as the player sees it: its state, the chests opened and shown, the part, and whether a way out is on show.</summary>
    public void WriteReport(Utf8JsonWriter w)
    {
        var shown = 0;
        foreach (var c in _generatedItems)
            if (c.IsRewardShown) shown++;
        w.WriteString("state", currentState.ToString());
        w.WriteNumber("opened", OpenedCount());
        w.WriteNumber("shown", shown);
        w.WriteBoolean("partAvailable", IsCharRewardAvailable);
        w.WriteBoolean("partLooted", IsCharRewardLooted);
        w.WriteBoolean("wayOut", IsWayOutShown);
        w.WriteNumber("rooms", TotalChestRooms);
    }

    public int OpenedCount()
    {
        var n = 0;
        foreach (var c in _generatedItems)
            if (c.IsOpened) n++;
        return n;
    }

    private void SettleChests()
    {
        foreach (var c in _generatedItems) c.Settle();
    }

    private static void Exchange(ChestItem a, ChestItem b) => (a.CurrentReward, b.CurrentReward) = (b.CurrentReward, a.CurrentReward);

    private void GenerateChests()
    {
        var upgrades = _upgrades;
        var candidates = upgrades != null ? ChestRewards.Candidates(upgrades) : new List<PlayerCharType>();
        IsCharRewardAvailable = candidates.Count > 0;
        View.bestPriceRoot.GameObject.SetActive(IsCharRewardAvailable);
        View.notCollectedRoot.GameObject.SetActive(IsCharRewardAvailable);
        View.collectedRoot.GameObject.SetActive(false);
        var rewards = ChestRewards.Deal(totalChests, candidates, upgrades, chestCoins, World.Services.Random, World.Services.Log);
        charRewardType = PlayerCharType.None;
        if (rewards.Count > 0 && rewards[0].type == ChestRewardType.CharPart)
        {
            charRewardType = rewards[0].charCfg!.type;
            View.bestPriceImage.Texture = upgrades!.GetCharSprite(rewards[0].charCfg)?.Texture;
        }
        for (var i = 0; i < totalChests; i++)
        {
            var at = World.Services.Random.Range(0, rewards.Count);
            var reward = rewards[at];
            rewards.RemoveAt(at);
            var go = View._chestItemLink.Instantiate(World, View.chestsParent.Transform);
            go.Transform.LocalScale = System.Numerics.Vector3.One;
            go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            go.SetActive(true);
            var item = go.GetComponent<ChestItem>()!;
            item.Setup(reward, this, _keyCheck ??= KeyCheck, i * ChestAppearStagger);
            _generatedItems.Add(item);
        }
    }

    private void KeyCheck()
    {
        if (_players.TotalKeys != 0) return;
        // The ways out wait until every opened chest has shown what it held.
        foreach (var c in _generatedItems)
            if (c.IsOpened && !c.IsRewardShown) return;
        SetState(OpenedCount() < totalChests ? ChestState.CanAddKey : ChestState.CantAddKey);
    }

    private void SetState(ChestState state)
    {
        var v = View;
        Tween.Cancel(v.noThxRoot);
        v.noThxRoot.GameObject.SetActive(false);
        currentState = state;
        v.hintRoot.GameObject.SetActive(state == ChestState.AllKey);
        v.moreKeysBtn.GameObject.SetActive(state == ChestState.CanAddKey);
        v.okBtnRoot.GameObject.SetActive(state == ChestState.CantAddKey);
        v.havekeysRoot.GameObject.SetActive(state == ChestState.AllKey);
        switch (state)
        {
            case ChestState.AllKey:
                ShowKeys(_players.TotalKeys);
                break;
            case ChestState.CanAddKey:
                Kit.trackRewardedOffer(VaroKitApp.RewardedMoreKeys, "");
                v.moreKeysBtn.CheckPlacement(VaroKitApp.RewardedMoreKeys);
                if (IsCharRewardLooted) ShowNoThx();
                else Tween.DelayedCall(v.noThxRoot, Kit.gameConfig.noThxDelay, _showNoThx ??= ShowNoThx).SetUnscaledTime();
                break;
        }
    }

    private void ShowNoThx() => UiTweens.PopIn(View.noThxRoot).SetUnscaledTime();

    private void ShowKeys(int keys) => View.havekeysRoot.ShowKey(keys);

    private void OnMoreKeysVideo(bool watched)
    {
        if (!watched)
        {
            View.moreKeysBtn.CheckPlacement(VaroKitApp.RewardedMoreKeys);
            return;
        }
        var wallet = _players;
        if (wallet != null) wallet.TotalKeys = VideoKeys;
        SetState(ChestState.AllKey);
        // Parts found from here on came from the video's keys.
        IsKeysPlusUsed = true;
    }

    private void TakeCoinBurst()
    {
        var burst = _gems;
        if (burst == null || burst.coinTemplateLink == View.coinTemplate) return;
        _burstCoinBefore = burst.coinTemplateLink;
        _burstCounterBefore = burst.coinTemplateFinish;
        burst.coinTemplateLink = View.coinTemplate;
        burst.coinTemplateFinish = View.coinCounter;
    }

    private void GiveCoinBurstBack()
    {
        var burst = _gems;
        if (burst == null || burst.coinTemplateLink != View.coinTemplate || _burstCoinBefore == null) return;
        burst.coinTemplateLink = _burstCoinBefore;
        burst.coinTemplateFinish = _burstCounterBefore;
    }

    private void OnGeneratorReady()
    {
        // The win that led here asked for a rating: its way on to the next level brings no interstitial.
        if (_rateUsShowed) return;
        if (Kit.gameConfig.firstIntAfter >= _players.PlayerLevel) return;
        Kit.showBanner();
        Kit.showInterstitial(VaroKitApp.InterstitialContinue, null, 0);
    }
}
