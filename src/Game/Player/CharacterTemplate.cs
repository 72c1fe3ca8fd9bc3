/*
 * Assembles the player's object tree and components in code, through the Build delegate held by
 * the Player template. Movement and contact sit on the root, while the visible body hangs below it
 * as ScaleRoot, RotateRoot, Model. The monster's rig must exist before the ragdoll, the step
 * sockets and the tool socket can attach to it, and the finished pieces are gathered into a
 * CharacterRig for PlayersCharacter.Bind.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Animation.Accents;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Ragdoll;

namespace ChimeraRun.Game.Player;

/// <summary>
/// The authored player monster: the track follower, the trigger body that meets the track's
/// objects, the size, lean and body roots, the trail, the tool socket and the progress marker.
/// </summary>
public static class CharacterTemplate
{
    public static readonly Template Player = new("PlayersCharacter", Build);

    /// <summary>Radius of the body's contact capsule: how far round the monster things touch it.</summary>
    public const float TriggerRadius = 0.6f;

    private static void Build(GameObject go)
    {
        var world = go.World;
        go.Layer = PhysicsLayers.Character;
        var runner = go.AddComponent<TrackFollower>();
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        // Centred at 1.3 with a height of 2.6, the capsule reaches from the root's origin up to
        // 2.6, which leaves the progress marker at 3 clear above it.
        var trigger = go.AddComponent<CapsuleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;
        trigger.Height = 2.6f;
        trigger.Center = new Vector3(0, 1.3f, 0);

        var progress = world.CreateObject("ProgressRoot", go.Transform);
        // Over the head: the main screen's power bar hovers here.
        progress.Transform.LocalPosition = new Vector3(0, 3f, 0);
        var scale = world.CreateObject("ScaleRoot", go.Transform);
        // Size acts on this node alone: the progress marker, the trail and the trigger are outside
        // it, so growing the body does not change them.
        scale.Transform.LocalScale = new Vector3(PlayersCharacter.BaseScale);
        var rotate = world.CreateObject("RotateRoot", scale.Transform);
        var model = world.CreateObject("Model", rotate.Transform);
        var monster = MonsterBody.Build(world, model.Transform);
        MonsterRagdoll.Build(monster.Rig, PhysicsLayers.Ragdoll);
        var animator = model.AddComponent<Engine.Animation.Animator>();
        // Limits the action layer to the upper body, so the legs are left to the other animation.
        animator.SetLayerMask(ActionMasks.ActionLayer, ActionMasks.UpperBody);
        MotionAccents.Attach(animator, monster);
        var steps = model.AddComponent<AnimationEventTrigger>();
        steps.leftSocket = monster.Rig[PartType.LFoot];
        steps.rightSocket = monster.Rig[PartType.RFoot];
        steps.isPlayer = true;
        steps._dustFx = DustPuff.Template;
        // Parented to the hand bone, so a carried tool follows the animated hand.
        var tool = world.CreateObject("ToolSocket", monster.Rig[PartType.RHand]!);

        var trail = world.CreateObject("Trail", go.Transform);
        trail.Transform.LocalPosition = new Vector3(0, 0.4f, -0.3f);
        var t = trail.AddComponent<TrailRenderer>();
        t.StartWidth = 0.9f;
        t.Lifetime = 0.35f;
        t.StartColor = Color.FromHex("#BFF4FF").WithAlpha(0.7f);
        t.Additive = true;
        trail.SetActive(false);

        var character = go.AddComponent<PlayersCharacter>();
        character.Bind(new CharacterRig(runner, progress, scale, rotate, trail, tool, SuitNumber.Attach(world, monster.Rig), monster));
        go.AddComponent<CharacterDragInput>();
        go.AddComponent<TriggerListenerPlayer>();
    }
}
