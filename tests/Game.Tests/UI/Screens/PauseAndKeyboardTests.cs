/*
 * Plays the game through key presses, with a few pointer and window events, and checks pausing,
 * the focus ring and what Enter and Esc do on each layer. Tests press a key on the host, use Until
 * to step to a settled popup and screen, and then read KeyboardNavigator, the run state or the run
 * report. The first Enter only reveals a focus that was not visible yet; later ones press it. That
 * is why the order of key presses matters in these tests.
 */
using ChimeraRun.Engine.Input;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Tests.Hosting;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.RateUs;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.UI.Screens;

/// <summary>The game played from the keyboard alone: pause, focus, Enter and Esc on every layer.</summary>
[Collection("World")]
public sealed class PauseAndKeyboardTests
{
    /// <summary>Steps until the condition holds and the interface is at rest (a requested popup is up, nothing slides).</summary>
    private static void Until(ScreensHost g, Func<bool> condition, string what) =>
        Assert.True(g.Host.RunUntil(() => condition() && (g.Popups.CurrentPopup?.GameObject.ActiveSelf ?? true) && !g.Popups.IsInTransition && !g.Screens.IsInTransition, 600), what);

    /// <summary>
    /// Either key both opens and closes the pause, so the same one is pressed twice.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void A_pause_key_stops_game_time_under_the_pause_panel_and_resumes_it(Key key)
    {
        var g = new ScreensHost();
        g.Host.PressKey(Key.Enter);
        Assert.Equal(LevelDataState.Started, g.Run.LevelState);
        g.Seconds(1f);

        g.Host.PressKey(key);
        Until(g, () => g.Popups.CurrentPopup?.Id == PopupId.Pause, "no pause panel");
        // Distance and time are read only when the panel is at rest, so both have stopped by then.
        var runner = g.Host.Get<PlayerController>().CurrentCharacter!.worldRunner!;
        var distance = runner.Distance;
        var time = g.Host.World.Time.Time;
        // The host goes on stepping for 30 steps with a steering key, yet neither distance nor
        // game time may change, not even slightly.
        g.Host.PressKey(Key.Left, 30);
        Assert.Equal(distance, runner.Distance);
        Assert.Equal(time, g.Host.World.Time.Time);
        Assert.True(RunReport.Of(g.Host).GetProperty("run").GetProperty("paused").GetBoolean());

        g.Host.PressKey(key);
        Until(g, () => g.Popups.CurrentPopup == null, "the pause panel stayed");
        Assert.False(g.Pause.IsPaused);
        // The time scale has to be back at 1, or the run would go on slowed down or stay frozen.
        Assert.Equal(1f, g.Host.World.Time.TimeScale);
        g.Seconds(0.5f);
        Assert.True(runner.Distance > distance, "the run goes on");
        Assert.False(RunReport.Of(g.Host).GetProperty("run").GetProperty("paused").GetBoolean());
    }

    [Fact]
    public void The_focus_ring_shows_only_once_keys_are_used_and_hides_at_a_pointer_press()
    {
        var g = new ScreensHost();
        var nav = g.Host.Get<KeyboardNavigator>();
        g.Main.OnSettingsClick();
        Until(g, () => g.Popups.CurrentPopup?.Id == PopupId.Settings && nav.Focused != null, "no focused settings popup");
        // The popup already has a focused button; only its frame is held back until a key is used.
        Assert.False(nav.ring!.image!.GameObject.ActiveSelf, "a frame shows before any key was used");

        g.Host.PressKey(Key.Tab);
        // One more step lets the ring follow the key; the tap below needs the same.
        g.Host.Step();
        Assert.True(nav.ring.image.GameObject.ActiveSelf, "Tab did not show the focus");

        // A press in the corner, away from the buttons, so it is the use of the pointer alone that
        // hides the frame.
        g.Host.Tap(new System.Numerics.Vector2(4, 4));
        g.Host.Step();
        Assert.False(nav.ring.image.GameObject.ActiveSelf, "the frame stayed while the pointer is used");
    }

