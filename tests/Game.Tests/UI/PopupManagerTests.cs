/*
 * Checks how the popup manager orders requests, dims the screen, blocks touches and reports popups
 * opening and closing. Most tests start from WithPopups, which builds four popups over a Main
 * screen and waits until that screen has come to rest. They then request and close popups, let a
 * set time pass, and compare the current popup, the queue and the event list. Those times matter:
 * a test popup slides for 0.3 seconds, and Settings also waits 0.2 seconds before it appears.
 */
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.Tests.UI;

[Collection("World")]
public sealed class PopupManagerTests
{
    private static GuiHost WithPopups(out TestPopup settings, out TestPopup rate, out TestPopup part)
    {
        // Locals stand in for the out parameters, which a lambda may not capture. They are filled
        // during the GuiHost constructor and copied out afterwards.
        TestPopup s = null!, r = null!, p = null!;
        var gui = new GuiHost(g =>
        {
            g.AddScreen(ScreenId.Main);
            s = g.AddPopup(PopupId.Settings, delay: 0.2f);
            r = g.AddPopup(PopupId.RateUs);
            p = g.AddPopup(PopupId.NewPartPopup);
            g.AddPopup(PopupId.VideoTestPopup);
        });
        gui.Host.Step(2);
        // Main slides in for 0.3 seconds, so 0.4 leaves no screen switch running that could blur
        // the checks on touches.
        gui.Seconds(0.4f);
        settings = s;
        rate = r;
        part = p;
        return gui;
    }

    [Fact]
    public void Requests_in_a_row_show_one_after_another_over_one_dimming_with_one_final_closed_event()
    {
        var gui = WithPopups(out var settings, out var rate, out var part);
        var args = new PopupArgs();

        gui.Popups.ShowPopupWithId(PopupId.Settings);
        gui.Popups.ShowPopupWithId(PopupId.RateUs);
        gui.Popups.ShowPopupWithId(PopupId.NewPartPopup, args);
        // Current at once, visible only after its delay.
        Assert.True(gui.Popups.IsAnyPopupActive);
        Assert.Same(settings, gui.Popups.CurrentPopup);
        Assert.False(settings.GameObject.ActiveSelf);
        // The first of the three requests becomes current at once, so only the other two wait in
        // the queue.
        Assert.Equal(2, gui.Popups.QueuedCount);
        Assert.True(gui.Popups.IsCurrentOrQueued(PopupId.NewPartPopup));
        // Just past the 0.2 second delay: the popup is visible but still sliding, and touches stay
        // off until the slide has ended.
        gui.Seconds(0.25f);
        Assert.True(settings.GameObject.ActiveSelf);
        Assert.True(gui.Popups.IsInTransition);
        Assert.False(gui.Events.Enabled);
        gui.Seconds(0.6f);
        Assert.False(gui.Popups.IsInTransition);
        Assert.True(gui.Events.Enabled);
        var fade = gui.Popups.View.fade;
        Assert.True(fade.GameObject.ActiveSelf);
        Assert.Equal(gui.Popups.fadeColorTo, fade.Color);

        gui.Popups.CloseCurrentPopup();
        Assert.False(gui.Events.Enabled);
        gui.Seconds(0.5f);
        Assert.Same(rate, gui.Popups.CurrentPopup);
        Assert.False(settings.GameObject.ActiveSelf);
        // The dimming stays up from one popup to the next; it goes away only when the queue is
        // empty.
        Assert.True(fade.GameObject.ActiveSelf);
        gui.Popups.CloseCurrentPopup();
        gui.Seconds(0.5f);
        Assert.Same(part, gui.Popups.CurrentPopup);
        // The arguments must survive the wait in the queue and reach the popup as the same object.
        Assert.Same(args, part.LastArgs);
        gui.Popups.CloseCurrentPopup();
        gui.Seconds(0.5f);

        Assert.Equal(
            ["showed Settings", "closed Settings", "showed RateUs", "closed RateUs", "showed NewPartPopup", "closed NewPartPopup", "all closed"],
            gui.PopupEvents);
        Assert.False(gui.Popups.IsAnyPopupActive);
        Assert.False(fade.GameObject.ActiveSelf);
        Assert.Equal(gui.Popups.fadeColorFrom, fade.Color);
        Assert.Contains(TestKit.Current.Analytics, e => e.Name == "trackScreen" && e.Line.Contains("\"RateUs\""));
    }

