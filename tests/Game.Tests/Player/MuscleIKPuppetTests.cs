/*
 * Checks that the puppet component steers the animator's inverse kinematics, pulling the left hand
 * to one target and turning the head to another, and that it lets go of the head when disabled.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Ragdoll;

namespace ChimeraRun.Game.Tests.Player;

[Collection("World")]
public sealed class MuscleIKPuppetTests
{
    [Fact]
    public void The_puppet_reaches_for_its_hand_target_and_turns_the_head_to_its_look_target()
    {
        var scene = RagdollScene.Start(Vector3.UnitZ);
        var root = scene.Character.GameObject;
        var handTarget = scene.World.CreateObject("cup");
        var hand = scene.Rig[PartType.LHand]!;
        var shoulder = scene.Rig[PartType.LArm]!;
        // The target is about 0.46 from the arm bone (0.1 down, 0.45 ahead), because a target
        // beyond the arm's length would fail the distance check however well the solver works.
        handTarget.Transform.Position = shoulder.Position + new Vector3(0, -0.1f, 0.45f);
        var lookTarget = scene.World.CreateObject("camera");
        // The target sits 45 degrees to the side: a head still facing along +Z would score only
        // about 0.71 against the 0.95 asked for.
        lookTarget.Transform.Position = scene.Rig[PartType.Head]!.Position + new Vector3(3, 0, 3);
        var puppet = root.AddComponent<MuscleIKPuppet>();
        puppet.lookTarget.target = lookTarget.Transform;
        puppet.limbTargets.Add(new IkLimbTarget { goal = IkGoal.LeftHand, target = handTarget.Transform });

        scene.Host.Step(2);

        Assert.True(root.GetComponent<Animator>()!.Ik.Enabled);
        Assert.True(Vector3.Distance(handTarget.Transform.Position, hand.Position) < 0.05f, $"hand at {hand.Position}");
        var head = scene.Rig[PartType.Head]!;
        var toTarget = Vector3.Normalize(lookTarget.Transform.Position - head.Position);
        Assert.True(Vector3.Dot(head.Forward, toTarget) > 0.95f, $"head looks {head.Forward}");

        // No step follows, so the disabling itself has to clear the weight.
        puppet.Enabled = false;
        var ik = root.GetComponent<Animator>()!.Ik;
        Assert.Equal(0f, ik.LookAtWeight);
    }
}
