using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Player.Ragdoll;

/// <summary>A hand or foot reaching for a point; no target lets the clip's pose stand.</summary>
public sealed class IkLimbTarget
{
    public IkGoal goal;
    public Transform? target;
    public float positionWeight = 1f;
    public float rotationWeight;

    internal void Apply(AnimatorIk ik)
    {
        if (target == null) { ik.SetGoalWeights(goal, 0f, 0f); return; }
        ik.SetGoal(goal, target.Position, target.Rotation, positionWeight, rotationWeight);
    }
}
