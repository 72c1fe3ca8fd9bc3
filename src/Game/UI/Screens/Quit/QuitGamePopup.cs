using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Quit;

/// <summary>Asks before the game closes from the main screen; staying is the default answer.</summary>
public sealed class QuitGamePopup : ConfirmPopup
{
    protected override void Stay() => Popups.CloseCurrentPopup();

    protected override void Leave() => World.Services.RequestQuit();
}
