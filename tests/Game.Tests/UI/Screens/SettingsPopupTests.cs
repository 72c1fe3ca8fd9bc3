/*
 * Exercises the settings popup from the gear on the main screen: its opening animation, the
 * privacy entry, the close button and the switches for sound, music and vibration. Open presses
 * the gear and waits for the transition to end, while Popup finds the same object at any time,
 * even before it has settled. Controls are located by controller type or object name and then
 * tapped through hit-testing. The gear press itself clicks, so sound checks compare with a count
 * taken after opening or clear the record first. One test starts a second host on the same data
 * directory to see which settings survive.
 */
using System.Numerics;
using System.Text.Json;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Tests.Audio;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.UI.Screens.Settings;

namespace ChimeraRun.Game.Tests.UI.Screens;

/// <summary>
/// Shares the collection with the other tests that use the static TestKit.Current, so xUnit does
/// not run them at the same time.
/// </summary>
[Collection("World")]
public sealed class SettingsPopupTests
{
    /// <summary>
    /// Looks the popup up in the manager's list instead of CurrentPopup, so it can be inspected
    /// while it is still opening.
    /// </summary>
    private static SettingsPopup Popup(ScreensHost g) => (SettingsPopup)g.Popups.popups.First(p => p.Id == PopupId.Settings);

    /// <summary>Presses the main screen's gear and waits until the popup is up and input is free.</summary>
    private static SettingsPopup Open(ScreensHost g)
    {
        g.Press(g.Main.View.settingsRoot!);
        Assert.True(g.Host.RunUntil(() => g.Popups.CurrentPopup is SettingsPopup { GameObject.ActiveSelf: true } && !g.Popups.IsInTransition, 120), "the settings popup did not come up");
        return Popup(g);
    }

    /// <summary>
    /// Finds the row by the type of its controller and returns the rectangle of that same object,
    /// so Press taps the middle of the row.
    /// </summary>
    private static RectTransform Switch<T>(SettingsPopup p) where T : SwitchToggle =>
        p.GameObject.GetComponentInChildren<T>(true)!.GameObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// First throws when no button has that name, so renaming the object breaks the test here and
    /// not at a later assertion.
    /// </summary>
    private static RectTransform Named(SettingsPopup p, string name)
    {
        var buttons = new List<Button>();
        p.GameObject.GetComponentsInChildren(buttons, true);
        return buttons.First(b => b.GameObject.Name == name).GameObject.GetComponent<RectTransform>()!;
    }

    private static Image Knob<T>(SettingsPopup p) where T : SwitchToggle => p.GameObject.GetComponentInChildren<T>(true)!.image!;

    /// <summary>
    /// Counts from the start of the host or the last Clear, including the click of the gear.
    /// </summary>
    private static int Clicks(ScreensHost g) =>
        ((RecordingAudio)g.Host.Services.Audio).Played.Count(e => AudioHost.SoundKeyOf(e.Key) == SoundKeys.Click);

