/*
 * Builds the pause popup on a shared card, from the resume button down to the quit button, and
 * wires both to the popup's stay and leave handlers.
 */
using System.Numerics;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Pause;

/// <summary>Lays out the pause panel: "PAUSED" over a big resume button, the sound and music rows and the way back to the main screen.</summary>
public static class PausePopupBuilder
{
    private static readonly Vector2 PanelSize = new(880, 1060);
    private const float RowGap = 30;

    public static PausePopup Build(GUIPopupManager popups)
    {
        var (p, card) = PopupPanel.Create<PausePopup>(popups, "PausePopup", PopupId.Pause, "PAUSED", "pause_title", UiPalette.Purple, PanelSize);
        // Resume is both the default and the cancel answer, so backing out of the panel continues
        // the run instead of quitting it.
        PopupPanel.Answer(card.Body, "ResumeButton", "RESUME", "pause_resume", UiPalette.Green, new Vector2(680, 200), new Vector2(0, 300), 84,
            p.OnStayClick, isDefault: true, isCancel: true);

        // The holder's height counts the same RowGap the layout group uses as spacing; change the
        // constant, not one use.
        var rows = UiBuilder.Element("Switches", card.Body, new Vector2(SwitchRow.Size.X, 2 * SwitchRow.Size.Y + RowGap), new Vector2(0, -10));
        rows.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = RowGap;
        SwitchRow.SoundAndMusic(rows, UiPalette.Blue);

        // Measured from the panel's bottom edge: -530 + 130 puts the centre at -400.
        PopupPanel.Answer(card.Body, "QuitToMainButton", "MAIN MENU", "pause_quit", UiPalette.Red, new Vector2(560, 160), new Vector2(0, -PanelSize.Y * 0.5f + 130), 64,
            p.OnLeaveClick);
        card.SlidesIn(p, -2400, 0.3f);
        return p;
    }
}
