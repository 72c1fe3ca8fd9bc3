using System.Numerics;
using ChimeraRun.Engine.Input;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>
/// Turns the finger into UI events: hit-tests the canvases top first (through the letterbox
/// mapping), presses the handler found above the hit graphic, hands the press to a drag handler
/// once the finger travels, and clicks on release over the pressed element. Switched off
/// (<see cref="Enabled"/>) by the screen and popup managers while they slide, and by any
/// active <see cref="InputBlocker"/>; a press in progress is cancelled then.
/// </summary>
public sealed class UiEventSystem
{
    private int _blockers;
    private Canvas? _pressCanvas;
    private GameObject? _pressObject;
    private IPointerHandler? _pressHandler;
    private IDragHandler? _dragHandler;
    private bool _pressing;
    private Vector2 _pressPos;
    private Vector2 _lastPos;
    private World? _world;

    /// <summary>The dispatcher switch: while false no UI element receives input.</summary>
    public bool Enabled { get; set; } = true;

    public bool InputAllowed => Enabled && _blockers == 0;

    /// <summary>Finger travel, in canvas units, after which a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 24f;

    /// <summary>Called before a button's click handlers when it plays a click; the game plays its click sound here.</summary>
    public Action? ClickSound { get; set; }

    internal void AddBlocker() => _blockers++;

    internal void RemoveBlocker() => _blockers = Math.Max(0, _blockers - 1);

    /// <summary>The top-most raycast-target graphic under a window pixel, and its canvas.</summary>
    public bool Raycast(UiSystem ui, Vector2 windowPixel, out Graphic? hit, out Canvas? canvas)
    {
        var list = ui.Canvases;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || !c.ContainsWindowPoint(windowPixel)) continue;
            if (RaycastNode(c.Transform, c.WindowToCanvas(windowPixel), out hit))
            {
                canvas = c;
                return true;
            }
        }
        hit = null;
        canvas = null;
        return false;
    }

    internal void Process(World world, UiSystem ui)
    {
        _world = world;
        var input = world.Services.Input;
        if (!InputAllowed)
        {
            if (_pressing) Cancel(input.Position);
            return;
        }
        if (input.FingerDown) Press(ui, input.FingerDownPosition);
        if (_pressing && input.Position != _lastPos) Move(input.Position);
        if (input.FingerUp && _pressing) Release(ui, input.Position);
    }

    private void Press(UiSystem ui, Vector2 pixel)
    {
        if (_pressing) Cancel(pixel);
        if (!Raycast(ui, pixel, out var hit, out var canvas) || hit == null || canvas == null) return;
        _pressing = true;
        _pressCanvas = canvas;
        _pressObject = hit.GameObject;
        _pressPos = canvas.WindowToCanvas(pixel);
        _lastPos = pixel;
        _dragHandler = null;
        _pressHandler = FindUp<IPointerHandler>(hit.GameObject);
        if (_pressHandler != null) Call(_pressHandler, Pointer(pixel, Vector2.Zero), PointerCall.Down);
    }

    private void Move(Vector2 pixel)
    {
        var canvas = _pressCanvas!;
        var delta = (canvas.WindowToCanvas(pixel) - canvas.WindowToCanvas(_lastPos));
        _lastPos = pixel;
        if (_dragHandler == null)
        {
            if (Vector2.Distance(canvas.WindowToCanvas(pixel), _pressPos) < DragThreshold) return;
            var drag = _pressObject == null ? null : FindUp<IDragHandler>(_pressObject);
            if (drag == null) return;
            // The drag takes the press over: the pressed button lets go without a click.
            if (_pressHandler != null) Call(_pressHandler, Pointer(pixel, delta), PointerCall.Up);
            _pressHandler = null;
            _dragHandler = drag;
            Call(drag, Pointer(pixel, delta), DragCall.Begin);
            return;
        }
        Call(_dragHandler, Pointer(pixel, delta), DragCall.Drag);
    }

    private void Release(UiSystem ui, Vector2 pixel)
    {
        var p = Pointer(pixel, Vector2.Zero);
        var handler = _pressHandler;
        var drag = _dragHandler;
        var pressed = _pressObject;
        Clear();
        if (drag != null)
        {
            Call(drag, p, DragCall.End);
            return;
        }
        if (handler == null) return;
        Call(handler, p, PointerCall.Up);
        if (!Raycast(ui, pixel, out var hit, out _) || hit == null || pressed == null) return;
        if (FindUp<IPointerHandler>(hit.GameObject) == handler && IsActive(handler)) Call(handler, p, PointerCall.Click);
    }

    private void Cancel(Vector2 pixel)
    {
        var p = _pressCanvas == null ? default : Pointer(pixel, Vector2.Zero);
        var handler = _pressHandler;
        var drag = _dragHandler;
        Clear();
        if (drag != null) Call(drag, p, DragCall.End);
        else if (handler != null) Call(handler, p, PointerCall.Up);
    }

    private void Clear()
    {
        _pressing = false;
        _pressHandler = null;
        _dragHandler = null;
        _pressObject = null;
    }

    private UiPointer Pointer(Vector2 pixel, Vector2 delta) =>
        new(_pressCanvas!, _pressCanvas!.WindowToCanvas(pixel), _pressPos, delta);

    private static bool IsActive(object handler) => handler is Component c && c.IsActiveAndEnabled;

    private static T? FindUp<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is T h && comps[i].IsActiveAndEnabled) return h;
        }
        return null;
    }

    private static bool RaycastNode(Transform t, Vector2 point, out Graphic? hit)
    {
        hit = null;
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return false;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled && !group.BlocksRaycasts) return false;
        var rt = go.GetComponent<RectTransform>();
        if (rt == null) return false;
        var mask = go.GetComponent<Mask>();
        if (mask != null && mask.Enabled && !rt.ContainsCanvasPoint(point)) return false;
        for (var i = t.ChildCount - 1; i >= 0; i--)
            if (RaycastNode(t.GetChild(i), point, out hit)) return true;
        var g = go.GetComponent<Graphic>();
        if (g == null || !g.Enabled || !g.RaycastTarget || !rt.ContainsCanvasPoint(point)) return false;
        hit = g;
        return true;
    }

    private enum PointerCall { Down, Up, Click }

    private enum DragCall { Begin, Drag, End }

    // A faulty handler logs and the game goes on: no exception may reach the player.
    private void Call(IPointerHandler h, in UiPointer p, PointerCall call)
    {
        try
        {
            if (call == PointerCall.Down) h.OnPointerDown(p);
            else if (call == PointerCall.Up) h.OnPointerUp(p);
            else h.OnPointerClick(p);
        }
        catch (Exception e) { _world?.Services.Log.Error($"Exception in UI handler {h.GetType().Name}: {e}"); }
    }

    private void Call(IDragHandler h, in UiPointer p, DragCall call)
    {
        try
        {
            if (call == DragCall.Begin) h.OnBeginDrag(p);
            else if (call == DragCall.Drag) h.OnDrag(p);
            else h.OnEndDrag(p);
        }
        catch (Exception e) { _world?.Services.Log.Error($"Exception in UI handler {h.GetType().Name}: {e}"); }
    }
}
