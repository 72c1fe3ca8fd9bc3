/*
 * Checks how the screen manager switches between screens: the first show, queued requests, touches
 * during a switch, missing ids, hiding without a successor, and the slide and punch of a panel.
 * Most tests start from ThreeScreens, whose screens have different delays, and then wait for sums
 * of those delays and the 0.3 second slide. GuiHost.Changes records when a screen becomes current,
 * which happens only after the old one has slid out and the new one's delay has passed.
 */
using System.Numerics;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.Tests.UI;

[Collection("World")]
public sealed class ScreenManagerTests
{
    private static readonly Vector2 Centre = new(270, 480);

    /// <summary>
    /// Main is given a delay of 5 seconds on purpose: the tests wait far less than that, so they
    /// would fail if the first screen honoured its delay.
    /// </summary>
    private static (GuiHost gui, TestScreen main, TestScreen congrat, TestScreen failed) ThreeScreens()
    {
        TestScreen main = null!, congrat = null!, failed = null!;
        var gui = new GuiHost(g =>
        {
            main = g.AddScreen(ScreenId.Main, delay: 5f);
            congrat = g.AddScreen(ScreenId.Congrat, delay: 0.2f);
            failed = g.AddScreen(ScreenId.Failed, delay: 0.1f);
        });
        gui.Host.Step(2);
        return (gui, main, congrat, failed);
    }

    [Fact]
    public void First_screen_shows_at_once_without_its_delay_and_is_tracked_under_its_object_and_class_name()
    {
        var (gui, main, congrat, failed) = ThreeScreens();

        Assert.Equal([ScreenId.Main], gui.Changes);
        Assert.Same(main, gui.Screens.CurrentScreen);
        Assert.True(main.GameObject.ActiveSelf);
        Assert.False(congrat.GameObject.ActiveSelf || failed.GameObject.ActiveSelf);
        Assert.Contains(TestKit.Current.Analytics, e => e.Name == "trackScreen" && e.Line.Contains("MainScreen (TestScreen)"));
        Assert.False(gui.Screens.IsInTransition);
        gui.Seconds(0.4f);
        // The slide takes 0.3 seconds, so after 0.4 the panel rests at its shown position.
        Assert.Equal(Vector2.Zero, main.Panel.AnchoredPosition);

        // Asking for the current screen does nothing at all.
        var tracked = TestKit.Current.CountOf("trackScreen");
        gui.Screens.ShowScreenWithId(ScreenId.Main);
        Assert.Equal(tracked, TestKit.Current.CountOf("trackScreen"));
        Assert.Empty(gui.Screens.QueuedScreens);
    }

    [Fact]
    public void Requests_during_a_switch_queue_once_each_and_run_in_order_with_their_own_delays()
    {
        var (gui, main, congrat, failed) = ThreeScreens();
        gui.Seconds(0.4f);

        gui.Screens.ShowScreenWithId(ScreenId.Congrat);
        Assert.True(gui.Screens.IsInTransition);
        gui.Screens.ShowScreenWithId(ScreenId.Congrat); // the screen the switch is heading to
        gui.Screens.ShowScreenWithId(ScreenId.Failed);
        gui.Screens.ShowScreenWithId(ScreenId.Failed);
        // The target of the running switch is still queued once, while the second request for
        // Failed adds nothing.
        Assert.Equal([ScreenId.Congrat, ScreenId.Failed], gui.Screens.QueuedScreens);

        // Main slides out (0.3 s), Congrat waits its 0.2 s and comes in.
        gui.Seconds(0.45f);
        // The switch needs 0.3 seconds of sliding out plus 0.2 of delay. At 0.45 Main is still the
        // last change; the next 0.1 passes the 0.5 mark.
        Assert.Equal([ScreenId.Main], gui.Changes);
        gui.Seconds(0.1f);
        Assert.Equal([ScreenId.Main, ScreenId.Congrat], gui.Changes);
        Assert.False(main.GameObject.ActiveSelf);
        // The queued Congrat is dropped as current and Failed follows behind it without waiting for another switch.
        Assert.True(gui.Screens.IsInTransition);
        // Congrat's slide-out, Failed's own delay of 0.1 and a small margin.
        gui.Seconds(0.3f + 0.1f + 0.05f);
        Assert.Equal([ScreenId.Main, ScreenId.Congrat, ScreenId.Failed], gui.Changes);
        Assert.Same(failed, gui.Screens.CurrentScreen);
        Assert.False(congrat.GameObject.ActiveSelf);
        Assert.Empty(gui.Screens.QueuedScreens);
        Assert.Equal(ScreenId.Congrat, gui.Host.Get<GUIScreenManager>().PreviousScreendId);
    }

