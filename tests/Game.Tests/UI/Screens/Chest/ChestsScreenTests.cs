/*
 * Plays the chest room from its opening to the next level and checks keys, coins, the monster part
 * and the buttons on the way. Most tests let ChestRoomHost win a level with three keys and walk
 * into the room, then open chests through it and read the room's state, the wallet and the
 * recorded analytics. Running out of keys leads to CanAddKey while closed chests remain, and a
 * watched video leads back to AllKey. The last test skips the screen and calls the dealing of
 * rewards directly.
 */
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using State = ChimeraRun.Game.UI.Screens.Chest.ChestsScreen.ChestState;
using ChimeraRun.Game.UI.Screens.Chest;

namespace ChimeraRun.Game.Tests.UI.Screens.Chest;

/// <summary>
/// Classes in the same xunit collection do not run in parallel. The tests here read the static
/// TestKit.Current, so they must not overlap with others that use it.
/// </summary>
[Collection("World")]
public sealed class ChestsScreenTests
{
    [Fact]
    public void Three_keys_open_a_room_of_nine_chests_and_each_tap_spends_one_key_and_pays_once()
    {
        // A folder of its own lets a second game, started at the end, read what the first one
        // saved.
        var dir = Directory.CreateTempSubdirectory("chests-").FullName;
        try
        {
            var r = new ChestRoomHost(dataDir: dir);
            var room = r.Room;
            Assert.Equal(9, r.Chests.Count);
            Assert.Equal(State.AllKey, room.currentState);
            Assert.True(room.View.hintRoot!.GameObject.ActiveSelf);
            Assert.True(room.View.havekeysRoot!.GameObject.ActiveSelf);
            Assert.False(room.View.moreKeysBtn!.GameObject.ActiveSelf);
            Assert.False(room.View.okBtnRoot!.GameObject.ActiveSelf);
            // The host was given no earlier rooms, so entering this one brings the count from 0 to
            // 1.
            Assert.Equal(1, room.TotalChestRooms);
            // A part of an incomplete chest-page monster and eight of the nine coin amounts.
            Assert.Equal(1, r.Chests.Count(c => c.CurrentReward!.type == ChestRewardType.CharPart));
            Assert.True(room.IsCharRewardAvailable);
            Assert.True(room.View.bestPriceRoot!.GameObject.ActiveSelf);
            Assert.Equal(room.charRewardType, r.PartChest!.CurrentReward!.charCfg!.type);
            Assert.NotNull(room.View.bestPriceImage!.Texture);

            var chest = r.Closed();
            var amount = chest.CurrentReward!.coinsCount;
            var money = r.Wallet.Money;
            r.G.Press(chest.GetComponent<Engine.UI.RectTransform>()!);
            // The second tap hits a chest that is already open and must cost nothing: 3 keys
            // become 2, not 1.
            r.G.Press(chest.GetComponent<Engine.UI.RectTransform>()!);
            Assert.True(chest.IsOpened);
            Assert.Equal(2, r.Wallet.TotalKeys);
            // The key goes at the tap, but the wallet shows the coins only after the reveal, which
            // the wait below covers.
            Assert.Equal(money, r.Wallet.Money);
            r.G.Seconds(1.5f);
            Assert.Equal(money + amount, r.Wallet.Money);
            Assert.True(chest.View.coinsRoot!.GameObject.ActiveSelf);
            Assert.Equal("+" + amount, chest.View.coinsCount!.Content);
            // Waits on past the reveal, so that a late second payment would show.
            r.G.Seconds(2f);
            Assert.Equal(money + amount, r.Wallet.Money);
            Assert.Equal(2, r.Wallet.TotalKeys);
            Assert.Contains(TestKit.Current.Analytics, e => e.Name == "trackSoftIncome" && e.Line.Contains("\"place\":\"ChestRoom\""));

            // The count of rooms is kept with the player's data.
            r.G.Host.World.Services.Settings.Flush();
            // Reads the count through a new game on the same folder, which is why the settings are
            // flushed before it starts.
            var again = new ScreensHost(dataDir: dir);
            Assert.Equal(1, again.Host.World.Services.Settings.GetInt(ChestsScreen.TotalChestRoomsKey, 0));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_first_room_gives_the_part_with_the_third_key_however_the_chests_are_picked()
    {
        var r = new ChestRoomHost();
        var part = r.PartChest!.CurrentReward!;
        var monster = part.charCfg!.type;
        var owned = r.OwnedParts(monster);
        // Closed() picks only chests that hold coins at that moment, so none of the three picks is
        // the chest the part was dealt to.
        r.Open(r.Closed());
        r.Open(r.Closed());
        Assert.False(r.Room.IsCharRewardLooted);
        var third = r.Closed();
        r.Open(third);
        // The same reward object now sits in the third chest, though that chest held coins when it
        // was picked. The part was moved there, not dealt a second time.
        Assert.Same(part, third.CurrentReward);
        Assert.Equal(PopupId.NewPartPopup, r.G.Host.Get<GUIPopupManager>().CurrentPopup?.Id);
        Assert.True(r.Room.IsCharRewardLooted);
        Assert.Equal(owned + 1, r.OwnedParts(monster));
        Assert.Contains(part.partType, r.Upgrades.GetUnlockedParts(monster)!.partRootTypes);
        // Found with the room's own keys: a free part, not one from a video.
        Assert.Contains("\"source\":" + (int)SourceType.Free, TestKit.Current.Analytics.Last(e => e.Name == "trackItem").Line);
        Assert.True(third.View._chelRoot!.GameObject.ActiveSelf);
        Assert.True(r.Room.View.collectedRoot!.GameObject.ActiveSelf);
        Assert.False(r.Room.View.notCollectedRoot!.GameObject.ActiveSelf);
        Assert.Equal(0, r.Wallet.TotalKeys);
        Assert.Equal(State.CanAddKey, r.Room.currentState);
        r.G.Seconds(2.2f);
        Assert.True(r.Room.View.noThxRoot!.GameObject.ActiveSelf);
        r.Room.OnOkBtnClicked();
        r.G.UntilNextLevel();
        // The part was found, so leaving the room has no loss to report.
        Assert.Equal(0, r.G.Count("trackItemLoss"));
    }

    [Fact]
    public void In_later_rooms_the_first_three_keys_never_find_the_part_and_a_video_key_may()
    {
        // One earlier room in the settings makes this the second, where the promise of the third
        // key no longer holds.
        var r = new ChestRoomHost("{\"chestBestForVideo\": 1, \"noThxDelay\": 2}", roomsBefore: 1);
        Assert.Equal(2, r.Room.TotalChestRooms);
        for (var i = 0; i < 3; i++)
        {
            // Always the chest that holds the part right now.
            var chest = r.PartChest!;
            // PartChest is looked up anew in each round because the part moves: opening its chest
            // leaves coins there and puts the part in another closed one.
            r.Open(chest);
            Assert.Equal(ChestRewardType.Coins, chest.CurrentReward!.type);
        }
        Assert.False(r.Room.IsCharRewardLooted);
        Assert.Equal(State.CanAddKey, r.Room.currentState);
        Assert.True(r.Room.View.moreKeysBtn!.GameObject.ActiveSelf);
        Assert.False(r.Room.View.havekeysRoot!.GameObject.ActiveSelf);
        // Only 1.5 seconds have passed since the last tap, less than the configured delay of 2.
        // The next 2.2 seconds take it past that.
        Assert.False(r.Room.View.noThxRoot!.GameObject.ActiveSelf);
        r.G.Seconds(2.2f);
        Assert.True(r.Room.View.noThxRoot.GameObject.ActiveSelf, "no thanks after its delay");
        Assert.Equal("KEYS +3", r.Room.View.keysCount!.Content);

        r.Room.OnAddKeysClicked();
        Assert.True(r.G.Host.RunUntil(() => r.Room.currentState == State.AllKey, 600), "the video gave no keys");
        Assert.Equal(3, r.Wallet.TotalKeys);
        Assert.False(r.Room.View.noThxRoot.GameObject.ActiveSelf);
        var fourth = r.PartChest!;
        var monster = fourth.CurrentReward!.charCfg!.type;
        var owned = r.OwnedParts(monster);
        // The keys now come from a video, so the chest keeps its part this time, and the part is
        // recorded with the Ads source.
        r.Open(fourth);
        Assert.Equal(ChestRewardType.CharPart, fourth.CurrentReward!.type);
        Assert.Equal(owned + 1, r.OwnedParts(monster));
        Assert.Contains("\"source\":" + (int)SourceType.Ads, TestKit.Current.Analytics.Last(e => e.Name == "trackItem").Line);
    }

    [Fact]
    public void With_every_chest_monster_complete_nine_coin_chests_then_only_ok_and_no_loss_reported()
    {
        // With no slot left to win on the candidate monsters, the deal has no part to place and
        // all nine chests hold coins.
        var r = new ChestRoomHost(completeChestMonsters: true);
        Assert.False(r.Room.IsCharRewardAvailable);
        Assert.False(r.Room.View.bestPriceRoot!.GameObject.ActiveSelf);
        Assert.All(r.Chests, c => Assert.Equal(ChestRewardType.Coins, c.CurrentReward!.type));
        Assert.Equal([5, 5, 5, 5, 5, 5, 5, 10, 15], r.Chests.Select(c => c.CurrentReward!.coinsCount).Order());

        var money = r.Wallet.Money;
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 3; i++) r.Open(r.Closed());
            // Three rounds of three keys empty the nine chests, so no video is asked for after the
            // last round.
            if (round == 2) break;
            Assert.Equal(State.CanAddKey, r.Room.currentState);
            r.Room.OnAddKeysClicked();
            Assert.True(r.G.Host.RunUntil(() => r.Room.currentState == State.AllKey, 600), "the video gave no keys");
        }
        // The whole room is worth 7 x 5 + 10 + 15 = 60.
        Assert.Equal(money + 60, r.Wallet.Money);
        // Without a closed chest more keys would be useless, so the room ends in CantAddKey and
        // offers only OK.
        Assert.Equal(State.CantAddKey, r.Room.currentState);
        Assert.True(r.Room.View.okBtnRoot!.GameObject.ActiveSelf);
        Assert.False(r.Room.View.moreKeysBtn!.GameObject.ActiveSelf);
        Assert.False(r.Room.View.noThxRoot!.GameObject.ActiveSelf);

        var oldRun = r.G.Run;
        r.G.Press(r.Room.View.okBtnRoot);
        // A second request to leave, right after the press, must not leave twice or pay again.
        r.Room.OnOkBtnClicked();
        r.G.UntilNextLevel();
        Assert.NotSame(oldRun, r.G.Run);
        Assert.Equal(0, r.G.Count("trackItemLoss"));
        // The room lets go of its chests on leaving, so anything needed from them has to be read
        // before.
        Assert.Empty(r.Chests);
        Assert.Equal(money + 60, r.Wallet.Money);
    }

