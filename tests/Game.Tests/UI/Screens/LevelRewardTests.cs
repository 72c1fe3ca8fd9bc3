using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using States = ChimeraRun.Game.UI.Screens.Complete.CongratScreen.CongratStates;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.UI.Screens;

/// <summary>Each won level pays its own reward exactly once, whatever the finish and however the game stops.</summary>
[Collection("World")]
public sealed class LevelRewardTests
{
    private static int LevelIncomes() =>
        TestKit.Current.Analytics.Count(e => e.Name == "trackSoftIncome" && e.Line.Contains("\"place\":\"LevelComplete\""));

    [Fact]
    public void A_finish_without_a_kind_pays_its_own_reward_never_the_last_levels()
    {
        var g = new ScreensHost(4, "{\"showRateAfter\": 100}");
        g.WinRun(run => run.FinalRewardPoints = 40);
        g.Congrat.OnNextBtnClicked();
        g.UntilNextLevel();
        Assert.Equal(40, g.Wallet.Money);

        g.WinRun(run => run.FinishType = SequenceName.None);
        Assert.Equal(0, g.Congrat.addCoins);
        Assert.False(g.Congrat.View.rewardTextRoot!.GameObject.ActiveSelf);
        g.Congrat.OnNextBtnClicked();
        g.UntilNextLevel();
        Assert.Equal(40, g.Wallet.Money);
        Assert.Equal(1, LevelIncomes());
    }

    [Theory]
    [InlineData("unclaimed")]    // stopped before the claim: paid on the next start
    [InlineData("multiplied")]   // stopped after the multiplier video: the multiplied reward is owed
    [InlineData("claimed")]      // stopped after the claim: paid once, not again on the next start
    public void A_game_stopped_on_the_level_complete_screen_keeps_both_the_level_and_its_reward(string when)
    {
        var dir = Directory.CreateTempSubdirectory("reward-").FullName;
        try
        {
            var g = new ScreensHost(3, "{\"showRateAfter\": 100}", dataDir: dir);
            g.WinRun(run =>
            {
                run.FinishType = when == "multiplied" ? SequenceName.Bonus : SequenceName.MonsterPoints;
                run.FinalRewardPoints = 17;
                run.AddMoney(12);
            });
            var reward = 17;
            if (when == "multiplied")
            {
                g.Congrat.OnNextBtnClicked();
                Assert.True(g.Host.RunUntil(() => g.Congrat.CurrentState == States.Claim, 300), "the video did not reward");
                reward = g.Congrat.addCoins;
                Assert.Equal(42 * g.Congrat.currentXCollect, reward);
            }
            if (when == "claimed")
            {
                g.Congrat.OnNextBtnClicked();
                Assert.Equal(17, g.Wallet.Money);
            }

            // The process dies here: nothing more is stepped or saved; a new game starts on the same folder.
            var again = new ScreensHost(dataDir: dir);
            Assert.Equal(4, again.Host.Get<PlayerManager>().PlayerLevel);
            Assert.Equal(reward, again.Wallet.Money);
            Assert.Equal(when == "claimed" ? 0 : 1, LevelIncomes());
            Assert.Equal(ScreenId.Main, again.Host.Get<GUIScreenManager>().CurrentScreenId);

            // And only once: a third start owes nothing.
            var third = new ScreensHost(dataDir: dir);
            Assert.Equal(reward, third.Wallet.Money);
            Assert.Equal(0, LevelIncomes());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
