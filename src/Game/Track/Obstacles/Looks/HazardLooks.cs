using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Hazards;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>The starting flask, the jumper ramp, lava, the rage pad and the random crates.</summary>
internal static class HazardLooks
{
    private static readonly Color Hazard = Hex("FFC928");
    private static readonly Color Dark = Hex("2E3440");
    private static readonly Color Steel = Hex("8E99A8");
    private static readonly Color Cardboard = Hex("C9955B");
    private static readonly Color Tape = Hex("E8D3A8");

    /// <summary>Glowing embers rising off the lava.</summary>
    private static readonly EmitterPreset Embers = new()
    {
        Loop = true, Rate = 14f, MaxParticles = 40,
        Lifetime = (0.8f, 1.6f), Speed = (1f, 2.5f), Spread = 15f, ShapeRadius = 2.8f, Gravity = new Vector3(0f, 1.5f, 0f),
        Size = (0.12f, 0.28f),
        StartColor = Hex("FFB020"), StartColorAlt = Hex("FF5A1F"), EndColor = Hex("FF3A10").WithAlpha(0f), Shape = ParticleShape.SoftDisc, Additive = true,
    };

    /// <summary>Thick bubbles that swell and pop on the surface.</summary>
    private static readonly EmitterPreset Bubbles = new()
    {
        Loop = true, Rate = 12f, MaxParticles = 24,
        Lifetime = (0.4f, 0.9f), Speed = (0.05f, 0.25f), Spread = 5f, ShapeRadius = 2.5f,
        Size = (0.25f, 0.55f),
        StartColor = Hex("FF8A1F"), StartColorAlt = Hex("FFC040"), EndColor = Hex("FFE080").WithAlpha(0f), Shape = ParticleShape.SoftDisc,
    };

    private const float ChevronSpacing = 1.8f;

    /// <summary>A jumper's gap begins this far past its middle and is this long; the gap segments are authored to match.</summary>
    public const float JumperGapAhead = 4f;
    public const float JumperGapLength = 12f;

    /// <summary>
    /// The ramp covers the middle and both lanes but not the kerbs' side: a monster hugging a kerb
    /// (steering stops a little short of it) misses the ramp and drops into the gap.
    /// </summary>
    public const float JumperWidth = 3.8f;

    /// <summary>Wide enough to take in the gap's open sides past the kerbs.</summary>
    private const float GapZoneWidth = 15f;

    /// <summary>The glass capsule the monster waits in; its lid is the "Shutter" that opens at the start.</summary>
    public static readonly Template StartingFlask = new("StartingFlask", go =>
    {
        var flask = go.AddComponent<ObstacleStartingFlask>();
        flask.type = ObstacleType.StartingFlask;
        Model(go, "Base", Mesh("FlaskBase", b =>
        {
            b.Cylinder(2.3f, 0.35f, Steel, At(0f, 0.175f, 0f), 16);
            b.Cylinder(2.05f, 0.1f, Hex("41D6FF"), At(0f, 0.4f, 0f), 16);
            for (var i = 0; i < 8; i++)
                b.Box(new Vector3(0.3f, 0.2f, 0.3f), Hazard, Matrix4x4.CreateTranslation(0f, 0f, 2.2f) * Pose(0f, 0.2f, 0f, 0f, i * 45f));
        }), shadow: 5f);
        Model(go, "Glass", Mesh("FlaskGlass", b => b.Cylinder(1.9f, 4.2f, Color.White, At(0f, 2.5f, 0f), 16, capped: false)),
            Glass("FlaskGlass", Hex("B8F0FF"), 0.3f));
        var lid = Node(go, "Shutter", new Vector3(0f, 4.6f, 0f));
        Model(lid, "Lid", Mesh("FlaskLid", b =>
        {
            b.Cylinder(2.1f, 0.4f, Steel, At(0f, 0.2f, 0f), 16);
            b.Cylinder(0.6f, 0.4f, Dark, At(0f, 0.6f, 0f), 10);
            b.Sphere(0.25f, Hex("FF5A3C"), At(0f, 0.9f, 0f), 6, 4);
        }));
        ObstacleColliders.Contact(go, new Vector3(4f, 4f, 4f));
        flask.Bind(lid.Transform);
    });

