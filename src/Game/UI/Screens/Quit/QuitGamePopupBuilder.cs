using System.Numerics;
using ChimeraRun.Engine.UI;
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
        var p = popups.CreatePopup<QuitGamePopup>("QuitGamePopup", PopupId.QuitGame);
        var root = p.GetComponent<RectTransform>()!;
        var card = PopupPanel.Build(root, "QUIT?", "quit_title", UiPalette.Red, PanelSize);
        var question = GuiWidgets.Body(card.Body, "Question", "LEAVE THE GAME? YOUR PROGRESS IS SAVED.", 56, new Vector2(740, 200), new Vector2(0, 90));
        question.GameObject.AddComponent<LocalizeOnEnable>().key = "quit_question";

        var y = -PanelSize.Y * 0.5f + 150;
        var stay = GuiWidgets.TextButton(card.Body, "StayButton", "STAY", UiPalette.Green, ActionSize, new Vector2(-190, y), 68);
        PopupPanel.Localize(stay, "quit_stay");
        stay.PlaysClick = false;
        stay.IsDefault = true;
        stay.IsCancel = true;
        stay.OnClick.AddListener(p.OnStayClick);
        var quit = GuiWidgets.TextButton(card.Body, "QuitButton", "QUIT", UiPalette.Red, ActionSize, new Vector2(190, y), 68);
        PopupPanel.Localize(quit, "quit_yes");
        quit.PlaysClick = false;
        quit.OnClick.AddListener(p.OnQuitClick);

        p.transitions.Add(ScreenItemTransition.Slide(card.Holder, new Vector2(0, -2400), 0.3f));
        return p;
    }
}
