using System.Numerics;
using ChimeraRun.Engine.Scene;
using Jitter2.Dynamics;

namespace ChimeraRun.Engine.Physics;

/// <summary>
/// Links the rigid body on this object to <see cref="ConnectedBody"/> (or to the world when none).
/// Anchors are in the local space of each body's transform. Changing an anchor rebuilds the joint
/// from the bodies' current poses, which is how a ragdoll is re-armed after its skeleton was rescaled.
/// Linked bodies do not collide with each other unless <see cref="EnableCollision"/> is set.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor = true;
    private bool _enableCollision;
    private Rigidbody? _builtOwn;
    private Rigidbody? _builtOther;
    private bool _built;
    private PhysicsSystem? _system;

    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; Invalidate(); }
    }

    /// <summary>The pivot in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; Invalidate(); }
    }

    /// <summary>The pivot in the connected body's local space (world space without one). Worked out from <see cref="Anchor"/> while auto-configured.</summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set { _connectedAnchor = value; Invalidate(); }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set { _autoConfigureConnectedAnchor = value; Invalidate(); }
    }

    public bool EnableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; Invalidate(); }
    }

    /// <summary>True while the joint holds its bodies (both exist and are enabled).</summary>
    public bool IsActive => _built;

    /// <summary>Rebuild the joint at the next physics step from the bodies' poses at that moment.</summary>
    public void Invalidate()
    {
        if (_built) Teardown();
    }

    protected abstract void Create(Jitter2.World simulation, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldConnectedAnchor, Quaternion ownRotation);

    protected abstract void Remove(Jitter2.World simulation);

    internal void EnsureBuilt()
    {
        if (_built || _system == null || !IsActiveAndEnabled) return;
        var own = GameObject.GetComponent<Rigidbody>();
        if (own?.Body == null) return;
        if (_connectedBody != null && (_connectedBody.Body == null || _connectedBody == own)) return;
        var ownBody = own.Body;
        var otherBody = _connectedBody?.Body ?? _system.Simulation.NullBody;
        Quaternion ownRotation = ownBody.Orientation;
        var worldAnchor = own.SimulatedPoint(_anchor);
        if (_autoConfigureConnectedAnchor)
            _connectedAnchor = _connectedBody == null ? worldAnchor : _connectedBody.SimulatedLocal(worldAnchor);
        var worldConnected = _connectedBody == null ? _connectedAnchor : _connectedBody.SimulatedPoint(_connectedAnchor);
        try
        {
            Create(_system.Simulation, ownBody, otherBody, worldAnchor, worldConnected, ownRotation);
        }
        catch (Exception e)
        {
            World.Services.Log.Error($"Joint on '{GameObject.Name}' could not be built: {e.Message}");
            return;
        }
        _built = true;
        _builtOwn = own;
        _builtOther = _connectedBody;
        if (!_enableCollision && _connectedBody != null)
        {
            own.AddJointPartner(_connectedBody);
            _connectedBody.AddJointPartner(own);
        }
    }

    internal void OnBodyLeaving(Rigidbody body)
    {
        if (_built && (body == _builtOwn || body == _builtOther)) Teardown();
    }

    private void Teardown()
    {
        if (_system != null)
        {
            try { Remove(_system.Simulation); }
            catch (Exception e) { World.Services.Log.Warning($"Joint on '{GameObject.Name}' was already gone: {e.Message}"); }
        }
        if (_builtOther != null && _builtOwn != null && !_enableCollision)
        {
            _builtOwn.RemoveJointPartner(_builtOther);
            _builtOther.RemoveJointPartner(_builtOwn);
        }
        _built = false;
        _builtOwn = null;
        _builtOther = null;
    }

    protected internal override void OnEnable()
    {
        _system = PhysicsSystem.Of(World);
        _system.Register(this);
    }

    protected internal override void OnDisable()
    {
        if (_built) Teardown();
        _system?.Unregister(this);
        _system = null;
    }
}
