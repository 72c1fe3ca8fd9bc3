using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>
/// Pages laid side by side in a content element and swiped one at a time: a drag moves the
/// pages with the finger (with resistance past the ends); letting go snaps to the page the
/// swipe points to. Put it on the visible window (usually with a <see cref="Mask"/>); the
/// pages are the active children of <see cref="Content"/>, each as large as the window.
/// </summary>
public sealed class ScrollSnapPager : Component, IDragHandler
{
    private readonly List<RectTransform> _pages = new();
    private float _offset;
    private bool _dragging;
    private int _page;

    /// <summary>The element that holds the pages; a child of this one.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Share of a page width a swipe must travel to turn the page.</summary>
    public float TurnFraction { get; set; } = 0.18f;

    /// <summary>How fast the pages settle on the chosen page (per second).</summary>
    public float Sharpness { get; set; } = 14f;

    public int CurrentPage => _page;
    public int PageCount => _pages.Count;
    public bool IsDragging => _dragging;

    /// <summary>Raised with the new page index whenever the current page changes.</summary>
    public event Action<int>? PageChanged;

    public void GoToPage(int page, bool immediately = false)
    {
        CollectPages();
        if (_pages.Count == 0) return;
        var p = Math.Clamp(page, 0, _pages.Count - 1);
        if (immediately) _offset = -p * PageWidth;
        SetPage(p);
        Apply();
    }

    public void Next() => GoToPage(_page + 1);

    public void Previous() => GoToPage(_page - 1);

    public void OnBeginDrag(in UiPointer pointer) => _dragging = true;

    public void OnDrag(in UiPointer pointer)
    {
        var w = PageWidth;
        var min = -(_pages.Count - 1) * w;
        var dx = pointer.Delta.X;
        // Past either end the pages follow the finger at a third of its speed.
        if (_offset > 0 || _offset < min) dx *= 0.35f;
        _offset += dx;
        Apply();
    }

    public void OnEndDrag(in UiPointer pointer)
    {
        _dragging = false;
        var w = PageWidth;
        if (w <= 0) return;
        var moved = -_offset / w - _page;
        var target = _page;
        if (moved > TurnFraction) target = _page + 1 + (int)MathF.Floor(moved - TurnFraction);
        else if (moved < -TurnFraction) target = _page - 1 + (int)MathF.Ceiling(moved + TurnFraction);
        SetPage(Math.Clamp(target, 0, Math.Max(0, _pages.Count - 1)));
    }

    protected internal override void Update()
    {
        CollectPages();
        if (!_dragging)
            _offset = MathUtil.Damp(_offset, -_page * PageWidth, Sharpness, World.Time.UnscaledDeltaTime);
        Apply();
    }

    private float PageWidth => GameObject.GetComponent<RectTransform>()?.Size.X ?? 0;

    private void SetPage(int page)
    {
        if (page == _page) return;
        _page = page;
        PageChanged?.Invoke(page);
    }

    private void CollectPages()
    {
        if (Content == null) { _pages.Clear(); return; }
        RectTransform.CollectActiveChildren(Content.Transform, _pages);
        if (_page >= _pages.Count) _page = Math.Max(0, _pages.Count - 1);
    }

    private void Apply()
    {
        if (Content == null) return;
        var self = GameObject.GetComponent<RectTransform>();
        if (self == null) return;
        var size = self.Size;
        for (var i = 0; i < _pages.Count; i++)
        {
            var pos = new Vector2(i * size.X, 0);
            var p = _pages[i];
            if (p.SizeDelta != size || p.AnchoredPosition != pos || p.AnchorMin != new Vector2(0.5f, 0.5f))
                p.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, pos);
        }
        var c = new Vector2(_offset, 0);
        if (Content.AnchoredPosition != c) Content.AnchoredPosition = c;
    }
}
