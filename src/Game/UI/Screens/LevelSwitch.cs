using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.Main;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>How a result screen hands over to the level to be played: the world is covered, rebuilt for the current player level and the main screen comes back.</summary>
public static class LevelSwitch
{
    /// <summary><paramref name="onReady"/> runs once the new track is built; the main screen takes the cover over and fades it out then.</summary>
    public static void BuildBehindCover(Action onReady)
    {
        var screens = GUIScreenManager.Instance;
        screens?.ShowFadeFix(true);
        LevelManager.Instance?.GenerateNextLevel(onReady);
        if (screens?.CurrentScreen is MainScreen main) main.ShowAgain();
        else screens?.ShowScreenWithId(ScreenId.Main, screens.GetScreenDelay(ScreenId.Main));
        GameCameraController.Instance?.ResetCameraPos();
    }
}
