using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Flow.Boot;

/// <summary>Tells the rewarded-video waiting views to refresh themselves for a placement.</summary>
public sealed class GameHelperManager : Singleton<GameHelperManager>
{
    public void RefreshVideoPlacement(string placement) => World.Events.Raise(new VideoRefresh(placement));
}
