namespace ChimeraRun.Engine.Animation;

/// <summary>A player that the animation system steps once per frame while it is active and enabled.</summary>
internal interface IAnimated
{
    bool IsActiveAndEnabled { get; }
    bool UnscaledTime { get; }
    void Evaluate(float seconds);
}
