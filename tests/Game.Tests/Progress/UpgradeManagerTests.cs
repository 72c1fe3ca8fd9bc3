/*
 * Covers the collection of monster parts: what a new or stored game owns, how unlocks are saved
 * and repaired, what is offered next and at what price, and which look, portrait or mesh is shown.
 * Tests boot a game through ProgressHost with a config string, a prepared save, both or neither,
 * then query the UpgradeManager. Several config values are JSON lists wrapped in a string, hence
 * the double escaping. Stored text names slots by number: 1 to 5 are head, torso, left arm, right
 * arm and left leg.
 */
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using static ChimeraRun.Game.Tests.Progress.ProgressHost;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Tests.Progress;

[Collection("World")]
public sealed class UpgradeManagerTests
{
    /// <summary>
    /// An empty predefined list replaces the built-in one, which would otherwise add the
    /// Reptiloid's head and torso at the start.
    /// </summary>
    private const string OnlyDefault = "{\"predefineParts\":\"[]\"}";

    [Fact]
    public void First_start_owns_the_whole_default_monster_plus_the_predefined_parts()
    {
        var host = Start();

        var first = Upgrades(host).UnlockedChars[0];
        Assert.Equal(PlayerCharType.Default, first.charType);
        Assert.Equal(UpgradeManager.FullBody, first.partRootTypes);
        Assert.Equal(new[] { PartRootType.Head, PartRootType.Torso }, Upgrades(host).GetUnlockedParts(PlayerCharType.Reptiloid)!.partRootTypes);
        // Six default slots plus the two predefined Reptiloid ones.
        Assert.Equal(8, Upgrades(host).AllCollectedParts());
    }

    [Fact]
    public void Unlocks_are_stored_whole_and_read_back_in_order_by_the_next_game()
    {
        // Both games share these services, so the second one loads what the first stored.
        var services = new EngineServices(seed: 1);
        var host = Start(services: services);
        Assert.True(Upgrades(host).UnlockNewCharPart(PlayerCharType.Cat, PartRootType.LegLeft, SourceType.Free, cleanProgress: false));
        Upgrades(host).UnlockNewCharPart(PlayerCharType.Reptiloid, PartRootType.ArmRight, SourceType.Ads, cleanProgress: false);
        var stored = services.Settings.GetString(UpgradeManager.UnlockedCharsKey);
        Assert.StartsWith("[{\"charType\":1,\"partRootTypes\":[1,2,5,6,3,4]}", stored);
        Assert.Equal("ReptiloidArmRight", Calls("trackItem")[^1].GetProperty("item").GetString());

        host = Start(services: services);

        // Entries keep the order in which each monster was first owned: the Reptiloid came with
        // the predefined parts, so it precedes the Cat although its arm was unlocked later. A new
        // slot goes to the end of its monster's list.
        Assert.Equal(
            new[] { "Default:1,2,5,6,3,4", "Reptiloid:1,2,4", "Cat:5" },
            Upgrades(host).UnlockedChars.Select(e => e.charType + ":" + string.Join(",", e.partRootTypes.Select(p => (int)p))));
    }

    [Fact]
    public void A_part_already_owned_is_logged_and_saved_but_not_reported_as_a_new_item()
    {
        var host = Start();
        var flushes = host.Services.Settings.FlushCount;

        var added = Upgrades(host).UnlockNewCharPart(PlayerCharType.Default, PartRootType.Head, SourceType.Free, cleanProgress: true);

        Assert.False(added);
        Assert.Contains(host.Services.Log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("smth wrong at unlock - \n[1,2,5,6,3,4] | \nDefault | \nHead"));
        Assert.Empty(Calls("trackItem"));
        // The save is flushed even though nothing was added, so a flush is no proof of a new part;
        // the return value tells that.
        Assert.True(host.Services.Settings.FlushCount > flushes);
        Assert.Equal(6, Upgrades(host).GetUnlockedParts(PlayerCharType.Default)!.partRootTypes.Count);
    }

