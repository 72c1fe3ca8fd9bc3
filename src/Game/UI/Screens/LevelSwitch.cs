using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.Main;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>How a result screen hands over to the level to be played: the world is covered, rebuilt for the current player level and the main screen comes back.</summary>
public sealed class LevelSwitch
{
    private readonly GUIScreenManager _screens;
    private readonly LevelManager _levels;
    private readonly GameCameraController _camera;

    private LevelSwitch(GUIScreenManager screens, LevelManager levels, GameCameraController camera)
    {
        _screens = screens;
        _levels = levels;
        _camera = camera;
    }

    /// <summary>The switch for a screen or popup of <paramref name="consumer"/>'s world, made when it wakes (or is bound).</summary>
    public static LevelSwitch For(Component consumer, GUIScreenManager screens) =>
        new(screens, consumer.World.Require<LevelManager>(consumer), consumer.World.Require<GameCameraController>(consumer));

    /// <summary><paramref name="onReady"/> runs once the new track is built; the main screen takes the cover over and fades it out then.</summary>
    public void BuildBehindCover(Action onReady)
    {
        _screens.ShowFadeFix(true);
        _levels.GenerateNextLevel(onReady);
        if (_screens.CurrentScreen is MainScreen main) main.ShowAgain();
        else _screens.ShowScreenWithId(ScreenId.Main, _screens.GetScreenDelay(ScreenId.Main));
        _camera.ResetCameraPos();
    }
}
