using System.Collections;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Flow;

/// <summary>Fills its bar with the publisher kit's start-up progress and loads "Main" once the kit is ready.</summary>
public sealed class LoadingScreen : BaseComponent
{
    private const string LoadingTaskKind = "loading";

    /// <summary>The bar's fill amount, 0 to 1.</summary>
    public float Fill { get; private set; }

    protected override void Start()
    {
        StopTask(LoadingTaskKind);
        StartTask(Loading(), LoadingTaskKind);
    }

    private IEnumerator Loading()
    {
        while (!VaroKit.isInitialized)
        {
            yield return null;
            Fill = VaroKit.initializedProgress;
        }
        // One frame with the full bar, even when the kit was ready before the first frame.
        Fill = VaroKit.initializedProgress;
        yield return null;
        World.Scenes.Load(Boot.MainSceneName);
        VaroKit.trackApplicationLoaded();
    }
}
