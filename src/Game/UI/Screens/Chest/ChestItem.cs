using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.UI.Screens.Main;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Screens.Chest;

/// <summary>
/// One chest of the chest room. It pops up and sways while closed; a tap with a key in hand
/// throws its lid open in a burst of light, and a moment later shows what it held: money that
/// flies to the counter, or the won part lit on a little figure of the monster.
/// </summary>
public sealed class ChestItem : BaseComponent
{
    private PlayerManager _players = null!;
    private UpgradeManager _upgrades = null!;

    private GemsCollect _gems = null!;

    private SoundManager _sound = null!;

    public const float RewardDelay = 1.333f;
    public const float AppearSeconds = 0.35f;
    public const float OpenSeconds = 0.5f;
    private const float CoinsSpread = 200f;
    private const float IdleSway = 4f;
    private const float SwaySeconds = 1.2f;
    private static readonly Vector3 CoinsBounce = new(1.5f);
    private static readonly Vector3 LidOpen = new(0, 70, 0);
    private const float SparkReach = 170f;

    public ChestItemView View { get; private set; } = null!;

    public Color partOn = UiPalette.Green;
    public Color partOff = UiPalette.Grey.WithAlpha(0.55f);

    /// <summary>Called when the reward is shown.</summary>
    public Action? OnClickAction;
    public ChestsScreen? screen;

    private Vector3 _lidClosed;
    private Action? _showReward;
    private Action? _grantPart;
    private bool _partGranted;
    private Action? _idle;
    private Action? _swayBack;
    private Action<float>? _sway;

    public void Bind(ChestItemView view) => View = view;

    public bool IsOpened { get; private set; }

    /// <summary>The chest has shown (and paid) what it held.</summary>
    public bool IsRewardShown { get; private set; }
    public ChestReward? CurrentReward { get; set; }

    protected override void Awake()
    {
        _players = Require<PlayerManager>();
        _upgrades = Require<UpgradeManager>();
        _gems = Require<GemsCollect>();
        _sound = Require<SoundManager>();
    }

    /// <summary>A fresh closed chest: displays hidden, the appear clip then the idle one, <paramref name="delay"/> seconds late.</summary>
    public void Setup(ChestReward reward, ChestsScreen owner, Action onClickAction, float delay)
    {
        CurrentReward = reward;
        screen = owner;
        OnClickAction = onClickAction;
        IsOpened = false;
        IsRewardShown = false;
        _partGranted = false;
        var v = View;
        v._chelRoot.GameObject.SetActive(false);
        v.coinsRoot.GameObject.SetActive(false);
        v._glow.GameObject.SetActive(false);
        foreach (var spark in v._sparks) spark.GameObject.SetActive(false);
        _lidClosed = v._lid.AnchoredPosition3D;
        v._body.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(v._body.Transform, Vector3.One, AppearSeconds).SetEase(Ease.OutBack).SetDelay(delay).SetUnscaledTime()
            .OnComplete(_idle ??= PlayIdle);
    }

    /// <summary>A tap on the chest: with a key in hand a closed chest opens and shows its reward a moment later.</summary>
    public void OnItemClicked()
    {
        var wallet = _players;
        if (IsOpened || wallet == null || wallet.TotalKeys == 0 || screen == null) return;
        screen.SwapReward(this);
        IsOpened = true;
        if (CurrentReward?.type == ChestRewardType.Coins) wallet.OweChestCoins(CurrentReward.coinsCount);
        wallet.TotalKeys -= 1;
        PlayOpen();
        if (CurrentReward?.type == ChestRewardType.CharPart)
            Tween.DelayedCall(this, OpenSeconds, _grantPart ??= () => GrantPart(true)).SetUnscaledTime();
        Tween.Cancel(View.coinsCount);
        Tween.DelayedCall(View.coinsCount, RewardDelay, _showReward ??= ShowReward).SetUnscaledTime();
        _sound.PlaySound(SoundKeys.Chest, true);
        VibroController.PlayVibro(World.Services, HapticPattern.MediumImpact);
    }

    /// <summary>
    /// Pays an opened chest whose reveal is still running, at once and without the show: the
    /// player leaving the room never costs a reward that a key has already opened.
    /// </summary>
    public void Settle()
    {
        if (!IsOpened || IsRewardShown) return;
        CancelAll();
        IsRewardShown = true;
        var reward = CurrentReward;
        if (reward?.type == ChestRewardType.CharPart)
        {
            GrantPart(false);
            screen?.OnPartLooted();
            return;
        }
        if (reward != null) _players.ClaimChestCoins(reward.coinsCount);
    }

