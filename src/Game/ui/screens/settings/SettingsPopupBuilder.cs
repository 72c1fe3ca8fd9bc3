/*
 * Assembles the settings popup from the top down and wires each control as it is created. The card
 * comes first because the switch rows and the privacy button are parented to its body, and the
 * slide moves its holder. Each row pairs a button with a toggle component whose handler does the
 * actual switching, while the close and privacy buttons call the popup itself. Build returns the
 * popup with the references it needs already filled in.
 */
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
    private const float RowGap = 30;

    public static SettingsPopup Build(GUIPopupManager popups)
    {
        var p = popups.CreatePopup<SettingsPopup>("SettingsPopup", PopupId.Settings);
        var root = p.GetComponent<RectTransform>()!;
        var card = PopupPanel.Build(root, "SETTINGS", "settings_title", UiPalette.Blue, PanelSize);
        p.popupRoot = card.Card;
        card.CloseButton(p.CloseSettings);

        // Three rows have two gaps between them, hence 3 heights plus 2 * 30. Adding a row means
        // raising both counts, and perhaps the card's height.
        var rows = UiBuilder.Element("Switches", card.Body, new Vector2(SwitchRow.Size.X, 3 * SwitchRow.Size.Y + 2 * RowGap), new Vector2(0, 40));
        rows.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = RowGap;
        var sound = SwitchRow.Build<SoundsController>(rows, "Sound", "SOUND", "settings_sound", "UiSound", UiPalette.Orange);
        sound.button.OnClick.AddListener(sound.toggle.SoundChangeClicked);
        var music = SwitchRow.Build<MusicController>(rows, "Music", "MUSIC", "settings_music", "UiMusic", UiPalette.Purple);
        music.button.OnClick.AddListener(music.toggle.MusicChangeClicked);
        var vibro = SwitchRow.Build<VibroController>(rows, "Vibration", "VIBRATION", "settings_vibration", "UiVibration", UiPalette.Pink);
        vibro.button.OnClick.AddListener(vibro.toggle.OnVibroChangeClick);
        // Only the vibration toggle is given its whole row as disableRoot; sound and music have no
        // such link here.
        vibro.toggle.disableRoot = vibro.row.GameObject;

        // Measured from the body's centre: -1000 * 0.5 + 118 = -382, so the button follows the
        // bottom edge if the panel height changes.
        var privacy = GuiWidgets.TextButton(card.Body, "PrivacyButton", "PRIVACY", UiPalette.GreyDark, new Vector2(520, 140), new Vector2(0, -PanelSize.Y * 0.5f + 118), 56);
        PopupPanel.Localize(privacy, "settings_privacy");
        // The handler plays the click itself.
        privacy.PlaysClick = false;
        privacy.OnClick.AddListener(p.ShowGDRP);
        p._gdprRoot = privacy.GetComponent<RectTransform>();

        // The slide's offset of -2400 is more than twice the card's height, and its duration comes
        // from the popup's own constant.
        p.transitions.Add(ScreenItemTransition.Slide(card.Holder, new Vector2(0, -2400), SettingsPopup.GrowSeconds));
        return p;
    }
}
