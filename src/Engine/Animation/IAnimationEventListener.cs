namespace ChimeraRun.Engine.Animation;

/// <summary>Receives the events of the clips an <see cref="Animator"/> or <see cref="ClipPlayer"/> plays.</summary>
public interface IAnimationEventListener
{
    void OnAnimationEvent(AnimationEvent e);
}
