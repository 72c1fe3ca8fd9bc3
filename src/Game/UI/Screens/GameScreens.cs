/*
 * Gives GuiSceneBuilder one callback that runs the screen builders against the screen manager,
 * then the popup builders against the popup manager. A new screen or popup needs its builder
 * called here.
 */
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.Boss;
using ChimeraRun.Game.UI.Screens.Chest;
using ChimeraRun.Game.UI.Screens.Complete;
using ChimeraRun.Game.UI.Screens.Failed;
using ChimeraRun.Game.UI.Screens.Heroes;
using ChimeraRun.Game.UI.Screens.Main;
using ChimeraRun.Game.UI.Screens.NewPart;
using ChimeraRun.Game.UI.Screens.Pause;
using ChimeraRun.Game.UI.Screens.Quit;
using ChimeraRun.Game.UI.Screens.RateUs;
using ChimeraRun.Game.UI.Screens.Settings;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>The game's interface: the canvas and its managers with every screen and popup of the game.</summary>
public static class GameScreens
{
    public static void Build(World world, Transform managers) =>
        GuiSceneBuilder.Build(world, managers, (screens, popups) =>
        {
            MainScreenBuilder.Build(screens);
            CongratScreenBuilder.Build(screens);
            // This builder also subscribes its screen to RunFailed; without the call the screen
            // would not open itself when a run fails.
            LevelFailedScreenBuilder.Build(screens);
            BossScreenBuilder.Build(screens);
            ChestsScreenBuilder.Build(screens);
            SettingsPopupBuilder.Build(popups);
            RateUsPopupBuilder.Build(popups);
            NewPartPopupBuilder.Build(popups);
            HeroesPopupBuilder.Build(popups);
            PausePopupBuilder.Build(popups);
            QuitGamePopupBuilder.Build(popups);
        });
}
