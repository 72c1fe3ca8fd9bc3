using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>
/// The coin burst of the interface: ten coins pop out around a point and fly one after another
/// to the money counter. The interface sets <see cref="coinTemplateLink"/> (an inactive coin
/// image; the coins are made beside it) and <see cref="coinTemplateFinish"/> (the counter), and may
/// listen to <see cref="CoinArrived"/> to bounce the counter as each coin lands.
/// </summary>
public sealed class GemsCollect : Singleton<GemsCollect>
{
    public const int CoinsPerBurst = 10;
    private const float PopTime = 0.3f;
    private const float FlyTime = 0.5f;
    private const float FlyStagger = 0.03f;
    private const float HapticsDelay = 0.8f;
    private const float CompleteDelay = 1f;

    public Image? coinTemplateLink;
    public RectTransform? coinTemplateFinish;
    public readonly Stack<Image> _generatedCoins = new();

    private Action _heavyBuzz = null!;

    /// <summary>Coins out of the pool: flying, or made and not yet back.</summary>
    public int CoinsInFlight { get; private set; }

    protected override void OnAwake() => _heavyBuzz = () => World.Services.Haptics.Play(HapticPattern.HeavyImpact);

    /// <summary>Plays the burst from <paramref name="startFrom"/>; a later burst drops this one's buzz and completion, not its coins.</summary>
    public void SpawnCoinsFrom(RectTransform startFrom, Action? onComplete, float range)
    {
        Tween.Cancel(this);
        if (coinTemplateLink == null || coinTemplateFinish == null)
        {
            World.Services.Log.Error("Coin burst has no coin or no counter to fly to");
            onComplete?.Invoke();
            return;
        }
        var random = World.Services.Random;
        for (var i = 0; i < CoinsPerBurst; i++)
        {
            var coin = TakeCoin(coinTemplateLink);
            var t = coin.Transform;
            t.Position = startFrom.Transform.Position;
            t.LocalPosition = t.LocalPosition with { Z = 0f };
            Tween.Cancel(coin);
            var burst = t.LocalPosition + new Vector3(random.Range(-range, range), random.Range(-range, range), 0f);
            coin.GameObject.SetActive(true);
            CoinsInFlight++;
            var delay = FlyStagger * i;
            Tween.MoveLocal(t, burst, PopTime).SetEase(Ease.OutCubic).OnComplete(() => Fly(coin, delay));
        }
        Tween.DelayedCall(this, HapticsDelay, _heavyBuzz);
        if (onComplete != null) Tween.DelayedCall(this, CompleteDelay, onComplete);
    }

    private void Fly(Image coin, float delay)
    {
        var to = coinTemplateFinish?.Transform.Position ?? coin.Transform.Position;
        Tween.Move(coin.Transform, to, FlyTime).SetEase(Ease.OutCubic).SetDelay(delay).OnComplete(() =>
        {
            Tween.Cancel(coin);
            coin.GameObject.SetActive(false);
            _generatedCoins.Push(coin);
            CoinsInFlight--;
            World.Events.Raise(new CoinArrived());
        });
    }

    private Image TakeCoin(Image template)
    {
        var parent = template.RectTransform.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (_generatedCoins.Count > 0)
        {
            var pooled = _generatedCoins.Pop();
            // Another screen may have the burst now: its coins fly inside that screen.
            if (parent != null && pooled.Transform.Parent != parent.Transform) pooled.Transform.SetParent(parent.Transform, false);
            pooled.Transform.LocalScale = Vector3.One;
            return pooled;
        }
        var coin = UiBuilder.Image(parent ?? template.RectTransform, "Coin", template.Sprite, template.Color, template.RectTransform.SizeDelta);
        coin.Transform.LocalScale = Vector3.One;
        return coin;
    }
}
