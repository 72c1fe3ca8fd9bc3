using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Settings;

/// <summary>
/// Lays out the settings popup: a card titled "SETTINGS" with one big row per switch and one for
/// the language (the whole row is the button), the privacy entry under them and a close button on the corner.
/// </summary>
public static class SettingsPopupBuilder
{
    private static readonly Vector2 PanelSize = new(880, 1480);
    private const float RowGap = 30;
    private const int Rows = 5;

    public static SettingsPopup Build(GUIPopupManager popups)
    {
        var (p, card) = PopupPanel.Create<SettingsPopup>(popups, "SettingsPopup", PopupId.Settings, "SETTINGS", "settings_title", UiPalette.Blue, PanelSize);
        card.CloseButton(p.CloseSettings);

        var rows = UiBuilder.Element("Switches", card.Body, new Vector2(SwitchRow.Size.X, Rows * SwitchRow.Size.Y + (Rows - 1) * RowGap), new Vector2(0, 70));
        rows.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = RowGap;
        SwitchRow.SoundAndMusic(rows, UiPalette.Purple);
        var vibro = SwitchRow.Build<VibroController>(rows, "Vibration", "VIBRATION", "settings_vibration", "UiVibration", UiPalette.Pink);
        vibro.button.OnClick.AddListener(vibro.toggle.OnVibroChangeClick);
        vibro.toggle.disableRoot = vibro.row.GameObject;
        var motion = SwitchRow.Build<ReducedMotionToggle>(rows, "Motion", "CALM VIEW", "settings_motion", "UiCalmView", UiPalette.Green);
        motion.button.OnClick.AddListener(motion.toggle.OnMotionClicked);
        BuildLanguageRow(rows);

        var privacy = PopupPanel.Answer(card.Body, "PrivacyButton", "PRIVACY", "settings_privacy", UiPalette.GreyDark, new Vector2(520, 140), new Vector2(0, -PanelSize.Y * 0.5f + 118), 56,
            p.ShowGDRP);

        p.Bind(new SettingsPopupView { _gdprRoot = privacy.GetComponent<RectTransform>()!, popupRoot = card.Card });
        card.SlidesIn(p, -2400, SettingsPopup.GrowSeconds);
        return p;
    }

    /// <summary>The language row: its name on the left and the language in use, by its own name, in a pill on the right.</summary>
    private static void BuildLanguageRow(RectTransform rows)
    {
        var (_, button) = SwitchRow.Strip(rows, "Language", "LANGUAGE", "settings_language", "UiLanguage", UiPalette.Blue);
        var strip = button.GetComponent<RectTransform>()!;
        var pill = UiBuilder.Image(strip, "ValuePill", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.35f), new Vector2(220, 100), SwitchRow.ValueAt);
        pill.RaycastTarget = false;
        var value = GuiWidgets.Label(pill.RectTransform, "Value", LocalizedTexts.Languages[0].Name, 46, new Vector2(200, 80));
        var language = button.GameObject.AddComponent<LanguageSwitch>();
        language.value = value;
        // The handler plays the click itself.
        button.PlaysClick = false;
        button.OnClick.AddListener(language.OnLanguageClicked);
    }
}
