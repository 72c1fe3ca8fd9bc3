using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle by anchors, pivot, anchored position and
/// size delta. The element's position lives in its <see cref="Scene.Transform"/> (local position =
/// pivot relative to the parent's pivot), so code that moves the transform directly and code that
/// sets the anchored position see the same element. Rotation and scale come from the transform.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector3 _anchored;
    private Vector3 _written;
    private bool _hasWritten;
    private UiRect _parentRect;
    private UiRect _rect = new(-50, -50, 100, 100);

    public Vector2 AnchorMin { get => _anchorMin; set { Sync(); _anchorMin = value; Refresh(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { Sync(); _anchorMax = value; Refresh(); } }
    public Vector2 Pivot { get => _pivot; set { Sync(); _pivot = value; Refresh(); } }

    /// <summary>Size minus the anchors' span: with equal anchors it is the size itself.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { Sync(); _sizeDelta = value; Refresh(); } }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return new Vector2(_anchored.X, _anchored.Y); }
        set { Sync(); _anchored = new Vector3(value, _anchored.Z); Apply(); }
    }

    public Vector3 AnchoredPosition3D
    {
        get { Sync(); return _anchored; }
        set { Sync(); _anchored = value; Apply(); }
    }

    /// <summary>The element's rectangle in its own space, relative to its pivot.</summary>
    public UiRect Rect => _rect;

    public Vector2 Size => _rect.Size;

    /// <summary>Sets both anchors, the pivot, the size and the position at once (one recompute).</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        Sync();
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _sizeDelta = sizeDelta;
        _anchored = new Vector3(anchoredPosition, _anchored.Z);
        Refresh();
    }

    /// <summary>
    /// Layout groups place a child by its centre, given relative to the centre of the parent's
    /// rectangle; the parent's refresh recomputes the child right after.
    /// </summary>
    internal void PlaceCentred(Vector2 size, Vector2 centre)
    {
        Sync();
        _anchorMin = _anchorMax = new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
        _anchored = new Vector3(centre + (_pivot - new Vector2(0.5f, 0.5f)) * size, _anchored.Z);
    }

    /// <summary>Fills the parent's rectangle, inset by the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Sync();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchored = new Vector3((left - right) * 0.5f, (bottom - top) * 0.5f, _anchored.Z);
        Refresh();
    }

    /// <summary>Canvas-space position of a point given in this element's rectangle space.</summary>
    public Vector2 LocalToCanvas(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0), Transform.WorldMatrix);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>This element's local point under a canvas-space point; false when the element is degenerate (scale 0).</summary>
    public bool CanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inv))
        {
            local = default;
            return false;
        }
        var p = Vector3.Transform(new Vector3(canvasPoint, 0), inv);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint) => CanvasToLocal(canvasPoint, out var l) && _rect.Contains(l);

    /// <summary>Corners in canvas space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var m = Transform.WorldMatrix;
        corners[0] = Xf(m, _rect.X, _rect.Y);
        corners[1] = Xf(m, _rect.X, _rect.YMax);
        corners[2] = Xf(m, _rect.XMax, _rect.YMax);
        corners[3] = Xf(m, _rect.XMax, _rect.Y);
    }

    /// <summary>Axis-aligned bounds of the element in canvas space.</summary>
    public UiRect CanvasBounds()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetCanvasCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return UiRect.FromMinMax(min, max);
    }

    /// <summary>
    /// Recomputes this element and everything active below it from the parent's current rectangle.
    /// Hidden subtrees (most of the screens and popups at any time) are skipped: an element catches
    /// up when it is shown again (<see cref="OnEnable"/>), before anything can draw or press it.
    /// </summary>
    public void Refresh()
    {
        Sync();
        _parentRect = ParentRect();
        var span = _parentRect.Size * (_anchorMax - _anchorMin);
        var size = span + _sizeDelta;
        _rect = new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        Apply();
        var layout = GameObject.GetComponent<LayoutGroup>();
        if (layout != null && layout.Enabled) layout.Arrange(this);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveInHierarchy) child.GetComponent<RectTransform>()?.Refresh();
        }
    }

    // Shown top-down: the parent is already laid out, and the children follow with their own enable.
    protected internal override void OnEnable() => Refresh();

    private UiRect ParentRect()
    {
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent != null) return parent._rect;
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas == null) return default;
        var s = canvas.Size;
        return new UiRect(-s.X * 0.5f, -s.Y * 0.5f, s.X, s.Y);
    }

    // Someone wrote the transform directly: take that as the new anchored position.
    private void Sync()
    {
        if (!_hasWritten) return;
        var lp = Transform.LocalPosition;
        if (lp == _written) return;
        _anchored = lp - new Vector3(AnchorReference(), 0);
        _written = lp;
    }

    private void Apply()
    {
        var lp = _anchored + new Vector3(AnchorReference(), 0);
        _written = lp;
        _hasWritten = true;
        if (Transform.LocalPosition != lp) Transform.LocalPosition = lp;
    }

    private Vector2 AnchorReference()
    {
        var a = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        return _parentRect.Min + _parentRect.Size * a;
    }

    /// <summary>Replaces <paramref name="into"/>'s contents with the rectangles of <paramref name="parent"/>'s active children, in order.</summary>
    internal static void CollectActiveChildren(Transform parent, List<RectTransform> into)
    {
        into.Clear();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var go = parent.GetChild(i).GameObject;
            if (!go.ActiveSelf) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt != null) into.Add(rt);
        }
    }

    private static Vector2 Xf(Matrix4x4 m, float x, float y)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, p.Y);
    }
}
