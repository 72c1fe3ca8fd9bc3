/*
 * Tests a burst of pooled coins flying from one UI element to another, driven by stepping the
 * booted game a fixed number of frames. The constructor builds a canvas with a source, a counter
 * and an inactive coin template, and links the last two into the burst before a test spawns
 * anything. xUnit makes a new instance for each test, so neither the scene nor the coin pool
 * carries over.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Track.Loot;

namespace ChimeraRun.Game.Tests.Track.Objects;

[Collection("World")]
public sealed class CoinBurstTests
{
    private readonly ObjectsScene _scene = ObjectsScene.Start();
    private readonly GemsCollect _burst;
    private readonly RectTransform _from;
    private readonly RectTransform _counter;

    public CoinBurstTests()
    {
        var canvas = UiBuilder.CreateCanvas(_scene.World, "TestCanvas");
        var layer = UiBuilder.Stretched("Coins", canvas.RectTransform);
        var template = UiBuilder.Image(layer, "CoinTemplate", null, Color.Yellow, new Vector2(60, 60));
        template.GameObject.SetActive(false);
        _from = UiBuilder.Element("Chest", canvas.RectTransform, new Vector2(10, 10), new Vector2(0, -300));
        _counter = UiBuilder.Element("Money", canvas.RectTransform, new Vector2(10, 10), new Vector2(400, 800));
        _burst = _scene.World.CreateObject("GemsCollect").AddComponent<GemsCollect>();
        _burst.coinTemplateLink = template;
        _burst.coinTemplateFinish = _counter;
    }

    [Fact]
    public void Ten_coins_fly_to_the_counter_return_to_the_pool_and_the_burst_ends_after_a_second()
    {
        var haptics = (RecordingHaptics)_scene.World.Services.Haptics;
        haptics.Played.Clear();
        var arrived = 0;
        _scene.World.Events.Hear<CoinArrived>(_ => arrived++);
        var done = 0;

        _burst.SpawnCoinsFrom(_from, () => done++, 200f);
        Assert.Equal(10, _burst.CoinsInFlight);
        // The 47 + 2 + 12 steps bracket the events: the buzz falls on step 48 or 49, and
        // completion comes after step 49 but no later than step 61.
        _scene.Host.Step(47);
        Assert.Empty(haptics.Played);
        _scene.Host.Step(2);
        Assert.Equal([HapticPattern.HeavyImpact], haptics.Played);
        Assert.Equal(0, done);
        _scene.Host.Step(12);
        Assert.Equal(1, done);
        // The last coin leaves 0.27 s after the first, so it lands just after the burst reports done.
        _scene.Host.Step(6);
        Assert.Equal(10, arrived);
        Assert.Equal(10, _burst._generatedCoins.Count);
        Assert.All(_burst._generatedCoins, c => Assert.False(c.GameObject.ActiveSelf));
        // A pooled coin keeps the spot where it landed, so its position still shows that the
        // flight ended at the counter.
        var coin = _burst._generatedCoins.Peek();
        Assert.True(Vector3.Distance(_counter.Transform.Position, coin.Transform.Position) < 0.5f);
    }

    [Fact]
    public void A_second_burst_drops_the_first_ones_buzz_and_completion_but_not_its_coins()
    {
        var haptics = (RecordingHaptics)_scene.World.Services.Haptics;
        haptics.Played.Clear();
        var first = 0;
        var second = 0;
        _burst.SpawnCoinsFrom(_from, () => first++, 200f);
        // Thirty steps end before the first burst's buzz, completion or any landing, so its ten
        // coins are still out and add up to 20 with the new ones.
        _scene.Host.Step(30);
        _burst.SpawnCoinsFrom(_from, () => second++, 200f);
        Assert.Equal(20, _burst.CoinsInFlight);
        _scene.Host.Step(120);

        Assert.Equal((0, 1), (first, second));
        Assert.Equal([HapticPattern.HeavyImpact], haptics.Played);
        Assert.Equal(0, _burst.CoinsInFlight);
        Assert.Equal(20, _burst._generatedCoins.Count);

        // The burst takes its ten coins from the 20 in the pool before making new ones, which
        // leaves 10; a null callback is accepted.
        _burst.SpawnCoinsFrom(_from, null, 200f);
        Assert.Equal(10, _burst._generatedCoins.Count);
    }
}
