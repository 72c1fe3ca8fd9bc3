using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>Something a canvas draws and touches can hit: a tinted rectangle of a <see cref="UI.RectTransform"/>.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches stop at this graphic (and go to the handlers above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour's alpha, as fades tween it.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>False for graphics that only take touches and never draw.</summary>
    public virtual bool Draws => true;

    protected internal override void Awake() => _ = RectTransform;
}