    /// <summary>A yellow-and-black ramp that launches the character over a gap, with a hint arrow over it.</summary>
    public static readonly Template Jumper = new("Jumper", go =>
    {
        var jumper = go.AddComponent<ObstacleJumper>();
        jumper.type = ObstacleType.Jumper;
        var ramp = Model(go, "JumperRoot", Mesh("JumperRamp", b =>
        {
            Wedge(b, JumperWidth, 4.5f, 1.4f, Hazard);
            var up = Vector3.Normalize(new Vector3(0f, 4.5f, -1.4f)) * 0.02f;
            for (var i = 0; i < 4; i++)
            {
                float t0 = 0.1f + i * 0.22f, t1 = t0 + 0.1f;
                Vector3 P(float x, float t) => new Vector3(x, 1.4f * t, -2.25f + 4.5f * t) + up;
                const float h = JumperWidth * 0.5f;
                Face(b, up, Dark, P(-h, t0), P(h, t0), P(h, t1), P(-h, t1));
            }
        }), shadow: 5f);
        var arrow = Node(go, "JumperArrowRoot", new Vector3(0f, 3f, -1f));
        Model(arrow, "Arrow", Mesh("JumperArrow", b =>
        {
            b.Box(new Vector3(0.4f, 0.9f, 0.15f), Color.White, At(0f, 0.45f, 0f));
            b.Cone(0.55f, 0.6f, Color.White, Pose(0f, 1.1f, 0f), 4);
        }), Glow("HintArrow", Hex("FFE14D"), Hex("806000")));
        arrow.AddComponent<SimpleRotator>().speed = 120f;
        // A little narrower than the ramp, so brushing its edge is not a launch.
        ObstacleColliders.Contact(go, new Vector3(JumperWidth - 0.4f, 1.5f, 4.5f));
        // The gap ahead drops whoever misses the ramp; taking the ramp switches it off.
        var gap = Node(go, "DeathTrigger");
        FallZones.Add(gap, "Gap", new Vector3(0f, 0f, JumperGapAhead + JumperGapLength * 0.5f), new Vector2(GapZoneWidth, JumperGapLength), Flow.Run.FailState.Fall);
        // A rail along the far lip; the set-up hands it to the segment and keeps it folded away.
        var fence = Node(go, "FenceRoot", new Vector3(0f, 0f, JumperGapAhead + JumperGapLength + 0.4f));
        Model(fence, "Rail", Mesh("JumperFence", b =>
        {
            for (var x = -3f; x <= 3.01f; x += 1.5f) b.Box(new Vector3(0.16f, 0.9f, 0.16f), Steel, At(x, 0.45f, 0f));
            b.Box(new Vector3(6.3f, 0.16f, 0.1f), Hazard, At(0f, 0.75f, 0f));
        }));
        var folded = Model(go, "FakeJumperRoot", Mesh("JumperFolded", b =>
        {
            b.Box(new Vector3(JumperWidth, 0.14f, 4.5f), Hex("FFC928"), At(0f, 0.07f, 0f), 0.03f);
            for (var i = 0; i < 4; i++) b.Box(new Vector3(JumperWidth + 0.02f, 0.15f, 0.45f), Hex("2E3440"), At(0f, 0.075f, -1.6f + i * 1.05f));
        }), shadow: 5f);
        jumper.Bind(new JumperView
        {
            jumperRoot = ramp.Transform, fakeJumperRoot = folded.Transform, jumperArrowRoot = arrow.Transform,
            deathTrigger = gap.Transform, fenceRoot = fence.Transform,
        });
    });

    /// <summary>The lava strip is part of its segment; the pool adds rising embers and the zone that slows and burns.</summary>
    public static readonly Template LavaPool = new("LavaPool", go =>
    {
        var lava = go.AddComponent<ObstacleTreadmill>();
        lava.type = ObstacleType.LavaPool;
        lava.slowSpeed = SlowZone.Lava.SlowSpeed;
        Embers.AddTo(Node(go, "Embers", new Vector3(0f, 0.1f, 0f)));
        LavaFlow(go);
        LavaBubbles(go);
        ObstacleColliders.Contact(go, new Vector3(SlowZone.Lava.Width, 1.5f, SlowZone.Lava.Length));
    });

    private const float LavaFlowPeriod = 2.4f;

    /// <summary>Bright crusts and hot seams drifting slowly along the pool, so the lava visibly flows.</summary>
    private static void LavaFlow(GameObject go)
    {
        var flow = Node(go, "Flow", new Vector3(0f, 0.125f, 0f));
        var reach = SlowZone.Lava.Length * 0.5f - LavaFlowPeriod * 0.5f - 0.3f;
        Model(flow, "Seams", Mesh("LavaSeams", b =>
        {
            var i = 0;
            for (var z = -reach; z < reach; z += LavaFlowPeriod * 0.5f, i++)
            {
                var x = (i * 1.37f % 3.6f) - 1.8f;
                b.Box(new Vector3(1.3f + i % 3 * 0.4f, 0.01f, 0.22f), Hex("FFE36A"), At(x, 0f, z));
                b.Box(new Vector3(0.5f, 0.012f, 0.5f), Hex("FFF2B0"), At(-x * 0.7f, 0f, z + 0.5f), 0.2f);
            }
        }), Glow("LavaSeam", Color.White, Hex("FFB030")));
        var scroll = flow.AddComponent<BeltScroll>();
        scroll.speed = 0.8f;
        scroll.period = LavaFlowPeriod;
    }

