/*
 * Taps the settings switches as a player would and checks the stored state, the icon and the click
 * sound together. OnButton builds a host, a canvas and a button carrying the switch, and hands
 * back an action that taps the middle of the canvas. The switch flips first and the click follows
 * the sound setting of that moment, which decides whether a tap is heard. The last two tests build
 * their own objects, because they need a hidden row or a plain button.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;

namespace ChimeraRun.Game.Tests.Audio;

[Collection("World")]
public sealed class SwitchToggleTests
{
    /// <summary>A switch on a real button in the middle of a canvas; the tap goes through the event system.</summary>
    private static (AudioHost Game, T Toggle, Image Icon, Action Tap) OnButton<T>(Func<T, Action> handler, bool haptics = true)
        where T : SwitchToggle, new()
    {
        var game = new AudioHost();
        // Set before the component is added, because a haptics switch without support hides and
        // disables itself when it comes up.
        game.Haptics.IsSupported = haptics;
        var canvas = UiBuilder.CreateCanvas(game.Host.World, "Settings", 50);
        var button = UiBuilder.Button(canvas.RectTransform, "Toggle", null, Color.White, new Vector2(300, 150));
        var toggle = button.GameObject.AddComponent<T>();
        // The handler is passed as a function of the switch because the switch does not exist
        // until the line above has made it.
        button.OnClick.AddListener(handler(toggle));
        game.Host.Step();
        var centre = canvas.CanvasToWindow(Vector2.Zero);
        return (game, toggle, button.GameObject.GetComponent<Image>()!, () => game.Host.Tap(centre));
    }

    [Fact]
    public void Turning_sound_off_with_its_button_is_silent_and_turning_it_on_clicks()
    {
        var (game, _, icon, tap) = OnButton<SoundsController>(t => t.SoundChangeClicked);
        Assert.Equal(SwitchToggle.OnSprite, icon.Sprite?.Name);

        // The first tap flips sound to off before the click is asked for, so the click is muted.
        // The second flips it to on first, so its click passes: two taps, one recorded sound.
        tap();
        Assert.False(game.Manager.IsSoundOn);
        Assert.Empty(game.Audio.Played);
        Assert.Equal(SwitchToggle.OffSprite, icon.Sprite?.Name);

        tap();
        Assert.True(game.Manager.IsSoundOn);
        Assert.Equal([SoundKeys.Click], game.PlayedKeys());
        Assert.Equal(SwitchToggle.OnSprite, icon.Sprite?.Name);
    }

    [Fact]
    public void The_music_button_flips_music_clicks_once_and_shows_the_new_state()
    {
        var (game, _, icon, tap) = OnButton<MusicController>(t => t.MusicChangeClicked);

        tap();

        Assert.False(game.Manager.IsMusicOn);
        // Exactly one click: the button must not add the general interface click to the one the
        // switch plays. Music being off does not mute it, as clicks follow the sound switch.
        Assert.Equal([SoundKeys.Click], game.PlayedKeys());
        Assert.Equal(SwitchToggle.OffSprite, icon.Sprite?.Name);
    }

    [Fact]
    public void Turning_haptics_off_with_its_button_still_clicks()
    {
        var (game, _, icon, tap) = OnButton<VibroController>(t => t.OnVibroChangeClick);

        tap();

        Assert.False(VibroController.IsVibroOn(game.Host.Services));
        Assert.Equal([SoundKeys.Click], game.PlayedKeys());
        Assert.Equal(SwitchToggle.OffSprite, icon.Sprite?.Name);
    }

    [Fact]
    public void A_switch_shown_again_shows_the_stored_state()
    {
        var (game, toggle, icon, _) = OnButton<SoundsController>(t => t.SoundChangeClicked);

        toggle.GameObject.SetActive(false);
        // Written straight to the settings while the switch is hidden, not through the manager, so
        // the icon can be right only if the switch reads the value again when shown.
        game.Host.Services.Settings.SetInt("soundOn", 0);
        toggle.GameObject.SetActive(true);

        Assert.Equal(SwitchToggle.OffSprite, icon.Sprite?.Name);
    }

    [Fact]
    public void Without_haptics_the_switch_hides_its_row_and_itself()
    {
        var game = new AudioHost();
        game.Haptics.IsSupported = false;
        var row = game.Host.World.CreateObject("VibroRow");
        // Created inactive so that disableRoot is in place before the switch wakes; on an active
        // object it would look for its row too early.
        var toggleObject = game.Host.World.CreateObject("Toggle", row.Transform, active: false);
        var toggle = toggleObject.AddComponent<VibroController>();
        toggle.disableRoot = row;

        toggleObject.SetActive(true);

        Assert.False(row.ActiveSelf);
        Assert.False(toggle.Enabled);
    }

    [Fact]
    public void Any_other_button_of_the_interface_clicks_before_its_handler()
    {
        var game = new AudioHost();
        var canvas = UiBuilder.CreateCanvas(game.Host.World, "Screen", 10);
        var button = UiBuilder.Button(canvas.RectTransform, "Play", null, Color.White, new Vector2(300, 150));
        var heardFirst = new List<int>();
        // Stores how many sounds had played when the handler ran: 1 means the click came first, 0
        // would mean the handler did.
        button.OnClick.AddListener(() => heardFirst.Add(game.Audio.Played.Count));
        game.Host.Step();

        game.Host.Tap(canvas.CanvasToWindow(Vector2.Zero));

        Assert.Equal([1], heardFirst);
        Assert.Equal([SoundKeys.Click], game.PlayedKeys());
    }
}
