using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Tests.Publisher;

[Collection("World")]
public sealed class AdsTests
{
    [Fact]
    public void A_simulated_video_plays_about_two_seconds_then_rewards_exactly_once()
    {
        var host = new GameHost(new GameOptions { Ads = AdsMode.Simulated });
        var answers = new List<bool>();

        Assert.True(VaroKit.isRewardedAvailable(VaroKitApp.RewardedXCollect));
        VaroKit.showRewarded(VaroKitApp.RewardedXCollect, answers.Add);
        Assert.True(VaroKit.IsShowingRewarded);
        Assert.Equal(VaroKitApp.RewardedXCollect, VaroKit.RewardedPlace);

        host.Step(60);
        Assert.Empty(answers);
        Assert.InRange(VaroKit.RewardedProgress, 0.4f, 0.6f);
        host.Step(70);

        Assert.Equal([true], answers);
        Assert.False(VaroKit.IsShowingRewarded);
        host.Step(200);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Video_time_is_real_time_so_a_paused_game_still_finishes_it()
    {
        var host = new GameHost(new GameOptions());
        var answers = new List<bool>();
        host.World.Time.TimeScale = 0;

        VaroKit.showRewarded(VaroKitApp.RewardedMoreKeys, answers.Add);
        host.Step(150);

        Assert.Equal([true], answers);
    }

    [Fact]
    public void A_second_request_while_a_video_plays_is_refused_at_once_and_the_first_still_rewards()
    {
        var host = new GameHost(new GameOptions());
        var first = new List<bool>();
        var second = new List<bool>();

        VaroKit.showRewarded(VaroKitApp.RewardedShopPart, first.Add);
        Assert.False(VaroKit.isRewardedAvailable(VaroKitApp.RewardedShopPart));
        VaroKit.showRewarded(VaroKitApp.RewardedShopPart, second.Add);
        host.Step(150);

        Assert.Equal([false], second);
        Assert.Equal([true], first);
    }

    [Fact]
    public void With_no_ads_nothing_is_available_and_requests_answer_no_reward_at_once()
    {
        var host = new GameHost(new GameOptions { Ads = AdsMode.None });
        var answers = new List<bool>();

        Assert.False(VaroKit.isRewardedAvailable(VaroKitApp.RewardedLastPart));
        VaroKit.showRewarded(VaroKitApp.RewardedLastPart, answers.Add);
        Assert.Equal([false], answers);
        Assert.False(VaroKit.IsShowingRewarded);
        host.Step(200);
        Assert.Equal([false], answers);
        Assert.False(VaroKit.showInterstitial(VaroKitApp.InterstitialContinue));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_game_goes_on()
    {
        var host = new GameHost(new GameOptions());

        VaroKit.showRewarded(VaroKitApp.Rewarded, _ => throw new InvalidOperationException("boom"));
        host.Step(150);

        Assert.True(host.Services.Log.Contains("boom"));
        Assert.True(VaroKit.isRewardedAvailable(VaroKitApp.Rewarded));
    }

    [Fact]
    public void The_rating_service_asks_again_five_levels_after_not_now_and_never_after_a_rating_and_remembers_it()
    {
        var dir = Directory.CreateTempSubdirectory("rating-").FullName;
        try
        {
            var host = new GameHost(new GameOptions { DataDir = dir });
            VaroKit.trackLevelCompleted(2);
            Assert.False(VaroKit.IsRateAppPopupShown());
            VaroKit.declineRateApp();
            var asks = new List<int>();
            for (var level = 3; level <= 8; level++)
            {
                VaroKit.trackLevelCompleted(level);
                if (!VaroKit.IsRateAppPopupShown()) asks.Add(level);
            }
            Assert.Equal([7, 8], asks);

            // Kept with the player's data: a new game knows about the decline.
            host = new GameHost(new GameOptions { DataDir = dir });
            VaroKit.trackLevelCompleted(6);
            Assert.True(VaroKit.IsRateAppPopupShown());
            VaroKit.trackLevelCompleted(7);
            Assert.False(VaroKit.IsRateAppPopupShown());
            VaroKit.showRateAppPopup();
            host.Step(120);
            Assert.True(VaroKit.IsRateAppPopupShown());

            new GameHost(new GameOptions { DataDir = dir });
            VaroKit.trackLevelCompleted(40);
            Assert.True(VaroKit.IsRateAppPopupShown());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
