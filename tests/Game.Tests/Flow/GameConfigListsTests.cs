/*
 * Checks how configuration fields that hold JSON as text turn into typed lists and records, and
 * what is used when that text is absent or bad. A test constructs a game from a small
 * configuration and then reads the result through `Lists`, which looks up the newest game's kit on
 * each access, so the game has to be constructed first. Some fields have their built-in value
 * inside the configuration; others, such as the world flow, take it from the caller as an
 * argument. The newest game is static state, which is why the class sits in the "World"
 * collection, whose tests xUnit does not run in parallel.
 */
using ChimeraRun.Engine;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Flow.Config;

namespace ChimeraRun.Game.Tests.Flow;

[Collection("World")]
public sealed class GameConfigListsTests
{
    /// <summary>
    /// Many tests drop the returned host: constructing it is enough to make its configuration the
    /// one `Lists` reads.
    /// </summary>
    private static GameHost Host(string? json) => new(new GameOptions { ConfigJson = json });

    /// <summary>The parsed JSON fields of the newest game's configuration.</summary>
    private static GameConfigLists Lists => TestKit.Current.gameConfig.Lists;

    /// <summary>
    /// The text becomes a JSON string, not nested JSON: key chestCoins with text [7, 8] gives
    /// {"chestCoins":"[7, 8]"}. A broken text therefore still sits in a well-formed outer object.
    /// </summary>
    private static string Config(string key, string text) => Json.Write(new Dictionary<string, string> { [key] = text });

    /// <summary>
    /// An empty list is a real value and stays empty; only null and the empty string select the
    /// nine default amounts.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 5, 5, 5, 10, 5, 5, 15, 5, 5 })]
    [InlineData("", new[] { 5, 5, 5, 10, 5, 5, 15, 5, 5 })]
    [InlineData("[]", new int[0])]
    [InlineData("[7, 8]", new[] { 7, 8 })]
    public void ChestCoins_use_the_default_only_when_the_text_is_absent_or_empty(string? text, int[] expected)
    {
        Host(text == null ? "{\"chestCoins\": null}" : Config("chestCoins", text));

        Assert.Equal(expected, Lists.ChestCoins);
    }

    [Theory]
    [InlineData("worldData")]
    [InlineData("obstacleDoorPartsPairs")]
    [InlineData("hitConfig")]
    [InlineData("bossConfig")]
    [InlineData("chestCoins")]
    [InlineData("unlockPartsStep")]
    public void A_json_field_that_does_not_parse_is_logged_by_name_and_its_built_in_value_used(string field)
    {
        var host = Host(Config(field, "{ not json"));
        // Parsed as the configuration arrives, before anything reads the field.
        Assert.True(host.Services.Log.Contains($"'{field}'", LogLevel.Error));
        // These lists are fresh instances, so `Assert.Same` below can pass only if the fallback
        // argument itself comes back, not an equal copy.
        var builtInWorlds = new List<LevelFlowWorldData> { new() { worldData = { new LevelFlowValue { levelIndex = 4 } } } };
        var builtInBoss = new List<BossConfig> { new() };

        // All six values are read whichever field was broken. The other five are missing from the
        // configuration, so they show their built-in values as well.
        Assert.Same(builtInWorlds, Lists.WorldData(builtInWorlds));
        Assert.Equal(3, Lists.DoorPartsPairs.Count);
        Assert.Equal(-10f, Lists.HitConfig.hitEnemyPower);
        Assert.Same(builtInBoss, Lists.BossConfigs(builtInBoss));
        Assert.Equal(9, Lists.ChestCoins.Count);
        Assert.Equal(100, Lists.UnlockPartsSteps[0].needMutagens);
        Assert.True(host.Services.Log.Contains($"'{field}'", LogLevel.Error));
        // Still one error after all the reads: using the fallback does not log the failure again.
        Assert.Equal(1, host.Services.Log.ErrorCount);
    }

    [Fact]
    public void Json_fields_parse_into_their_records()
    {
        // Enumerations appear both as names and as numbers, because both forms have to parse, even
        // mixed within one level entry.
        const string json = """
            {
              "worldData": "[{\"worldData\":[{\"type\":\"Walls\",\"finishType\":1,\"levelIndex\":3},{\"type\":7,\"finishType\":\"Bonus\",\"levelIndex\":4}]}]",
              "obstacleDoorPartsPairs": "[[1,2],[5,6]]",
              "hitConfig": "{\"hitEnemyPower\": -3}",
              "predefineParts": "[{\"charType\": 5, \"partRootTypes\": [1, 2]}]",
              "xCollectLevelTypes": "[0, 2]"
            }
            """;
        Host(json);

        // The second level has type 7 and finishType "Bonus", and both read as their enumeration's
        // Bonus. Had the empty fallback been returned instead, the index would throw.
        var level = Lists.WorldData([])[0].worldData[1];
        Assert.Equal((LevelType.Bonus, SequenceName.Bonus, 4), (level.type, level.finishType, level.levelIndex));
        Assert.Equal(LevelType.Walls, Lists.WorldData([])[0].worldData[0].type);
        Assert.Equal([PartRootType.LegLeft, PartRootType.LegRight], Lists.DoorPartsPairs[1]);
        Assert.Equal(-3f, Lists.HitConfig.hitEnemyPower);
        // smallPowerLoot is not in the text, so a partly filled record keeps the built-in value
        // for what it leaves out.
        Assert.Equal(5f, Lists.HitConfig.smallPowerLoot);
        Assert.Equal(PlayerCharType.Cat, Lists.PredefineParts([])[0].charType);
        Assert.Equal([SequenceName.MonsterPoints, SequenceName.Bonus], Lists.XCollectLevelTypes);
    }

