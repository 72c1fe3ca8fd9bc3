using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Ragdoll;

/// <summary>
/// Lets an animated monster look at a target and reach for targets with its hands and feet, on top of
/// its clips. Limbs and look-at bones are those of the shared monster skeleton.
/// </summary>
public sealed class MuscleIKPuppet : BaseComponent, IAnimatorIkListener
{
    /// <summary>The model's animation player; the first one on this object or below when not set.</summary>
    public Animator? animator;
    public IkLookTarget lookTarget = new();
    public List<IkLimbTarget> limbTargets = new();

    private Animator? _listenedTo;

    protected override void Awake()
    {
        animator ??= GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        if (animator == null)
        {
            World.Services.Log.Error($"MuscleIKPuppet on '{GameObject.Name}' has no animation player");
            return;
        }
        var ik = animator.Ik;
        ik.Enabled = true;
        ik.SetLookAtBones(nameof(PartType.Spine3), nameof(PartType.Head));
        ik.SetLimb(IkGoal.LeftHand, nameof(PartType.LArm), nameof(PartType.LForeArm), nameof(PartType.LHand));
        ik.SetLimb(IkGoal.RightHand, nameof(PartType.RArm), nameof(PartType.RForeArm), nameof(PartType.RHand));
        ik.SetLimb(IkGoal.LeftFoot, nameof(PartType.LUpLeg), nameof(PartType.LLeg), nameof(PartType.LFoot));
        ik.SetLimb(IkGoal.RightFoot, nameof(PartType.RUpLeg), nameof(PartType.RLeg), nameof(PartType.RFoot));
        ik.AddListener(this);
        _listenedTo = animator;
    }

    /// <summary>A switched-off puppet lets go: the goals would otherwise hold their last weights.</summary>
    protected override void OnDisable()
    {
        if (_listenedTo == null) return;
        var ik = _listenedTo.Ik;
        ik.SetLookAtWeight(0f);
        for (var i = 0; i < limbTargets.Count; i++) ik.SetGoalWeights(limbTargets[i].goal, 0f, 0f);
    }

    protected override void OnDestroy() => _listenedTo?.Ik.RemoveListener(this);

    public void OnAnimatorIk(Animator animator)
    {
        if (!IsActiveAndEnabled) return;
        lookTarget.Apply(animator.Ik);
        for (var i = 0; i < limbTargets.Count; i++) limbTargets[i].Apply(animator.Ik);
    }
}
