using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow.Boot;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Game.Flow;

/// <summary>
/// Builds the scene "Main": every manager of the game, each on its own object, in the
/// order they must register. Subsystems add their managers here.
/// </summary>
internal static class MainScene
{
    public static void Build(World world) => Build(world, UI.Screens.GameScreens.Build);

    /// <param name="buildInterface">Builds the interface canvas with its screens and popups under the managers' object.</param>
    internal static void Build(World world, Action<World, Transform> buildInterface)
    {
        var managers = world.CreateObject("Managers");
        AddFlowServices(world, managers.Transform);
        AddSharedHelpers(world, managers.Transform);
        AddProgress(world, managers.Transform);
        AddAudio(world, managers.Transform);
        AddPlayer(world, managers.Transform);
        Content.TrackSceneContent.Build(world, managers.Transform);
        AddTrackObjects(world, managers.Transform);
        buildInterface(world, managers.Transform);
    }

    /// <summary>The catalogues of obstacles, pick-ups and tools, the effect pool, and what fills the segments' marked places.</summary>
    private static void AddTrackObjects(World world, Transform parent)
    {
        world.CreateObject("ObstacleManager", parent).AddComponent<Track.Obstacles.ObstacleManager>();
        world.CreateObject("ToolsManager", parent).AddComponent<Track.Tools.ToolsManager>();
        world.CreateObject("ParticlesPool", parent).AddComponent<Track.Obstacles.ParticlesPool>();
        world.CreateObject("DebrisPool", parent).AddComponent<Track.Walls.DebrisPool>();
        world.CreateObject("PlacementConsumer", parent).AddComponent<Track.Obstacles.PlacementConsumer>();
    }

    /// <summary>Named curves and tween set-up, used by screen and popup transitions.</summary>
    private static void AddSharedHelpers(World world, Transform parent)
    {
        world.CreateObject("CurvesManager", parent).AddComponent<CurvesManager>();
        world.CreateObject("TweensManager", parent).AddComponent<TweensManager>();
        world.CreateObject("AtlasManager", parent).AddComponent<AtlasManager>();
    }

    /// <summary>The scene-wide services of the game flow: frame rate, video refresh, debug switches, frame-rate overlay, pause.</summary>
    private static void AddFlowServices(World world, Transform parent)
    {
        world.CreateObject("FrameRate", parent).AddComponent<FrameRate>();
        world.CreateObject("GameHelperManager", parent).AddComponent<GameHelperManager>();
        world.CreateObject("DebugManager", parent).AddComponent<DebugManager>();
        world.CreateObject("FPSDisplay", parent).AddComponent<FPSDisplay>();
        world.CreateObject("PauseManager", parent).AddComponent<PauseManager>();
    }

    /// <summary>The player's wallet and monster collection.</summary>
    private static void AddProgress(World world, Transform parent)
    {
        world.CreateObject("PlayerManager", parent).AddComponent<Progress.PlayerManager>();
        world.CreateObject("UpgradeManager", parent).AddComponent<Progress.UpgradeManager>();
    }

    /// <summary>Sound effects, music and the run's own music loop.</summary>
    private static void AddAudio(World world, Transform parent)
    {
        var sound = world.CreateObject("SoundManager", parent);
        sound.AddComponent<SoundManager>();
        sound.AddComponent<GameMusic>();
    }

    /// <summary>The player's controller and the run's report; the bot when the game plays itself.</summary>
    private static void AddPlayer(World world, Transform parent)
    {
        world.CreateObject("PlayerController", parent).AddComponent<Player.PlayerController>();
        world.CreateObject("RunProgressReport", parent).AddComponent<Player.RunProgressReport>();
        world.CreateObject("LevelHistory", parent).AddComponent<LevelHistory>();
        world.CreateObject("PortraitStudio", parent).AddComponent<ChimeraRun.Game.Player.Catalogue.PortraitStudio>();
        if (GameOptions.Of(world).Autoplay) world.CreateObject("AutoplayPilot", parent).AddComponent<Player.AutoplayPilot>();
    }
}
