using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>
/// A popup that asks before the player leaves something: staying is the default answer, and
/// leaving writes the settings first, so nothing the player set is lost on the way out.
/// </summary>
public abstract class ConfirmPopup : GUIPopup
{
    /// <summary>The default answer (Enter, Esc): the popup goes and the player carries on.</summary>
    public void OnStayClick()
    {
        Sound.PlayButtonClick();
        Stay();
    }

    public void OnLeaveClick()
    {
        Sound.PlayButtonClick();
        World.Services.Settings.Flush();
        Leave();
    }

    protected abstract void Stay();

    protected abstract void Leave();
}
