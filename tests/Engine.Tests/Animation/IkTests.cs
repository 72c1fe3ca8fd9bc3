/*
 * Checks inverse kinematics at three levels: the world rotation of transforms, the two-bone solver
 * called directly, and the pass an Animator runs after sampling its clips. The constructor builds
 * a fresh rig with an Animator for each test. The pass tests call Evaluate themselves instead of
 * stepping the world, so one call means at most one pass, and _passes counts how often the
 * listener was asked.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Engine.Tests.Animation;

[Collection("World")]
public class IkTests : IAnimatorIkListener
{
    private readonly World _world = new(new EngineServices());
    private readonly Animator _animator;
    private int _passes;

    public IkTests()
    {
        var model = Rig.Build(_world);
        _animator = model.GameObject.AddComponent<Animator>();
    }

    void IAnimatorIkListener.OnAnimatorIk(Animator animator) => _passes++;

    private Transform Bone(string name) => _animator.Skeleton.Find(name)!;

    [Fact]
    public void World_rotation_applies_the_childs_turn_before_the_parents()
    {
        var parent = _world.CreateObject("p").Transform;
        var child = _world.CreateObject("c", parent).Transform;
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // Turning the child first sends Z to -Y, which the parent's turn about Y leaves alone. In
        // the opposite order Z would end on X, so the two orders cannot be confused.
        AssertClose(Vector3.TransformNormal(Vector3.UnitZ, child.WorldMatrix), child.Forward);
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        // Setting a world rotation under a turned parent must take the parent's turn out again;
        // the check goes through the world matrix, not the getter.
        child.Rotation = wanted;
        AssertClose(Vector3.Transform(Vector3.UnitX, wanted), Vector3.TransformNormal(Vector3.UnitX, child.WorldMatrix));
    }

    /// <summary>
    /// The goals lie about 0.47, 0.57 and 0.33 from the shoulder, within the arm's full 0.6.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, -0.3f, 0.2f)]   // down and in front
    [InlineData(-0.55f, 0.1f, -0.1f)]  // nearly straight out to the side
    [InlineData(0.1f, -0.1f, 0.3f)]    // folded across the chest
    public void Two_bone_limb_reaches_a_goal_within_its_length(float x, float y, float z)
    {
        var goal = Bone("ArmL").Position + new Vector3(x, y, z);
        IkSolver.SolveTwoBone(Bone("ArmL"), Bone("ForearmL"), Bone("HandL"), goal, 1f);
        AssertClose(goal, Bone("HandL").Position, 1e-3f);
        // The upper arm keeps its length: the solver turns bones and does not stretch them.
        Assert.Equal(0.3f, Vector3.Distance(Bone("ArmL").Position, Bone("ForearmL").Position), 4);
    }

    [Fact]
    public void An_out_of_reach_goal_gets_a_straight_limb_pointing_at_it()
    {
        var shoulder = Bone("ArmL").Position;
        // Five units ahead is far beyond reach, so the hand must stop at 0.6 along the same line.
        var goal = shoulder + new Vector3(0, 0, 5);
        IkSolver.SolveTwoBone(Bone("ArmL"), Bone("ForearmL"), Bone("HandL"), goal, 1f);
        AssertClose(shoulder + new Vector3(0, 0, 0.6f), Bone("HandL").Position, 1e-2f);
    }

    [Fact]
    public void Ik_pass_runs_after_sampling_with_listeners_then_look_at_and_limb_goals()
    {
        // Holds the head at 40 degrees, so the look-at only passes if it is applied after the clip
        // and overrides it.
        var clip = new AnimationClip("Idle", 1f, loop: true).Rotate("Head", (0f, new Vector3(0, 40, 0)), (1f, new Vector3(0, 40, 0)));
        _animator.Ik.AddListener(this);
        _animator.Ik.SetLookAtBones("Spine", "Head");
        _animator.Ik.SetLimb(IkGoal.LeftFoot, "LegL", "ShinL", "FootL");
        _animator.Play(clip);
        _animator.Evaluate(0.1f);
        Assert.Equal(0, _passes);  // off until enabled

        _animator.Ik.Enabled = true;
        // Behind the model, which faces +Z. The head's position stays valid as a reference
        // because, with no body weight, the spine does not move it.
        var target = Bone("Head").Position + new Vector3(0, 0, -3);
        _animator.Ik.SetLookAt(target, 1f, bodyWeight: 0f);
        var footGoal = new Vector3(-0.15f, 0.3f, 0.4f);
        _animator.Ik.SetGoal(IkGoal.LeftFoot, footGoal, Quaternion.Identity);
        _animator.Evaluate(0.1f);
        Assert.Equal(1, _passes);
        AssertClose(Vector3.Normalize(target - Bone("Head").Position), Bone("Head").Forward, 1e-3f);
        AssertClose(footGoal, Bone("FootL").Position, 1e-3f);
        // Only the head turned: the body weight was zero.
        Assert.Equal(Quaternion.Identity, Bone("Spine").LocalRotation);
    }

    [Fact]
    public void Half_look_weight_turns_half_way()
    {
        _animator.Ik.Enabled = true;
        _animator.Ik.SetLookAtBones(null, "Head");
        var head = Bone("Head");
        // The target is at a right angle to the head's forward direction, so half weight gives 45
        // of 90 degrees.
        _animator.Ik.SetLookAt(head.Position + new Vector3(1, 0, 0), 0.5f);
        // No clip plays and no time passes, yet the pass still runs.
        _animator.Evaluate(0f);
        Assert.Equal(45f, head.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// Compares by distance, so the tolerance covers the whole vector rather than each component.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
