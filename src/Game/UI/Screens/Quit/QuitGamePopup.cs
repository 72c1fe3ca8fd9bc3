using ChimeraRun.Game.Audio;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Quit;

/// <summary>Asks before the game closes from the main screen; staying is the default answer.</summary>
public sealed class QuitGamePopup : GUIPopup
{
    public void OnStayClick()
    {
        Sound.PlayButtonClick();
        Popups.CloseCurrentPopup();
    }

    public void OnQuitClick()
    {
        Sound.PlayButtonClick();
        World.Services.Settings.Flush();
        World.Services.RequestQuit();
    }
}
