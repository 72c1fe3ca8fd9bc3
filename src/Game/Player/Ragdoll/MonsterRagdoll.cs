/*
 * Turns a fixed table of bones into the physics setup a monster needs before it can go limp. Build
 * walks the table once, giving each bone found on the rig a collider, a kinematic body, a joint to
 * its parent's body and a helper. CharacterRagdoll later gathers those helpers and, on death,
 * resets their anchors and releases them with a push. Build adds components without looking for
 * existing ones, so it is meant to run once per rig.
 */
using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Ragdoll;

/// <summary>
/// The ragdoll of the shared monster skeleton: eleven bodies linked by joints, parent first. While the
/// monster is animated the bodies are kinematic and follow the bones; the fall hands them to the
/// simulation. Masses are tuned with the death pushes (15 ahead, 5 up) for a tumble of a few metres.
/// </summary>
public static class MonsterRagdoll
{
    /// <summary>
    /// The last two numbers of a row depend on the joint kind: lowest and highest angle for a
    /// hinge, swing limit and twist limit for a socket. Forearms run from 0 to 130 and lower legs
    /// from -130 to 0, so elbows and knees bend opposite ways about the same axis.
    /// </summary>
    public static readonly IReadOnlyList<RagdollBone> Bones =
    [
        new(PartType.Spine1, PartType.None, new Vector3(0, 0.04f, 0), 0.1f, 0.26f, 3f, RagdollJointKind.None, 0, 0),
        new(PartType.Spine3, PartType.Spine1, new Vector3(0, 0.02f, 0), 0.11f, 0.3f, 3f, RagdollJointKind.Socket, 30, 20),
        new(PartType.Head, PartType.Spine3, new Vector3(0, 0.09f, 0.03f), 0.12f, 0f, 1.5f, RagdollJointKind.Socket, 40, 45),
        new(PartType.LArm, PartType.Spine3, new Vector3(0, -0.085f, 0), 0.045f, 0.2f, 1f, RagdollJointKind.Socket, 80, 30),
        new(PartType.LForeArm, PartType.LArm, new Vector3(0, -0.11f, 0), 0.04f, 0.24f, 0.8f, RagdollJointKind.Hinge, 0, 130),
        new(PartType.RArm, PartType.Spine3, new Vector3(0, -0.085f, 0), 0.045f, 0.2f, 1f, RagdollJointKind.Socket, 80, 30),
        new(PartType.RForeArm, PartType.RArm, new Vector3(0, -0.11f, 0), 0.04f, 0.24f, 0.8f, RagdollJointKind.Hinge, 0, 130),
        new(PartType.LUpLeg, PartType.Spine1, new Vector3(0, -0.09f, 0), 0.055f, 0.22f, 1.5f, RagdollJointKind.Socket, 60, 20),
        new(PartType.LLeg, PartType.LUpLeg, new Vector3(0, -0.1f, 0), 0.05f, 0.24f, 1.2f, RagdollJointKind.Hinge, -130, 0),
        new(PartType.RUpLeg, PartType.Spine1, new Vector3(0, -0.09f, 0), 0.055f, 0.22f, 1.5f, RagdollJointKind.Socket, 60, 20),
        new(PartType.RLeg, PartType.RUpLeg, new Vector3(0, -0.1f, 0), 0.05f, 0.24f, 1.2f, RagdollJointKind.Hinge, -130, 0),
    ];

    /// <summary>Puts bodies, colliders, joints and <see cref="RagdollHelper"/>s on the rig's bones, on <paramref name="layer"/>.</summary>
    public static void Build(MonsterRig rig, int layer)
    {
        foreach (var b in Bones)
        {
            var bone = rig[b.Bone];
            // A rig lacking this bone goes without its body; children of the bone still get
            // bodies, but no joint.
            if (bone == null) continue;
            var go = bone.GameObject;
            go.Layer = layer;
            AddCollider(go, b);
            var body = go.AddComponent<Rigidbody>();
            body.Mass = b.Mass;
            body.IsKinematic = true;
            body.UseGravity = false;
            body.AngularDrag = 0.5f;
            // The parent's body exists by now only because its row came earlier; a child listed
            // first would get null here and stay unjointed.
            AddJoint(go, b, rig[b.Parent]?.GameObject.GetComponent<Rigidbody>());
            // CharacterRagdoll reaches bones through this helper, so a bone without one gets no
            // push in the fall.
            go.AddComponent<RagdollHelper>();
        }
    }

    private static void AddCollider(GameObject go, in RagdollBone b)
    {
        // Zero height selects a sphere, as for the head with radius 0.12.
        if (b.Height <= 0f)
        {
            var sphere = go.AddComponent<SphereCollider>();
            sphere.Center = b.Center;
            sphere.Radius = b.Radius;
            return;
        }
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Center = b.Center;
        capsule.Radius = b.Radius;
        capsule.Height = b.Height;
    }

    private static void AddJoint(GameObject go, in RagdollBone b, Rigidbody? parent)
    {
        // Spine1 stops here as the root that the other bodies hang from, directly or through their
        // parents.
        if (b.Joint == RagdollJointKind.None || parent == null) return;
        if (b.Joint == RagdollJointKind.Hinge)
        {
            var hinge = go.AddComponent<HingeJoint>();
            hinge.Axis = Vector3.UnitX;
            hinge.UseLimits = true;
            hinge.MinAngle = b.SwingOrMin;
            hinge.MaxAngle = b.TwistOrMax;
            hinge.ConnectedBody = parent;
            return;
        }
        var socket = go.AddComponent<BallSocketJoint>();
        socket.TwistAxis = Vector3.UnitY;
        socket.SwingLimit = b.SwingOrMin;
        // One limit serves both directions: the head's 45 allows twist from -45 to 45.
        socket.TwistMin = -b.TwistOrMax;
        socket.TwistMax = b.TwistOrMax;
        socket.ConnectedBody = parent;
    }
}
