using System.Numerics;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>The hand of the swipe hint: sways left and right along the hint's track, dipping as a finger would.</summary>
public sealed class SwipeHint : BaseComponent
{
    public RectTransform? hand;
    public float amplitude = 220f;
    public float dip = 26f;

    /// <summary>Seconds for one sway there and back.</summary>
    public float period = 1.6f;

    private float _phase;

    protected override void OnEnable() => _phase = 0f;

    protected override void Update()
    {
        if (hand == null) return;
        _phase = (_phase + World.Time.UnscaledDeltaTime / period) % 1f;
        var s = MathF.Sin(_phase * MathF.Tau);
        hand.AnchoredPosition = new Vector2(s * amplitude, -dip * MathF.Abs(MathF.Cos(_phase * MathF.Tau)));
    }
}
