namespace ChimeraRun.Engine.Animation;

/// <summary>What a layer is playing: its newest clip (null when idle), time, speed and weights.</summary>
public readonly record struct AnimatorStateInfo(AnimationClip? Clip, float Time, float NormalizedTime, float Speed, float Weight, float LayerWeight)
{
    public bool IsPlaying => Clip != null;
}