    [Fact]
    public void Enter_never_presses_a_focus_the_player_has_not_seen()
    {
        var g = new ScreensHost(2);
        g.StartRun();
        // Ends the level directly, without running the track; the win at level 2 brings up the
        // rating question.
        g.Run.FinishLevel();
        Until(g, () => g.Popups.CurrentPopup?.Id == PopupId.RateUs, "no rate-us question");
        var nav = g.Host.Get<KeyboardNavigator>();
        var rate = (RateUsPopup)g.Popups.CurrentPopup!;
        Assert.StartsWith("Star", nav.Focused!.GameObject.Name);

        // The first Enter only shows where the focus is: no one-star rating by accident.
        g.Host.PressKey(Key.Enter);
        // Thirty steps would also bring out a press that takes effect late.
        g.Host.Step(30);
        Assert.Equal(0, rate.currentStar);
        Assert.True(nav.ring!.image!.GameObject.ActiveSelf);

        // The focus is visible now, so this press counts and selects the first star.
        g.Host.PressKey(Key.Enter);
        g.Host.Step(5);
        Assert.Equal(1, rate.currentStar);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_and_the_main_menu_button_gives_the_run_up_keeping_progress()
    {
        var g = new ScreensHost(3);
        // Taken before the run, as giving the run up must leave the money exactly here.
        var money = g.Host.Get<PlayerManager>().Money;
        g.StartRun();
        g.Seconds(1f);
        g.Host.Input.WindowFocused = false;
        // The loss of focus opens the same pause panel as the keys do.
        Until(g, () => g.Popups.CurrentPopup?.Id == PopupId.Pause, "a lost focus did not pause");
        g.Host.Input.WindowFocused = true;
        g.Seconds(0.5f);
        Assert.True(g.Pause.IsPaused, "getting the focus back waits for the player");

        // Down twice from resume: sound, music, then the main menu button.
        for (var i = 0; i < 3; i++) g.Host.PressKey(Key.Down);
        // Three presses have moved the focus from resume to this button. They also made the focus
        // visible, so the next Enter presses it at once.
        Assert.Equal("QuitToMainButton", g.Host.Get<KeyboardNavigator>().Focused!.GameObject.Name);
        g.Host.PressKey(Key.Enter);
        // Waits for the rebuilt track; until then the Enter at the end could not start a run.
        g.UntilNextLevel();
        Assert.False(g.Pause.IsPaused);
        Assert.Equal(LevelDataState.NotStarted, g.Run.LevelState);
        // The level is still 3: a run given up counts neither as won nor as lost progress.
        Assert.Equal(3, g.Host.Get<PlayerManager>().PlayerLevel);
        Assert.Equal(money, g.Host.Get<PlayerManager>().Money);
        // The main screen is ready for a new start, by key too.
        g.Host.PressKey(Key.Enter);
        Assert.Equal(LevelDataState.Started, g.Run.LevelState);
    }

    [Fact]
    public void Enter_plays_start_to_complete_to_the_next_level_and_the_report_marks_the_focused_button()
    {
        var g = new ScreensHost(2);
        g.Host.PressKey(Key.Enter);
        Assert.Equal(LevelDataState.Started, g.Run.LevelState);
        g.Run.FinishLevel();
        Until(g, () => g.Host.Get<GUIScreenManager>().CurrentScreenId == ScreenId.Congrat, "no level complete screen");
        // The rate-us question comes over this level's result; Esc answers "not now".
        Until(g, () => g.Popups.CurrentPopup?.Id == PopupId.RateUs, "no rate-us question");
        Assert.StartsWith("Star", g.Host.Get<KeyboardNavigator>().Focused!.GameObject.Name);
        g.Host.PressKey(Key.Escape);
        Until(g, () => g.Popups.CurrentPopup == null, "Esc did not decline");
        // When the question closes, the focus must move to the default button of the screen below,
        // or Enter would have nothing to press.
        Until(g, () => g.Host.Get<KeyboardNavigator>().Focused is { IsDefault: true }, "no button has the focus");

        var ui = RunReport.Of(g.Host).GetProperty("ui").EnumerateArray().ToList();
        // Exactly one entry may be marked as focused. Entries without the property count as not
        // focused, so TryGetProperty is used instead of a lookup that throws.
        var focused = Assert.Single(ui, b => b.TryGetProperty("focused", out var f) && f.GetBoolean());
        Assert.Equal(g.Host.Get<KeyboardNavigator>().Focused!.GameObject.Name, focused.GetProperty("id").GetString());
        Assert.Equal(4, focused.GetProperty("rect").GetArrayLength());
        Assert.True(focused.GetProperty("enabled").GetBoolean());

        // Keys have been used already, so this single Enter goes on without a first press to show
        // the focus.
        g.Host.PressKey(Key.Enter);
        Assert.True(g.Host.RunUntil(() => g.Host.Get<PlayerManager>().PlayerLevel == 3, 900), "Enter did not go on");
        g.UntilNextLevel();
    }

    [Fact]
    public void Esc_closes_popups_and_on_the_main_screen_asks_before_quitting()
    {
        var g = new ScreensHost();
        g.Main.OnSettingsClick();
        Until(g, () => g.Popups.CurrentPopup?.Id == PopupId.Settings, "no settings");
        g.Host.PressKey(Key.Escape);
        Until(g, () => g.Popups.CurrentPopup == null, "Esc left the settings open");

        // With no popup left, the same key now asks about quitting, and a further Esc answers that
        // question with no.
        g.Host.PressKey(Key.Escape);
        Until(g, () => g.Popups.CurrentPopup?.Id == PopupId.QuitGame, "Esc on the main screen did not ask");
        g.Host.PressKey(Key.Escape);
        Until(g, () => g.Popups.CurrentPopup == null, "Esc did not stay");
        // Neither asking nor declining may request the quit.
        Assert.False(g.Host.Services.QuitRequested);

        g.Host.PressKey(Key.Escape);
        Until(g, () => g.Popups.CurrentPopup?.Id == PopupId.QuitGame, "no second question");
        // The question opens with the focus on another button, so quitting takes a deliberate move
        // before Enter.
        g.Host.PressKey(Key.Tab);
        Assert.Equal("QuitButton", g.Host.Get<KeyboardNavigator>().Focused!.GameObject.Name);
        g.Host.PressKey(Key.Enter);
        Assert.True(g.Host.Services.QuitRequested);
        // Enter also starts a run on the main screen, so this makes sure the press went to the
        // question only.
        Assert.Equal(LevelDataState.NotStarted, g.Run.LevelState);
    }
}
