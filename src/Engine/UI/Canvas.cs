using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>
/// Root of a UI tree drawn over the 3D scene. Authored for a 1080×1920 portrait reference and
/// scaled to fit the window: between <see cref="MinAspect"/> and <see cref="MaxAspect"/> the
/// canvas grows in its free direction so it covers the window; beyond that range it is
/// letterboxed (a landscape window shows a centred portrait canvas). Canvas space has its
/// origin at the centre, y up, in reference units.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    private int _sortOrder;
    private Vector2 _windowSize;

    /// <summary>Higher orders draw later and take touches first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set { _sortOrder = value; UiSystem.Of(World).SortCanvases(); }
    }

    /// <summary>Narrowest width/height ratio the canvas stretches to (tall phones).</summary>
    public float MinAspect { get; set; } = 9f / 21f;

    /// <summary>Widest width/height ratio the canvas stretches to (tablets).</summary>
    public float MaxAspect { get; set; } = 3f / 4f;

    /// <summary>Size of the canvas in reference units; at least 1080×1920.</summary>
    public Vector2 Size { get; private set; } = ReferenceSize;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 0.5f;

    /// <summary>The part of the window the canvas covers, in window pixels (origin top left).</summary>
    public UiRect WindowRect { get; private set; } = new(0, 0, 540, 960);

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Fits the canvas to a window; the layout is recomputed when the size changed.</summary>
    public void Fit(Vector2 windowSize)
    {
        if (windowSize == _windowSize) return;
        _windowSize = windowSize;
        var w = MathF.Max(1, windowSize.X);
        var h = MathF.Max(1, windowSize.Y);
        var aspect = MathUtil.ClampSafe(w / h, MinAspect, MaxAspect);
        float rw = w, rh = h;
        if (w / h > aspect) rw = h * aspect;
        else rh = w / aspect;
        Scale = MathF.Min(rw / ReferenceSize.X, rh / ReferenceSize.Y);
        Size = new Vector2(rw / Scale, rh / Scale);
        WindowRect = new UiRect((w - rw) * 0.5f, (h - rh) * 0.5f, rw, rh);
        RectTransform.Refresh();
    }

    /// <summary>Canvas point under a window pixel (which may lie outside the canvas).</summary>
    public Vector2 WindowToCanvas(Vector2 pixel)
    {
        var c = WindowRect.Center;
        return new Vector2((pixel.X - c.X) / Scale, -(pixel.Y - c.Y) / Scale);
    }

    public Vector2 CanvasToWindow(Vector2 point)
    {
        var c = WindowRect.Center;
        return new Vector2(c.X + point.X * Scale, c.Y - point.Y * Scale);
    }

    public bool ContainsWindowPoint(Vector2 pixel) => WindowRect.Contains(pixel);

    protected internal override void Awake()
    {
        RectTransform = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        RectTransform.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Fit(World.Services.Input.ScreenSize);
    }

    protected internal override void OnEnable() => UiSystem.Of(World).Register(this);

    protected internal override void OnDisable() => UiSystem.Of(World).Unregister(this);
}
