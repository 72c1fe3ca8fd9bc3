/*
 * Builds bare worlds without a game host, fills them with a grid of monsters and photographs them
 * through a GameWindow. The first test poses rigs by evaluating their animators by hand, then
 * disables them so that stepping the world leaves the poses alone. The second leaves the animators
 * running, so that world steps play the clips and bring in the motion accents. Both take their
 * clips from PlayerAnimationTable and set the scene before the window opens.
 */
using System.Numerics;
using ChimeraRun.Desktop.Tests.Window;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Animation.Accents;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using ChimeraRun.Game.Player.Monsters;

namespace ChimeraRun.Desktop.Tests.Player;

/// <summary>
/// Poses monsters in a grid, each caught at a telling moment of one of its clips (a strike, the top
/// of a jump, a dance beat), draws them in a real window and saves monster-poses.png in ANIM_DIR
/// (or the temp folder), for looking at.
/// </summary>
[Collection("Window")]
public sealed class MonsterAnimationLookTests(XvfbDisplay x)
{
    /// <summary>
    /// Sets both the sideways centring and the row of a shot. The row count is Shots.Length /
    /// Columns, a whole-number division, so keep the number of shots a multiple of this: 12 shots
    /// make 4 rows.
    /// </summary>
    private const int Columns = 3;

    // What each monster plays: a whole-body state, an optional action-layer state over it, and the moment caught.
    private static readonly (AnimatorState Base, AnimatorState Action, float At, PlayerCharType Type)[] Shots =
    {
        (AnimatorState.Run, AnimatorState.None, 0f, PlayerCharType.Default),
        (AnimatorState.Run, AnimatorState.None, 0.14f, PlayerCharType.Huga),
        (AnimatorState.Run, AnimatorState.AttackRH3, 0.15f, PlayerCharType.Default),
        (AnimatorState.Run, AnimatorState.AttackRH3, 0.27f, PlayerCharType.Default),
        (AnimatorState.Jump, AnimatorState.None, 0.4f, PlayerCharType.Cat),
        (AnimatorState.BattleStance, AnimatorState.None, 0.2f, PlayerCharType.Reptiloid),
        (AnimatorState.RageCyclone, AnimatorState.None, 0.06f, PlayerCharType.Huga),
        (AnimatorState.Run, AnimatorState.Roar, 0.5f, PlayerCharType.Shouter),
        (AnimatorState.DanceWin1, AnimatorState.None, 0.3f, PlayerCharType.Cat),
        (AnimatorState.DanceWin4, AnimatorState.None, 0.3f, PlayerCharType.Default),
        (AnimatorState.DanceWin7, AnimatorState.None, 0.2f, PlayerCharType.Reptiloid),
        (AnimatorState.FinalFlex, AnimatorState.None, 0.5f, PlayerCharType.Huga),
    };

    [Fact]
    public void Monsters_hold_the_telling_moments_of_their_clips()
    {
        InProcessDisplay.Use(x.Display);
        var file = Path.Combine(Environment.GetEnvironmentVariable("ANIM_DIR") ?? Path.GetTempPath(), "monster-poses.png");
        var world = new World(new EngineServices());
        var cam = world.CreateObject("Camera");
        // Camera height and field of view are matched to a grid 4 rows high, its rows 1.55 apart;
        // more rows need a new framing.
        cam.Transform.Position = new Vector3(0, 3.1f, 10.5f);
        cam.Transform.LookAt(new Vector3(0, 2.6f, 0), Vector3.UnitY);
        cam.AddComponent<Camera>().FieldOfView = 40f;
        world.CreateObject("Sun").AddComponent<DirectionalLight>().Transform.LookAt(new Vector3(-0.4f, -1f, -0.6f), Vector3.UnitY);
        var ground = world.CreateObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = new MeshBuilder().Plane(20, 20, Color.FromBytes(130, 200, 120), MeshBuilder.At(0, 0, 0)).ToMesh();

        var table = PlayerAnimationTable.Build();
        var posed = new List<Animator>();
        // Shot 0 lands at x 1.5, y 4.65, the top left of the picture, and shot 11 at x -1.5, y 0,
        // the bottom right.
        for (var i = 0; i < Shots.Length; i++)
        {
            var (baseState, action, at, type) = Shots[i];
            var root = world.CreateObject("Monster" + i).Transform;
            // Read left to right: the camera looks down -Z, so +X is on the left of the picture.
            root.Position = new Vector3(((Columns - 1) / 2f - i % Columns) * 1.5f, (Shots.Length / Columns - 1 - i / Columns) * 1.55f, 0);
            // Neighbours turn opposite ways, about 32 degrees each, so that the poses are seen
            // from both sides.
            root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * (i % 2 == 0 ? -0.18f : 0.18f));
            Dress(world, MonsterRig.Build(world, root), type);
            var animator = root.GameObject.AddComponent<Animator>();
            // Confines the action layer to the upper body, so that a blow or a roar leaves the
            // legs to the base clip.
            animator.SetLayerMask(ActionMasks.ActionLayer, ActionMasks.UpperBody);
            var states = new AnimationStatePlayer(animator, table);
            // The base clip is caught at its own moment, at full weight; an action fades in over it as in play.
            var baseClip = AnimationStatePlayer.Find(table, baseState)!._clip;
            // A fade of 0 gives the clip its full weight at once, with no blend from the rest
            // pose.
            animator.CrossFade(baseClip, 0f, 0, FadeMode.FromStart);
            // Without an action the base clip is evaluated at the shot's own moment. With one, the
            // base first gets 0.5 and the shot's time is spent on the action below, such as 0.15
            // and 0.27 for the two stages of AttackRH3.
            animator.Evaluate(action == AnimatorState.None ? at : 0.5f);
            if (action != AnimatorState.None)
            {
                // Goes through the state player rather than a direct CrossFade, so the action
                // starts as the table defines it.
                states.PlayAnimationState(action);
                animator.Evaluate(at);
            }
            posed.Add(animator);
        }
        // Hold the poses while the window draws.
        foreach (var a in posed) a.Enabled = false;

