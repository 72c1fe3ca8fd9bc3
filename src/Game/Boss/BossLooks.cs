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
        Stars.AddTo(fx);
        fx.SetActive(false);
        return fx;
    }

    /// <summary>A ring of dark embers rising round the boss's feet: it is not just another runner.</summary>
    private static ParticleEmitter Aura(GameObject move) => DarkEmbers.AddTo(Node(move, "Aura", new Vector3(0f, 0.2f, 0f)));

    private static readonly EmitterPreset Stars = new()
    {
        Loop = true, Rate = 40f, MaxParticles = 30,
        Lifetime = (0.25f, 0.45f), Speed = (3f, 6f), Spread = 70f, ShapeRadius = 0.6f, Gravity = Vector3.Zero,
        Size = (0.35f, 0.6f),
        StartColor = Hex("FFE14D"), StartColorAlt = Color.White, EndColor = Hex("FF7A2F").WithAlpha(0f), Shape = ParticleShape.Diamond, Additive = true,
    };

    private static readonly EmitterPreset DarkEmbers = new()
    {
        Loop = true, Rate = 18f, MaxParticles = 40,
        Lifetime = (1.2f, 2f), Speed = (1.5f, 3f), Spread = 15f, ShapeRadius = 3f, Gravity = new Vector3(0f, 0.5f, 0f),
        Size = (0.4f, 0.8f), EndSize = 0.2f,
        StartColor = Hex("B03CFF"), StartColorAlt = Hex("FF3B5C"), EndColor = Hex("3A0F5C").WithAlpha(0f), Shape = ParticleShape.SoftDisc, Additive = true,
    };
}
