using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>
/// A coloured strip with a switch's icon, its name and the on/off knob, as the settings and the
/// pause panel show them. The strip is the button, so a press anywhere on the row flips the switch.
/// </summary>
public static class SwitchRow
{
    public static readonly Vector2 Size = new(760, 190);

    /// <summary>Where a row shows its state, right of its name.</summary>
    public static readonly Vector2 ValueAt = new(Size.X * 0.5f - 130, 8);

    public static (RectTransform row, Button button, T toggle) Build<T>(RectTransform rows, string name, string label, string key, string icon, Color color)
        where T : SwitchToggle, new()
    {
        var (row, button) = Strip(rows, name, label, key, icon, color);
        var strip = button.GetComponent<RectTransform>()!;
        var knob = UiBuilder.Image(strip, "Knob", UiAtlas.Get(SwitchToggle.OnSprite), Color.White, new Vector2(200, 120), ValueAt);
        knob.RaycastTarget = false;
        var toggle = button.GameObject.AddComponent<T>();
        toggle.image = knob;
        return (row, button, toggle);
    }

    /// <summary>The sound and the music rows, as the settings and the pause panel both show them.</summary>
    public static void SoundAndMusic(RectTransform rows, Color musicColor)
    {
        var sound = Build<SoundsController>(rows, "Sound", "SOUND", "settings_sound", "UiSound", UiPalette.Orange);
        sound.button.OnClick.AddListener(sound.toggle.SoundChangeClicked);
        var music = Build<MusicController>(rows, "Music", "MUSIC", "settings_music", "UiMusic", musicColor);
        music.button.OnClick.AddListener(music.toggle.MusicChangeClicked);
    }

    /// <summary>The row without its state: the button strip with the icon and the translated name.</summary>
    public static (RectTransform row, Button button) Strip(RectTransform rows, string name, string label, string key, string icon, Color color)
    {
        var row = UiBuilder.Element(name + "Row", rows, Size);
        var button = UiBuilder.Button(row, name + "Switch", UiAtlas.Get("UiButton"), color, Size);
        var strip = button.GetComponent<RectTransform>()!;
        UiBuilder.Image(strip, "Icon", UiAtlas.Get(icon), Color.White, new Vector2(124, 124), new Vector2(-Size.X * 0.5f + 92, 8)).RaycastTarget = false;
        var text = GuiWidgets.Label(strip, "Label", label, 68, new Vector2(320, 110), new Vector2(-30, 8));
        text.Alignment = TextAnchor.MiddleLeft;
        text.GameObject.AddComponent<LocalizeOnEnable>().key = key;
        return (row, button);
    }
}
