using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using State = ChimeraRun.Game.UI.Screens.Chest.ChestsScreen.ChestState;
using ChimeraRun.Game.UI.Screens.Chest;

namespace ChimeraRun.Game.Tests.UI.Screens.Chest;

/// <summary>However the room is played and left, every opened chest pays, and there is always a way out.</summary>
[Collection("World")]
public sealed class ChestRoomEndTests
{
    /// <summary>Taps closed chests a quarter of a second apart, as a quick finger does, while keys last.</summary>
    private static List<ChestItem> TapQuickly(ChestRoomHost r, int count)
    {
        var tapped = new List<ChestItem>();
        for (var i = 0; i < count; i++)
        {
            var chest = r.Closed(money: false);
            r.G.Press(chest.GetComponent<Engine.UI.RectTransform>()!);
            tapped.Add(chest);
            r.G.Seconds(0.25f);
        }
        return tapped;
    }

    private static void WatchMoreKeys(ChestRoomHost r)
    {
        Assert.Equal(State.CanAddKey, r.Room.currentState);
        r.Room.OnAddKeysClicked();
        Assert.True(r.G.Host.RunUntil(() => r.Room.currentState == State.AllKey, 600), "the video gave no keys");
    }

    private static int PaidOf(IEnumerable<ChestItem> chests) =>
        chests.Where(c => c.CurrentReward!.type == ChestRewardType.Coins).Sum(c => c.CurrentReward!.coinsCount);

    [Theory]
    [InlineData(false)]   // no part in the room: the last three of nine, then OK
    [InlineData(true)]    // the part found with the third key: three more, then no thanks (shown at once after a part)
    public void Leaving_as_soon_as_the_way_out_appears_pays_every_chest_opened(bool partRoom)
    {
        var r = new ChestRoomHost("{\"noThxDelay\": 2}", completeChestMonsters: !partRoom);
        var money = r.Wallet.Money;
        var opened = new List<ChestItem>();
        if (partRoom)
        {
            for (var i = 0; i < 3; i++)
            {
                var chest = r.Closed();
                r.Open(chest);
                opened.Add(chest);
            }
            Assert.True(r.Room.IsCharRewardLooted);
            NewPartPopupTests.Claim(r.G);
        }
        else
        {
            for (var round = 0; round < 2; round++)
            {
                for (var i = 0; i < 3; i++)
                {
                    var chest = r.Closed();
                    r.Open(chest);
                    opened.Add(chest);
                }
                WatchMoreKeys(r);
            }
        }
        if (partRoom) WatchMoreKeys(r);

        var last = TapQuickly(r, 3);
        opened.AddRange(last);
        var wayOut = partRoom ? r.Room.View.noThxRoot! : r.Room.View.okBtnRoot!;
        Assert.True(r.G.Host.RunUntil(() => wayOut.GameObject.ActiveInHierarchy, 300), "no way out of the room");
        // The way out comes only once the last chest has shown what it held.
        Assert.All(last, c => Assert.True(c.View.coinsRoot!.GameObject.ActiveSelf || c.View._chelRoot!.GameObject.ActiveSelf));
        var report = Hosting.RunReport.Of(r.G.Host).GetProperty("chests");
        Assert.True(report.GetProperty("wayOut").GetBoolean());
        Assert.Equal(opened.Count, report.GetProperty("shown").GetInt32());
        Assert.Equal(opened.Count, report.GetProperty("opened").GetInt32());
        r.G.Press(wayOut);
        r.G.UntilNextLevel();
        // The win before the room asked for a rating: no interstitial on the way on.
        Assert.Equal(0, r.G.Count("showInterstitial"));

        Assert.Equal(money + PaidOf(opened), r.Wallet.Money);
        Assert.Equal(opened.Count(c => c.CurrentReward!.type == ChestRewardType.Coins), ChestIncomes());
    }

    [Fact]
    public void Leaving_while_a_part_chest_still_opens_grants_the_part_and_reports_no_loss()
    {
        var r = new ChestRoomHost(roomsBefore: 1);
        var chest = r.PartChest!;
        var monster = chest.CurrentReward!.charCfg!.type;
        var owned = r.OwnedParts(monster);
        var coin = r.Closed();
        r.G.Press(coin.GetComponent<Engine.UI.RectTransform>()!);
        r.G.Press(chest.GetComponent<Engine.UI.RectTransform>()!);
        var money = r.Wallet.Money;

        r.Room.OnOkBtnClicked();
        r.G.UntilNextLevel();

        Assert.Equal(owned + 1, r.OwnedParts(monster));
        Assert.Contains(chest.CurrentReward!.partType, r.Upgrades.GetUnlockedParts(monster)!.partRootTypes);
        Assert.Equal(money + coin.CurrentReward!.coinsCount, r.Wallet.Money);
        Assert.Equal(0, r.G.Count("trackItemLoss"));
    }

    [Theory]
    [InlineData(0, 1)]    // a video that would bring nothing brings the one key the room needs to go on
    [InlineData(-4, 1)]
    [InlineData(7, 3)]    // never more than a player can hold
    public void The_video_brings_the_keys_the_room_can_use_and_the_room_always_ends_with_a_way_out(int configured, int keys)
    {
        var r = new ChestRoomHost("{\"chestVideoKeys\": " + configured + ", \"noThxDelay\": 1, \"showRateAfter\": 100}", completeChestMonsters: true);
        Assert.Equal("KEYS +" + keys, r.Room.View.keysCount!.Content);
        for (var i = 0; i < 3; i++) r.Open(r.Closed());
        WatchMoreKeys(r);
        Assert.Equal(keys, r.Wallet.TotalKeys);
        for (var i = 0; i < keys; i++) r.Open(r.Closed());

        Assert.Equal(0, r.Wallet.TotalKeys);
        Assert.Equal(State.CanAddKey, r.Room.currentState);
        Assert.True(r.Room.View.moreKeysBtn!.GameObject.ActiveSelf);
        r.G.Seconds(1.2f);
        Assert.True(r.Room.View.noThxRoot!.GameObject.ActiveSelf, "no way out after the video's keys");
        r.G.Press(r.Room.View.noThxRoot);
        r.G.UntilNextLevel();
        // No rating was asked on this win: the interstitial comes once the next level stands.
        r.G.Seconds(0.3f);
        Assert.Equal(1, r.G.Count("showInterstitial"));
    }

    [Fact]
    public void A_game_stopped_while_a_chest_opens_keeps_both_the_spent_key_and_its_coins()
    {
        var dir = Directory.CreateTempSubdirectory("chest-stop-").FullName;
        try
        {
            var r = new ChestRoomHost(completeChestMonsters: true, dataDir: dir);
            var chest = r.Closed();
            var money = r.Wallet.Money;
            r.G.Press(chest.GetComponent<Engine.UI.RectTransform>()!);
            r.G.Seconds(0.2f);
            Assert.False(chest.IsRewardShown);

            // The process dies mid-reveal; a new game starts on the same folder.
            var again = new ScreensHost(dataDir: dir);
            Assert.Equal(2, again.Wallet.TotalKeys);
            Assert.Equal(money + chest.CurrentReward!.coinsCount, again.Wallet.Money);
            Assert.Equal(1, ChestIncomes());

            // And only once.
            var third = new ScreensHost(dataDir: dir);
            Assert.Equal(money + chest.CurrentReward!.coinsCount, third.Wallet.Money);
            Assert.Equal(0, ChestIncomes());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static int ChestIncomes() =>
        TestKit.Current.Analytics.Count(e => e.Name == "trackSoftIncome" && e.Line.Contains("\"place\":\"ChestRoom\""));
}
