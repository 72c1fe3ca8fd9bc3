using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Hosting;

/// <summary>What happens when the application launches: the scenes are registered and the first one loads.</summary>
internal static class Boot
{
    public const string LoadingScene = "Loading";
    public const string MainSceneName = "Main";

    public static void Start(GameHost host)
    {
        // The kit starts before the first scene, as a load-time initialiser would.
        VaroKit.Attach(host.World, host.Options);
        VaroKitApp.init(host.World);
        Audio.SoundBank.RenderInBackground();
        Content.ContentValidator.CheckInBackground();
        CodeWarmup.InBackground();
        var scenes = host.World.Scenes;
        scenes.Register(LoadingScene, LoadingSceneBuilder.Build);
        scenes.Register(MainSceneName, MainScene.Build);
        scenes.LoadNow(LoadingScene);
    }
}
