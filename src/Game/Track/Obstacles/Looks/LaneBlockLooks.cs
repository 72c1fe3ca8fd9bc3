/*
 * Builds two lane-blocking obstacles, each with its obstacle component on the root and its
 * breakaway Rigidbody on a child, so the root's contact trigger and debris floor stay behind when
 * the body flies. The death wall holds a live panel and a hidden dead twin, both drawn by Panel
 * and Bars; the generator is a single body from the start. Both bodies begin kinematic and without
 * gravity, and are handed to the obstacle through Bind. The obstacle component must be added
 * first, because the contact trigger looks it up on the root and the enemy listeners link to it.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Game.Track.Walls;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>
/// The heavy things that block one lane: the live electric panel (death wall) and the lab's power
/// generator (single item). Each flies off as one body when the monster has the power to hit it.
/// </summary>
internal static class LaneBlockLooks
{
    /// <summary>
    /// Panel, posts, triggers and debris floors are all sized from this, so changing it reshapes
    /// both obstacles' surroundings but not the generator's own fixed-size box.
    /// </summary>
    public const float LaneWidth = 2.4f;
    private const float PanelHeight = 2.2f;
    private static readonly Color Hazard = Hex("FFC928");
    private static readonly Color Dark = Hex("2E3440");
    private static readonly Color Steel = Hex("8E99A8");
    private static readonly Color Spark = Hex("5FE8FF");

    public static readonly Template DeathWall = new("DeathWall", go =>
    {
        var wall = go.AddComponent<ObstacleDeathWall>();
        Model(go, "Posts", Mesh("DeathWallPosts", b =>
        {
            // The posts stand at x = -1.32 and 1.32. Being 0.22 thick, they leave 0.01 between
            // their inner faces and the panel's edges at 1.2.
            foreach (var x in new[] { -LaneWidth * 0.5f - 0.12f, LaneWidth * 0.5f + 0.12f })
            {
                b.Box(new Vector3(0.22f, PanelHeight + 0.5f, 0.22f), Steel, At(x, (PanelHeight + 0.5f) * 0.5f, 0f), 0.03f);
                b.Sphere(0.2f, Hazard, At(x, PanelHeight + 0.55f, 0f), 6, 3);
            }
        }), shadow: LaneWidth + 0.6f);
        // No shadow here, since the posts' mesh already casts one 3 units wide for the whole wall.
        var live = Model(go, "MainWall", Mesh("DeathWallPanel", b => Panel(b, Dark)), shadow: 0f);
        // The bars are a separate child because they need the glowing material. Meshes and
        // materials are cached apart, so using one name for both does not clash.
        Model(live, "Bars", Mesh("DeathWallBars", Bars), Glow("DeathWallBars", Color.White, Hex("1AA8D6")));
        // The dead twin puts panel and bars in one mesh with the plain material, so its bars do
        // not glow.
        var broken = Model(go, "BrokenWall", Mesh("DeathWallDead", b => { Panel(b, Dark); Bars(b); }));
        broken.Layer = PhysicsLayers.DropToFloor;
        var body = broken.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = 4f;
        var solid = broken.AddComponent<BoxCollider>();
        solid.Size = new Vector3(LaneWidth, PanelHeight, 0.2f);
        // Matches the slab Panel draws, which hangs from 0.3 to 2.5 above the floor.
        solid.Center = new Vector3(0f, 0.3f + PanelHeight * 0.5f, 0f);
        broken.AddComponent<TriggerListenerEnemy>().linkedObstacle = wall;
        // It occupies the same space as the live panel, so only one of the two should be shown at
        // a time.
        broken.SetActive(false);
        var shock = Node(go, "ShockFx", new Vector3(0f, 1.4f, -0.2f));
        var sparks = (EffectLooks.BurstOf(Spark, Color.White, ParticleShape.Diamond, 40) with { Speed = (3f, 9f), ShapeRadius = 1f }).AddTo(shock);
        shock.SetActive(false);
        // Comes after the parts are built, since it passes the live panel, the twin's body and the
        // spark effect to the obstacle.
        wall.Bind(live, body, shock, [sparks]);
        ObstacleColliders.Contact(go, new Vector3(LaneWidth, PanelHeight + 0.3f, 0.6f));
        DebrisFloor.Lay(go, LaneWidth * 3f, 2f, 26f);
    });

    /// <summary>A humming power generator on a pallet: a heavy box with a glowing core and warning stripes.</summary>
    public static readonly Template SingleItem = new("SingleItem", go =>
    {
        var item = go.AddComponent<ObstacleSingleItem>();
        // The body is a child: the landing slab under the obstacle must not fly with it.
        var heavy = Node(go, "Item");
        var model = Model(heavy, "Generator", Mesh("SingleItemGenerator", b =>
        {
            b.Box(new Vector3(2.2f, 0.2f, 1.5f), Hex("B07A44"), At(0f, 0.1f, 0f), 0.02f);
            b.Box(new Vector3(2f, 1.7f, 1.3f), Hex("3F7DD8"), At(0f, 1.05f, 0f), 0.08f);
            // Five stripes at x = -0.8 to 0.8, yellow at both ends. They are 0.02 deeper than the
            // casing, so they stand 0.01 out of its front and back.
            for (var i = 0; i < 5; i++) b.Box(new Vector3(0.24f, 0.26f, 1.32f), i % 2 == 0 ? Hazard : Dark, At(-0.8f + i * 0.4f, 0.35f, 0f));
            b.Box(new Vector3(0.3f, 0.5f, 0.3f), Steel, At(0.6f, 2.1f, 0.2f));
        }), shadow: 2.4f);
        // Parented to the generator model so that it flies along. The 90 degree pitch lays the
        // disc's axis along Z, flat against the casing's face at z = -0.65.
        Model(model, "Core", Mesh("SingleItemCore", b => b.Cylinder(0.36f, 0.08f, Color.White, Pose(0f, 1.15f, -0.66f, 90f), 12)),
            Glow("GeneratorCore", Color.White, Hex("36C46A")));
        heavy.Layer = PhysicsLayers.DropToFloor;
        var body = heavy.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = 5f;
        item.Bind(body);
        var box = heavy.AddComponent<BoxCollider>();
        // Covers pallet and casing, from 0 to 1.9; the steel stack on top, which reaches 2.35, is
        // left out.
        box.Size = new Vector3(2f, 1.9f, 1.3f);
        box.Center = new Vector3(0f, 0.95f, 0f);
        heavy.AddComponent<TriggerListenerEnemy>().linkedObstacle = item;
        // The touch zone is the generator's size, trimmed so a brush past its corner is not a blow.
        ObstacleColliders.Contact(go, new Vector3(2.2f, 2f, 1.5f));
        var resizer = go.AddComponent<ColliderResizer>();
        // Set before Resize() is called, and after Contact has given the root its trigger box.
        resizer.resize = 0.85f;
        resizer.Resize();
        DebrisFloor.Lay(go, LaneWidth * 3f, 2f, 26f);
    });

    private static void Panel(MeshBuilder b, Color body)
    {
        b.Box(new Vector3(LaneWidth, PanelHeight, 0.16f), body, At(0f, 0.3f + PanelHeight * 0.5f, 0f), 0.03f);
        for (var i = 0; i < 6; i++)
        {
            // Takes the middle of each of six 0.4 wide cells, so x runs from -1.0 to 1.0 in steps
            // of 0.4. The upper row swaps the two colours of the lower one.
            var x = -LaneWidth * 0.5f + (i + 0.5f) * LaneWidth / 6f;
            b.Box(new Vector3(LaneWidth / 6f, 0.22f, 0.2f), i % 2 == 0 ? Hazard : Dark, At(x, 0.41f, 0f));
            b.Box(new Vector3(LaneWidth / 6f, 0.22f, 0.2f), i % 2 == 0 ? Dark : Hazard, At(x, PanelHeight + 0.19f, 0f));
        }
        b.Box(new Vector3(0.5f, 0.5f, 0.05f), Hazard, Pose(0f, 0.3f + PanelHeight * 0.5f, -0.11f, 0f, 0f, 45f));
    }

    /// <summary>
    /// Four bars at heights 0.85, 1.27, 1.69 and 2.11, which keeps them between the striped rows.
    /// Each is 0.3 shorter than the panel, leaving 0.15 free at either end.
    /// </summary>
    private static void Bars(MeshBuilder b)
    {
        for (var i = 0; i < 4; i++)
            b.Box(new Vector3(LaneWidth - 0.3f, 0.07f, 0.06f), Spark, At(0f, 0.85f + i * 0.42f, -0.1f));
    }
}