    [Fact]
    public void A_request_during_the_last_fade_out_keeps_the_closed_event_of_the_popup_before()
    {
        var gui = WithPopups(out _, out var rate, out _);
        gui.Popups.ShowPopupWithId(PopupId.RateUs);
        gui.Seconds(0.5f);

        gui.Popups.CloseCurrentPopup();
        // Only 0.1 of the 0.3 second slide-out has passed, so RateUs is still closing when the
        // next request arrives and has to queue.
        gui.Seconds(0.1f);
        gui.Popups.ShowPopupWithId(PopupId.NewPartPopup);
        Assert.Equal(1, gui.Popups.QueuedCount);
        gui.Seconds(0.5f);
        // The new request came before the queue ran dry, so "closed RateUs" is reported but "all
        // closed" must wait until NewPartPopup has gone as well.
        Assert.Equal(["showed RateUs", "closed RateUs", "showed NewPartPopup"], gui.PopupEvents);
        Assert.True(gui.Popups.View.fade.GameObject.ActiveSelf);

        gui.Popups.CloseCurrentPopup();
        gui.Seconds(0.5f);
        Assert.Equal(["showed RateUs", "closed RateUs", "showed NewPartPopup", "closed NewPartPopup", "all closed"], gui.PopupEvents);
        Assert.False(rate.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_dimming_stops_touches_reaching_the_screen_under_a_popup()
    {
        TestScreen main = null!;
        var gui = new GuiHost(g =>
        {
            main = g.AddScreen(ScreenId.Main);
            g.AddPopup(PopupId.Settings);
        });
        gui.Host.Step(2);
        gui.Seconds(0.4f);
        // The screen's panel is 600 wide, the popup's 500: tap where only the screen's panel is.
        var beside = new System.Numerics.Vector2(270 + 140, 480);
        gui.Host.Tap(beside);
        // This first click proves that the point does hit the screen's button; without it, the
        // unchanged count under the popup would prove nothing.
        Assert.Equal(1, main.Clicks);

        gui.Popups.ShowPopupWithId(PopupId.Settings);
        gui.Seconds(0.6f);
        gui.Host.Tap(beside);
        Assert.Equal(1, main.Clicks);

        gui.Popups.CloseCurrentPopup();
        gui.Seconds(0.6f);
        gui.Host.Tap(beside);
        Assert.Equal(2, main.Clicks);
    }

    [Fact]
    public void Missing_popups_are_logged_and_the_queue_behind_them_goes_on()
    {
        var gui = WithPopups(out _, out var rate, out _);
        gui.Popups.ShowPopupWithId(PopupId.Settings);
        gui.Popups.ShowPopupWithId(PopupId.BestiaryPopup);
        gui.Popups.ShowPopupWithId(PopupId.VideoTestPopup);
        gui.Popups.ShowPopupWithId(PopupId.RateUs);
        gui.Seconds(0.8f);
        // Closing Settings moves on to the queue, where two requests in a row cannot be shown;
        // both must be passed over to reach RateUs.
        gui.Popups.CloseCurrentPopup();
        gui.Seconds(0.5f);

        Assert.Equal(1, gui.Warnings("No popup to show with id = BestiaryPopup"));
        // WithPopups did add VideoTestPopup, yet asking for it is expected to end in the same log
        // line as an id that was never added.
        Assert.Equal(1, gui.Warnings("No popup to show with id = VideoTestPopup"));
        Assert.Same(rate, gui.Popups.CurrentPopup);
        Assert.True(rate.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_another_id_changes_nothing_and_closing_during_the_delay_means_it_never_appears()
    {
        var gui = WithPopups(out var settings, out var rate, out _);
        gui.Popups.ShowPopupWithId(PopupId.RateUs);
        gui.Seconds(0.5f);
        // Settings is neither current nor queued here, so the call must leave RateUs open.
        gui.Popups.HidePopupWithId(PopupId.Settings);
        gui.Seconds(0.5f);
        Assert.Same(rate, gui.Popups.CurrentPopup);
        Assert.True(rate.GameObject.ActiveSelf);
        gui.Popups.CloseCurrentPopup();
        gui.Seconds(0.5f);
        // Drops the events of the first half, so the last comparison covers only the popup closed
        // during its delay.
        gui.PopupEvents.Clear();

        gui.Popups.ShowPopupWithId(PopupId.Settings);
        gui.Popups.ShowPopupWithId(PopupId.RateUs);
        gui.Seconds(0.1f);
        gui.Popups.CloseCurrentPopup();
        // With no slide to play back, the next popup becomes current within the same call, without
        // a step between.
        Assert.Same(rate, gui.Popups.CurrentPopup);
        gui.Seconds(0.6f);
        Assert.False(settings.GameObject.ActiveSelf);
        // Settings reports being closed although it was never reported as shown, so listeners
        // cannot count on the two events coming in pairs.
        Assert.Equal(["closed Settings", "showed RateUs"], gui.PopupEvents);
        Assert.False(gui.Popups.IsInTransition);
        Assert.True(gui.Events.Enabled);
    }
}
