/*
 * Covers what a power place puts on the track and what each pick-up adds to the level and the
 * wallet. Most tests use an ObjectsScene and add placers or loot by hand, while the key-in-sight
 * test plays a whole autoplay run on TrackHost. A place ends up holding one of three things, a
 * key, money or power food, and the tests tell them apart by which of its _current fields is set.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Objects;

[Collection("World")]
public sealed class LootTests
{
    private const string KeyRules = "{\"chestKeysEveryLevel\": 2, \"chestKeyAfterLevel\": 2, \"chestKeyChance\": 100}";

    /// <summary>
    /// The object stays inactive until position and type are set, so the placer cannot act on unset
    /// values. The step after activation gives it the frame in which it fills its place.
    /// </summary>
    private static LootPowerPlacer PowerPlace(ObjectsScene scene, PowerLootType type = PowerLootType.Small)
    {
        var go = scene.World.CreateObject("PowerPlace", active: false);
        go.Transform.Position = ObjectsScene.Aside;
        var placer = go.AddComponent<LootPowerPlacer>();
        placer.type = type;
        go.SetActive(true);
        scene.Host.Step();
        return placer;
    }

    /// <summary>
    /// Keys 1 and 2 pass on level 4, while 3 is too many. Level 5 fails because it is not a
    /// multiple of 2, and level 2 because it does not lie after level 2. With a chance of 100 no
    /// row depends on luck.
    /// </summary>
    [Theory]
    [InlineData(4, 1, LevelDataState.Started, true)]
    [InlineData(4, 2, LevelDataState.Started, true)]
    [InlineData(4, 3, LevelDataState.Started, false)]
    [InlineData(4, 1, LevelDataState.NotStarted, false)]
    [InlineData(5, 1, LevelDataState.Started, false)]
    [InlineData(2, 1, LevelDataState.Started, false)]
    public void The_first_power_place_made_while_running_holds_a_key_when_the_rules_allow(int level, int keys, LevelDataState state, bool key)
    {
        var scene = ObjectsScene.Start(KeyRules, playerLevel: level);
        scene.Host.Get<PlayerManager>().TotalKeys = keys;
        // A fixed finish other than Bonus is needed, since a Bonus level would put money in these
        // places.
        scene.Data.FinishType = SequenceName.MonsterPoints;
        scene.Data.LevelState = state;

        var first = PowerPlace(scene);
        var second = PowerPlace(scene);

        Assert.Equal(key, first._currentKey != null);
        Assert.Equal(key, scene.Data.KeyGenerated);
        Assert.Equal(!key, first._currentObject != null);
        // The second place never gets a key: in the passing rows the first has already set
        // KeyGenerated for the level, and in the others the rules still refuse.
        Assert.Null(second._currentKey);
        Assert.NotNull(second._currentObject);
    }

    [Fact]
    public void On_a_level_built_before_the_swipe_a_key_appears_out_of_sight_ahead_and_never_where_the_player_already_looked()
    {
        var host = TrackHost.Start(KeyRules, autoplay: true, playerLevel: 4);
        host.Get<PlayerManager>().TotalKeys = 0;
        var start = host.Get<PlayerController>().CurrentCharacter!.Transform.Position;
        var places = new List<LootPowerPlacer>();
        // The places are gathered before the run, so the key found later must have appeared in one
        // that was already built and held none.
        foreach (var root in host.World.Roots) Collect(root.Transform, places);
        Assert.All(places, p => Assert.Null(p._currentKey));

        // The limit is 2400 steps, so a key that never comes fails the test instead of hanging it.
        Assert.True(host.RunUntil(() => places.Any(p => p._currentKey != null), 60 * 40), "no key appeared during the run");

        var keyed = Assert.Single(places, p => p._currentKey != null);
        Assert.True(Vector3.Distance(start, keyed.Transform.Position) > LootPowerPlacer.SightDistance);
        Assert.Null(keyed._currentObject);
        Assert.True(host.Get<LevelManager>().CurrentLevelData!.KeyGenerated);
    }

    /// <summary>
    /// Walks the whole subtree depth first, because placers may sit at any depth below a root.
    /// </summary>
    private static void Collect(Transform t, List<LootPowerPlacer> into)
    {
        if (t.GameObject.GetComponent<LootPowerPlacer>() is { } p) into.Add(p);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    [Fact]
    public void Bonus_levels_put_money_where_power_food_would_be()
    {
        var scene = ObjectsScene.Start();
        scene.Data.FinishType = SequenceName.Bonus;
        var place = PowerPlace(scene, PowerLootType.Big);
        Assert.NotNull(place._currentMoney);
        Assert.Null(place._currentObject);
    }

    [Fact]
    public void Each_pick_up_counts_once_with_its_sound_and_buzz()
    {
        var scene = ObjectsScene.Start();
        var haptics = (RecordingHaptics)scene.World.Services.Haptics;
        var audio = (RecordingAudio)scene.World.Services.Audio;
        var big = PowerPlace(scene, PowerLootType.Big)._currentObject!;
        var small = PowerPlace(scene)._currentObject!;
        Assert.Equal(PowerLootType.Big, big.currentType);
        // Both recorders are emptied after the places are filled, so what they hold below comes
        // from the three pick-up calls.
        haptics.Played.Clear();
        audio.Played.Clear();

        big.OnLootPower();
        // The repeated call must change nothing: three calls give a count of 2, and the buzzes are
        // Selection for the big one and LightImpact for the small one.
        big.OnLootPower();
        small.OnLootPower();

        Assert.Equal(2, scene.Data.MutagensLooted);
        Assert.False(big.GameObject.ActiveSelf);
        Assert.Equal([HapticPattern.Selection, HapticPattern.LightImpact], haptics.Played);
        Assert.Equal(2, audio.Played.Count(p => p.Key.StartsWith("QD_Mutagen")));
    }

    [Fact]
    public void A_gem_without_an_effect_is_collected_with_sound_and_buzz_only_and_a_key_fills_the_wallet()
    {
        var scene = ObjectsScene.Start();
        var gem = scene.Obstacles.GetLootGemLink()!.Instantiate(scene.World).GetComponent<LootGem>()!;
        // Without an effect link the gem must still count, while the pool creates nothing for it;
        // the key keeps its link and accounts for the one new effect at the end.
        gem._fxLink = null;
        var key = scene.Obstacles.GetLootKeyLink()!.Instantiate(scene.World).GetComponent<LootKey>()!;
        scene.Host.Get<PlayerManager>().TotalKeys = 0;
        var pool = scene.Host.Get<ChimeraRun.Game.Track.Obstacles.ParticlesPool>();
        var effects = pool.CreatedCount;

        gem.OnLootGem();
        gem.OnLootGem();
        Assert.Equal(effects, pool.CreatedCount);
        key.OnLootKey();
        key.OnLootKey();

        Assert.Equal(1, scene.Data.MoneyLooted);
        Assert.Equal(1, scene.Host.Get<PlayerManager>().TotalKeys);
        Assert.Equal(effects + 1, pool.CreatedCount);
    }
}
