/*
 * Plays the rate-us popup through finger taps on a running game and checks what the player sees,
 * what is heard and which calls reach TestKit. Each test builds its own ScreensHost; the popup
 * then comes up through Open, or in the last test by winning a run. Star state is read from sprite
 * names, so it follows what is drawn as well as currentStar. Tests that check sounds clear the
 * recorded list just before the press under test, because earlier star presses click too.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Tests.Audio;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.UI.Screens.RateUs;

namespace ChimeraRun.Game.Tests.UI.Screens;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because
/// TestKit.Current is static and would be shared by tests running side by side.
/// </summary>
[Collection("World")]
public sealed class RateUsPopupTests
{
    /// <summary>
    /// Waits for the popup to be both active and out of its transition, so that a tap sent straight
    /// afterwards meets a settled popup.
    /// </summary>
    private static RateUsPopup Open(ScreensHost g)
    {
        g.Popups.ShowPopupWithId(PopupId.RateUs);
        Assert.True(g.Host.RunUntil(() => g.Popups.CurrentPopup is RateUsPopup { GameObject.ActiveSelf: true } && !g.Popups.IsInTransition, 120), "the rate-us popup did not come up");
        return (RateUsPopup)g.Popups.CurrentPopup!;
    }

    /// <summary>
    /// Stars are numbered from 1 as the player counts them, so number 3 presses _buttons[2].
    /// </summary>
    private static void PressStar(ScreensHost g, RateUsPopup p, int number) =>
        g.Press(p.View._buttons[number - 1].btn!.GameObject.GetComponent<RectTransform>()!);

    /// <summary>The stars as the player sees them: '*' lit, '.' not.</summary>
    private static string Stars(RateUsPopup p) =>
        string.Concat(p.View._buttons.Select(b => b.star!.Sprite?.Name == RateUsPopup.starOn ? '*' : '.'));

    /// <summary>
    /// Looping entries are left out, so music cannot disturb an exact comparison, and recorded keys
    /// are mapped back to the keys SoundKeys holds.
    /// </summary>
    private static List<string> Played(ScreensHost g) =>
        ((RecordingAudio)g.Host.Services.Audio).Played.Where(e => !e.Loop).Select(e => AudioHost.SoundKeyOf(e.Key)).ToList();

    [Fact]
    public void Stars_light_up_to_the_one_pressed_and_the_rate_button_replaces_the_decline()
    {
        var g = new ScreensHost();
        var p = Open(g);
        Assert.Equal(".....", Stars(p));
        Assert.True(p.View.notNowRoot!.GameObject.ActiveSelf);
        Assert.False(p.View.lateAndRateRoot!.GameObject.ActiveSelf);

        PressStar(g, p, 3);
        Assert.Equal("***..", Stars(p));
        Assert.Equal(3, p.currentStar);
        Assert.False(p.View.notNowRoot.GameObject.ActiveSelf);
        Assert.True(p.View.lateAndRateRoot.GameObject.ActiveSelf);

        // Going from three stars down to one must also put out stars two and three, while the rate
        // button stays: a star is still lit.
        PressStar(g, p, 1);
        Assert.Equal("*....", Stars(p));
        Assert.Equal(1, p.currentStar);
        Assert.True(p.View.lateAndRateRoot.GameObject.ActiveSelf);

        PressStar(g, p, 5);
        Assert.Equal("*****", Stars(p));
        Assert.Equal(5, p.currentStar);
    }

    [Fact]
    public void Rate_clicks_logs_hands_over_to_the_store_and_closes_however_few_stars()
    {
        var g = new ScreensHost();
        var p = Open(g);
        PressStar(g, p, 1);
        ((RecordingAudio)g.Host.Services.Audio).Played.Clear();

        // The tap lands at the centre of the whole root, so the rate action must answer there; the
        // way out beside it is the separate LaterButton child.
        g.Press(p.View.lateAndRateRoot!);
        // 0.6 seconds is 36 steps at 60 a second, by which time the popup must have closed.
        g.Seconds(0.6f);

        Assert.Equal([SoundKeys.Click], Played(g));
        Assert.Contains(g.Host.Services.Log.Entries, e => e.Text == "RateClicked");
        Assert.Equal(1, g.Count("showRateAppPopup"));
        Assert.True(TestKit.Current.IsRateAppPopupShown());
        Assert.False(g.Popups.IsAnyPopupActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Not_now_or_later_once_a_star_is_lit_clicks_and_closes_without_asking_for_a_rating(bool starLit)
    {
        var g = new ScreensHost();
        var p = Open(g);
        if (starLit) PressStar(g, p, 3);
        ((RecordingAudio)g.Host.Services.Audio).Played.Clear();

        // Which way out is on show depends on the stars: notNowRoot with none lit, LaterButton
        // inside lateAndRateRoot once one is.
        var way = starLit ? p.View.lateAndRateRoot!.Transform.Find("LaterButton")!.GameObject.GetComponent<ChimeraRun.Engine.UI.RectTransform>()! : p.View.notNowRoot!;
        Assert.True(way.GameObject.ActiveInHierarchy, "no way out on show");
        g.Press(way);
        g.Seconds(0.6f);

        Assert.Equal([SoundKeys.Click], Played(g));
        Assert.Equal(0, g.Count("showRateAppPopup"));
        Assert.False(g.Popups.IsAnyPopupActive);
        Assert.False(p.GameObject.ActiveSelf);
    }

    [Fact]
    public void Reopening_starts_again_with_no_star_lit_and_each_star_press_counted_once()
    {
        var g = new ScreensHost();
        var p = Open(g);
        PressStar(g, p, 4);
        g.Press(p.View.lateAndRateRoot!);
        g.Seconds(0.6f);

        // The same popup object is shown again, so the four stars and the rate button left by the
        // first showing have to be reset on opening.
        Assert.Same(p, Open(g));
        Assert.Equal(".....", Stars(p));
        Assert.Equal(0, p.currentStar);
        Assert.True(p.View.notNowRoot!.GameObject.ActiveSelf);
        Assert.False(p.View.lateAndRateRoot!.GameObject.ActiveSelf);

        // Wired again on showing, not added to the wiring of the first showing.
        Assert.All(p.View._buttons, b => Assert.Equal(1, b.btn!.OnClick.Count));
        ((RecordingAudio)g.Host.Services.Audio).Played.Clear();
        PressStar(g, p, 2);
        Assert.Equal("**...", Stars(p));
        Assert.Equal([SoundKeys.Click], Played(g));
    }

    [Fact]
    public void A_win_that_asks_for_a_rating_shows_no_interstitial_and_not_now_keeps_the_ask_away_on_the_next_wins()
    {
        // From player level 2 the first win brings the popup up by itself, without Open.
        var g = new ScreensHost(2);
        g.WinRun();
        var p = Assert.IsType<RateUsPopup>(g.Popups.CurrentPopup);
        g.Press(p.View.notNowRoot!);
        g.Seconds(0.6f);
        g.Congrat.OnNextBtnClicked();
        g.UntilNextLevel();
        g.Seconds(0.3f);
        // The extra 0.3 seconds after the next level is up gives a late interstitial time to be
        // counted.
        Assert.Equal(0, g.Count("showInterstitial"));

        // The second win must not ask again, and with no ask in its way the interstitial comes
        // back: the running count goes from 0 to 1.
        g.WinRun();
        Assert.False(g.Popups.IsAnyPopupActive);
        g.Congrat.OnNextBtnClicked();
        g.UntilNextLevel();
        g.Seconds(0.3f);
        Assert.Equal(1, g.Count("showInterstitial"));
        // Asked once over the two wins.
        Assert.Equal(1, TestKit.Current.Analytics.Count(e => e.Name == "trackScreen" && e.Line.Contains("\"RateUs\"")));
    }
}
