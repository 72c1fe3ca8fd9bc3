using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>
/// Lays out the settings popup: a card titled "SETTINGS" with one big row per switch (the whole
/// row is the button), the privacy entry under them and a close button on the corner.
/// </summary>
public static class SettingsPopupBuilder
{
    private static readonly Vector2 PanelSize = new(880, 1000);
    private static readonly Vector2 RowSize = new(760, 190);
    private const float RowGap = 30;

    public static SettingsPopup Build(GUIPopupManager popups)
    {
        var p = popups.CreatePopup<SettingsPopup>("SettingsPopup", PopupId.Settings);
        var root = p.GetComponent<RectTransform>()!;
        var card = PopupPanel.Build(root, "SETTINGS", "settings_title", UiPalette.Blue, PanelSize);
        p.popupRoot = card.Card;
        card.CloseButton(p.CloseSettings);

        var rows = UiBuilder.Element("Switches", card.Body, new Vector2(RowSize.X, 3 * RowSize.Y + 2 * RowGap), new Vector2(0, 40));
        rows.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = RowGap;
        var sound = Row<SoundsController>(rows, "Sound", "SOUND", "settings_sound", "UiSound", UiPalette.Orange);
        sound.button.OnClick.AddListener(sound.toggle.SoundChangeClicked);
        var music = Row<MusicController>(rows, "Music", "MUSIC", "settings_music", "UiMusic", UiPalette.Purple);
        music.button.OnClick.AddListener(music.toggle.MusicChangeClicked);
        var vibro = Row<VibroController>(rows, "Vibration", "VIBRATION", "settings_vibration", "UiVibration", UiPalette.Pink);
        vibro.button.OnClick.AddListener(vibro.toggle.OnVibroChangeClick);
        vibro.toggle.disableRoot = vibro.row.GameObject;

        var privacy = GuiWidgets.TextButton(card.Body, "PrivacyButton", "PRIVACY", UiPalette.GreyDark, new Vector2(520, 140), new Vector2(0, -PanelSize.Y * 0.5f + 118), 56);
        PopupPanel.Localize(privacy, "settings_privacy");
        // The handler plays the click itself.
        privacy.PlaysClick = false;
        privacy.OnClick.AddListener(p.ShowGDRP);
        p._gdprRoot = privacy.GetComponent<RectTransform>();

        p.transitions.Add(ScreenItemTransition.Slide(card.Holder, new Vector2(0, -2400), SettingsPopup.GrowSeconds));
        return p;
    }

    /// <summary>
    /// A coloured strip with the switch's icon, its name and the on/off knob. The strip is the
    /// button, so a press anywhere on the row flips the switch; the row is what hides when the
    /// device has no haptics.
    /// </summary>
    private static (RectTransform row, Button button, T toggle) Row<T>(RectTransform rows, string name, string label, string key, string icon, Color color)
        where T : SwitchToggle, new()
    {
        var row = UiBuilder.Element(name + "Row", rows, RowSize);
        var button = UiBuilder.Button(row, name + "Switch", UiAtlas.Get("UiButton"), color, RowSize);
        var strip = button.GetComponent<RectTransform>()!;
        UiBuilder.Image(strip, "Icon", UiAtlas.Get(icon), Color.White, new Vector2(124, 124), new Vector2(-RowSize.X * 0.5f + 92, 8)).RaycastTarget = false;
        var text = GuiWidgets.Label(strip, "Label", label, 68, new Vector2(320, 110), new Vector2(-30, 8));
        text.Alignment = TextAnchor.MiddleLeft;
        text.GameObject.AddComponent<LocalizeOnEnable>().key = key;
        var knob = UiBuilder.Image(strip, "Knob", UiAtlas.Get(SwitchToggle.OnSprite), Color.White, new Vector2(200, 120), new Vector2(RowSize.X * 0.5f - 130, 8));
        knob.RaycastTarget = false;
        var toggle = button.GameObject.AddComponent<T>();
        toggle.image = knob;
        return (row, button, toggle);
    }
}
