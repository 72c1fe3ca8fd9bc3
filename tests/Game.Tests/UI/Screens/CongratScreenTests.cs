/*
 * Follows the level complete screen from a won run to the next level. Each test starts a
 * ScreensHost at some level, sets the run's finish and loot inside WinRun, and then clicks through
 * the screen's states: Claim for a plain reward, ClaimX while the multiplier video is on offer,
 * GetNewPart while a won part waits in its popup, and ChestRoom when three keys lead on. The
 * reward reaches the wallet only on the click made in Claim. Coins, keys, level and analytics are
 * compared before and after, often with doubled clicks to prove that nothing happens twice.
 */
using System.Text.Json;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using States = ChimeraRun.Game.UI.Screens.Complete.CongratScreen.CongratStates;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.UI.Screens.Complete;
using ChimeraRun.Game.UI.Screens.NewPart;

namespace ChimeraRun.Game.Tests.UI.Screens;

[Collection("World")]
public sealed class CongratScreenTests
{
    [Fact]
    public void A_won_level_shows_the_screen_once_pays_once_and_persists_the_next_level()
    {
        var dir = Directory.CreateTempSubdirectory("congrat-").FullName;
        try
        {
            var g = new ScreensHost(4, dataDir: dir);
            // The callback changes the run before it is finished, so the screen already counts
            // these values when it opens.
            g.WinRun(run =>
            {
                run.FinalRewardPoints = 17;
                run.AddMutagens(12);
            });
            var shown = 0;
            // Listening starts when the screen is already up, so this counts only later openings,
            // and the expected number is 0.
            g.Host.World.Events.Hear<ScreenChanged>(change => { if (change.Current == ScreenId.Congrat) shown++; });

            Assert.Equal(States.Claim, g.Congrat.CurrentState);
            Assert.Equal("LEVEL 4", g.Congrat.View.levelText!.Content);
            Assert.Equal("+17", g.Congrat.View.gemsLooted!.Content);
            // The next level is stored as soon as the screen opens, before anything is claimed;
            // the title still names the won one.
            Assert.Equal(5, g.Host.Get<PlayerManager>().PlayerLevel);
            var completed = TestKit.Current.Analytics.Single(e => e.Name == "trackLevelCompleted");
            Assert.Contains("\"level\":4", completed.Line);
            // The run's mutagens went into the new-part bar on their way through the wallet.
            Assert.Equal(12, g.Upgrades.NextPartProgress);
            Assert.Equal(0, g.Wallet.Mutagens);

            g.Congrat.OnNextBtnClicked();
            // The second click falls while the coins are still on their way and must not pay
            // again: 17, not 34.
            g.Congrat.OnNextBtnClicked();
            Assert.Equal(17, g.Wallet.Money);
            // Not even once the bar has filled and the coins have flown.
            g.Seconds(1.1f);
            g.Congrat.OnNextBtnClicked();
            Assert.Equal(17, g.Wallet.Money);
            var income = TestKit.Current.Analytics.Single(e => e.Name == "trackSoftIncome");
            Assert.Contains("\"place\":\"LevelComplete\"", income.Line);
            g.UntilNextLevel();

            Assert.Equal(0, shown);
            Assert.Equal(1, g.Count("trackLevelCompleted"));
            Assert.Equal(17, g.Wallet.Money);
            Assert.Equal(5, g.Host.Get<PlayerManager>().PlayerLevel);

            // A new game on the same data folder starts at the level after the won one.
            var again = new ScreensHost(dataDir: dir);
            // The new host is given no level, so both the level and the money must come from the
            // saved data.
            Assert.Equal(5, again.Host.Get<PlayerManager>().PlayerLevel);
            Assert.Equal(17, again.Host.Get<PlayerManager>().Money);
            Assert.NotNull(again.Run);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData(SequenceName.MonsterPoints, 1, 17)]   // the finish points
    [InlineData(SequenceName.BossFight, 1, 30)]       // always 30 for a boss
    [InlineData(SequenceName.Bonus, 2, 42)]           // 12 looted + 30; too early for the multiplier
    public void The_reward_follows_the_finish(SequenceName finish, int level, int money)
    {
        var g = new ScreensHost(level);
        // Every case gets both 17 points and 12 coins, though each finish counts its own source:
        // the points alone, a fixed 30, or the coins plus 30. A reward taken from the wrong source
        // would give another number.
        g.WinRun(run =>
        {
            run.FinishType = finish;
            run.FinalRewardPoints = 17;
            run.AddMoney(12);
        });
        Assert.Equal(States.Claim, g.Congrat.CurrentState);
        Assert.Equal("+" + money, g.Congrat.View.gemsLooted!.Content);
        g.Congrat.OnNextBtnClicked();
        Assert.Equal(money, g.Wallet.Money);
    }

    [Fact]
    public void The_multiplier_video_multiplies_the_bonus_reward_by_the_number_under_the_arrow()
    {
        var g = new ScreensHost(3);
        g.WinRun(run =>
        {
            run.FinishType = SequenceName.Bonus;
            run.AddMoney(12);
        });
        var s = g.Congrat;
        // A bonus finish at level 3 opens in ClaimX, whereas the same finish at level 2 goes
        // straight to Claim.
        Assert.Equal(States.ClaimX, s.CurrentState);
        Assert.True(s.View.ruletkaRoot!.GameObject.ActiveSelf);
        Assert.True(s.View.xCollectVideo!.MainButton!.Enabled, "a simulated video is ready");
        Assert.Equal(1, g.Count("trackRewardedOffer"));

        // The arrow swings: the offer on the button and the reward follow it.
        var seen = new HashSet<int>();
        // These steps are enough for the arrow to pass over every number on the dial. The label
        // and the reward are compared after each one, with 12 + 30 = 42 as the base, so X2 shows
        // +84 and X5 shows +210.
        for (var i = 0; i < 240; i++)
        {
            g.Host.Step();
            seen.Add(s.currentXCollect);
            Assert.Equal("CLAIM X" + s.currentXCollect, s.View.xCollectText!.Content);
            Assert.Equal("+" + 42 * s.currentXCollect, s.View.gemsLooted!.Content);
        }
        Assert.Equal([2, 3, 4, 5], seen.Order());

        s.OnNextBtnClicked();
        // Read right after the click, which stops the arrow. The number must still be the same a
        // second later, as it decides what the video pays.
        var x = s.currentXCollect;
        g.Seconds(1f);
        Assert.Equal(x, s.currentXCollect);
        var overlay = g.Screens.GuiCanvasRect!.GameObject.GetComponentInChildren<RewardedVideoOverlay>()!;
        Assert.True(overlay.sheet!.ActiveSelf, "the video plays over the screen");
        Assert.True(g.Host.RunUntil(() => s.CurrentState == States.Claim, 300), "the video did not reward");
        // The video only raises the pending reward and moves the state to Claim; the wallet is
        // filled by the next click.
        Assert.Equal(42 * x, s.addCoins);
        Assert.False(overlay.sheet.ActiveSelf);
        var report = ReportOf(g.Host);
        Assert.Equal("Claim", report.GetProperty("state").GetString());
        Assert.Equal(42 * x, report.GetProperty("reward").GetInt32());
        Assert.Equal(3, report.GetProperty("completedLevel").GetInt32());
        Assert.False(s.View.xBtnRoot!.GameObject.ActiveSelf);
        // The offer button goes at once, but the dial takes a little longer to disappear.
        g.Seconds(1.2f);
        Assert.False(s.View.ruletkaRoot.GameObject.ActiveSelf);

        s.OnNextBtnClicked();
        Assert.Equal(42 * x, g.Wallet.Money);
        g.UntilNextLevel();
        Assert.Equal(42 * x, g.Wallet.Money);
    }

    [Theory]
    [InlineData(AdsMode.None, false)]        // no video to watch: the offer stays
    [InlineData(AdsMode.Simulated, true)]    // no thanks: the plain reward
    public void Without_the_video_the_offer_stays_or_no_thanks_gives_the_plain_reward(AdsMode ads, bool skip)
    {
        // The two cases share this setup up to the moment no thanks shows, and differ only in
        // whether a video can be had.
        var g = new ScreensHost(3, "{\"noThxDelay\": 2}", ads: ads);
        g.WinRun(run =>
        {
            run.FinishType = SequenceName.Bonus;
            run.AddMoney(12);
        });
        var s = g.Congrat;
        Assert.False(s.View.noThxRoot!.GameObject.ActiveSelf);
        g.Seconds(1.3f);
        Assert.True(s.View.noThxRoot.GameObject.ActiveSelf, "no thanks shows after its delay");
        if (skip)
        {
            // Declining drops the multiplier wherever the arrow stands and leaves 12 + 30 = 42 to
            // claim.
            s.OnSkipClick();
            Assert.Equal(States.Claim, s.CurrentState);
            Assert.Equal("+42", s.View.gemsLooted!.Content);
            s.OnNextBtnClicked();
            Assert.Equal(42, g.Wallet.Money);
            return;
        }
        // With no video to play the click changes nothing: the state stays ClaimX and no coins are
        // paid.
        s.OnNextBtnClicked();
        g.Seconds(0.5f);
        Assert.Equal(States.ClaimX, s.CurrentState);
        Assert.False(s.View.xCollectVideo!.MainButton!.Enabled);
        var before = s.View.rotateArrowRoot!.Transform.LocalRotation;
        g.Seconds(0.3f);
        // A changed rotation shows that the arrow still swings, so the click did not freeze it as
        // a started video does.
        Assert.NotEqual(before, s.View.rotateArrowRoot.Transform.LocalRotation);
        Assert.Equal(0, g.Wallet.Money);
    }

    /// <summary>The level complete section of the run report.</summary>
    private static JsonElement ReportOf(GameHost host) => Hosting.RunReport.Of(host).GetProperty("complete");

    /// <summary>
    /// The bands are not mirrored around zero: 9 gives 5 but -9 gives 4, and 25 gives 4 but -25
    /// gives 3. The change from 3 to 2 lies between 41 and 41.5.
    /// </summary>
    [Theory]
    [InlineData(9f, 5)]
    [InlineData(-9f, 4)]
    [InlineData(25f, 4)]
    [InlineData(-25f, 3)]
    [InlineData(41f, 3)]
    [InlineData(41.5f, 2)]
    [InlineData(-55f, 2)]
    public void The_dial_gives_five_in_the_middle_and_two_at_the_ends(float angle, int x) =>
        Assert.Equal(x, CongratScreen.MultiplierAt(angle));

    [Theory]
    [InlineData(4, 40, 30, 70, 0, false)]    // the wallet is not enough: all of it goes in
    [InlineData(4, 150, 30, 0, 80, true)]    // full: the rest stays, the part is granted and the bar starts over
    [InlineData(2, 40, 30, 0, 0, true)]      // the second level fills the bar whatever was paid
    public void Mutagens_fill_the_new_part_bar(int level, int wallet, int progress, int progressAfter, int walletAfter, bool part)
    {
        var g = new ScreensHost(level);
        // Wallet and bar are set before the win because the transfer is already over when WinRun
        // returns. A bar at 30 needs 70 more: a wallet of 40 ends at 70/100, while one of 150
        // fills it and keeps 80.
        g.Wallet.Mutagens = wallet;
        g.Upgrades.NextPartProgress = progress;
        var parts = g.Upgrades.AllCollectedParts();
        g.WinRun();
        Assert.Equal(walletAfter, g.Wallet.Mutagens);
        Assert.Equal(progressAfter, g.Upgrades.NextPartProgress);
        Assert.Equal(parts + (part ? 1 : 0), g.Upgrades.AllCollectedParts());
        Assert.Equal(part ? 1 : 0, g.Count("trackItem"));
        // A full bar waits for the new part popup to be claimed.
        Assert.Equal(part ? States.GetNewPart : States.Claim, g.Congrat.CurrentState);
        Assert.Equal(part, g.Host.Get<GUIPopupManager>().CurrentPopup is NewPartPopup);
        // Claiming the popup is what moves the screen from GetNewPart to Claim; until then the
        // coins cannot be collected.
        if (part) NewPartPopupTests.Claim(g);
        Assert.Equal(States.Claim, g.Congrat.CurrentState);
        g.Seconds(1.5f);
        Assert.Equal(!part, g.Congrat.View.newPartRoot!.GameObject.ActiveSelf);
        // After a granted part the text still reads 100/100, although the stored progress is
        // already back at 0 for the next part.
        Assert.Equal(part ? "100/100" : progressAfter + "/100", g.Congrat.View.newPartCount!.Content);
    }

    /// <summary>
    /// Keys alone are not enough: with a reward of 0 the player goes straight to the next level and
    /// keeps all three for later.
    /// </summary>
    [Theory]
    [InlineData(17, true)]
    [InlineData(0, false)]
    public void Three_keys_and_a_reward_lead_to_the_chest_room_after_the_coins(int reward, bool chests)
    {
        var g = new ScreensHost(4);
        g.Wallet.TotalKeys = 3;
        g.WinRun(run => run.FinalRewardPoints = reward);
        g.Congrat.OnNextBtnClicked();
        g.Seconds(1.5f);
        Assert.Equal(chests ? States.ChestRoom : States.None, g.Congrat.CurrentState);
        if (chests)
        {
            // The state is ChestRoom already, but the screen stays until one more click. That
            // click is doubled here to show that it leads to the room once.
            Assert.Equal(ScreenId.Congrat, g.Host.Get<GUIScreenManager>().CurrentScreenId);
            g.Congrat.OnNextBtnClicked();
            g.Congrat.OnNextBtnClicked();
            Assert.True(g.Host.RunUntil(() => g.Host.Get<GUIScreenManager>().CurrentScreenId == ScreenId.Chests && !g.Screens.IsInTransition, 300), "no chest room");
            // Entering the room costs no keys; they are spent on the chests.
            Assert.Equal(3, g.Wallet.TotalKeys);
            return;
        }
        g.UntilNextLevel();
        Assert.Equal(3, g.Wallet.TotalKeys);
    }

    [Theory]
    [InlineData(1, 0)]   // the first won level: no interstitial with the built-in first level of 2
    [InlineData(2, 1)]
    public void Going_on_builds_the_next_place_of_the_world_and_asks_for_an_interstitial_once_ready(int level, int ads)
    {
        // No rating asked here: an ask keeps the interstitial away (see the rate-us tests).
        var g = new ScreensHost(level, "{\"showRateAfter\": 100}");
        // Taken before the win, as the stored level moves on with it. Adding 1 holds only inside a
        // world; the last place wraps to 0, as the next test shows.
        var place = g.Host.Get<LevelManager>().GetCurrentWorldLevel(false);
        var oldRun = g.Run;
        g.WinRun();
        Assert.False(g.Host.Get<GUIPopupManager>().IsAnyPopupActive);
        g.Congrat.OnNextBtnClicked();
        g.UntilNextLevel();
        // The interstitial comes a moment after the next level stands, so counting at once could
        // miss it.
        g.Seconds(0.3f);

        Assert.NotSame(oldRun, g.Run);
        Assert.Equal(LevelDataState.NotStarted, g.Run.LevelState);
        Assert.Equal(place + 1, g.Host.Get<LevelManager>().GetCurrentWorldLevel(false));
        Assert.Equal(g.Host.Get<LevelManager>().CurrentLevelFlowValue().finishType, g.Run.FinishType);
        var interstitials = TestKit.Current.Analytics.Where(e => e.Name == "showInterstitial").ToList();
        Assert.Equal(ads, interstitials.Count);
        if (ads > 0) Assert.Contains("\"place\":\"ad_interstitial_continue\"", interstitials[0].Line);
        // Starting the new run proves that the level is not only built but can be played.
        g.StartRun();
    }

    [Fact]
    public void The_last_level_of_a_world_leads_to_the_first_of_the_next()
    {
        // Level 8 is the last place of the first world. Worlds and places count from 0, so winning
        // it moves from world 0 to world 1, place 0.
        var g = new ScreensHost(8);
        Assert.Equal(0, g.Host.Get<LevelManager>().GetCurrentWorld(false));
        g.WinRun();
        g.Congrat.OnNextBtnClicked();
        g.UntilNextLevel();
        Assert.Equal(1, g.Host.Get<LevelManager>().GetCurrentWorld(false));
        Assert.Equal(0, g.Host.Get<LevelManager>().GetCurrentWorldLevel(false));
        Assert.Empty(Track.TrackHost.Problems(g.Host));
    }
}
