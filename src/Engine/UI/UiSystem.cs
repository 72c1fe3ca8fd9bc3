using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>
/// The world's UI: the live canvases in draw order and the event system. Stepped late in the
/// frame, after gameplay, tweens and LateUpdate have moved things: it fits each canvas to the
/// window, recomputes the layout and dispatches this frame's touches to the UI.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly List<Canvas> _canvases = new();

    public FramePhase Phase => FramePhase.Late;

    /// <summary>Live canvases, lowest sort order first (draw order).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public UiEventSystem Events { get; } = new();

    /// <summary>The world's UI system, made on first use.</summary>
    public static UiSystem Of(World world)
    {
        var s = world.GetSystem<UiSystem>();
        if (s != null) return s;
        s = new UiSystem();
        world.AddSystem(s);
        return s;
    }

    public void Step(World world)
    {
        LayoutAll(world);
        Events.Process(world, this);
    }

    /// <summary>Fits every canvas to the window and recomputes all rectangles and layout groups.</summary>
    public void LayoutAll(World world)
    {
        var screen = world.Services.Input.ScreenSize;
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Fit(screen);
            _canvases[i].RectTransform.Refresh();
        }
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        SortCanvases();
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void SortCanvases()
    {
        // Insertion sort: stable, so canvases of equal order keep the order they came in.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }
}