    [Fact]
    public void Leaving_without_the_part_reports_its_loss_once_and_builds_the_next_level()
    {
        // With chestFirstBest at 0 even the first room does not bring the part to the third key,
        // so three coin chests leave it unfound.
        var r = new ChestRoomHost("{\"chestFirstBest\": 0, \"noThxDelay\": 0}");
        for (var i = 0; i < 3; i++) r.Open(r.Closed());
        Assert.False(r.Room.IsCharRewardLooted);
        Assert.Equal(State.CanAddKey, r.Room.currentState);
        // Taps without keys do nothing.
        var closed = r.Closed();
        // All three keys are spent by now, so the tap must leave the chest closed.
        r.Open(closed);
        Assert.False(closed.IsOpened);
        r.G.Seconds(0.5f);
        r.G.Press(r.Room.View.noThxRoot!);
        r.Room.OnOkBtnClicked();
        r.G.UntilNextLevel();
        // Single fails on none as well as on two, so it also proves that the press and the direct
        // call together report one loss.
        var loss = TestKit.Current.Analytics.Single(e => e.Name == "trackItemLoss");
        Assert.Contains(r.Room.charRewardType.ToString(), loss.Line);
        Assert.Contains("Hats", loss.Line);
        Assert.Equal(5, r.G.Host.Get<PlayerManager>().PlayerLevel);
    }

    [Fact]
    public void Coin_amounts_that_run_out_give_five_each_and_say_so()
    {
        var log = new Log();
        // The room is entered only to get an upgrade manager with real monster data; the deal
        // below writes to the separate log, free of the game's own entries.
        var upgrades = new ChestRoomHost().G.Host.World.GetSingleton<UpgradeManager>()!;
        var candidates = ChestRewards.Candidates(upgrades);
        Assert.NotEmpty(candidates);
        var rewards = ChestRewards.Deal(9, candidates, upgrades, [20, 30, 40, 50, 60], new RandomSource(3), log);
        Assert.Equal(ChestRewardType.CharPart, rewards[0].type);
        // Nine chests less the part leave eight for coins. Four get 20, 30, 40 and 50, and the
        // other four fall back to 5, each with one log entry; the 60 is not dealt. Sorting makes
        // the check independent of the order.
        Assert.Equal([5, 5, 5, 5, 20, 30, 40, 50], rewards.Skip(1).Select(c => c.coinsCount).Order());
        Assert.Equal(4, log.Entries.Count(e => e.Text == "error in parsing coins rewards"));
    }
}
