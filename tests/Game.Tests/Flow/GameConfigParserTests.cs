/*
 * Pins down how `GameConfigParser.Parse` turns remote JSON text into a `VaroKitGameConfig`. Tests
 * parse a text, mostly with a `Log` of their own, and compare the record with literal values or
 * with a newly constructed one, which carries the defaults. Bad input has three outcomes: a text
 * that is no JSON object gives all defaults and one error, an unusable field keeps its default,
 * and a number out of range is replaced by a playable one, the last two with an error naming the
 * field. Several tests walk the properties by reflection, so a field added to the record is
 * covered without editing them.
 */
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Config;

namespace ChimeraRun.Game.Tests.Flow;

public sealed class GameConfigParserTests
{
    [Fact]
    public void The_parsed_record_has_no_value_anyone_can_set_afterwards()
    {
        var type = typeof(VaroKitGameConfig);
        // An init-only property also has a public set method, told apart only by the
        // `IsExternalInit` modifier on its return parameter. Filtering on that modifier leaves
        // just the properties that could be changed after construction.
        var settable = type.GetProperties()
            .Where(p => p.SetMethod is { IsPublic: true } set
                && !set.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(System.Runtime.CompilerServices.IsExternalInit)))
            .Select(p => p.Name);

        // `GetFields` returns public fields, and only constants are literal, so even a public
        // static readonly field would fail here.
        Assert.DoesNotContain(type.GetFields(), f => !f.IsLiteral);
        Assert.Empty(settable);
    }

    /// <summary>
    /// Missing, blank and empty configurations are normal cases, so they must leave the error count
    /// at zero.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{}")]
    public void No_remote_values_give_every_default_without_complaint(string? json)
    {
        var log = new Log();
        var c = GameConfigParser.Parse(json, log);

        Assert.Equal(20f, c.playerMinSpeed);
        Assert.Equal(25f, c.playerMaxSpeed);
        Assert.Equal(14f, c.playerRageSpeed);
        Assert.Null(c.hitConfig);
        Assert.Equal(1, c.foodPackType);
        Assert.Equal(2, c.chunkFlowType);
        Assert.Equal(8, c.levelsPerWorld);
        Assert.Equal("[1]", c.availableDecor);
        Assert.Equal("[5,5,5,10,5,5,15,5,5]", c.chestCoins);
        Assert.Equal(0.1f, c.playerScaleTimer);
        Assert.Equal(0, c.charsUnlockFlow);
        Assert.Equal(4f, c.bossScale);
        Assert.Equal(0f, c.bossBattleDelay);
        Assert.Equal(50, c.chestKeyChance);
        Assert.Equal(3f, c.rageScale);
        Assert.Equal(7f, c.rushTime);
        Assert.Equal(30, c.xCollectMinCoins);
        Assert.Equal(3, c.shopNeedLevel);
        Assert.Equal(1, c.promoAfter);
        Assert.Equal(0, log.ErrorCount);
    }

    [Fact]
    public void A_json_with_only_levelsPerWorld_keeps_every_other_field_at_its_default()
    {
        var c = GameConfigParser.Parse("{\"levelsPerWorld\": 5}", new Log());
        // The boxed values are compared by value, so two records with equal fields match.
        // `CanWrite` leaves out the properties without a setter or init accessor.
        var defaults = new VaroKitGameConfig();

        Assert.Equal(5, c.levelsPerWorld);
        // Every key (the parsed lists are made from them, no key of their own).
        foreach (var f in typeof(VaroKitGameConfig).GetProperties().Where(f => f.CanWrite))
            if (f.Name != "levelsPerWorld") Assert.Equal(f.GetValue(defaults), f.GetValue(c));
    }

    /// <summary>
    /// Numbers may arrive quoted, and text fields may arrive as real arrays or objects. A null is
    /// taken as null and an unknown key is passed over, both without an error.
    /// </summary>
    [Fact]
    public void Keys_overwrite_their_fields_whatever_their_json_form()
    {
        const string json = """
            {
              "playerMinSpeed": 18.5,
              "chestKeyChance": "75",
              "rushTime": "4.5",
              "worldData": "[{\"worldData\":[{\"type\":1,\"finishType\":2,\"levelIndex\":3}]}]",
              "chestCoins": [1, 2, 3],
              "hitConfig": {"hitEnemyPower": -3},
              "bossPages": null,
              "unknownKey": 12
            }
            """;
        var log = new Log();
        var c = GameConfigParser.Parse(json, log);

        Assert.Equal(18.5f, c.playerMinSpeed);
        Assert.Equal(75, c.chestKeyChance);
        Assert.Equal(4.5f, c.rushTime);
        Assert.Equal("[{\"worldData\":[{\"type\":1,\"finishType\":2,\"levelIndex\":3}]}]", c.worldData);
        // An array given for a text field is kept as its raw JSON, spaces included, so it has the
        // same form as a list that was sent as a string.
        Assert.Equal("[1, 2, 3]", c.chestCoins);
        Assert.Equal("{\"hitEnemyPower\": -3}", c.hitConfig);
        Assert.Null(c.bossPages);
        Assert.Equal(0, log.ErrorCount);
    }

    /// <summary>
    /// The rows fail for different reasons: a word for a float, a fraction for an int, an array, an
    /// object, and 99999999999, which is beyond the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{\"playerMinSpeed\": \"fast\"}", "playerMinSpeed")]
    [InlineData("{\"chestKeyChance\": 2.5}", "chestKeyChance")]
    [InlineData("{\"shopNeedLevel\": [3]}", "shopNeedLevel")]
    [InlineData("{\"rushTime\": {\"s\": 1}}", "rushTime")]
    [InlineData("{\"firstIntAfter\": 99999999999}", "firstIntAfter")]
    public void A_field_with_an_unusable_value_is_logged_by_name_and_keeps_its_default_alone(string json, string field)
    {
        var log = new Log();
        // `Replace` acts on each closing brace. In the rushTime row the inner object gains a
        // jumperHint as well, giving {"rushTime": {"s": 1, "jumperHint": 9}, "jumperHint": 9},
        // which is still valid JSON with the key at the top level.
        var c = GameConfigParser.Parse(json.Replace("}", ", \"jumperHint\": 9}"), log);
        var defaults = new VaroKitGameConfig();

        Assert.True(log.Contains($"'{field}'", LogLevel.Error));
        Assert.Equal(1, log.ErrorCount);
        var fi = typeof(VaroKitGameConfig).GetProperty(field)!;
        Assert.Equal(fi.GetValue(defaults), fi.GetValue(c));
        // jumperHint comes after the bad field, so reading 9 shows that parsing went on past the
        // failure.
        Assert.Equal(9, c.jumperHint);
    }

    /// <summary>
    /// The last two rows are valid JSON but not objects, and they are treated like broken text.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"levelsPerWorld\": 4")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    public void A_text_that_is_no_json_object_is_logged_and_gives_the_defaults(string json)
    {
        var log = new Log();
        var c = GameConfigParser.Parse(json, log);

        Assert.Equal(1, log.ErrorCount);
        Assert.True(log.Contains("Game config", LogLevel.Error));
        // The cut-off row carries levelsPerWorld 4 before it breaks, yet 8 is expected: nothing
        // read ahead of the break is kept.
        Assert.Equal(8, c.levelsPerWorld);
        Assert.Equal(20f, c.playerMinSpeed);
    }

    /// <summary>
    /// Zero and negative counts go back to the default of eight rather than up to the smallest
    /// allowed count, unlike values that are too large, which are clamped.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_levelsPerWorld_that_cannot_work_is_logged_and_read_as_eight(int value)
    {
        var log = new Log();
        var c = GameConfigParser.Parse($"{{\"levelsPerWorld\": {value}}}", log);

        Assert.Equal(8, c.levelsPerWorld);
        Assert.True(log.Contains("'levelsPerWorld'", LogLevel.Error));
    }

    [Fact]
    public void Switches_accept_json_booleans_as_one_and_zero()
    {
        var c = GameConfigParser.Parse("{\"cameraAltOn\": true, \"fxSpeed\": false}", new Log());

        Assert.Equal(1, c.cameraAltOn);
        Assert.Equal(0, c.fxSpeed);
    }

    /// <summary>
    /// The first four rows are unusable and give the field's default; the others are clamped to the
    /// nearest bound. 3.5e38 is finite as a double but exceeds the float maximum of about 3.4e38,
    /// so checking before the conversion would let infinity through.
    /// </summary>
    [Theory]
    [InlineData("playerMinSpeed", "3.5e+38", 20)] // finite as a double, no float: unusable, default kept
    [InlineData("playerMaxSpeed", "\"3.5e38\"", 25)]
    [InlineData("playerMinSpeed", "\"NaN\"", 20)]
    [InlineData("playerRageSpeed", "\"-Infinity\"", 14)]
    [InlineData("playerMinSpeed", "0", 8)] // a frozen run: clamped to the slowest playable speed
    [InlineData("playerMaxSpeed", "-5", 8)]
    [InlineData("playerMinSpeed", "1e38", 50)]
    [InlineData("bossScale", "0", 0.5)]
    [InlineData("rushTime", "-1", 0)]
    [InlineData("noThxDelay", "99999", 30)]
    [InlineData("jumperHint", "2147483647", 1000)] // counted up to the value plus one
    [InlineData("rightButtonHint", "-4", 0)]
    [InlineData("xCollectMinCoins", "2000000000", 100000)]
    [InlineData("levelsPerWorld", "5000", 1000)]
    public void A_numeric_field_is_checked_after_narrowing_and_clamped_to_what_the_game_can_play(string field, string json, double expected)
    {
        var log = new Log();
        var c = GameConfigParser.Parse($"{{\"{field}\": {json}}}", log);

        Assert.Equal(expected, Convert.ToDouble(typeof(VaroKitGameConfig).GetProperty(field)!.GetValue(c)), 5);
        Assert.Equal(1, log.ErrorCount);
        Assert.True(log.Contains($"'{field}'", LogLevel.Error));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("1e38")]
    [InlineData("\"NaN\"")]
    [InlineData("99999999999999999999")]
    public void Every_numeric_field_at_a_hostile_value_gives_a_finite_record_and_each_bad_field_is_logged_at_most_once(string value)
    {
        // The fields are collected by type, and one text then gives the same value to all of them
        // at once.
        var numeric = typeof(VaroKitGameConfig).GetProperties().Where(f => f.PropertyType == typeof(int) || f.PropertyType == typeof(float)).ToList();
        var log = new Log();
        var c = GameConfigParser.Parse("{" + string.Join(",", numeric.Select(f => $"\"{f.Name}\": {value}")) + "}", log);

        foreach (var f in numeric)
        {
            // Only floats can hold NaN or infinity, so int fields need no such check.
            if (f.GetValue(c) is float v) Assert.True(float.IsFinite(v), f.Name);
            // At most one error, not exactly one, because a value can be legal for some fields: 0
            // is the lower bound of rushTime. The quotes in the search keep a name from matching
            // inside a longer one.
            Assert.True(log.CountOf($"'{f.Name}'") <= 1, $"{f.Name} logged {log.CountOf($"'{f.Name}'")} times");
        }
        Assert.InRange(c.playerMinSpeed, 8f, 50f);
        Assert.InRange(c.playerMaxSpeed, 8f, 50f);
        Assert.True(c.levelsPerWorld >= 1);
    }
}
