/*
 * Builds the scene objects and meshes of the breakable walls, each as a template whose callback
 * fills an empty object when the template is used. The brick half wall and both glass walls share
 * one builder, while the finish wall and the crystal wall assemble their own nodes. In all of them
 * the intact look and the loose pieces hang under separate nodes, which are handed to a wall or
 * touch component that works with both. Meshes come from small drawing helpers that measure from
 * the floor at y = 0 and from the wall's middle at x = 0.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Walls;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>
/// The fractured walls: a brick half wall and glass walls, whole and half. Each has its whole
/// look under "FullWallRoot" and an empty, hidden "BricksRoot" for the pieces it breaks into.
/// </summary>
internal static class WallLooks
{
    public const float FullWidth = 7.4f;
    public const float HalfWidth = 3.6f;
    public const float Height = 3.4f;
    public const float FinishWidth = 9.2f;
    /// <summary>
    /// Static fields initialise in textual order, so the colours must stay above the templates: a
    /// mesh built during a template's initialiser would otherwise see them unset.
    /// </summary>
    private static readonly Color Brick = Hex("C8553D");
    private static readonly Color BrickLight = Hex("E07A55");
    private static readonly Color Mortar = Hex("E8DCC8");
    private static readonly Color Steel = Hex("7F8A9C");
    private static readonly Color GlassTint = Hex("9FE4FF");

    public static readonly Template BrickHalf = Wall("FracturedWallBrickHalf", ObstacleType.FracturedWallBrickHalf, HalfWidth,
        Mesh("BrickWallHalf", b => Bricks(b, HalfWidth, Brick, BrickLight)), null);

    public static readonly Template Glass = Wall("FracturedWallGlass", ObstacleType.FracturedWallGlass, FullWidth,
        Mesh("GlassFrameFull", b => GlassFrame(b, FullWidth)), Mesh("GlassPaneFull", b => Pane(b, FullWidth)));

    public static readonly Template GlassHalf = Wall("FracturedWallGlassHalf", ObstacleType.FracturedWallGlassHalf, HalfWidth,
        Mesh("GlassFrameHalf", b => GlassFrame(b, HalfWidth)), Mesh("GlassPaneHalf", b => Pane(b, HalfWidth)));

    /// <summary>A numbered wall of the bonus finish: bright bricks, a board for its number, and room for its pieces.</summary>
    public static readonly Template FinishWall = new("FinishWall", go =>
    {
        var wall = go.AddComponent<ObstacleBrickWallFinish>();
        var bricks = Model(go, "FullWall", Mesh("FinishWallBricks", b => Bricks(b, FinishWidth, Hex("3F7DD8"), Hex("6FA4F0"))), shadow: FinishWidth);
        // The board is 0.1 deep and centred at z = -0.3, so its back meets the brick face at
        // -0.25. The text sits 0.1 further out, at -0.4, clear of the board's front at -0.35.
        var board = Node(go, "WallPlane", new Vector3(0f, Height * 0.55f, -0.3f));
        Model(board, "Board", Mesh("FinishWallBoard", b => b.Box(new Vector3(2.4f, 1.4f, 0.1f), Color.White, default, 0.04f)));
        var text = Node(board, "PlaneText", new Vector3(0f, 0f, -0.1f)).AddComponent<TextMesh3D>();
        text.Text = "";
        text.Size = 1f;
        var pieces = Node(go, "BricksRoot");
        pieces.SetActive(false);
        ObstacleColliders.Contact(go, new Vector3(FinishWidth, Height, 1f));
        // Binding comes last because it takes the finished nodes and the still empty text.
        WallPieces.Bind(wall, bricks, pieces, board, text);
    });

    private const int ShatterColumns = 4;
    private const int ShatterRows = 4;

    /// <summary>
    /// A half-width wall of crystal blocks that shatters at a touch, no power lost: the whole wall
    /// gives way to its loose blocks and the ones by the monster fly ahead.
    /// </summary>
    public static readonly Template ShatterWall = new("ShatterWall", go =>
    {
        var touch = go.AddComponent<Player.TriggerListenerPlayerTouch>();
        var crystal = Hex("B06CF0");
        var crystalLight = Hex("E2B8FF");
        var full = Node(go, "FullRoot");
        Model(full, "Wall", Mesh("ShatterWallWhole", b =>
        {
            for (var r = 0; r < ShatterRows; r++)
                for (var c = 0; c < ShatterColumns; c++)
                    b.Box(ShatterBlock() - new Vector3(0.04f), (r + c) % 2 == 0 ? crystal : crystalLight, At(ShatterX(c), ShatterY(r), 0f), 0.05f);
        }), PropKit.Glass("ShatterCrystal", Color.White, 0.85f), shadow: HalfWidth);
        var broken = Node(go, "FracturedRoot");
        // One mesh serves all sixteen blocks; it is white so that the material supplies the shade.
        var block = Mesh("ShatterBlock", b => b.Box(ShatterBlock() - new Vector3(0.04f), Color.White, default, 0.05f));
        for (var r = 0; r < ShatterRows; r++)
            for (var c = 0; c < ShatterColumns; c++)
            {
                // The same parity test as in the whole wall gives each block the shade it had
                // there: row 1, column 2 is odd, so light in both. Changing one test alone would
                // make the colours jump when the wall breaks.
                var piece = Model(broken, "Block", block, Glow("ShatterBlock" + ((r + c) % 2), (r + c) % 2 == 0 ? crystal : crystalLight, Hex("2A0F40")));
                piece.Transform.LocalPosition = new Vector3(ShatterX(c), ShatterY(r), 0f);
                piece.Layer = Engine.Physics.PhysicsLayers.DropToFloor;
                var body = piece.AddComponent<Engine.Physics.Rigidbody>();
                // Kinematic and without gravity, the blocks hold their grid places until something
                // releases them.
                body.IsKinematic = true;
                body.UseGravity = false;
                body.Mass = 0.5f;
                piece.AddComponent<Engine.Physics.BoxCollider>().Size = ShatterBlock();
            }
        touch.fullRoot = full;
        touch.fracturedRoot = broken;
        ObstacleColliders.Trigger(go, new Vector3(HalfWidth, Height, 1f));
        DebrisFloor.Lay(go, 14f, 4f, 30f);
    });

    private static Vector3 ShatterBlock() => new(HalfWidth / ShatterColumns, Height / ShatterRows, 0.5f);

    /// <summary>
    /// Centre of a column: with four columns over 3.6 they lie at -1.35, -0.45, 0.45 and 1.35.
    /// </summary>
    private static float ShatterX(int column) => -HalfWidth * 0.5f + (column + 0.5f) * HalfWidth / ShatterColumns;

    private static float ShatterY(int row) => (row + 0.5f) * Height / ShatterRows;

    /// <summary>
    /// The meshes arrive as arguments, made before the template exists, so all walls of one
    /// template share them. A null pane means a brick wall, and the same test tells the binding
    /// whether the pieces are glass.
    /// </summary>
    private static Template Wall(string name, ObstacleType type, float width, Mesh solid, Mesh? pane) => new(name, go =>
    {
        var wall = go.AddComponent<ObstacleFracturedWall>();
        wall.type = type;
        var full = Node(go, "FullWallRoot");
        Model(full, "Wall", solid, shadow: width);
        if (pane != null) Model(full, "Pane", pane, PropKit.Glass("WallGlass", GlassTint, 0.45f));
        var pieces = Node(go, "BricksRoot");
        pieces.SetActive(false);
        ObstacleColliders.Contact(go, new Vector3(width, Height, 1f));
        WallPieces.Bind(wall, full, pieces, width, pane != null);
    });

    /// <summary>Running bond: every other row starts half a brick in; the bricks vary a little in shade.</summary>
    public static void Bricks(MeshBuilder b, float width, Color dark, Color light, float centre = 0f)
    {
        const float bw = 0.9f, bh = 0.42f, gap = 0.05f;
        b.Box(new Vector3(width - 0.1f, Height - 0.05f, 0.4f), Mortar, At(centre, Height * 0.5f, 0f));
        // Rounds down: 3.4 / 0.42 gives 8 rows, reaching 3.36, just under the mortar's top at
        // 3.375.
        var rows = (int)(Height / bh);
        for (var r = 0; r < rows; r++)
        {
            var offset = r % 2 == 0 ? 0f : bw * 0.5f;
            for (var x = -width * 0.5f - offset; x < width * 0.5f; x += bw)
            {
                // Clipping to the wall's edges turns the shifted rows' ends into part bricks: at
                // width 3.6 an odd row is a 0.45 piece, three whole bricks and another 0.45 piece.
                var left = MathF.Max(x, -width * 0.5f);
                var right = MathF.Min(x + bw, width * 0.5f);
                // Drops slivers, including one that rounding in the repeated x += bw may leave at
                // the right edge.
                if (right - left < 0.2f) continue;
                // A fixed pattern, not a random one, so a wall looks the same each time. Adding 10
                // keeps the column number positive at these widths; row 0 at x = -1.8 gives 27 % 5
                // = 2, shade 0.5, a blend of 0.3.
                var shade = ((r * 7 + (int)((x + 10f) / bw) * 3) % 5) / 4f;
                var c = Color.Lerp(dark, light, shade * 0.6f);
                b.Box(new Vector3(right - left - gap, bh - gap, 0.5f), c, At(centre + (left + right) * 0.5f, bh * (r + 0.5f), 0f), 0.02f);
            }
        }
    }

    private static void GlassFrame(MeshBuilder b, float width)
    {
        // Posts and rails are inset by half their thickness, keeping the outline exactly at the
        // given width and height. Streaks stand 1.8 apart: four on the full wall, two on the half.
        var half = width * 0.5f;
        b.Box(new Vector3(0.22f, Height, 0.3f), Steel, At(-half + 0.11f, Height * 0.5f, 0f), 0.03f);
        b.Box(new Vector3(0.22f, Height, 0.3f), Steel, At(half - 0.11f, Height * 0.5f, 0f), 0.03f);
        b.Box(new Vector3(width, 0.18f, 0.3f), Steel, At(0f, Height - 0.09f, 0f), 0.03f);
        b.Box(new Vector3(width, 0.18f, 0.34f), Shade(Steel), At(0f, 0.09f, 0f), 0.03f);
        // Light streaks on the near face tell glass from open air at a glance.
        for (var i = 0; i < (int)(width / 1.8f); i++)
            b.Box(new Vector3(0.1f, 1.4f, 0.02f), Color.White, Pose(-half + 0.9f + i * 1.8f, Height * 0.55f, -0.09f, 0f, 0f, 30f));
    }

    /// <summary>
    /// The pane stops 0.15 short of each edge, so its rim is buried in the 0.22 posts and 0.18
    /// rails.
    /// </summary>
    private static void Pane(MeshBuilder b, float width) => b.Box(new Vector3(width - 0.3f, Height - 0.3f, 0.1f), Color.White, At(0f, Height * 0.5f, 0f));
}
