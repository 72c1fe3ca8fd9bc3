namespace ChimeraRun.Engine.Animation;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time and the slopes into and out of it.
/// A key made from time and value alone gets smooth slopes from its neighbours.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent, float OutTangent)
{
    public Keyframe(float time, float value) : this(time, value, float.NaN, float.NaN) { }

    internal bool IsAuto => float.IsNaN(InTangent) || float.IsNaN(OutTangent);
}
