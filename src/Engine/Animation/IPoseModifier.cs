namespace ChimeraRun.Engine.Animation;

/// <summary>
/// Lays motion of its own over an animator's sampled pose each time it is evaluated, before the
/// pose is written to the bones: through <see cref="Animator.AddRotation"/> and
/// <see cref="Animator.AddPosition"/>, so nothing builds up on bones the clips leave alone.
/// </summary>
public interface IPoseModifier
{
    void ModifyPose(Animator animator, float seconds);
}
