using System.Text.Json;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// Keeps exactly one screen current and switches between screens: the current one slides out,
/// the requested one slides in after its delay. Requests that arrive during a switch wait in a
/// queue (each identifier once) and run in order of arrival; UI input is off while a switch runs.
/// </summary>
public sealed class GUIScreenManager : Singleton<GUIScreenManager>, IRunReportSection
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    /// <summary>Camera object that draws particle effects over the interface, if any.</summary>
    public GameObject? uiParticlesCamera;

    /// <summary>Every screen of the scene; each object starts inactive.</summary>
    public List<GUIScreen> screens = new();

    /// <summary>The screen shown on the first frame.</summary>
    public ScreenId mainScreen = ScreenId.Main;

    /// <summary>The canvas and the layers the builder made, handed over before the manager wakes.</summary>
    public GuiSceneView View { get; private set; } = null!;

    public void Bind(GuiSceneView view) => View = view;

    private readonly Queue<ScreenId> screensQueue = new();
    private bool isInTransition;
    private UiEventSystem? currentEventSystem;

    public ScreenId CurrentScreenId { get; private set; } = ScreenId.None;
    public ScreenId PreviousScreendId { get; private set; } = ScreenId.Main;

    public Canvas GuiCanvas => View.guiCanvas;
    public RectTransform GuiCanvasRect => View.guiCanvas.RectTransform;
    public GUIScreen? CurrentScreen { get; private set; }

    /// <summary>The scene's UI input dispatcher, which switches are allowed to turn off.</summary>
    public UiEventSystem CurrentEventSystem => currentEventSystem ??= UiSystem.Of(World).Events;

    /// <summary>A switch or hide is running; UI input is off meanwhile.</summary>
    public bool IsInTransition
    {
        get => isInTransition;
        private set
        {
            if (isInTransition == value) return;
            isInTransition = value;
            CurrentEventSystem.Enabled = !value;
        }
    }

    /// <summary>Requests queued behind the running switch, oldest first.</summary>
    public IReadOnlyCollection<ScreenId> QueuedScreens => screensQueue;

    protected override void OnAwake()
    {
        CurrentScreenId = ScreenId.None;
        PreviousScreendId = ScreenId.Main;
    }

    protected override void Start() => ShowScreenWithId(mainScreen, GetScreenDelay(mainScreen));

    /// <summary>Shows the screen after its own delay; the form game code uses.</summary>
    public void ShowScreenWithId(ScreenId id) => ShowScreenWithId(id, GetScreenDelay(id));

    /// <summary>Switches to screen <paramref name="id"/>, waiting <paramref name="delay"/> seconds between the hide and the show.</summary>
    public void ShowScreenWithId(ScreenId id, float delay)
    {
        if (id == CurrentScreenId) return;
        if (IsInTransition)
        {
            if (!screensQueue.Contains(id)) screensQueue.Enqueue(id);
            return;
        }
        if (CurrentScreenId != ScreenId.None) PreviousScreendId = CurrentScreenId;
        World.Events.Raise(new ScreenWillBeShown(PreviousScreendId, id));
        var screen = Find(id);
        if (screen == null)
        {
            World.Services.Log.Warning("No screen to show with id = " + id);
            // A request for a missing screen must not hold up the ones queued behind it.
            DequeueScreen();
            return;
        }
        if (CurrentScreen == screen)
        {
            World.Services.Log.Warning("Screen with id = " + screen + ", already opened!");
            return;
        }
        IsInTransition = true;
        if (CurrentScreen == null)
        {
            ShowFound(screen);
            return;
        }
        var hiding = CurrentScreen;
        hiding.Hide(false, () =>
        {
            CurrentScreen = null;
            hiding.GameObject.SetActive(false);
            Tween.DelayedCall(this, delay, () => ShowFound(screen)).SetUnscaledTime();
        });
    }

    /// <summary>The first screen with this identifier's delay; 0 when there is none.</summary>
    public float GetScreenDelay(ScreenId id) => Find(id)?.Delay ?? 0f;

    /// <summary>The first screen with this identifier; none (and a warning) when there is none.</summary>
    public GUIScreen? GetScreenById(ScreenId id)
    {
        var s = Find(id);
        if (s == null) World.Services.Log.Warning("No screen with id = " + id);
        return s;
    }

    /// <summary>Slides the current screen out and leaves none current; its identifier stays the current one.</summary>
    public void HideCurrentScreen()
    {
        var hiding = CurrentScreen;
        if (hiding == null) return;
        IsInTransition = true;
        hiding.Hide(false, () =>
        {
            hiding.GameObject.SetActive(false);
            CurrentScreen = null;
            IsInTransition = false;
            DequeueScreen();
        });
    }

    /// <summary>
    /// Performs the oldest queued request, with that screen's own delay. Requests for the screen
    /// that is already current are dropped on the way, so they do not hold up the ones behind them.
    /// </summary>
    public void DequeueScreen()
    {
        while (screensQueue.Count > 0)
        {
            var id = screensQueue.Dequeue();
            if (id == CurrentScreenId) continue;
            ShowScreenWithId(id, GetScreenDelay(id));
            return;
        }
    }

    /// <summary>
    /// Adds a screen: an inactive object filling the screens' root, with the screen component
    /// registered under <paramref name="id"/>. Build its content under its rectangle.
    /// </summary>
    public T CreateScreen<T>(string name, ScreenId id, float showDelay = 0f) where T : GUIScreen, new()
    {
        var parent = View.screensRoot.GameObject.GetComponent<RectTransform>() ?? GuiCanvasRect;
        var go = World.CreateObject(name, parent?.Transform, active: false);
        go.AddComponent<RectTransform>().Stretch();
        var screen = go.AddComponent<T>();
        screen.id = id;
        screen.delay = showDelay;
        screens.Add(screen);
        return screen;
    }

    public void ShowFadeFix(bool show) => View.fadeFix.GameObject.SetActive(show);

    public void EnableParticlesCamera(bool enable) => uiParticlesCamera?.SetActive(enable);

    private void ShowFound(GUIScreen screen)
    {
        IsInTransition = true;
        CurrentScreen = screen;
        screen.GameObject.SetActive(true);
        screen.Show(false);
        CurrentScreenId = screen.Id;
        Kit.trackScreen(screen.ToString());
        World.Events.Raise(new ScreenChanged(PreviousScreendId, CurrentScreenId));
        IsInTransition = false;
        DequeueScreen();
    }

    public string ReportName => "screen";

    public void WriteReport(Utf8JsonWriter w)
    {
        w.WriteString("current", CurrentScreen == null ? "None" : CurrentScreenId.ToString());
        w.WriteString("previous", PreviousScreendId.ToString());
        w.WriteBoolean("inTransition", IsInTransition);
        w.WriteNumber("queued", screensQueue.Count);
    }

    private GUIScreen? Find(ScreenId id)
    {
        foreach (var s in screens)
            if (s != null && s.Id == id) return s;
        return null;
    }
}
