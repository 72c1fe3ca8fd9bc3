using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player.Ragdoll;

/// <summary>
/// On each physical bone: remembers its joint's anchors as they were on the first frame, so they
/// can be put back after the skeleton was resized (the boss's duel size) or before the body falls.
/// </summary>
public sealed class RagdollHelper : BaseComponent
{
    private Rigidbody? _cachedBody;
    private Joint? _connectedJoint;
    private bool _jointLooked;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;

    public Rigidbody? CachedBody => _cachedBody ??= GetComponent<Rigidbody>();

    /// <summary>The joint on this bone; absent on the root bone of a ragdoll.</summary>
    public Joint? ConnectedJoint
    {
        get
        {
            if (!_jointLooked) { _connectedJoint = GetComponent<Joint>(); _jointLooked = true; }
            return _connectedJoint;
        }
    }

    protected override void Start()
    {
        var joint = ConnectedJoint;
        if (joint == null) return;
        _connectedAnchor = joint.ConnectedAnchor;
        _anchor = joint.Anchor;
    }

    /// <summary>Hands the bone to the simulation: falling under gravity, still, then given <paramref name="impulse"/>.</summary>
    public void Release(Vector3 impulse)
    {
        var body = CachedBody;
        if (body == null) return;
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        if (impulse != Vector3.Zero) body.AddForce(impulse, ForceMode.Impulse);
    }

    /// <summary>Writes the recorded anchors back; the joint is rebuilt from the bones' poses at the next step.</summary>
    public void ResetAnchors()
    {
        var joint = ConnectedJoint;
        if (joint == null) return;
        joint.Anchor = _anchor;
        joint.ConnectedAnchor = _connectedAnchor;
    }
}
