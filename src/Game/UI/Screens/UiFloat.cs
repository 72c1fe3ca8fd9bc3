using System.Numerics;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>Lets an element drift gently up and down around where it was placed, so a still screen does not look frozen.</summary>
public sealed class UiFloat : BaseComponent
{
    public float amplitude = 18f;
    public float period = 2.2f;

    private RectTransform? _rect;
    private Vector2 _home;
    private float _phase;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect != null) _home = _rect.AnchoredPosition;
    }

    protected override void OnEnable() => _phase = 0f;

    protected override void Update()
    {
        if (_rect == null) return;
        _phase = (_phase + World.Time.UnscaledDeltaTime / period) % 1f;
        _rect.AnchoredPosition = _home + new Vector2(0, MathF.Sin(_phase * MathF.Tau) * amplitude);
    }
}
