namespace ChimeraRun.Engine.Animation;

/// <summary>The limbs an animator can reach to a goal with two-bone inverse kinematics.</summary>
public enum IkGoal
{
    LeftHand = 0,
    RightHand = 1,
    LeftFoot = 2,
    RightFoot = 3,
}
