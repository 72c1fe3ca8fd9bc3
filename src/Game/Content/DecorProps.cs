/*
 * Builds the table that gives each theme its scenery templates by size class. When the class is
 * first used, Catalogue runs once, and each Piece call in it adds a lazy mesh to PieceMeshes and
 * returns a template that captures the same mesh. No geometry is written at that point: a shape
 * method such as Island or House runs when WarmUp, or the first object set up from the template,
 * asks for the mesh. SegmentBuilder adds Footprint to a spot's side offset, so a shape that grows
 * needs its size class checked too.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Decor;
using static ChimeraRun.Engine.Render.MeshBuilder;

namespace ChimeraRun.Game.Content;

/// <summary>
/// The scenery pieces of each theme, by size class: islands, buoys, boats and a lighthouse on
/// the water; trees, houses and towers in the city. Each piece is one shared mesh standing on
/// the decor plane; its footprint stays inside the radius its decor spot allows.
/// </summary>
public static class DecorProps
{
    /// <summary>
    /// One material serves every piece because the colours are passed to the mesh builder with each
    /// shape and not set on the material.
    /// </summary>
    public static readonly Material Material = new("Decor");

    private static readonly Color Sand = Color.FromBytes(250, 222, 150);
    private static readonly Color Rock = Color.FromBytes(150, 156, 170);
    private static readonly Color Trunk = Color.FromBytes(150, 100, 60);
    private static readonly Color Leaf = Color.FromBytes(70, 200, 100);
    private static readonly Color LeafDark = Color.FromBytes(40, 160, 90);
    private static readonly Color Red = Color.FromBytes(240, 70, 70);
    private static readonly Color White = Color.FromBytes(255, 255, 255);
    private static readonly Color Wood = Color.FromBytes(190, 130, 80);
    private static readonly Color Sail = Color.FromBytes(255, 250, 235);
    private static readonly Color Window = Color.FromBytes(190, 235, 255);
    private static readonly Color Skin = Color.FromBytes(250, 210, 170);
    /// <summary>
    /// Picked by index: House wraps its tint round the length, Grandstand uses the row and
    /// WaterTower takes entry 1, so reordering recolours them.
    /// </summary>
    private static readonly Color[] Walls =
        [Color.FromBytes(255, 190, 120), Color.FromBytes(140, 200, 255), Color.FromBytes(255, 150, 180), Color.FromBytes(190, 240, 160)];
    /// <summary>
    /// Also colours the lamp post, the water tower's legs, the city stand's frame and the base
    /// under the gold stacks.
    /// </summary>
    private static readonly Color Roof = Color.FromBytes(90, 90, 120);
    private static readonly Color Gold = Color.FromBytes(255, 200, 40);
    private static readonly Color[] Crowd =
        [Color.FromBytes(255, 110, 110), Color.FromBytes(110, 190, 255), Color.FromBytes(255, 220, 90), Color.FromBytes(140, 230, 140), Color.FromBytes(220, 140, 255)];

    /// <summary>How far from its spot a piece of each size may reach; spots keep this clear of the track.</summary>
    public static float Footprint(DecorSizeType size) => size switch
    {
        DecorSizeType.DecorX15 => 1.8f,
        DecorSizeType.DecorX2 => 2.5f,
        DecorSizeType.DecorX3 => 3.5f,
        DecorSizeType.DecorX4 => 4.5f,
        DecorSizeType.Armwrestling => 4.5f,
        DecorSizeType.Bonus => 3.2f,
        _ => 1.2f,
    };

    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and Catalogue adds to this
    /// list while All is being set.
    /// </summary>
    private static readonly List<Lazy<Mesh>> PieceMeshes = new();

    /// <summary>Every theme's pieces; the templates are shared by every game, each piece's mesh is written once.</summary>
    public static IReadOnlyList<DecorData> All { get; } = Catalogue();

    /// <summary>
    /// Valid indices for WarmUp run from 0 to one less than this. They follow the order of the
    /// Piece calls in Catalogue, so Buoy is 0 and the city's Tree, after twelve water pieces, is
    /// 12.
    /// </summary>
    public static int PieceCount => PieceMeshes.Count;

    /// <summary>The decor table a decor manager starts with.</summary>
    public static List<DecorData> Build() => [.. All];

    /// <summary>Writes one piece's mesh ahead of its first use.</summary>
    public static void WarmUp(int index) => _ = PieceMeshes[index].Value;

    /// <summary>
    /// The shape lambdas are only stored here, so the colours they name are read later, when a mesh
    /// is written.
    /// </summary>
    private static List<DecorData> Catalogue() =>
    [
        Theme(DecorType.Water,
            (DecorSizeType.DecorX1, [Piece("Buoy", Buoy), Piece("Rock", b => Rocks(b, 1f))]),
            (DecorSizeType.DecorX15, [Piece("Islet", b => Island(b, 1.6f, 1)), Piece("Crates", Crates)]),
            (DecorSizeType.DecorX2, [Piece("Island", b => Island(b, 2.3f, 2)), Piece("Sailboat", Boat)]),
            (DecorSizeType.DecorX3, [Piece("PalmIsland", b => Island(b, 3.2f, 3)), Piece("Rocks", b => Rocks(b, 3f))]),
            (DecorSizeType.DecorX4, [Piece("Lighthouse", Lighthouse), Piece("BigIsland", b => Island(b, 4.2f, 4))]),
            (DecorSizeType.Armwrestling, [Piece("FloatingStand", b => Grandstand(b, Wood))]),
            (DecorSizeType.Bonus, [Piece("TreasureIsland", TreasureIsland)])),
        Theme(DecorType.City,
            (DecorSizeType.DecorX1, [Piece("Tree", b => Tree(b, Vector3.Zero, 1f)), Piece("Lamp", Lamp)]),
            (DecorSizeType.DecorX15, [Piece("Kiosk", b => House(b, 2.4f, 4f, 0)), Piece("Trees", Trees)]),
            (DecorSizeType.DecorX2, [Piece("House", b => House(b, 3.4f, 6f, 1)), Piece("Shop", b => House(b, 3.4f, 5f, 2))]),
            (DecorSizeType.DecorX3, [Piece("Block", b => House(b, 4.6f, 9f, 3)), Piece("Flats", b => House(b, 4.4f, 11f, 0))]),
            (DecorSizeType.DecorX4, [Piece("Tower", b => House(b, 6f, 14f, 1)), Piece("WaterTower", WaterTower)]),
            (DecorSizeType.Armwrestling, [Piece("Grandstand", b => Grandstand(b, Roof))]),
            (DecorSizeType.Bonus, [Piece("GoldStacks", GoldStacks)])),
    ];

    private static DecorData Theme(DecorType type, params (DecorSizeType Size, Template[] Links)[] sizes)
    {
        var data = new DecorData { type = type };
        // Sizes and links keep the order they are written in, and each size gets a list of its
        // own.
        foreach (var (size, links) in sizes) data.decorValues.Add(new DecorDataValue { sizeType = size, decorLinks = [.. links] });
        return data;
    }

    private static Template Piece(string name, Action<MeshBuilder> write)
    {
        // Lazy runs the writer once even if two threads ask together; the second waits for the
        // first one's mesh. If the writer throws, the exception is kept and thrown again on later
        // reads.
        var mesh = new Lazy<Mesh>(() =>
        {
            var b = new MeshBuilder();
            write(b);
            return b.ToMesh(name).Trim();
        });
        PieceMeshes.Add(mesh);
        // This setup runs for each object made from the template, while the mesh and material it
        // assigns are shared, so changing either through one object changes the others.
        return new Template(name, go =>
        {
            go.AddComponent<DecorBase>().SitsOnPlane = true;
            var r = go.AddComponent<MeshRenderer>();
            // Writes the mesh here if WarmUp has not done so, which puts the cost on the first
            // object of this piece.
            r.Mesh = mesh.Value;
            r.SharedMaterial = Material;
            r.IsStatic = true;
        });
    }

    private static void Island(MeshBuilder b, float radius, int palms)
    {
        // Shapes are placed by their centre: 0.8 high at 0.2 spans -0.2 to 0.6, so the edge dips
        // below the plane and the palms stand at 0.6.
        b.Cylinder(radius, 0.8f, Sand, At(0, 0.2f, 0), 9, radius * 0.8f);
        for (var i = 0; i < palms; i++)
        {
            // A step of 2.4 radians, about 137 degrees, keeps successive palms well apart for any
            // small count.
            var a = i * 2.4f;
            // A single palm stands in the middle. The factor scales Y as well, which is why the
            // next line sets the height back to 0.6.
            var at = new Vector3(MathF.Cos(a), 0.6f, MathF.Sin(a)) * (palms == 1 ? 0f : radius * 0.45f);
            Palm(b, at with { Y = 0.6f }, 1f + 0.15f * i);
        }
    }

    private static void Palm(MeshBuilder b, Vector3 at, float scale)
    {
        // Four trunk pieces, each 0.8 high before scaling, stack to 3.2; each is shifted 0.08
        // along X and tilted 4 degrees more, which bends the trunk.
        for (var i = 0; i < 4; i++)
            b.Cylinder(0.16f * scale, 0.8f * scale, Trunk, Pose(at + new Vector3(0.08f * i, (0.4f + 0.8f * i) * scale, 0), new Vector3(0, 0, -4f * i)), 6, 0.13f * scale);
        var top = at + new Vector3(0.3f, 3.3f * scale, 0);
        // Five fronds make a full turn: 1.26 radians places each one and 72 degrees, the same
        // angle, turns it to point outwards.
        for (var i = 0; i < 5; i++)
            b.Box(new Vector3(0.5f, 0.08f, 1.7f) * scale, i % 2 == 0 ? Leaf : LeafDark,
                Pose(top + new Vector3(MathF.Sin(i * 1.26f), -0.2f, MathF.Cos(i * 1.26f)) * 0.7f * scale, new Vector3(20f, i * 72f, 0)));
    }

    private static void Rocks(MeshBuilder b, float size)
    {
        // The centre heights do not grow with size, so about half of each boulder stays below the
        // plane. At size 3 the larger one rises to 0.2 + 2.7 * 0.7 = 2.09.
        b.Sphere(0.9f * size, Rock, Pose(new Vector3(0, 0.2f, 0), default, new Vector3(1f, 0.7f, 0.9f)), 7, 4);
        b.Sphere(0.5f * size, Rock * 0.9f, Pose(new Vector3(0.7f * size, 0.1f, 0.3f * size), default, new Vector3(1f, 0.8f, 1f)), 6, 4);
    }

    private static void Buoy(MeshBuilder b)
    {
        // The parts meet end to end: 0 to 0.6, 0.6 to 1.1, then the cone up to 1.7.
        b.Cylinder(0.5f, 0.6f, Red, At(0, 0.3f, 0), 8);
        b.Cylinder(0.45f, 0.5f, White, At(0, 0.85f, 0), 8);
        b.Cone(0.35f, 0.6f, Red, At(0, 1.4f, 0), 8);
    }

    private static void Crates(MeshBuilder b)
    {
        b.Box(new Vector3(1.2f, 0.5f, 1.2f), Wood * 0.8f, At(0, 0.1f, 0));
        // Both crates rest on the base's top at 0.35: 0.8 - 0.45 here and 0.7 - 0.35 for the
        // smaller one.
        b.Box(new Vector3(0.9f, 0.9f, 0.9f), Wood, Pose(new Vector3(-0.2f, 0.8f, 0), new Vector3(0, 15, 0)), 0.06f);
        b.Box(new Vector3(0.7f, 0.7f, 0.7f), Wood * 1.1f, Pose(new Vector3(0.4f, 0.7f, 0.3f), new Vector3(0, -20, 0)), 0.06f);
    }

    private static void Boat(MeshBuilder b)
    {
        b.Box(new Vector3(1.4f, 0.7f, 3.8f), Red, At(0, 0.2f, 0), 0.2f);
        b.Box(new Vector3(1.2f, 0.1f, 3.4f), Wood, At(0, 0.6f, 0));
        b.Cylinder(0.07f, 3.6f, Wood, At(0, 2.4f, 0.2f), 5);
        b.Triangle(new Vector3(0, 4f, 0.25f), new Vector3(0, 0.9f, 1.6f), new Vector3(0, 0.9f, 0.25f), Sail);
        // The same sail with two corners swapped, so the winding is reversed and the sail has a
        // front face on both sides.
        b.Triangle(new Vector3(0, 4f, 0.25f), new Vector3(0, 0.9f, 0.25f), new Vector3(0, 0.9f, 1.6f), Sail);
    }

    private static void Lighthouse(MeshBuilder b)
    {
        b.Cylinder(3.6f, 1f, Rock, At(0, 0.3f, 0), 9, 3f);
        // Each 2 high ring starts at the radius where the one below ends, so the wall tapers
        // without steps from 0.8 up to 10.8, where the lantern room begins.
        for (var i = 0; i < 5; i++)
            b.Cylinder(1.3f - 0.1f * i, 2f, i % 2 == 0 ? Red : White, At(0, 1.8f + 2f * i, 0), 10, 1.2f - 0.1f * i);
        b.Cylinder(1.05f, 1.2f, Window, At(0, 11.4f, 0), 10);
        b.Cone(1.2f, 1.4f, Red, At(0, 12.7f, 0), 10);
    }

    private static void Tree(MeshBuilder b, Vector3 at, float scale)
    {
        // The trunk's centre is raised by half its height, so `at` is the point where the tree
        // meets the ground.
        b.Cylinder(0.18f * scale, 2.4f * scale, Trunk, At(at.X, at.Y + 1.2f * scale, at.Z), 6);
        b.Sphere(1f * scale, Leaf, Pose(at + new Vector3(0, 3f * scale, 0), default, new Vector3(1f, 1.2f, 1f) * scale), 7, 5);
    }

    private static void Trees(MeshBuilder b)
    {
        Tree(b, new Vector3(-0.7f, 0, 0), 1f);
        Tree(b, new Vector3(0.8f, 0, 0.4f), 1.3f);
    }

    private static void Lamp(MeshBuilder b)
    {
        b.Cylinder(0.1f, 4.4f, Roof, At(0, 2.2f, 0), 6);
        b.Box(new Vector3(0.9f, 0.12f, 0.2f), Roof, At(0.35f, 4.4f, 0));
        // The bulb hangs near the arm's end and overlaps it, which leaves no gap between them.
        b.Sphere(0.22f, Window, At(0.7f, 4.25f, 0), 6, 4);
    }

    /// <summary>A block of <paramref name="width"/> and <paramref name="height"/> with window rows and a flat roof.</summary>
    private static void House(MeshBuilder b, float width, float height, int tint)
    {
        var wall = Walls[tint % Walls.Length];
        b.Box(new Vector3(width, height, width), wall, At(0, height * 0.5f, 0), 0.1f);
        b.Box(new Vector3(width + 0.3f, 0.4f, width + 0.3f), Roof, At(0, height + 0.2f, 0));
        // Rows start at 2.5 and stop 0.8 short of the top. A height of 4 gets one row, 6 gets two
        // (2.5 and 4.7) and 14 gets five.
        for (var y = 2.5f; y < height - 0.8f; y += 2.2f)
        {
            // One box runs right through the house and sticks out 0.03 at each end, giving windows
            // on two opposite faces without sharing a plane with the wall. The next box does the
            // other two faces.
            b.Box(new Vector3(width + 0.06f, 0.8f, width * 0.75f), Window, At(0, y, 0));
            b.Box(new Vector3(width * 0.75f, 0.8f, width + 0.06f), Window, At(0, y, 0));
        }
    }

    private static void WaterTower(MeshBuilder b)
    {
        for (var i = 0; i < 4; i++)
        {
            // The quarter-turn offset puts the legs at the corners; 2 out, they stay under the
            // tank of radius 2.8, whose bottom at 8.85 overlaps their tops at 9.
            var a = i * MathF.PI * 0.5f + MathF.PI * 0.25f;
            b.Cylinder(0.2f, 9f, Roof, At(MathF.Cos(a) * 2f, 4.5f, MathF.Sin(a) * 2f), 6);
        }
        b.Cylinder(2.8f, 3.5f, Walls[1], At(0, 10.6f, 0), 12);
        b.Cone(3f, 1.6f, Red, At(0, 13.2f, 0), 12);
    }

    /// <summary>Stepped seats full of cheering heads, facing the track (+X) for the boss duel.</summary>
    private static void Grandstand(MeshBuilder b, Color frame)
    {
        b.Box(new Vector3(5f, 1.6f, 7f), frame, At(0, 0.8f, 0), 0.1f);
        for (var row = 0; row < 3; row++)
        {
            // Rows step back from the track: x goes 1.2, -0.1, -1.4 while the seat height goes
            // 2.2, 3.4, 4.6, so each row sees over the one in front.
            var x = 1.2f - row * 1.3f;
            var top = 2.2f + row * 1.2f;
            b.Box(new Vector3(1.3f, top - 1.6f, 6.6f), Walls[row % Walls.Length], At(x, 1.6f + (top - 1.6f) * 0.5f, 0));
            for (var seat = 0; seat < 5; seat++)
            {
                var z = -2.5f + seat * 1.25f;
                // A step of two through five colours gives 0, 2, 4, 1, 3 along a row, so
                // neighbours differ.
                var colour = Crowd[(row * 5 + seat * 2) % Crowd.Length];
                b.Box(new Vector3(0.5f, 0.7f, 0.5f), colour, At(x, top + 0.35f, z), 0.06f);
                b.Sphere(0.3f, Skin, At(x, top + 0.95f, z), 6, 4);
            }
        }
        b.Box(new Vector3(0.2f, 2.4f, 0.2f), frame, At(-2.3f, 5.2f, -3.2f));
        b.Box(new Vector3(0.2f, 2.4f, 0.2f), frame, At(-2.3f, 5.2f, 3.2f));
        b.Box(new Vector3(0.12f, 0.9f, 6.4f), Red, At(-2.3f, 6f, 0));
    }

    private static void TreasureIsland(MeshBuilder b)
    {
        b.Cylinder(3f, 0.8f, Sand, At(0, 0.2f, 0), 9, 2.5f);
        GoldPile(b, new Vector3(0.3f, 0.6f, 0.2f));
        b.Box(new Vector3(1.2f, 0.8f, 0.9f), Wood, Pose(new Vector3(-1.1f, 1f, -0.8f), new Vector3(0, 25, 0)), 0.08f);
        // The lid shares the chest's position and 25 degree turn, so both must change together; it
        // is slightly wider and overlaps the chest's top by 0.1.
        b.Box(new Vector3(1.25f, 0.3f, 0.95f), Gold, Pose(new Vector3(-1.1f, 1.45f, -0.8f), new Vector3(0, 25, 0)), 0.05f);
        Palm(b, new Vector3(-1.4f, 0.6f, 1.2f), 1.1f);
    }

    private static void GoldStacks(MeshBuilder b)
    {
        b.Box(new Vector3(4.2f, 2.2f, 4.2f), Roof, At(0, 1.1f, 0), 0.1f);
        GoldPile(b, new Vector3(0, 2.2f, 0));
        // Turned 90 degrees about X, the big coin stands on its edge.
        b.Cylinder(1.1f, 0.25f, Gold, Pose(new Vector3(0, 4.6f, 0), new Vector3(90, 0, 0)), 14);
    }

    /// <summary>Stacks of coins of different heights.</summary>
    private static void GoldPile(MeshBuilder b, Vector3 at)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = i * 1.25f;
            var p = at + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (i == 0 ? 0f : 0.8f);
            // The remainder mixes the heights without a random source, so the mesh is the same on
            // each run: 0.5, 1, 1.5, 0.75 and 1.25.
            var h = 0.5f + (i * 37 % 5) * 0.25f;
            b.Cylinder(0.4f, h, Gold, At(p.X, p.Y + h * 0.5f, p.Z), 10);
        }
    }
}
