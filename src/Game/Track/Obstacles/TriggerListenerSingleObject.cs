using System.Numerics;
using ChimeraRun.Engine.Physics;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// A loose item, such as a piece of lab equipment, that the character's body knocks away:
/// the first touch by the character drops it to the floor layer, wakes its body and sends it
/// flying away from the character and upward, spinning.
/// </summary>
public sealed class TriggerListenerSingleObject : TriggerListenerBase
{
    private const string DefaultNextLayer = "DropToFloor";
    private const float AwayPush = 50f;

    public SimpleSoundPlay playOnHit;
    public bool hitOnContact;
    public string nextLayer = "";
    public bool interacted;
    public Rigidbody? mainBody;
    public Collider? mainCollider;
    public int partsLayer = -1;

    protected override void Start()
    {
        mainBody = GetComponent<Rigidbody>();
        mainCollider = GetComponent<Collider>();
        partsLayer = PhysicsLayers.NameToLayer("Character");
    }

    public override void OnTriggerEnter(Collider other) => Hit(other);

    public override void OnCollisionEnter(Collider other) => Hit(other);

    private void Hit(Collider other)
    {
        if (interacted || other.GameObject.Layer != partsLayer) return;
        interacted = true;
        var p = CharacterRequests.PlayerPos(Player);
        var f = CharacterRequests.PlayerForward(Player);
        var layer = PhysicsLayers.NameToLayer(string.IsNullOrEmpty(nextLayer) ? DefaultNextLayer : nextLayer);
        if (layer >= 0) GameObject.Layer = layer;
        if (mainBody != null)
        {
            var away = Transform.Position - p;
            var d = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : f;
            mainBody.UseGravity = true;
            mainBody.IsKinematic = false;
            // Away from the character and never downward, like every other knock on the track.
            var a = f + AwayPush * d;
            var push = new Vector3(a.X, MathF.Abs(a.Y), a.Z);
            mainBody.AddForce(push, ForceMode.Impulse);
            mainBody.AddTorque(push, ForceMode.Impulse);
        }
        if (mainCollider != null) mainCollider.IsTrigger = false;
        if (hitOnContact) World.Events.Raise(new LabItemHit());
    }
}
