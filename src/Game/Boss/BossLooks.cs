using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Enemies;
using ChimeraRun.Game.Track.Obstacles;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Animation.Accents;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Ragdoll;

namespace ChimeraRun.Game.Boss;

/// <summary>
/// The boss template: a monster body on the shared rig with its six slot converters and ragdoll,
/// turned to face the oncoming character and a size bigger than the player at duel size, standing
/// in a smouldering aura, with dizzy stars round its head that flash on when it is hit.
/// </summary>
internal static class BossLooks
{
    /// <summary>How much bigger than the player the boss stands, both at duel size.</summary>
    public const float Bulk = 1.3f;

    /// <summary>
    /// The boss steps this far out of its place towards the duel line, so the two stand within
    /// punching reach at duel size.
    /// </summary>
    public const float StepForward = 6f;

    public static readonly Template Template = new("EnemyBoss", Build);

    private static void Build(GameObject go)
    {
        var world = go.World;
        var boss = go.AddComponent<ObstacleEnemyBoss>();
        boss.type = ObstacleType.EnemyBoss;
        var move = Node(go, "MoveRoot", new Vector3(0f, 0f, -StepForward));
        move.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var scale = Node(move, "ScaleRoot");
        var model = Node(scale, "Model");
        model.Transform.LocalScale = new Vector3(Bulk);
        var body = MonsterBody.Build(world, model.Transform);
        MonsterRagdoll.Build(body.Rig, PhysicsLayers.Ragdoll);
        var animator = model.AddComponent<Animator>();
        animator.SetLayerMask(ActionMasks.ActionLayer, ActionMasks.UpperBody);
        MotionAccents.Attach(animator, body);
        model.AddComponent<AnimationEventTriggerEnemy>();
        boss.animator = animator;
        boss.scaleRoot = scale;
        boss._hitFx = DizzyStars(body.Rig[PartType.Head]!.GameObject);
        boss.aura = Aura(move);
    }

    /// <summary>Stars and sparks whirling over the head, on only while the boss reels from a blow.</summary>
    private static GameObject DizzyStars(GameObject head)
    {
        var fx = Node(head, "HitFx", new Vector3(0f, 0.25f, 0f));
        var e = fx.AddComponent<ParticleEmitter>();
        e.Loop = true;
        e.Rate = 40f;
        e.MaxParticles = 30;
        e.LifetimeMin = 0.25f;
        e.LifetimeMax = 0.45f;
        e.SpeedMin = 3f;
        e.SpeedMax = 6f;
        e.Spread = 70f;
        e.ShapeRadius = 0.6f;
        e.Gravity = Vector3.Zero;
        e.SizeMin = 0.35f;
        e.SizeMax = 0.6f;
        e.StartColor = Hex("FFE14D");
        e.StartColorAlt = Color.White;
        e.EndColor = Hex("FF7A2F").WithAlpha(0f);
        e.Shape = ParticleShape.Diamond;
        e.Additive = true;
        fx.SetActive(false);
        return fx;
    }

    /// <summary>A ring of dark embers rising round the boss's feet: it is not just another runner.</summary>
    private static ParticleEmitter Aura(GameObject move)
    {
        var aura = Node(move, "Aura", new Vector3(0f, 0.2f, 0f));
        var e = aura.AddComponent<ParticleEmitter>();
        e.Loop = true;
        e.Rate = 18f;
        e.MaxParticles = 40;
        e.LifetimeMin = 1.2f;
        e.LifetimeMax = 2f;
        e.SpeedMin = 1.5f;
        e.SpeedMax = 3f;
        e.Spread = 15f;
        e.ShapeRadius = 3f;
        e.Gravity = new Vector3(0f, 0.5f, 0f);
        e.SizeMin = 0.4f;
        e.SizeMax = 0.8f;
        e.EndSize = 0.2f;
        e.StartColor = Hex("B03CFF");
        e.StartColorAlt = Hex("FF3B5C");
        e.EndColor = Hex("3A0F5C").WithAlpha(0f);
        e.Shape = ParticleShape.SoftDisc;
        e.Additive = true;
        return e;
    }
}
