namespace ChimeraRun.Game.UI.Framework;

/// <summary>The dialogs laid over screens; 5, 6 and 7 are not used.</summary>
public enum PopupId
{
    None = 0,
    VideoTestPopup = 1,
    Settings = 2,
    BestiaryPopup = 3,
    RateUs = 4,
    NewPartPopup = 8,
    Pause = 9,
    QuitGame = 10,
}
