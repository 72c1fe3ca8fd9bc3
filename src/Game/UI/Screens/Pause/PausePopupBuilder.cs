using System.Numerics;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Pause;

/// <summary>Lays out the pause panel: "PAUSED" over a big resume button, the sound and music rows and the way back to the main screen.</summary>
public static class PausePopupBuilder
{
    private static readonly Vector2 PanelSize = new(880, 1060);
    private const float RowGap = 30;

    public static PausePopup Build(GUIPopupManager popups)
    {
        var p = popups.CreatePopup<PausePopup>("PausePopup", PopupId.Pause);
        var root = p.GetComponent<RectTransform>()!;
        var card = PopupPanel.Build(root, "PAUSED", "pause_title", UiPalette.Purple, PanelSize);

        var resume = GuiWidgets.TextButton(card.Body, "ResumeButton", "RESUME", UiPalette.Green, new Vector2(680, 200), new Vector2(0, 300), 84);
        PopupPanel.Localize(resume, "pause_resume");
        resume.PlaysClick = false;
        resume.IsDefault = true;
        resume.IsCancel = true;
        resume.OnClick.AddListener(p.OnResumeClick);

        var rows = UiBuilder.Element("Switches", card.Body, new Vector2(SwitchRow.Size.X, 2 * SwitchRow.Size.Y + RowGap), new Vector2(0, -10));
        rows.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = RowGap;
        var sound = SwitchRow.Build<SoundsController>(rows, "Sound", "SOUND", "settings_sound", "UiSound", UiPalette.Orange);
        sound.button.OnClick.AddListener(sound.toggle.SoundChangeClicked);
        var music = SwitchRow.Build<MusicController>(rows, "Music", "MUSIC", "settings_music", "UiMusic", UiPalette.Blue);
        music.button.OnClick.AddListener(music.toggle.MusicChangeClicked);

        var quit = GuiWidgets.TextButton(card.Body, "QuitToMainButton", "MAIN MENU", UiPalette.Red, new Vector2(560, 160), new Vector2(0, -PanelSize.Y * 0.5f + 130), 64);
        PopupPanel.Localize(quit, "pause_quit");
        quit.PlaysClick = false;
        quit.OnClick.AddListener(p.OnQuitToMainClick);

        p.transitions.Add(ScreenItemTransition.Slide(card.Holder, new Vector2(0, -2400), 0.3f));
        return p;
    }
}