        // The window closes at the end of this block, so the screenshot has to be taken inside it.
        // The world outlives it.
        using (var window = new GameWindow(640, 960, fullscreen: false, world.Services.Log))
        {
            for (var i = 0; i < 3; i++)
            {
                world.Step(1f / 60f);
                window.Draw(world);
            }
            window.SaveScreenshot(file);
        }
        Assert.True(File.Exists(file));
    }

    /// <summary>
    /// Every monster with a way of moving of its own, caught mid-run (top rows) and in its idle
    /// (bottom rows) with the accents over the shared clips; saved as monster-accents.png in ANIM_DIR.
    /// </summary>
    [Fact]
    public void Monsters_run_and_idle_in_their_own_way()
    {
        InProcessDisplay.Use(x.Display);
        var file = Path.Combine(Environment.GetEnvironmentVariable("ANIM_DIR") ?? Path.GetTempPath(), "monster-accents.png");
        // Monsters without an accent would only repeat the shared clips, so they are left out.
        var types = MonsterDefinitions.All.Where(d => d.Accent != MotionAccent.None).Select(d => d.Type).ToList();
        const int columns = 4;
        // Rounds the types up to whole rows of four and doubles them for the two moods: 9 types
        // give 3 rows, doubled to 6.
        var rows = (types.Count + columns - 1) / columns * 2;
        var world = new World(new EngineServices());
        var cam = world.CreateObject("Camera");
        // Height and aim grow with the number of rows, which keeps the grid centred as monsters
        // are added: 6 rows put the camera at 4.68, looking at 4.14.
        cam.Transform.Position = new Vector3(0, rows * 0.78f, 15f);
        cam.Transform.LookAt(new Vector3(0, rows * 0.74f - 0.3f, 0), Vector3.UnitY);
        cam.AddComponent<Camera>().FieldOfView = 42f;
        world.CreateObject("Sun").AddComponent<DirectionalLight>().Transform.LookAt(new Vector3(-0.4f, -1f, -0.6f), Vector3.UnitY);
        var catalogue = CharacterCatalogue.Build();
        var table = PlayerAnimationTable.Build();
        var animators = new List<Animator>();
        // Each type comes twice. The first pass over the list runs and the second idles: with 9
        // types, cells 0 and 9 hold the same monster.
        for (var i = 0; i < types.Count * 2; i++)
        {
            var type = types[i % types.Count];
            var running = i < types.Count;
            var root = world.CreateObject("Monster" + i).Transform;
            var row = i / columns;
            // Row 0 is the highest, and column 0 has the largest X, which is the left of the
            // picture.
            root.Position = new Vector3(((columns - 1) / 2f - i % columns) * 1.6f, (rows - 1 - row) * 1.45f, 0);
            root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.15f);
            var body = MonsterBody.Build(world, root);
            body.DressAll(catalogue.Find(type)!);
            var animator = root.GameObject.AddComponent<Animator>();
            // Attached to the animator and its dressed body before the clip starts, so that the
            // accents are there from the first step.
            MotionAccents.Attach(animator, body);
            // Both moods start from frame 0 at full weight on layer 0, the layer the closing
            // assertion reads.
            animator.CrossFade(AnimationStatePlayer.Find(table, running ? AnimatorState.Run : AnimatorState.Idle)!._clip, 0f, 0, FadeMode.FromStart);
            animators.Add(animator);
        }
        using (var window = new GameWindow(720, 1280, fullscreen: false, world.Services.Log))
        {
            // Long enough for the accents to fade in, caught mid-stride.
            for (var i = 0; i < 50; i++)
            {
                world.Step(1f / 60f);
                window.Draw(world);
            }
            window.SaveScreenshot(file);
        }
        // The expected mood is worked out from the name of the clip on layer 0: a name beginning
        // with Run must have given Run, any other Idle. Renaming the run clip would break this
        // check.
        Assert.All(animators, a => Assert.Equal(a.GetState(0).Clip!.Name.StartsWith("Run", StringComparison.Ordinal) ? AccentMood.Run : AccentMood.Idle, a.GameObject.GetComponent<MotionAccents>()!.Mood));
    }

    /// <summary>
    /// Hangs the meshes of one monster's six part slots on a bare rig, without the catalogue or
    /// converters that MonsterBody brings.
    /// </summary>
    private static void Dress(World world, MonsterRig rig, PlayerCharType type)
    {
        // Skin and hair take their colour from the monster's palette; pieces of any other material
        // share a plain white one.
        var palette = MonsterDefinitions.Of(type).Palette;
        var own = new Material("Own", Color.White);
        var skin = new Material("Skin", palette.Main);
        var hair = new Material("Hair", palette.Second);
        foreach (var slot in new[] { PartRootType.Head, PartRootType.Torso, PartRootType.ArmLeft, PartRootType.ArmRight, PartRootType.LegLeft, PartRootType.LegRight })
            foreach (var bm in PartMeshes.For(MonsterModels.Build(type, slot, girl: false)))
            {
                // The renderer's object is a child of the bone that the mesh belongs to, so the
                // mesh follows the pose.
                var r = world.CreateObject("Mesh", rig[bm.Bone]).AddComponent<MeshRenderer>();
                r.Mesh = bm.Mesh;
                r.SharedMaterial = bm.Material switch { PieceMaterial.Skin => skin, PieceMaterial.Hair => hair, _ => own };
            }
    }
}
