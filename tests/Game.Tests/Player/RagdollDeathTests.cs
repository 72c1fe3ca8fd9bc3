/*
 * Exercises what happens to a player character's body once a run fails: the bones pass from
 * kinematic posing to the physics simulation, are pushed, settle, and leave the world with the
 * character. The tests build a RagdollScene, usually trigger the death through its controller,
 * then advance the host by a set number of steps before measuring. Readings taken before the first
 * step show the bare push; later ones also carry gravity, joints and contacts. BoneGaps is taken
 * before and after a fall, so a joint that lets go shows as a changed distance.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Player;

[Collection("World")]
public sealed class RagdollDeathTests
{
    [Theory]
    [InlineData(DeathForceType.None)]
    [InlineData(DeathForceType.Forward)]
    [InlineData(DeathForceType.Backward)]
    public void An_instant_death_hands_every_bone_to_the_simulation_with_its_push(DeathForceType force)
    {
        // Facing +X puts the whole push on one horizontal axis, so travel along Z can be read as
        // sideways drift.
        var forward = Vector3.UnitX;
        var scene = RagdollScene.Start(forward);
        var start = scene.Pelvis.Position;

        scene.Controller.LevelFailed(true, force);

        Assert.Equal(PlayersCharacter.PlayerState.Death, scene.Character.CurrentPlayerState);
        Assert.False(scene.Character.GetComponent<Animator>()!.Enabled);
        // The push follows the facing direction: Forward adds 15 along it and 5 upwards, Backward
        // gives 15 against it with no lift, None adds nothing.
        var expected = force switch
        {
            DeathForceType.Forward => new Vector3(15, 5, 0),
            DeathForceType.Backward => new Vector3(-15, 0, 0),
            _ => Vector3.Zero,
        };
        Assert.Equal(MonsterRagdoll.Bones.Count, scene.Character.RagDolls.Count);
        foreach (var helper in scene.Character.RagDolls)
        {
            var body = helper.CachedBody!;
            Assert.False(body.IsKinematic);
            // The push acts as an impulse, so the speed gained is push divided by mass: a bone of
            // mass 3 pushed Forward would leave at (5, 1.67, 0). No step has run yet, so gravity
            // has not altered it.
            Assert.True(Vector3.Distance(expected / body.Mass, body.Velocity) < 1e-3f, $"{helper.GameObject.Name}: {body.Velocity}");
        }

        scene.Host.Step(45);
        var moved = scene.Pelvis.Position - start;
        switch (force)
        {
            case DeathForceType.Forward: Assert.True(moved.X > 1.5f, $"moved {moved}"); break;
            case DeathForceType.Backward: Assert.True(moved.X < -1.5f, $"moved {moved}"); break;
            default: Assert.True(MathF.Abs(moved.X) < 0.8f && moved.Y < -0.25f, $"moved {moved}"); break;
        }
        Assert.True(MathF.Abs(moved.Z) < 0.8f, $"moved {moved}");
    }

    [Fact]
    public void A_delayed_death_holds_the_pose_briefly_then_cancels_the_tweens_and_falls()
    {
        var scene = RagdollScene.Start(Vector3.UnitZ);
        var tweened = scene.Rig.Root;
        // The tween is set to last two seconds, far beyond the twelve steps below, so it cannot
        // have finished by itself when the test finds it gone.
        Tween.Scale(tweened, new Vector3(3f), 2f);

        scene.Controller.LevelFailed(false, DeathForceType.Backward);
        scene.Host.Step(6);
        // The body is still kinematic and the tween alive after step 6; both must have changed by
        // step 12, which brackets the delay without fixing its exact length.
        Assert.True(scene.Pelvis.IsKinematic);
        Assert.True(scene.World.Tweens.IsTweening(tweened));

        scene.Host.Step(6);
        Assert.False(scene.Pelvis.IsKinematic);
        Assert.False(scene.World.Tweens.IsTweening(tweened));
        Assert.True(scene.Pelvis.Velocity.Z < 0f);
    }

    [Fact]
    public void The_ragdoll_settles_on_the_ground_with_its_limbs_still_attached()
    {
        var scene = RagdollScene.Start(Vector3.UnitZ);
        var rest = BoneGaps(scene);

        scene.Controller.LevelFailed(true, DeathForceType.Forward);
        scene.Host.Step(300);

        foreach (var helper in scene.Character.RagDolls)
        {
            var body = helper.CachedBody!;
            Assert.True(body.Velocity.Length() < 0.3f, $"{helper.GameObject.Name} still moving at {body.Velocity}");
            // The floor's top is at height 0, so a bone may sink 0.05 into it at most, and one
            // above 1.2 has not collapsed.
            Assert.InRange(body.Position.Y, -0.05f, 1.2f);
        }
        var now = BoneGaps(scene);
        foreach (var (bone, gap) in rest)
            Assert.True(MathF.Abs(now[bone] - gap) < 0.1f, $"{bone} drifted from its parent: {gap} -> {now[bone]}");
        // Knees fold the shin back, elbows fold the forearm forward, never the other way.
        foreach (var (lower, upper, min, max) in new[]
                 {
                     (PartType.LLeg, PartType.LUpLeg, -5f, 140f), (PartType.RLeg, PartType.RUpLeg, -5f, 140f),
                     (PartType.LForeArm, PartType.LArm, -140f, 5f), (PartType.RForeArm, PartType.RArm, -140f, 5f),
                 })
            Assert.InRange(BendDegrees(scene, lower, upper), min, max);
        Assert.Equal(0, scene.World.Services.Log.ErrorCount);
    }

    /// <summary>How far a hinged bone is turned about its parent's X axis; positive swings its far end backwards.</summary>
    private static float BendDegrees(RagdollScene scene, PartType bone, PartType parent)
    {
        // Undoing the parent's rotation leaves the bone's turn relative to it. For a pure turn
        // about X, X is sin(a/2) and W is cos(a/2), so 90 degrees gives 0.707 and 0.707, an
        // arctangent of 45, doubled back to 90.
        var rel = Quaternion.Inverse(scene.Rig[parent]!.Rotation) * scene.Rig[bone]!.Rotation;
        return 2f * MathF.Atan2(rel.X, rel.W) * 180f / MathF.PI;
    }

    [Fact]
    public void Anchors_reset_after_a_resize_keep_the_joints_at_the_new_size()
    {
        var scene = RagdollScene.Start(Vector3.UnitZ);
        scene.Host.Step(2);
        scene.Rig.Root.LocalScale = new Vector3(RagdollScene.BodyScale * 2f);
        // The anchors are reset after the scale changes and one step runs before measuring, so the
        // reference distances belong to the doubled body.
        foreach (var helper in scene.Character.RagDolls) helper.ResetAnchors();
        scene.Host.Step(1);
        var rest = BoneGaps(scene);

        scene.Controller.LevelFailed(true, DeathForceType.None);
        scene.Host.Step(120);

        var now = BoneGaps(scene);
        foreach (var (bone, gap) in rest)
            Assert.True(MathF.Abs(now[bone] - gap) < 0.2f, $"{bone}: {gap} -> {now[bone]}");
    }

    [Fact]
    public void A_second_failure_while_dead_changes_nothing()
    {
        var scene = RagdollScene.Start(Vector3.UnitZ);
        var deaths = 0;
        var states = 0;
        scene.World.Events.Hear<PlayerDead>(_ => deaths++);
        scene.World.Events.Hear<PlayerStateChanged>(_ => states++);

        scene.Controller.FailLevel(FailState.NoPower, true, DeathForceType.Backward);
        scene.Host.Step(2);
        var velocity = scene.Pelvis.Velocity;
        // Both entry points are tried again with a different force, and one with a different
        // cause; the run must keep NoPower and the first backward push.
        scene.Controller.FailLevel(FailState.Fall, true, DeathForceType.Forward);
        scene.Controller.LevelFailed(false, DeathForceType.Forward);
        scene.Host.Step(1);

        Assert.Equal(FailState.NoPower, RunStateMachine.Of(scene.Host.World).CurrentFailState);
        Assert.Equal(1, scene.Count("trackChunkFailed"));
        Assert.Equal(1, deaths);
        Assert.Equal(1, states);
        // Not pushed again: still flying back, slowed only by the step.
        Assert.True(scene.Pelvis.Velocity.Z < 0f && MathF.Abs(scene.Pelvis.Velocity.Z - velocity.Z) < 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Removing_the_character_alive_or_fallen_takes_its_bodies_and_joints_out_cleanly(bool fallen)
    {
        var scene = RagdollScene.Start(Vector3.UnitZ);
        var physics = ChimeraRun.Engine.Physics.PhysicsSystem.Of(scene.World);
        if (fallen) scene.Controller.LevelFailed(true, DeathForceType.Forward);
        scene.Host.Step(10);

        // The track's own colliders stay; only the character's go.
        var own = new List<ChimeraRun.Engine.Physics.Collider>();
        scene.Character.GameObject.GetComponentsInChildren(own);
        // Only active colliders are taken off the total, since disabled ones are not expected in
        // it: 30 registered with 12 active on the character should leave 18.
        var others = physics.ColliderCount - own.Count(c => c.IsActiveAndEnabled);
        scene.World.Destroy(scene.Character.GameObject);
        scene.Host.Step(10);

        Assert.Equal(others, physics.ColliderCount);
        Assert.Equal(0, physics.ContactCount);
        Assert.Equal(0, scene.World.Services.Log.WarningCount + scene.World.Services.Log.ErrorCount);
    }

    private static Dictionary<PartType, float> BoneGaps(RagdollScene scene)
    {
        var gaps = new Dictionary<PartType, float>();
        foreach (var b in MonsterRagdoll.Bones)
        {
            // A bone without a parent has no gap to measure, so it gets no entry; the others are
            // keyed by the child bone.
            if (b.Parent == PartType.None) continue;
            gaps[b.Bone] = Vector3.Distance(scene.Rig[b.Bone]!.Position, scene.Rig[b.Parent]!.Position);
        }
        return gaps;
    }
}
