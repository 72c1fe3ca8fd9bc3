using System.Collections;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Flow.Boot;

/// <summary>Fills its bar with the publisher kit's start-up progress and loads "Main" once the kit is ready.</summary>
public sealed class LoadingScreen : BaseComponent
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private const string LoadingTaskKind = "loading";

    /// <summary>The bar's fill amount, 0 to 1.</summary>
    public float Fill { get; private set; }

    /// <summary>The bar the player sees, handed over by the loading scene's builder before the screen wakes.</summary>
    public LoadingView View { get; private set; } = null!;

    public void Bind(LoadingView view) => View = view;

    protected override void Start()
    {
        StopTask(LoadingTaskKind);
        StartTask(Loading(), LoadingTaskKind);
    }

    private IEnumerator Loading()
    {
        while (!Kit.isInitialized)
        {
            yield return null;
            SetFill(Kit.initializedProgress);
        }
        // One frame with the full bar, even when the kit was ready before the first frame.
        SetFill(Kit.initializedProgress);
        yield return null;
        World.Scenes.Load(Hosting.Boot.MainSceneName);
        Kit.trackApplicationLoaded();
    }

    private void SetFill(float value)
    {
        Fill = value;
        View.SetProgress(value);
    }
}