    [Fact]
    public void A_stored_collection_that_does_not_parse_is_kept_aside_and_the_game_starts_from_the_default()
    {
        // The text breaks off in the middle of an object, so parsing fails as a whole. It must be
        // found unchanged under the separate corrupt key, while the game goes on with a complete
        // default monster.
        var host = Start(save: s => s.SetString(UpgradeManager.UnlockedCharsKey, "[{\"charType\":1,"));

        Assert.True(Upgrades(host).IsCharFullyUnlocked(PlayerCharType.Default));
        Assert.Equal("[{\"charType\":1,", host.Services.Settings.GetString(UpgradeManager.UnlockedCharsCorruptKey));
        Assert.Contains(host.Services.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains(UpgradeManager.UnlockedCharsKey));
        host.Step(30);
    }

    /// <summary>
    /// A default monster that is present but incomplete is filled up in place: [2] becomes
    /// 2,1,5,6,3,4 and stays behind the Cat. One with a null part list is dropped and put back at
    /// the front. Errors are not counted per entry: the last row loses two entries and regains the
    /// default, yet expects two.
    /// </summary>
    [Theory]
    [InlineData("[null]", "Default:1,2,5,6,3,4|Reptiloid:1,2", 2)]
    [InlineData("[{\"charType\":5,\"partRootTypes\":null},{\"charType\":1,\"partRootTypes\":[1,2,5,6,3,4]}]", "Default:1,2,5,6,3,4|Reptiloid:1,2", 1)]
    [InlineData("[{\"charType\":5,\"partRootTypes\":[3]},{\"charType\":1,\"partRootTypes\":[2]}]", "Cat:3|Default:2,1,5,6,3,4|Reptiloid:1,2", 1)]
    [InlineData("[{\"charType\":5,\"partRootTypes\":[3]},null,{\"charType\":1,\"partRootTypes\":null}]", "Default:1,2,5,6,3,4|Cat:3|Reptiloid:1,2", 2)]
    public void A_readable_but_broken_stored_collection_drops_what_cannot_stand_and_keeps_the_default_monster_whole(string stored, string expected, int errors)
    {
        var host = Start(save: s => s.SetString(UpgradeManager.UnlockedCharsKey, stored));

        Assert.Equal(expected, string.Join("|", Upgrades(host).UnlockedChars.Select(e => e.charType + ":" + string.Join(",", e.partRootTypes.Select(p => (int)p)))));
        Assert.True(Upgrades(host).IsCharFullyUnlocked(PlayerCharType.Default));
        Assert.Equal(errors, host.Services.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Text.Contains(UpgradeManager.UnlockedCharsKey)));
        // Running on for thirty steps shows that the repaired collection can be used by the
        // running game, not merely loaded.
        host.Step(30);
        Assert.Equal(PlayerCharType.Default, Upgrades(host).CurrentChar);
    }

    [Fact]
    public void The_sixth_part_completes_a_monster_and_makes_it_the_next_one_to_collect()
    {
        var host = Start(OnlyDefault);
        Assert.Equal(PlayerCharType.Reptiloid, Upgrades(host).GetMainCharToCollect());
        // The Owl is finished before the Cat, so the answer below shows that the latest completed
        // monster wins.
        foreach (var slot in UpgradeManager.FullBody)
            Upgrades(host).UnlockNewCharPart(PlayerCharType.Owl, slot, SourceType.Free, cleanProgress: false);
        foreach (var slot in UpgradeManager.FullBody)
            Upgrades(host).UnlockNewCharPart(PlayerCharType.Cat, slot, SourceType.Free, cleanProgress: false);

        Assert.True(Upgrades(host).IsCharFullyUnlocked(PlayerCharType.Cat));
        Assert.Equal(PlayerCharType.Cat, Upgrades(host).GetMainCharToCollect());
        // This is read after GetMainCharToCollect has answered, and by then no completed monster
        // is expected to be pending. Keep the two checks in this order.
        Assert.Equal(PlayerCharType.None, Upgrades(host).LastFullyUnlocked);
    }

    [Fact]
    public void With_only_the_default_monster_each_slot_offers_only_the_default()
    {
        var host = Start(OnlyDefault);

        var items = Upgrades(host).GetPartsToCollect(PlayerCharType.Reptiloid, 5);

        // Asking about the Reptiloid does not bring it into the choices: none of its parts are
        // owned here, so each of the six slots lists the default alone.
        Assert.Equal(UpgradeManager.FullBody, items.Select(i => i.rType));
        Assert.All(items, i => Assert.Equal(new[] { PlayerCharType.Default }, i.partChars));
    }

    /// <summary>
    /// The price is looked up by count and does not rise steadily: 1000 with no parts, 400 with
    /// two, 700 with six. A monster on no page is priced like one not started.
    /// </summary>
    [Theory]
    [InlineData(PlayerCharType.Reptiloid, 400)] // two parts owned
    [InlineData(PlayerCharType.Default, 700)]   // all six owned
    [InlineData(PlayerCharType.Cat, 1000)]      // nothing owned
    [InlineData(PlayerCharType.None, 1000)]     // on no page
    public void Next_part_price_follows_the_owned_count(PlayerCharType type, int price)
    {
        var host = Start();
        Assert.Equal(price, Upgrades(host).GetCharPageCost(type));
    }

    [Fact]
    public void The_next_char_flow_offers_the_first_incomplete_monster_after_the_unlock_first_list()
    {
        var host = Start("{\"charsUnlockFlow\":2,\"unlockFirstChars\":\"[26]\"}");
        Assert.Equal(PlayerCharType.Spider, Upgrades(host).NextPartToUnlock_Mutagens()!.type);
        // A monster with no entry yet gives null, which the fallback turns into true, so its slots
        // are unlocked as well; slots already owned are skipped, as unlocking them again would log
        // an error.
        foreach (var slot in UpgradeManager.FullBody)
            if (!Upgrades(host).GetUnlockedParts(PlayerCharType.Spider)?.partRootTypes.Contains(slot) ?? true)
                Upgrades(host).UnlockNewCharPart(PlayerCharType.Spider, slot, SourceType.Free, cleanProgress: false);

        Assert.Equal(PlayerCharType.Huga, Upgrades(host).NextPartToUnlock_Mutagens()!.type);
    }

    /// <summary>
    /// With the switch at 1 the stored 0, 0 and 1 are used; at 0 the same save is ignored and the
    /// built-in male look, 3 and 5 apply.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, 1)]
    [InlineData(0, true, 3, 5)]
    public void Looks_are_read_from_the_store_only_when_colours_and_skins_are_on(int on, bool male, int skin, int hair)
    {
        var host = Start("{\"colorsAndSkinsOn\":" + on + "}", s =>
        {
            s.SetInt(UpgradeManager.GenderKey, 0);
            s.SetInt(UpgradeManager.SkinIndexKey, 0);
            s.SetInt(UpgradeManager.HairIndexKey, 1);
        });

        Assert.Equal(male, Upgrades(host).IsMaleGender);
        Assert.Equal(skin, Upgrades(host).SkinColorIndex);
        Assert.Equal(hair, Upgrades(host).HairColorIndex);
    }

    [Fact]
    public void Fresh_looks_are_the_stored_defaults_and_broken_palettes_fall_back_to_the_catalogue()
    {
        // The list itself parses but its entry is no colour, so the catalogue's hair palette is
        // used instead.
        var host = Start("{\"colorsHair\":\"[\\\"oops\\\"]\"}");

        Assert.Equal(3, Upgrades(host).SkinColorIndex);
        Assert.Equal(5, Upgrades(host).HairColorIndex);
        Assert.Equal(Upgrades(host).PartsData.HairColors, Upgrades(host).HairColors);
    }

    [Fact]
    public void Page_kinds_prices_and_progress_follow_the_built_in_tables()
    {
        var host = Start();

        // Out-of-range page indexes, -1 below and 9 above, answer None instead of throwing.
        Assert.Equal(CharPageType.None, Upgrades(host).GetPageTypeForIndex(-1));
        Assert.Equal(CharPageType.None, Upgrades(host).GetPageTypeForIndex(9));
        Assert.True(Upgrades(host).IsChestsPage(3));
        Assert.False(Upgrades(host).IsChestsPage(0));
        Assert.True(Upgrades(host).IsMoneyPageChar(PlayerCharType.Cat));
        Assert.False(Upgrades(host).IsVideoPageChar(PlayerCharType.Cat));
        Assert.False(Upgrades(host).IsMoneyPageChar(PlayerCharType.Jellyfish));
        Assert.True(Upgrades(host).IsAllCharFromPageOpened(4));
        Assert.False(Upgrades(host).IsAllCharFromPageOpened(0));
        Assert.Equal(3, Upgrades(host).GetCharPageIndex(PlayerCharType.Chebur));
        Assert.Equal(100, Upgrades(host).NeedToNextPartUnlock());
        Upgrades(host).UpdateNextPartProgress(30);
        Upgrades(host).UpdateNextPartProgress(45);
        // Progress adds up across calls, 30 + 45 = 75, and stays below the 100 needed, so reaching
        // the threshold plays no part in the result.
        Assert.Equal(75, Upgrades(host).NextPartProgress);
        Assert.True(Upgrades(host).IsNextCharUnlockAvailable_Mutagens());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_plain_monster_shows_its_girl_portrait_only_in_the_girl_look(int gender, bool girl)
    {
        var host = Start(save: s => s.SetInt(UpgradeManager.GenderKey, gender));
        var plain = Upgrades(host).GetCharConfig(PlayerCharType.Default)!;
        var cat = Upgrades(host).GetCharConfig(PlayerCharType.Cat)!;

        // Gender 0 is the girl look. Of the two monsters tried, the default one switches portrait
        // with it, while the Cat keeps its usual one in both rows.
        Assert.Same(girl ? plain.girlUISprite : plain.charUISprite, Upgrades(host).GetCharSprite(plain));
        Assert.Same(cat.charUISprite, Upgrades(host).GetCharSprite(cat));
        Assert.Null(Upgrades(host).GetCharSprite(null));
        Assert.Equal(ChimeraRun.Engine.Color.White, Upgrades(host).GetTintConvertColor(null));
        Assert.Equal(cat.convertTinColor, Upgrades(host).GetTintConvertColor(cat));
    }

    [Fact]
    public void Alternative_parts_are_worn_only_by_the_listed_monsters_when_switched_on()
    {
        var host = Start("{\"charsAltParts\":1,\"charsAltList\":\"[5]\"}");
        var cat = Upgrades(host).GetCharConfig(PlayerCharType.Cat)!;
        var owl = Upgrades(host).GetCharConfig(PlayerCharType.Owl)!;
        var catHead = cat.GetPart(PartRootType.Head)!;
        var owlHead = owl.GetPart(PartRootType.Head)!;
        // Both monsters get an alternative mesh, so what separates them is the configured list,
        // which names 5, the Cat. Having an alternative is not enough to wear it.
        catHead.altPartMesh = new PartMesh("CatAlt");
        owlHead.altPartMesh = new PartMesh("OwlAlt");

        Assert.Same(catHead.altPartMesh, Upgrades(host).GetPartMesh(PlayerCharType.Cat, catHead));
        Assert.Same(owlHead.partMesh, Upgrades(host).GetPartMesh(PlayerCharType.Owl, owlHead));
        Assert.Equal(cat.convertAtlTinColor, Upgrades(host).GetTintConvertColor(cat));
        Assert.Equal(owl.convertTinColor, Upgrades(host).GetTintConvertColor(owl));
        Assert.Null(Upgrades(host).GetPartMesh(PlayerCharType.Cat, null));
    }

    [Theory]
    [InlineData(CharPageType.None, false, false, false)]
    [InlineData(CharPageType.Money, true, false, false)]
    [InlineData(CharPageType.Video, false, true, false)]
    [InlineData(CharPageType.MoneyVideo, true, true, false)]
    [InlineData(CharPageType.Chests, false, false, true)]
    [InlineData(CharPageType.ChestsVideo, false, true, true)]
    [InlineData(CharPageType.ChestsMoney, true, false, true)]
    [InlineData(CharPageType.ChestsMoneyVideo, true, true, true)]
    public void Each_page_kind_sells_for_money_video_or_chests_as_its_name_says(CharPageType kind, bool money, bool video, bool chests)
    {
        // The config holds a single page, so page 0, where the Cat is, has the kind under test and
        // page 1 has none.
        var host = Start("{\"charsPageType\": \"[" + (int)kind + "]\"}");

        Assert.Equal(money, Upgrades(host).IsMoneyPageChar(PlayerCharType.Cat));
        Assert.Equal(video, Upgrades(host).IsVideoPageChar(PlayerCharType.Cat));
        Assert.Equal(chests, Upgrades(host).IsChestsPage(0));
        // Pages past the configured kinds count as none.
        Assert.False(Upgrades(host).IsMoneyPageChar(PlayerCharType.Doll) || Upgrades(host).IsVideoPageChar(PlayerCharType.Doll) || Upgrades(host).IsChestsPage(1));
    }

    [Theory]
    [InlineData(PlayerCharType.Reptiloid, 20)]   // page 0, two parts: past its short list, the last list's last price
    [InlineData(PlayerCharType.Cat, 20)]         // page 0, one part: entry 1
    [InlineData(PlayerCharType.Chebur, 1000)]    // not started
    public void A_price_list_shorter_than_the_pages_lends_its_last_list(PlayerCharType type, int price)
    {
        // The list is indexed by owned parts: one part reads entry 1, which is 20, and two parts
        // run past the end and stay at 20. With nothing owned the price is 1000 instead of the
        // list's 10.
        var host = Start("{\"charsPartsCost\": \"[[10,20]]\"}");
        if (type == PlayerCharType.Cat) Upgrades(host).UnlockNewCharPart(type, PartRootType.Head, SourceType.Free, false);

        Assert.Equal(price, Upgrades(host).GetCharPageCost(type));
    }

    [Fact]
    public void Repeated_empty_and_unknown_slots_are_dropped_on_load_and_a_monster_is_whole_only_with_six_distinct()
    {
        const string stored = "[{\"charType\":1,\"partRootTypes\":[1,2,5,6,3,4]}," +
            "{\"charType\":4,\"partRootTypes\":[1,1,2,0,2,99,3,3,4,4,5]}," +
            "{\"charType\":5,\"partRootTypes\":[6,5,4,3,2,1,1]}]";
        var host = Start("{\"predefineParts\": \"[{\\\"charType\\\":7,\\\"partRootTypes\\\":[2,2,0]}]\"}", save: s => s.SetString(UpgradeManager.UnlockedCharsKey, stored));

        // Of the Reptiloid's eleven stored slots, 0 and 99 are dropped along with the repeats,
        // leaving 1 to 5. A count of raw entries would pass six and call the monster whole, which
        // is why distinct slots matter.
        Assert.Equal(new[] { PartRootType.Head, PartRootType.Torso, PartRootType.ArmLeft, PartRootType.ArmRight, PartRootType.LegLeft },
            Upgrades(host).GetUnlockedParts(PlayerCharType.Reptiloid)!.partRootTypes);
        Assert.False(Upgrades(host).IsCharFullyUnlocked(PlayerCharType.Reptiloid));
        Assert.True(Upgrades(host).IsCharFullyUnlocked(PlayerCharType.Cat));
        // The predefined parts go through the same filter as the save: [2,2,0] leaves the torso
        // alone.
        Assert.Equal(new[] { PartRootType.Torso }, Upgrades(host).GetUnlockedParts((PlayerCharType)7)!.partRootTypes);
        Assert.Equal(6 + 5 + 6 + 1, Upgrades(host).AllCollectedParts());
        // The one slot still missing is what the shop sells next.
        Assert.Equal(700, Upgrades(host).GetCharPageCost(PlayerCharType.Reptiloid));
    }
}