    [Fact]
    public void The_gear_opens_the_panel_growing_from_six_tenths_to_full_size_with_a_little_overshoot()
    {
        var g = new ScreensHost();
        // Open is not used here because it returns only after the transition, when the growth
        // could no longer be seen.
        g.Press(g.Main.View.settingsRoot!);
        Assert.True(g.Host.RunUntil(() => Popup(g).GameObject.ActiveSelf, 60));
        var panel = Popup(g).View.popupRoot.Transform;
        // The range reaches up to 0.75 because the animation may already have moved on by the time
        // the popup is seen active.
        Assert.InRange(panel.LocalScale.X, 0.6f, 0.75f);

        // The peak has to be kept step by step over the 24 steps (0.4 seconds), since the scale
        // ends at exactly one and would hide the overshoot.
        var largest = 0f;
        for (var i = 0; i < 24; i++)
        {
            g.Host.Step();
            largest = MathF.Max(largest, panel.LocalScale.X);
        }

        Assert.True(largest > 1.01f, $"no overshoot: {largest}");
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(PopupId.Settings, g.Popups.CurrentPopup!.Id);
        Assert.Equal(1, Clicks(g));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(null, false)] // the kit cannot tell
    public void The_privacy_entry_shows_only_where_the_kit_says_consent_applies(bool? applies, bool shown)
    {
        var g = new ScreensHost();
        // Set after startup but before the gear is pressed, so the popup has to pick up the answer
        // by the time it is open. Null counts as no and hides the entry.
        TestKit.Current.GdprApplicable = applies;

        var p = Open(g);

        Assert.Equal(shown, p.View._gdprRoot.GameObject.ActiveInHierarchy);
        // The sound switch stays visible in all three cases, so hiding the privacy entry must not
        // take the rest of the panel with it.
        Assert.True(Switch<SoundsController>(p).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_privacy_entry_clicks_and_withdraws_consent_and_the_popup_stays()
    {
        var g = new ScreensHost();
        var p = Open(g);
        var before = Clicks(g);

        g.Press(p.View._gdprRoot);

        Assert.True(TestKit.Current.IsGdprConsentRevoked);
        Assert.Equal(1, g.Count("revokeGdprConsent"));
        Assert.Equal(before + 1, Clicks(g));
        // Half a second is 30 steps, enough for a wrongly started close to show.
        g.Seconds(0.5f);
        Assert.Same(p, g.Popups.CurrentPopup);
    }

    [Fact]
    public void The_close_button_clicks_and_the_popup_slides_away()
    {
        var g = new ScreensHost();
        var p = Open(g);
        var before = Clicks(g);

        g.Press(Named(p, "CloseButton"));
        g.Seconds(0.6f);

        Assert.Equal(before + 1, Clicks(g));
        Assert.False(g.Popups.IsAnyPopupActive);
        Assert.False(p.GameObject.ActiveSelf);
        Assert.False(g.Popups.View.fade.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_anywhere_on_a_switch_row_flips_that_switch_only()
    {
        var g = new ScreensHost();
        var p = Open(g);
        var music = Switch<MusicController>(p);
        // A point 40 canvas units in from the row's edge, at mid height, instead of the centre
        // Press would use: the row has to react away from its middle as well.
        var left = music.GameObject.GetComponentInParent<Canvas>()!.CanvasToWindow(new Vector2(music.CanvasBounds().X + 40, music.CanvasBounds().Center.Y));

        g.Host.Tap(left);

        Assert.False(g.Host.World.GetSingleton<SoundManager>()!.IsMusicOn);
        Assert.True(g.Host.World.GetSingleton<SoundManager>()!.IsSoundOn);
        Assert.True(VibroController.IsVibroOn(g.Host.Services));
        // The knob sprites are checked beside the stored states, so a switch that changes its
        // setting without redrawing fails too.
        Assert.Equal(SwitchToggle.OffSprite, Knob<MusicController>(p).Sprite?.Name);
        Assert.Equal(SwitchToggle.OnSprite, Knob<SoundsController>(p).Sprite?.Name);
    }

    [Fact]
    public void Sound_turned_off_in_the_popup_silences_the_game_and_is_still_off_after_a_restart()
    {
        // A directory of its own keeps stored settings apart from other tests and lets both hosts
        // below read the same data.
        var dir = Directory.CreateTempSubdirectory("chimera-settings-").FullName;
        try
        {
            var g = new ScreensHost(dataDir: dir);
            var p = Open(g);
            var audio = (RecordingAudio)g.Host.Services.Audio;
            audio.Played.Clear();

            g.Press(Switch<SoundsController>(p));
            g.Press(Switch<VibroController>(p));
            g.Press(Named(p, "CloseButton"));
            g.Seconds(0.6f);
            g.Host.Get<SoundManager>().PlaySound(SoundKeys.Punch, true);

            Assert.False(g.Host.World.GetSingleton<SoundManager>()!.IsSoundOn);
            // Covers more than the Punch sound: the list was cleared before the first press, so
            // the clicks of both switches and the close button must be silent as well.
            Assert.DoesNotContain(audio.Played, e => !e.Loop);
            Assert.False(g.Popups.IsAnyPopupActive);

            // Stands for a restart: a new host that knows the earlier choices only through the
            // shared directory. Music was left alone and must still be on.
            var again = new ScreensHost(dataDir: dir);
            Assert.False(again.Host.World.GetSingleton<SoundManager>()!.IsSoundOn);
            Assert.False(VibroController.IsVibroOn(again.Host.Services)); // stored without a flush of its own: closing the popup kept it
            Assert.True(again.Host.World.GetSingleton<SoundManager>()!.IsMusicOn);
            var report = Report(again.Host).GetProperty("sound");
            Assert.False(report.GetProperty("soundOn").GetBoolean());
            Assert.True(report.GetProperty("musicOn").GetBoolean());
            Assert.False(report.GetProperty("vibroOn").GetBoolean());

            var reopened = Open(again);
            Assert.Equal(SwitchToggle.OffSprite, Knob<SoundsController>(reopened).Sprite?.Name);
            Assert.Equal(SwitchToggle.OffSprite, Knob<VibroController>(reopened).Sprite?.Name);
            Assert.Equal(SwitchToggle.OnSprite, Knob<MusicController>(reopened).Sprite?.Name);
            // Even the gear press that reopened the popup makes no click, because sound is off
            // from the start of this host.
            Assert.Equal(0, Clicks(again));
        }
        finally
        {
            // Runs when an assertion fails too, and removes the directory with its contents.
            Directory.Delete(dir, true);
        }
    }

    private static JsonElement Report(GameHost host) => Hosting.RunReport.Of(host);
}
