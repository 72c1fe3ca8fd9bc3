using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow.Boot;

namespace ChimeraRun.Game.Flow;

/// <summary>The small start-up scene that waits for the publisher kit, then loads "Main".</summary>
internal static class LoadingSceneBuilder
{
    public static void Build(World world)
    {
        var view = LoadingView.Build(world);
        var screen = world.CreateObject("LoadingScreen", active: false);
        screen.AddComponent<LoadingScreen>().Bind(view);
        screen.SetActive(true);
        world.CreateObject("TrackWarmup").AddComponent<Content.TrackWarmup>();
        world.CreateObject("CatalogueWarmup").AddComponent<ChimeraRun.Game.Player.Catalogue.CatalogueWarmup>();
    }
}
