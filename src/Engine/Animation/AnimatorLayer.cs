namespace ChimeraRun.Engine.Animation;

/// <summary>One layer of an animator: the clips fading in and out on it, its weight and its bone mask.</summary>
internal sealed class AnimatorLayer
{
    public readonly List<ClipState> States = new();
    public ClipState? Current;
    public float Weight;
    public float TargetWeight;
    public float FadeSpeed;
    public BoneMask? Mask;
    public bool[]? MaskBits;

    public AnimatorLayer(float weight) => Weight = TargetWeight = weight;

    /// <summary>The layer sounds while it has weight or is fading in; events and end callbacks come only then.</summary>
    public bool Audible => Weight > 0f || TargetWeight > 0f;
}
