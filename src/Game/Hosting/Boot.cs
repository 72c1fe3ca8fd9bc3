using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Hosting;

/// <summary>What happens when the application launches: the scenes are registered and the first one loads.</summary>
internal static class Boot
{
    public const string LoadingScene = "Loading";
    public const string MainSceneName = "Main";

    public static void Start(GameHost host)
    {
        var scenes = host.World.Scenes;
        scenes.Register(LoadingScene, LoadingSceneBuilder.Build);
        scenes.Register(MainSceneName, MainScene.Build);
        scenes.LoadNow(LoadingScene);
    }
}