    [Fact]
    public void Built_in_values_follow_the_documented_fallbacks()
    {
        Host(null);

        Assert.Equal(
            [[PartRootType.Head, PartRootType.Torso], [PartRootType.LegLeft, PartRootType.LegRight], [PartRootType.ArmLeft, PartRootType.ArmRight]],
            Lists.DoorPartsPairs);
        Assert.Equal([0, 1], Lists.BossPages);
        // `Assert.Single` returns the only element, so this checks that there is one row of costs
        // and also what it contains.
        Assert.Equal([100, 300, 400, 500, 600, 700], Assert.Single(Lists.CharsPartsCost));
        Assert.Empty(Lists.CharsAltList);
        Assert.Empty(Lists.VolumeChange);
        Assert.Equal([SequenceName.Bonus], Lists.XCollectLevelTypes);
        Assert.Equal(1, Assert.Single(Lists.UnlockPartsSteps).unlockedParts);
        Assert.Equal(new[] { 1 }, Lists.AvailableDecor.Select(d => (int)d));
    }

    /// <summary>
    /// The rows are an empty list, a world with no levels, a world with null levels, and entries of
    /// the wrong shape. Each must be refused, as each leaves no level to play.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[{\"worldData\": []}]")]
    [InlineData("[{\"worldData\": null}]")]
    [InlineData("[[1,2],null]")]
    public void A_world_flow_without_levels_is_logged_and_the_built_in_flow_played(string text)
    {
        var host = Host(Config("worldData", text));
        var builtIn = new List<LevelFlowWorldData> { new() { worldData = { new LevelFlowValue() } } };

        Assert.Same(builtIn, Lists.WorldData(builtIn));
        Assert.True(host.Services.Log.Contains("'worldData'", LogLevel.Error));
    }

    [Fact]
    public void A_null_entry_inside_a_list_counts_as_a_parse_failure()
    {
        // One null rejects the whole list: the result is the three built-in pairs, not the one
        // readable pair [1,2].
        var host = Host(Config("obstacleDoorPartsPairs", "[[1,2],null]"));

        Assert.Equal(3, Lists.DoorPartsPairs.Count);
        Assert.True(host.Services.Log.Contains("'obstacleDoorPartsPairs'", LogLevel.Error));
    }

    [Fact]
    public void Parsed_values_are_cached_for_the_life_of_the_kit_and_a_new_game_parses_again()
    {
        Host(Config("chestCoins", "[1]"));
        var first = Lists.ChestCoins;

        Assert.Same(first, Lists.ChestCoins);

        // The second game has a kit of its own, so the cached [1] is not seen through `Lists` any
        // more.
        Host(Config("chestCoins", "[3]"));
        Assert.Equal([3], Lists.ChestCoins);
    }

    /// <summary>
    /// The first row passes the outer stage and fails on its second element, which discards the
    /// readable first colour too. An empty list also gives null, unlike chestCoins, where it stays
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("[\"{\\\"c\\\":{\\\"x\\\":1,\\\"y\\\":0,\\\"z\\\":0}}\", \"not json\"]")]
    [InlineData("not a list")]
    [InlineData("[]")]
    public void Colour_lists_parse_in_two_stages_and_any_failure_selects_the_catalogue_list(string text)
    {
        Host(Config("colorsSkin", text));

        Assert.Null(Lists.SkinColors);
    }

    [Fact]
    public void Colour_lists_parse_each_text_into_a_record()
    {
        var red = new SkinColor(Color.Red, Color.White, Color.Black, Color.Red).ToJson();
        var blue = new SkinColor(Color.Blue, Color.White, Color.Black, Color.Blue).ToJson();
        // Three layers of encoding: each colour is a JSON text, the list of those texts is written
        // as JSON, and that becomes the string value of the field.
        Host(Json.Write(new Dictionary<string, string> { ["colorsSkin"] = Json.Write(new[] { red, blue }) }));

        Assert.Equal([Color.Red, Color.Blue], Lists.SkinColors!.Select(c => c.color));
    }

    /// <summary>
    /// The second argument is what comes back for 7, 9 and -1, while 1 and 2 map to their own names
    /// and ignore it.
    /// </summary>
    [Theory]
    [InlineData(7, SequenceName.None)]
    [InlineData(9, SequenceName.None)]
    [InlineData(-1, SequenceName.None)]
    [InlineData(1, SequenceName.BossFight)]
    [InlineData(2, SequenceName.Bonus)]
    public void Enumeration_numbers_that_are_no_value_fall_back(int number, SequenceName expected)
    {
        Assert.Equal(expected, VaroKitGameConfig.EnumOr(number, SequenceName.None));
    }
}
