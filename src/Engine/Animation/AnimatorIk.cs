using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Animation;

/// <summary>
/// The animator's inverse-kinematics pass, run after the clips are sampled: listeners set targets,
/// then the body and head turn towards the look target and each limb with a goal bends to reach it.
/// Weights and goals stay as set until changed.
/// </summary>
public sealed class AnimatorIk
{
    private readonly List<IAnimatorIkListener> _listeners = new();
    private readonly IkLimb[] _limbs = { new(), new(), new(), new() };
    private string? _bodyName;
    private string? _headName;
    private Transform? _body;
    private Transform? _head;
    private Skeleton? _resolvedFor;

    internal AnimatorIk() { }

    /// <summary>Off by default; the pass (listeners included) runs only when on.</summary>
    public bool Enabled { get; set; }

    public Vector3 LookAtPosition { get; private set; }
    public float LookAtWeight { get; private set; }
    public float BodyWeight { get; private set; }
    public float HeadWeight { get; private set; } = 1f;

    public void AddListener(IAnimatorIkListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IAnimatorIkListener listener) => _listeners.Remove(listener);

    /// <summary>Names the bones that turn for look-at: the body (chest or spine) and the head; either may be null.</summary>
    public void SetLookAtBones(string? body, string? head)
    {
        _bodyName = body;
        _headName = head;
        _resolvedFor = null;
    }

    public void SetLookAt(Vector3 position, float weight, float bodyWeight = 0.3f, float headWeight = 1f)
    {
        LookAtPosition = position;
        SetLookAtWeight(weight, bodyWeight, headWeight);
    }

    public void SetLookAtWeight(float weight, float bodyWeight = 0.3f, float headWeight = 1f)
    {
        LookAtWeight = MathUtil.Clamp01(weight);
        BodyWeight = MathUtil.Clamp01(bodyWeight);
        HeadWeight = MathUtil.Clamp01(headWeight);
    }

    public void SetLimb(IkGoal goal, string upper, string lower, string end)
    {
        var limb = _limbs[(int)goal];
        (limb.UpperName, limb.LowerName, limb.EndName) = (upper, lower, end);
        _resolvedFor = null;
    }

    public void SetGoal(IkGoal goal, Vector3 position, Quaternion rotation, float positionWeight = 1f, float rotationWeight = 0f)
    {
        var limb = _limbs[(int)goal];
        limb.Position = position;
        limb.Rotation = rotation;
        SetGoalWeights(goal, positionWeight, rotationWeight);
    }

    public void SetGoalWeights(IkGoal goal, float positionWeight, float rotationWeight)
    {
        var limb = _limbs[(int)goal];
        limb.PositionWeight = MathUtil.Clamp01(positionWeight);
        limb.RotationWeight = MathUtil.Clamp01(rotationWeight);
    }

    internal void Run(Animator animator, Skeleton skeleton)
    {
        if (!Enabled) return;
        if (_resolvedFor != skeleton) Resolve(skeleton);
        for (var i = 0; i < _listeners.Count; i++) _listeners[i].OnAnimatorIk(animator);
        if (LookAtWeight > 0f)
        {
            if (_body != null) IkSolver.AimAt(_body, LookAtPosition, LookAtWeight * BodyWeight);
            if (_head != null) IkSolver.AimAt(_head, LookAtPosition, LookAtWeight * HeadWeight);
        }
        foreach (var limb in _limbs)
        {
            if (!limb.Resolved) continue;
            if (limb.PositionWeight > 0f) IkSolver.SolveTwoBone(limb.Upper!, limb.Lower!, limb.End!, limb.Position, limb.PositionWeight);
            if (limb.RotationWeight > 0f) limb.End!.Rotation = Quaternion.Slerp(limb.End.Rotation, limb.Rotation, limb.RotationWeight);
        }
    }

    private void Resolve(Skeleton skeleton)
    {
        _resolvedFor = skeleton;
        _body = _bodyName == null ? null : skeleton.Find(_bodyName);
        _head = _headName == null ? null : skeleton.Find(_headName);
        foreach (var limb in _limbs) limb.Resolve(skeleton);
    }
}
