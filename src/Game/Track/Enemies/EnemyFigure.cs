using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Track.Walls;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Ragdoll;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>
/// A track figure on the shared monster skeleton: its suit, limbs and head are solids riding the
/// bones, so enemies play the same clips as the monster and fall as ragdolls.
/// </summary>
internal static class EnemyFigure
{
    /// <summary>Rig units to world: the skeleton is about 1.2 tall, a figure about 2.5 with its big head.</summary>
    public const float Scale = 2f;

    private const float HeadY = 2.32f;

    /// <summary>The points board is held a size up, so its number reads from the finish camera.</summary>
    private const float BoardSize = 1.5f;
    private static readonly Color Shoe = Hex("2B2B33");

    /// <summary>
    /// An enemy template's obstacle and body: the moving root ("MoveRoot") turned to face the
    /// oncoming character, and the rigged figure on it.
    /// </summary>
    public static GameObject Body<T>(GameObject go, ObstacleType type, FigureStyle style) where T : ObstacleEnemyDefault, new()
    {
        var enemy = go.AddComponent<T>();
        enemy.type = type;
        var move = Node(go, "MoveRoot");
        move.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Only runners, crabs and sitters are ever knocked away; standing bones of the others would cost the step for nothing.
        var knocked = enemy as IRagdollEnemy;
        enemy.animator = Build(move, style, ragdoll: knocked != null);
        if (knocked == null) return move;
        var body = go.AddComponent<EnemyRagdoll>();
        body.Bind(enemy, move.Transform);
        knocked.Bind(body);
        // Under the whole run the enemy may make towards the character, and the flight past its place.
        DebrisFloor.Lay(go, 14f, ObstacleEnemyBase.WakeDistance + 6f, 30f);
        return move;
    }

    /// <summary>Puts a finish-points enemy's board in its left hand, so raising the arm lifts it overhead.</summary>
    public static void HoldBoard(ObstacleEnemyFinishPoints enemy, Transform board, TextMesh3D count)
    {
        // The hand is a bone of the shared skeleton, named by its part.
        var hand = enemy.Transform.FindDeep(nameof(PartType.LHand));
        if (hand == null) return;
        board.SetParent(hand, keepWorldPose: false);
        // The hand points up once the arm is raised: turned half round about the arm's swing axis, the board then stands upright facing the character.
        board.SetLocalPositionAndRotation(new Vector3(0f, -0.1f, 0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        board.LocalScale = new Vector3(BoardSize / Scale);
        enemy.Bind(count);
        count.Size = 1.1f;
    }

    /// <summary>Builds the figure under <paramref name="moveRoot"/>, with its ragdoll when asked; returns its animator, layer 1 masked to the upper body.</summary>
    public static Animator Build(GameObject moveRoot, FigureStyle style, bool ragdoll)
    {
        var world = moveRoot.World;
        var model = world.CreateObject("Model", moveRoot.Transform);
        model.Transform.LocalScale = new Vector3(Scale);
        var rig = MonsterRig.Build(world, model.Transform);
        foreach (var bone in Dressed)
        {
            var r = AddRenderer(world.CreateObject("Mesh", rig[bone]!), BoneMesh(style, bone));
            if (bone == PartType.Spine1)
            {
                r.CastsShadow = true;
                r.ShadowSize = 0.7f;
            }
        }
        if (ragdoll) MonsterRagdoll.Build(rig, PhysicsLayers.Ragdoll);
        var animator = model.AddComponent<Animator>();
        animator.SetLayerMask(ActionMasks.ActionLayer, ActionMasks.UpperBody);
        model.AddComponent<AnimationEventTriggerEnemy>();
        return animator;
    }

    private static readonly PartType[] Dressed =
    [
        PartType.Spine1, PartType.Spine2, PartType.Head,
        PartType.LArm, PartType.LForeArm, PartType.RArm, PartType.RForeArm,
        PartType.LUpLeg, PartType.LLeg, PartType.RUpLeg, PartType.RLeg,
    ];

    private static Mesh BoneMesh(FigureStyle s, PartType bone) => Mesh("Enemy_" + s.Name + "_" + bone, b =>
    {
        var dark = Shade(s.Suit);
        var side = bone is PartType.LArm or PartType.LForeArm or PartType.LUpLeg or PartType.LLeg ? -1f : 1f;
        switch (bone)
        {
            case PartType.Spine1:
                b.Box(new Vector3(0.42f, 0.12f, 0.26f), s.Trim, At(0f, 0f, 0f), 0.02f);
                break;
            case PartType.Spine2:
                b.Box(new Vector3(0.46f, 0.32f, 0.28f), s.Suit, At(0f, 0.07f, 0f), 0.04f);
                if (s.Stripes) b.Box(new Vector3(0.05f, 0.33f, 0.29f), s.Trim, At(0f, 0.07f, 0f));
                if (s.Tank)
                {
                    b.Cylinder(0.08f, 0.34f, s.Trim, At(-0.1f, 0.08f, -0.2f), 8);
                    b.Cylinder(0.08f, 0.34f, s.Trim, At(0.1f, 0.08f, -0.2f), 8);
                }
                break;
            case PartType.Head:
                var head = new MeshBuilder();
                FigureMesh.Head(head, s);
                b.Append(head.ToMesh(), Matrix4x4.CreateTranslation(0f, -HeadY, 0f) * Matrix4x4.CreateScale(1f / Scale) * Matrix4x4.CreateTranslation(0f, 0.17f, 0f), Color.White);
                break;
            case PartType.LArm or PartType.RArm:
                b.Box(new Vector3(0.12f, 0.2f, 0.14f), s.Suit, At(side * 0.02f, -0.08f, 0f), 0.02f);
                if (s.Stripes) b.Box(new Vector3(0.03f, 0.2f, 0.145f), s.Trim, At(side * 0.08f, -0.08f, 0f));
                break;
            case PartType.LForeArm or PartType.RForeArm:
                b.Box(new Vector3(0.11f, 0.16f, 0.12f), s.Suit, At(side * 0.02f, -0.07f, 0f), 0.02f);
                b.Sphere(0.07f, s.Skin, At(side * 0.02f, -0.19f, 0f), 6, 4);
                break;
            case PartType.LUpLeg or PartType.RUpLeg:
                b.Box(new Vector3(0.15f, 0.21f, 0.16f), dark, At(0f, -0.09f, 0f), 0.02f);
                if (s.Stripes) b.Box(new Vector3(0.03f, 0.21f, 0.165f), s.Trim, At(side * 0.07f, -0.09f, 0f));
                break;
            default:
                b.Box(new Vector3(0.14f, 0.17f, 0.15f), dark, At(0f, -0.08f, 0f), 0.02f);
                b.Box(new Vector3(0.16f, 0.07f, 0.24f), Shoe, At(0f, -0.18f, 0.04f), 0.02f);
                break;
        }
    });
}
