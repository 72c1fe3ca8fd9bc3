using System.Collections;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Flow.Boot;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// Keeps a rewarded-video button in step with the kit: the ready look and a pressable button
/// while a video is available for its place, the loading look and no press otherwise, polling
/// every 0.3 seconds until one is. The press itself is wired by the owning screen.
/// </summary>
public sealed class VideoWait : BaseComponent
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private const string PollKind = "videoWait";
    // Real time: a paused game still sees a video become available.
    private static readonly WaitSeconds PollInterval = Wait.SecondsRealtime(0.3f);

    private RectTransform? cachedRectTransform;
    private TaskHandle? waitTask;
    private string currentPlacement = "";
    private GameEventHandler<VideoRefresh>? _onRefresh;

    /// <summary>What the builder made; handed over once by <see cref="Bind"/>.</summary>
    public VideoWaitView View { get; private set; } = null!;

    public Button MainButton => View.mainButton;

    /// <summary>The button's own rectangle; owners slide the button by it.</summary>
    public RectTransform? CachedRectTransform => cachedRectTransform ??= GetComponent<RectTransform>();

    /// <summary>True while the availability poll runs.</summary>
    public bool IsPolling => waitTask is { IsRunning: true };

    /// <summary>Sets the button up for an ad place: ready now, or loading and polling.</summary>
    public void CheckPlacement(string placement)
    {
        currentPlacement = placement ?? "";
        var ready = Kit.isRewardedAvailable(currentPlacement);
        SetButtonState(ready);
        if (ready) return;
        waitTask?.Stop();
        waitTask = StartTask(Poll(currentPlacement), PollKind);
    }

    public void Bind(VideoWaitView view) => View = view;

    public void SetButtonState(bool ready)
    {
        View.normalImage.SetActive(ready);
        View.loadingImage.SetActive(!ready);
        View.mainButton.Enabled = ready;
    }

    /// <summary>A refresh for this button's place checks it again; others leave it alone.</summary>
    public void OnVideoRefresh(string placement)
    {
        if (!string.IsNullOrEmpty(currentPlacement) && !string.IsNullOrEmpty(placement) && placement == currentPlacement)
            CheckPlacement(placement);
    }

    protected override void OnEnable() => World.Events.Subscribe(_onRefresh ??= (in VideoRefresh e) => OnVideoRefresh(e.Placement));

    protected override void OnDisable()
    {
        waitTask?.Stop();
        if (_onRefresh != null) World.Events.Unsubscribe(_onRefresh);
    }

    private IEnumerator Poll(string placement)
    {
        while (!Kit.isRewardedAvailable(placement)) yield return PollInterval;
        yield return null;
        CheckPlacement(placement);
    }
}
