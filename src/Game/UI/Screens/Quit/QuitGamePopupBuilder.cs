/*
 * Builds the quit popup in one call: PopupPanel.Create supplies the popup and its card, the
 * question and two answers go on the card's body, and presses are wired to the popup's own
 * handlers before it is returned.
 */
using System.Numerics;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Quit;

/// <summary>Lays out the quit question: a small card with the question, "STAY" and "QUIT" side by side.</summary>
public static class QuitGamePopupBuilder
{
    private static readonly Vector2 PanelSize = new(880, 640);
    private static readonly Vector2 ActionSize = new(330, 170);

    public static QuitGamePopup Build(GUIPopupManager popups)
    {
        var (p, card) = PopupPanel.Create<QuitGamePopup>(popups, "QuitGamePopup", PopupId.QuitGame, "QUIT?", "quit_title", UiPalette.Red, PanelSize);
        var question = GuiWidgets.Body(card.Body, "Question", "LEAVE THE GAME? YOUR PROGRESS IS SAVED.", 56, new Vector2(740, 200), new Vector2(0, 90));
        question.GameObject.AddComponent<LocalizeOnEnable>().key = "quit_question";

        // Half of 640 is 320, so y is -320 + 150 = -170. The places at -190 and 190 are 380 apart,
        // which leaves 50 between buttons 330 wide.
        var y = -PanelSize.Y * 0.5f + 150;
        PopupPanel.Answer(card.Body, "StayButton", "STAY", "quit_stay", UiPalette.Green, ActionSize, new Vector2(-190, y), 68,
            p.OnStayClick, isDefault: true, isCancel: true);
        PopupPanel.Answer(card.Body, "QuitButton", "QUIT", "quit_yes", UiPalette.Red, ActionSize, new Vector2(190, y), 68, p.OnLeaveClick);
        card.SlidesIn(p, -2400, 0.3f);
        return p;
    }
}
