using System.Numerics;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Ragdoll;

/// <summary>
/// One physical bone of a ragdoll, in the bone's local model units: a capsule along the bone's Y axis
/// (or a sphere when <see cref="Height"/> is 0) centred at <see cref="Center"/>, its mass, and the joint
/// to <see cref="Parent"/> with its pivot at the bone's own origin. Limits are in degrees.
/// </summary>
public readonly record struct RagdollBone(
    PartType Bone,
    PartType Parent,
    Vector3 Center,
    float Radius,
    float Height,
    float Mass,
    RagdollJointKind Joint,
    float SwingOrMin,
    float TwistOrMax);
