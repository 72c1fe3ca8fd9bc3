using System.Text.Json;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// Shows at most one popup at a time over a shared dimming image; requests that arrive while
/// one is current wait in a queue (repeats allowed) and follow when it has closed. UI input is
/// off while a popup slides in or out.
/// </summary>
public sealed class GUIPopupManager : Singleton<GUIPopupManager>, IRunReportSection
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private GUIScreenManager _screens = null!;


    public Color fadeColorFrom = new(33 / 255f, 33 / 255f, 33 / 255f, 0f);
    public Color fadeColorTo = new(33 / 255f, 33 / 255f, 33 / 255f, 0.85f);
    public float fadeTime = 0.5f;
    public Ease fadeType = Ease.Linear;

    /// <summary>Every popup of the scene; each object starts inactive.</summary>
    public List<GUIPopup> popups = new();

    /// <summary>The dimming and the popups' layer the builder made, handed over before the manager wakes.</summary>
    public GuiSceneView View { get; private set; } = null!;

    public void Bind(GuiSceneView view) => View = view;

    private readonly Queue<PopupQueueArgs> popupsQueue = new();
    private bool isInTransition;
    private TweenHandle _appear;
    private PopupId? _closedAfterFade;

    public GUIPopup? CurrentPopup { get; private set; }

    /// <summary>True from the request on, while the popup still waits for its delay.</summary>
    public bool IsAnyPopupActive => CurrentPopup != null;

    public bool IsInTransition
    {
        get => isInTransition;
        private set
        {
            if (isInTransition == value) return;
            isInTransition = value;
            var events = _screens.CurrentEventSystem ?? UiSystem.Of(World).Events;
            events.Enabled = !value;
        }
    }

    public int QueuedCount => popupsQueue.Count;

    protected override void OnAwake()
    {
        View.fade.Color = fadeColorFrom;
        View.fade.GameObject.SetActive(false);
        // The video test popup is for development builds only: it can never be shown.
        var test = popups.FindIndex(p => p != null && p.Id == PopupId.VideoTestPopup);
        if (test >= 0) popups.RemoveAt(test);
    }

    protected override void Start()
    {
        _screens = Require<GUIScreenManager>();
        World.Events.Raise(new PopupManagerReseted());
    }

    /// <summary>Shows the popup after its delay, or queues the request when a popup is current.</summary>
    public void ShowPopupWithId(PopupId id, PopupArgs? args = null)
    {
        if (CurrentPopup != null)
        {
            QueuePopup(id, args);
            return;
        }
        StopDimming(showing: true);
        var popup = Find(id);
        if (popup == null)
        {
            World.Services.Log.Warning("No popup to show with id = " + id);
            // A request for a missing popup must not hold up the ones queued behind it.
            DequeuePopup();
            return;
        }
        CurrentPopup = popup;
        _appear = Tween.DelayedCall(this, popup.Delay, () => Appear(popup, args)).SetUnscaledTime();
    }

    /// <summary>Closes the current popup when it has this identifier; otherwise only stops the dimming's tween.</summary>
    public void HidePopupWithId(PopupId id)
    {
        StopDimming(showing: false);
        var popup = CurrentPopup;
        if (popup == null || popup.Id != id) return;
        if (_appear.IsAlive)
        {
            // Closed while waiting for its delay: it must not pop up later with nothing current to close it.
            _appear.Kill();
            CurrentPopup = null;
            World.Events.Raise(new PopupClosed(id));
            if (popupsQueue.Count == 0) World.Events.Raise(new QueueCleanAndPopupsClosed());
            DequeuePopup();
            return;
        }
        IsInTransition = true;
        popup.Hide(false, () =>
        {
            IsInTransition = false;
            popup.GameObject.SetActive(false);
            CurrentPopup = null;
            DequeuePopup();
        });
        if (popupsQueue.Count == 0) FadeOut(id, popup.MaxTransitionTime);
        else World.Events.Raise(new PopupClosed(id));
    }

    /// <summary>What every popup's close button calls.</summary>
    public void CloseCurrentPopup()
    {
        if (CurrentPopup != null) HidePopupWithId(CurrentPopup.Id);
    }

    public void QueuePopup(PopupId id, PopupArgs? args) => popupsQueue.Enqueue(new PopupQueueArgs(id, args));

    public void DequeuePopup()
    {
        if (popupsQueue.Count == 0) return;
        var next = popupsQueue.Dequeue();
        ShowPopupWithId(next.popupId, next.popupArgs);
    }

    public bool IsCurrentOrQueued(PopupId id)
    {
        if (CurrentPopup != null && CurrentPopup.Id == id) return true;
        foreach (var q in popupsQueue)
            if (q.popupId == id) return true;
        return false;
    }

    /// <summary>
    /// Adds a popup: an inactive object filling the popups' root, with the popup component
    /// registered under <paramref name="id"/>. Build its content under its rectangle.
    /// </summary>
    public T CreatePopup<T>(string name, PopupId id, float showDelay = 0f) where T : GUIPopup, new()
    {
        var parent = View.popupsRoot;
        var go = World.CreateObject(name, parent, active: false);
        go.AddComponent<RectTransform>().Stretch();
        var popup = go.AddComponent<T>();
        popup.id = id;
        popup.delay = showDelay;
        popups.Add(popup);
        return popup;
    }

    /// <summary>Snaps every popup out and deactivates it; the current popup, the queue and the dimming are left as they are.</summary>
    public void HideAllPopups()
    {
        foreach (var p in popups)
        {
            if (p == null) continue;
            p.Hide(true);
            p.GameObject.SetActive(false);
        }
    }

    private void Appear(GUIPopup popup, PopupArgs? args)
    {
        IsInTransition = true;
        popup.GameObject.SetActive(true);
        popup.Show(args, false, () => IsInTransition = false);
        Kit.trackScreen(popup.Id.ToString());
        var img = View.fade;
        img.GameObject.SetActive(true);
        Tween.To(img, () => img.Color, c => img.Color = c, fadeColorTo, fadeTime).SetEase(fadeType).SetUnscaledTime();
        World.Events.Raise(new PopupShowed(popup.Id));
    }

    private void FadeOut(PopupId id, float time)
    {
        var img = View.fade;
        _closedAfterFade = id;
        Tween.To(img, () => img.Color, c => img.Color = c, fadeColorFrom, time).SetUnscaledTime().OnComplete(() =>
        {
            _closedAfterFade = null;
            img.GameObject.SetActive(false);
            World.Events.Raise(new PopupClosed(id));
            World.Events.Raise(new QueueCleanAndPopupsClosed());
        });
    }

    /// <summary>
    /// Stops the dimming's running tween. A fade-out still owes the closed events of the popup
    /// before: a new popup taking over the dimming raises that popup's closed event now (the
    /// queue is not clean, so that event waits for the new popup); any other stop finishes the
    /// fade-out at once, so the dimming never stays up over a screen with no popup.
    /// </summary>
    private void StopDimming(bool showing)
    {
        var fade = View.fade;
        if (_closedAfterFade is { } closed && showing)
        {
            _closedAfterFade = null;
            Tween.Cancel(fade.GameObject);
            World.Events.Raise(new PopupClosed(closed));
            return;
        }
        Tween.Cancel(fade.GameObject, complete: _closedAfterFade != null);
    }

    /// <summary>
    /// A popup standing over the whole screen with opaque pictures hides what lies under it from
    /// drawing: the screens, the dimming and the sky. Each costs a screenful of pixels a frame.
    /// </summary>
    public void CoverScreen(bool covered)
    {
        View.screensGroup.Alpha = covered ? 0f : 1f;
        View.fade.Enabled = !covered;
        RenderScene.Of(World).ScreenCovered = covered;
    }

    public string ReportName => "popup";

    public void WriteReport(Utf8JsonWriter w)
    {
        w.WriteString("current", CurrentPopup == null ? "None" : CurrentPopup.Id.ToString());
        w.WriteNumber("queued", popupsQueue.Count);
        w.WriteBoolean("inTransition", IsInTransition);
    }

    private GUIPopup? Find(PopupId id)
    {
        foreach (var p in popups)
            if (p != null && p.Id == id) return p;
        return null;
    }
}
