namespace ChimeraRun.Engine.Animation;

/// <summary>Called in each inverse-kinematics pass, after the clips are sampled and before the goals are solved: set targets here.</summary>
public interface IAnimatorIkListener
{
    void OnAnimatorIk(Animator animator);
}
