/*
 * Drives the simulated ad and rating side of the publisher kit through a running game. Each test
 * builds a GameHost, which becomes the current world, and TestKit.Current then reads that world's
 * kit, so the host must exist before a kit call. Requests take a callback, and host.Step moves the
 * video along until it answers. The shared World collection keeps these tests from running in
 * parallel with others that replace the current world.
 */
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

        Assert.True(TestKit.Current.isRewardedAvailable(VaroKitApp.RewardedXCollect));
        TestKit.Current.showRewarded(VaroKitApp.RewardedXCollect, answers.Add);
        Assert.True(TestKit.Current.IsShowingRewarded);
        Assert.Equal(VaroKitApp.RewardedXCollect, TestKit.Current.RewardedPlace);

        // At 60 steps a second this is one second, about half the video, so progress sits near 0.5
        // and no answer has come yet.
        host.Step(60);
        Assert.Empty(answers);
        Assert.InRange(TestKit.Current.RewardedProgress, 0.4f, 0.6f);
        // Brings the total to 130 steps, just past the 120 that two seconds take.
        host.Step(70);

        Assert.Equal([true], answers);
        Assert.False(TestKit.Current.IsShowingRewarded);
        // Runs far beyond the end, where a second callback would add another entry to the list.
        host.Step(200);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Video_time_is_real_time_so_a_paused_game_still_finishes_it()
    {
        var host = new GameHost(new GameOptions());
        var answers = new List<bool>();
        // With game time frozen, a video clocked by scaled time would not reach its answer in the
        // 150 steps below.
        host.World.Time.TimeScale = 0;

        TestKit.Current.showRewarded(VaroKitApp.RewardedMoreKeys, answers.Add);
        host.Step(150);

        Assert.Equal([true], answers);
    }

    [Fact]
    public void A_second_request_while_a_video_plays_is_refused_at_once_and_the_first_still_rewards()
    {
        var host = new GameHost(new GameOptions());
        var first = new List<bool>();
        var second = new List<bool>();

        TestKit.Current.showRewarded(VaroKitApp.RewardedShopPart, first.Add);
        Assert.False(TestKit.Current.isRewardedAvailable(VaroKitApp.RewardedShopPart));
        TestKit.Current.showRewarded(VaroKitApp.RewardedShopPart, second.Add);
        host.Step(150);

        // The refused caller is told false rather than left waiting, and its request neither
        // restarts nor cancels the first video.
        Assert.Equal([false], second);
        Assert.Equal([true], first);
    }

    [Fact]
    public void With_no_ads_nothing_is_available_and_requests_answer_no_reward_at_once()
    {
        var host = new GameHost(new GameOptions { Ads = AdsMode.None });
        var answers = new List<bool>();

        Assert.False(TestKit.Current.isRewardedAvailable(VaroKitApp.RewardedLastPart));
        TestKit.Current.showRewarded(VaroKitApp.RewardedLastPart, answers.Add);
        // Checked before any step, so the refusal has to come from inside showRewarded itself.
        Assert.Equal([false], answers);
        Assert.False(TestKit.Current.IsShowingRewarded);
        host.Step(200);
        Assert.Equal([false], answers);
        Assert.False(TestKit.Current.showInterstitial(VaroKitApp.InterstitialContinue));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_game_goes_on()
    {
        var host = new GameHost(new GameOptions());

        TestKit.Current.showRewarded(VaroKitApp.Rewarded, _ => throw new InvalidOperationException("boom"));
        // The callback throws during these steps; if the exception escaped, Step would throw and
        // fail the test here.
        host.Step(150);

        Assert.True(host.Services.Log.Contains("boom"));
        // Being available again shows that the playing state was cleared even though the callback
        // failed.
        Assert.True(TestKit.Current.isRewardedAvailable(VaroKitApp.Rewarded));
    }

    [Fact]
    public void The_rating_service_asks_again_five_levels_after_not_now_and_never_after_a_rating_and_remembers_it()
    {
        var dir = Directory.CreateTempSubdirectory("rating-").FullName;
        try
        {
            var host = new GameHost(new GameOptions { DataDir = dir });
            TestKit.Current.trackLevelCompleted(2);
            // False means the question is due; the loop below counts a level as an ask on the same
            // reading.
            Assert.False(TestKit.Current.IsRateAppPopupShown());
            TestKit.Current.declineRateApp();
            var asks = new List<int>();
            for (var level = 3; level <= 8; level++)
            {
                TestKit.Current.trackLevelCompleted(level);
                if (!TestKit.Current.IsRateAppPopupShown()) asks.Add(level);
            }
            // Declined after level 2, so the next ask is due at 2 + 5 = 7. It stays due at 8
            // because nothing answered it.
            Assert.Equal([7, 8], asks);

            // Kept with the player's data: a new game knows about the decline.
            host = new GameHost(new GameOptions { DataDir = dir });
            TestKit.Current.trackLevelCompleted(6);
            Assert.True(TestKit.Current.IsRateAppPopupShown());
            TestKit.Current.trackLevelCompleted(7);
            Assert.False(TestKit.Current.IsRateAppPopupShown());
            // Goes through the popup and lets it finish, after which the question counts as
            // settled.
            TestKit.Current.showRateAppPopup();
            host.Step(120);
            Assert.True(TestKit.Current.IsRateAppPopupShown());

            new GameHost(new GameOptions { DataDir = dir });
            // Level 40 is well over five levels later, so only a remembered rating can keep the
            // question from being due.
            TestKit.Current.trackLevelCompleted(40);
            Assert.True(TestKit.Current.IsRateAppPopupShown());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