    private static void LavaBubbles(GameObject go) => Bubbles.AddTo(Node(go, "Bubbles", new Vector3(0f, 0.12f, 0f)));

    /// <summary>A red pad with flame chevrons; running over it fills the rage gauge.</summary>
    public static readonly Template RageZone = new("RageZone", go =>
    {
        go.AddComponent<ObstacleRageUp>().type = ObstacleType.RageZone;
        Model(go, "Pad", Mesh("RagePad", b =>
        {
            b.Box(new Vector3(4.4f, 0.12f, 3.2f), Hex("B3122E"), At(0f, 0.06f, 0f), 0.04f);
            for (var i = 0; i < 3; i++)
            {
                b.Box(new Vector3(1.6f, 0.06f, 0.32f), Color.White, Pose(-0.55f, 0.14f, -0.9f + i * 0.9f, 0f, -35f));
                b.Box(new Vector3(1.6f, 0.06f, 0.32f), Color.White, Pose(0.55f, 0.14f, -0.9f + i * 0.9f, 0f, 35f));
            }
        }), Glow("RagePad", Color.White, Hex("7A0010")));
        Model(go, "Glow", Mesh("RageHalo", b => b.Box(new Vector3(4.8f, 0.04f, 3.6f), Color.White, At(0f, 0.02f, 0f))),
            Glass("RageHalo", Hex("FF3A3A"), 0.35f));
        ObstacleColliders.Contact(go, new Vector3(4.4f, 1.5f, 3.2f));
    });

