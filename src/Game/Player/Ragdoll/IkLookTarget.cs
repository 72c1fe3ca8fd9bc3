using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Player.Ragdoll;

/// <summary>Where a model looks, and how much its head and body turn for it; no target means no look-at.</summary>
public sealed class IkLookTarget
{
    public Transform? target;
    public float weight = 1f;
    public float bodyWeight = 0.3f;
    public float headWeight = 1f;

    internal void Apply(AnimatorIk ik)
    {
        if (target == null) { ik.SetLookAtWeight(0f, bodyWeight, headWeight); return; }
        ik.SetLookAt(target.Position, weight, bodyWeight, headWeight);
    }
}