    [Fact]
    public void Touches_are_off_while_a_screen_slides_out_and_on_again_once_the_next_comes_in()
    {
        var (gui, main, _, _) = ThreeScreens();
        gui.Seconds(0.4f);
        gui.Host.Tap(Centre);
        Assert.Equal(1, main.Clicks);

        gui.Screens.ShowScreenWithId(ScreenId.Congrat);
        Assert.False(gui.Events.Enabled);
        gui.Host.Tap(Centre);
        Assert.Equal(1, main.Clicks);
        // At 0.6 seconds Congrat, which starts at 0.5, is still sliding in. The switch already
        // counts as over and touches are back, unlike with popups, which hold them until their
        // slide ends.
        gui.Seconds(0.6f);
        Assert.False(gui.Screens.IsInTransition);
        Assert.True(gui.Events.Enabled);
    }

    [Fact]
    public void A_missing_screen_is_logged_and_the_requests_queued_behind_it_still_run()
    {
        var (gui, _, _, failed) = ThreeScreens();
        gui.Seconds(0.4f);

        gui.Screens.ShowScreenWithId(ScreenId.Congrat);
        gui.Screens.ShowScreenWithId(ScreenId.Boss);
        gui.Screens.ShowScreenWithId(ScreenId.Failed);
        // Both switches need 0.9 seconds together, 0.5 for Congrat and 0.4 for Failed, so this
        // leaves ample room. Boss was never added and must be skipped without stopping the queue.
        gui.Seconds(1.5f);

        Assert.Equal(1, gui.Warnings("No screen to show with id = Boss"));
        Assert.Same(failed, gui.Screens.CurrentScreen);
        Assert.Equal([ScreenId.Main, ScreenId.Congrat, ScreenId.Failed], gui.Changes);
        // A direct lookup of an unknown id returns null and logs a message of its own, worded
        // differently from the one for a failed show.
        Assert.Null(gui.Screens.GetScreenById(ScreenId.Chests));
        Assert.Equal(1, gui.Warnings("No screen with id = Chests"));
    }

    [Fact]
    public void After_hiding_the_current_screen_its_own_id_is_ignored_and_another_shows_without_delay()
    {
        var (gui, main, congrat, _) = ThreeScreens();
        gui.Seconds(0.4f);

        gui.Screens.HideCurrentScreen();
        Assert.True(gui.Screens.IsInTransition);
        gui.Seconds(0.35f);
        Assert.Null(gui.Screens.CurrentScreen);
        Assert.False(main.GameObject.ActiveSelf);
        Assert.False(gui.Screens.IsInTransition);

        // The manager still treats Main as the last requested screen after hiding it, so this
        // request has no effect and no screen becomes current.
        gui.Screens.ShowScreenWithId(ScreenId.Main);
        Assert.Null(gui.Screens.CurrentScreen);
        gui.Screens.ShowScreenWithId(ScreenId.Congrat);
        // There is no screen to slide out, so Congrat becomes current and active inside the call,
        // and its 0.2 second delay is skipped.
        Assert.Same(congrat, gui.Screens.CurrentScreen);
        Assert.True(congrat.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_punch_follows_the_slide_in_only_and_an_immediate_show_places_the_elements_at_once()
    {
        TestScreen main = null!, congrat = null!;
        var gui = new GuiHost(g =>
        {
            main = g.AddScreen(ScreenId.Main, punch: true);
            congrat = g.AddScreen(ScreenId.Congrat, punch: true);
        });
        gui.Host.Step(2);
        // The slide ends on the shown position, then the punch shakes towards its target and settles.
        gui.Seconds(0.3f);
        var highest = 0f;
        for (var i = 0; i < 18; i++)
        {
            gui.Host.Step();
            highest = MathF.Max(highest, main.Panel.AnchoredPosition.Y);
        }
        // The 18 steps cover the punch time of 0.3 seconds. The panel must rise clearly towards
        // its target of 80, then settle within 0.5 of zero.
        Assert.True(highest > 20f, $"punch rose to {highest}");
        gui.Seconds(0.2f);
        Assert.Equal(0f, main.Panel.AnchoredPosition.Y, 0.5f);

        // Sliding out goes straight down: never above the shown position.
        main.Hide(false);
        // The 24 steps last 0.4 seconds, longer than the slide-out, so a punch at either end of it
        // would show as a rise above zero.
        for (var i = 0; i < 24; i++)
        {
            gui.Host.Step();
            Assert.True(main.Panel.AnchoredPosition.Y <= 0.01f);
        }

        var done = 0;
        congrat.Show(true, () => done++);
        Assert.Equal(Vector2.Zero, congrat.Panel.AnchoredPosition);
        // An immediate show places the panel within the call but runs the callback only on the
        // next step, so callers cannot rely on it having run when Show returns.
        Assert.Equal(0, done);
        gui.Host.Step();
        Assert.Equal(1, done);
    }
}