    /// <summary>Stops every pending call of the chest, before it goes.</summary>
    public void CancelAll()
    {
        var v = View;
        Tween.Cancel(this);
        Tween.Cancel(v.coinsCount);
        Tween.Cancel(v._body.Transform);
        Tween.Cancel(v._lid);
        Tween.Cancel(v._glow.Transform);
        Tween.Cancel(v.coinsRoot.Transform);
        foreach (var spark in v._sparks)
        {
            Tween.Cancel(spark);
            Tween.Cancel(spark.Transform);
        }
    }

    private void PlayIdle()
    {
        if (IsOpened) return;
        // A slow sway while closed, so the room invites a tap.
        Sway(-1f, 1f, _swayBack ??= () => Sway(1f, -1f, _idle));
    }

    private void Sway(float from, float to, Action? next)
    {
        if (IsOpened) return;
        var t = View._body.Transform;
        Tween.Value(t, from, to, SwaySeconds, _sway ??= v => View._body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * IdleSway * MathF.PI / 180f))
            .SetEase(Ease.InOutSine).SetUnscaledTime().OnComplete(next);
    }

    private void PlayOpen()
    {
        var body = View._body.Transform;
        Tween.Cancel(body);
        body.LocalRotation = Quaternion.Identity;
        body.BounceOnce(new Vector3(1.15f), OpenSeconds);
        var lid = View._lid;
        Tween.Cancel(lid);
        Tween.To(lid, () => lid.AnchoredPosition3D, v => lid.AnchoredPosition3D = v, _lidClosed + LidOpen, OpenSeconds * 0.6f)
            .SetEase(Ease.OutBack).SetUnscaledTime();
        Tween.RotateLocal(lid.Transform, new Vector3(0, 0, 18f), OpenSeconds * 0.6f).SetEase(Ease.OutBack).SetUnscaledTime();
        UiTweens.PopIn(View._glow, OpenSeconds).SetUnscaledTime();
        BurstSparks();
    }

    private void BurstSparks()
    {
        var sparks = View._sparks;
        for (var i = 0; i < sparks.Count; i++)
        {
            var spark = sparks[i];
            var angle = (i + 0.5f) * MathF.Tau / sparks.Count;
            Tween.Cancel(spark);
            Tween.Cancel(spark.Transform);
            spark.AnchoredPosition3D = new Vector3(0, 30, 0);
            spark.Transform.LocalScale = Vector3.One;
            spark.GameObject.SetActive(true);
            var to = new Vector3(MathF.Cos(angle) * SparkReach, 30 + MathF.Sin(angle) * SparkReach, 0);
            Tween.To(spark, () => spark.AnchoredPosition3D, v => spark.AnchoredPosition3D = v, to, OpenSeconds).SetEase(Ease.OutCubic).SetUnscaledTime();
            Tween.Scale(spark.Transform, Vector3.Zero, OpenSeconds).SetEase(Ease.InCubic).SetUnscaledTime()
                .OnComplete(() => spark.GameObject.SetActive(false));
        }
    }

    private void GrantPart(bool withPopup)
    {
        if (_partGranted) return;
        _partGranted = true;
        screen?.GrantPart(CurrentReward, withPopup);
    }

    private void ShowReward()
    {
        // Counted as shown before the key check, which waits for every opened chest.
        IsRewardShown = true;
        OnClickAction?.Invoke();
        var reward = CurrentReward;
        if (reward == null) return;
        if (reward.type == ChestRewardType.CharPart)
        {
            screen?.OnPartLooted();
            // The won slot lights beside the portrait of the monster it comes from.
            foreach (var p in View._chelParts)
                if (p._part != null) p._part.Color = p.type == reward.partType ? partOn : partOff;
            View.partPortrait.Texture = _upgrades.GetCharSprite(reward.charCfg)?.Texture;
            UiTweens.PopIn(View._chelRoot).SetUnscaledTime();
            VibroController.PlayVibro(World.Services, HapticPattern.Success);
            return;
        }
        View.coinsCount.Content = "+" + reward.coinsCount;
        var coins = View.coinsRoot;
        coins.GameObject.SetActive(true);
        coins.Transform.BounceOnce(CoinsBounce, 0.5f);
        _gems.SpawnCoinsFrom(coins, null, CoinsSpread);
        _players.ClaimChestCoins(reward.coinsCount);
        VibroController.PlayVibro(World.Services, HapticPattern.Success);
    }
}