    /// <summary>A saw blade facing the runner, half sunk in a striped slot across its lane; the blade turns on its own child.</summary>
    public static readonly Template Saw = new("Saw", go =>
    {
        go.AddComponent<ObstacleSaw>();
        Model(go, "Housing", Mesh("SawHousing", b =>
        {
            b.Box(new Vector3(2.6f, 0.35f, 0.8f), Hazard, At(0f, 0.175f, 0f), 0.05f);
            for (var i = 0; i < 4; i++) b.Box(new Vector3(0.3f, 0.36f, 0.82f), Dark, Pose(-1.05f + i * 0.7f, 0.18f, 0f, 0f, 0f, 0f));
        }), shadow: 2.6f);
        var blade = Node(go, "Blade", new Vector3(0f, 0.9f, 0f));
        Model(blade, "Disc", Mesh("SawBlade", b =>
        {
            b.Cylinder(0.95f, 0.12f, Hex("D5DCE6"), Pose(0f, 0f, 0f, 90f), 16);
            b.Cylinder(0.32f, 0.2f, Hex("F2434B"), Pose(0f, 0f, 0f, 90f), 8);
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.PI / 6f;
                b.Box(new Vector3(0.24f, 0.24f, 0.1f), Hex("F4F6FA"), Pose(MathF.Cos(a) * 1.0f, MathF.Sin(a) * 1.0f, 0f, 0f, 0f, i * 30f + 45f));
            }
        }));
        var spin = blade.AddComponent<SimpleRotator>();
        spin.speed = 540f;
        spin.ownAxis = Vector3.UnitZ;
        ObstacleColliders.Contact(go, new Vector3(2.2f, 2f, 0.8f));
    });

    /// <summary>A low striped barrier in the middle of the track: a knock, not a wall.</summary>
    public static readonly Template SimpleBlock = new("SimpleBlock", go =>
    {
        go.AddComponent<ObstacleSimpleBlock>();
        Model(go, "Block", Mesh("SimpleBlock", b =>
        {
            b.Box(new Vector3(2.4f, 1.0f, 0.9f), Hex("E8E4DA"), At(0f, 0.5f, 0f), 0.08f);
            for (var i = 0; i < 4; i++) b.Box(new Vector3(0.3f, 0.7f, 0.92f), Hex("F2434B"), Pose(-0.9f + i * 0.6f, 0.55f, 0f, 0f, 0f, 30f));
            b.Box(new Vector3(2.6f, 0.12f, 1.1f), Dark, At(0f, 0.06f, 0f));
        }), shadow: 2.6f);
        ObstacleColliders.Contact(go, new Vector3(2.4f, 1.2f, 1f));
    });

    /// <summary>A conveyor belt running against the character, across the whole track, with chevrons pointing back.</summary>
    public static readonly Template Treadmill = new("Treadmill", go =>
    {
        go.AddComponent<ObstacleTreadmill>().slowSpeed = SlowZone.Belt.SlowSpeed;
        Model(go, "Belt", Mesh("TreadmillBelt", b =>
        {
            b.Box(new Vector3(6.4f, 0.12f, 8f), Hex("2B2F38"), At(0f, 0.06f, 0f));
            b.Box(new Vector3(0.3f, 0.22f, 8.2f), Steel, At(-3.3f, 0.11f, 0f));
            b.Box(new Vector3(0.3f, 0.22f, 8.2f), Steel, At(3.3f, 0.11f, 0f));
        }));
        // The chevrons ride the belt back towards the runner, one spacing at a time.
        var chevrons = Node(go, "Chevrons");
        Model(chevrons, "Marks", Mesh("TreadmillChevrons", b =>
        {
            for (var i = 0; i < 4; i++)
            {
                var z = -2.7f + i * ChevronSpacing;
                b.Box(new Vector3(1.8f, 0.04f, 0.35f), Hazard, Pose(-0.7f, 0.13f, z, 0f, 35f));
                b.Box(new Vector3(1.8f, 0.04f, 0.35f), Hazard, Pose(0.7f, 0.13f, z, 0f, -35f));
            }
        }));
        chevrons.AddComponent<BeltScroll>().period = ChevronSpacing;
        ObstacleColliders.Contact(go, new Vector3(SlowZone.Belt.Width, 1.5f, SlowZone.Belt.Length));
    });

    public static List<Template> SmallItems() =>
    [
        Crates("SmallBox", ObstacleType.RandomSmallItems, [new(0f, 0f, 0f, 1.0f)]),
        Crates("SmallCone", ObstacleType.RandomSmallItems, [], cones: 2),
    ];

    public static List<Template> MediumItems() =>
    [
        Crates("MediumStack", ObstacleType.RandomMediumItems, [new(-0.55f, 0f, 0f, 1.0f), new(0.55f, 0f, 0.1f, 1.0f), new(0f, 1.0f, 0.05f, 0.95f)]),
        Crates("MediumRow", ObstacleType.RandomMediumItems, [new(-0.7f, 0f, 0f, 1.2f), new(0.6f, 0f, -0.1f, 0.9f)]),
    ];

    public static List<Template> BigItems() =>
    [
        Crates("BigPile", ObstacleType.RandomBigItems,
            [new(-1.2f, 0f, 0f, 1.2f), new(0f, 0f, 0.1f, 1.2f), new(1.2f, 0f, -0.1f, 1.2f), new(-0.6f, 1.2f, 0f, 1.15f), new(0.6f, 1.2f, 0.05f, 1.15f), new(0f, 2.35f, 0f, 1.1f)]),
        Crates("BigCrate", ObstacleType.RandomBigItems, [new(0f, 0f, 0f, 2.2f)]),
    ];

    /// <summary>Cardboard boxes (x, bottom y, z, edge) and traffic cones; each box sits on the floor or on the one below it.</summary>
    private static Template Crates(string name, ObstacleType type, Vector4[] boxes, int cones = 0) => new("Random" + name, go =>
    {
        var stack = go.AddComponent<Walls.ObstacleCardboardBoxes>();
        stack.type = type;
        var width = 0f;
        var height = 0f;
        Model(go, "Model", Mesh("Crates" + name, b =>
        {
            foreach (var box in boxes)
            {
                var e = box.W;
                b.Box(new Vector3(e), Cardboard, At(box.X, box.Y + e * 0.5f, box.Z), 0.04f);
                b.Box(new Vector3(e * 1.01f, e * 0.16f, e * 0.3f), Tape, At(box.X, box.Y + e * 0.92f, box.Z));
            }
            for (var i = 0; i < cones; i++)
            {
                var x = (i - (cones - 1) * 0.5f) * 1.1f;
                b.Box(new Vector3(0.8f, 0.1f, 0.8f), Dark, At(x, 0.05f, 0f));
                b.Cylinder(0.32f, 0.9f, Hex("FF7A1F"), At(x, 0.55f, 0f), 8, topRadius: 0.06f);
                b.Cylinder(0.22f, 0.14f, Color.White, At(x, 0.6f, 0f), 8, topRadius: 0.19f);
            }
        }), shadow: 2f);
        foreach (var box in boxes)
        {
            width = MathF.Max(width, MathF.Abs(box.X) * 2f + box.W);
            height = MathF.Max(height, box.Y + box.W);
        }
        if (cones > 0) { width = MathF.Max(width, cones * 1.1f); height = MathF.Max(height, 1f); }
        ObstacleColliders.LooseItem(go, new Vector3(width, height, MathF.Max(1f, height)), falls: true);
        go.AddComponent<TriggerListenerObstacle>().obstacleLink = stack;
    });
}
