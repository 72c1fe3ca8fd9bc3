using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Doors;
using ChimeraRun.Game.Track.Tools;
using ChimeraRun.Game.Track.Walls;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>
/// The obstacles that ask for the right tool: a stone tool wall, a wall with one coloured door,
/// and a raised bridge over a gap. Each has three tool sockets across the track before it, where
/// its tool bubbles float.
/// </summary>
internal static class ToolObstacleLooks
{
    private const float SocketDistance = -7f;
    private static readonly Color Stone = Hex("8A8F9C");
    private static readonly Color StoneLight = Hex("B3B8C4");
    private static readonly Color Wood = Hex("B07A44");
    private static readonly ToolType[] DoorKeys = [ToolType.KeyBlue, ToolType.KeyRed, ToolType.KeyGreen];
    private static readonly (string Name, Color Colour)[] DoorColours = [("Blue", Hex("2F7BFF")), ("Red", Hex("F2434B")), ("Green", Hex("3BE36B"))];

    public static readonly Template ToolWall = new("ToolWall", go =>
    {
        var wall = go.AddComponent<ObstacleBrickWall>();
        var stones = Model(go, "Wall", Mesh("ToolWallStones", b => WallLooks.Bricks(b, WallLooks.FullWidth, Stone, StoneLight)), shadow: WallLooks.FullWidth);
        var sockets = Sockets(go);
        var death = Node(go, "DeathTrigger");
        ObstacleColliders.Contact(death, wall, new Vector3(WallLooks.FullWidth, WallLooks.Height, 1f));
        WallPieces.Bind(wall, stones, death, sockets);
    });

    /// <summary>A wall with a door frame in the middle and a door leaf of each colour; the blue one stands until a door is chosen.</summary>
    public static readonly Template OneDoorWall = OneDoor<ObstacleOneDoorWall>("OneDoorWall", hinged: true);

    /// <summary>The same wall whose door sinks into the floor instead of swinging.</summary>
    public static readonly Template OneDoorWallSingle = OneDoor<ObstacleOneDoorWallSingle>("OneDoorWallSingle", hinged: false);

    private static Template OneDoor<T>(string name, bool hinged) where T : ObstacleOneDoorBase, new() => new(name, go =>
    {
        var obstacle = go.AddComponent<T>();
        Model(go, "Wall", Mesh("OneDoorWall", b =>
        {
            const float side = (WallLooks.FullWidth - 2.6f) * 0.5f;
            WallLooks.Bricks(b, side, Hex("D9C8A9"), Hex("EADCC0"), -WallLooks.FullWidth * 0.5f + side * 0.5f);
            WallLooks.Bricks(b, side, Hex("D9C8A9"), Hex("EADCC0"), WallLooks.FullWidth * 0.5f - side * 0.5f);
            b.Box(new Vector3(2.8f, 0.4f, 0.6f), Hex("4A4F5C"), At(0f, WallLooks.Height - 0.2f, 0f), 0.05f);
        }), shadow: WallLooks.FullWidth);
        // A swinging leaf turns about its hinge at the frame's left; a sinking one drops straight down.
        var pivot = hinged ? -1.25f : 0f;
        for (var i = 0; i < DoorColours.Length; i++)
        {
            var (colourName, colour) = DoorColours[i];
            var root = Node(go, "Door" + colourName);
            var leaf = Node(root, "Leaf", new Vector3(pivot, 0f, 0f));
            Model(leaf, "Panel", Mesh("DoorLeaf" + colourName + (hinged ? "" : "Sinking"), b =>
            {
                b.Box(new Vector3(2.5f, WallLooks.Height - 0.4f, 0.25f), colour, At(-pivot, (WallLooks.Height - 0.4f) * 0.5f, 0f), 0.04f);
                b.Torus(0.35f, 0.08f, Hex("FFC928"), Pose(-pivot, 1.8f, -0.16f, 90f), 10, 4);
                b.Box(new Vector3(0.12f, 0.4f, 0.1f), Hex("FFC928"), At(-pivot + 0.95f, 1.2f, -0.16f));
            }));
            root.SetActive(i == 0);
            obstacle._doorSets.Add(new DoorSet { type = DoorKeys[i], doorRoot = root.Transform, rotateRoot = leaf.Transform });
        }
        var sockets = Sockets(go);
        var trigger = Node(go, "DoorTrigger");
        ObstacleColliders.Contact(trigger, obstacle, new Vector3(2.5f, WallLooks.Height, 1f));
        OneDoorWiring.Bind(obstacle, trigger, sockets);
    });

    /// <summary>The bridge's deck spans its gap, which starts at the bridge: gap segments are authored to match.</summary>
    public const float BridgeLength = 10f;

    /// <summary>The fence's half of the gap: from the middle of the track to past its edge.</summary>
    private const float FenceHalfWidth = 2.3f;

    /// <summary>
    /// A plank bridge over the gap on one half, the other half closed: by warning tape while the
    /// bridge stands up, by a wooden fence once it is down. The bridge turns up about its near end.
    /// </summary>
    public static readonly Template Bridge = new("Bridge", go =>
    {
        var obstacle = go.AddComponent<ObstacleBridge>();
        var fence = Node(go, "FenceRoot", new Vector3(1.75f, 0f, 0f));
        var tape = Node(fence, "ZaborRootFake");
        Model(tape, "Tape", Mesh("BridgeTape", b =>
        {
            foreach (var x in new[] { -1.45f, 1.45f })
            {
                b.Box(new Vector3(0.6f, 0.08f, 0.6f), Hex("2E3440"), At(x, 0.04f, -0.3f));
                b.Cylinder(0.24f, 0.9f, Hex("FF7A1F"), At(x, 0.5f, -0.3f), 8, topRadius: 0.05f);
            }
            for (var i = 0; i < 8; i++) b.Box(new Vector3(0.36f, 0.12f, 0.04f), i % 2 == 0 ? Hex("F2434B") : Color.White, At(-1.26f + i * 0.36f, 0.8f, -0.3f));
        }));
        var zabor = Node(fence, "ZaborRoot");
        Model(zabor, "Fence", Mesh("BridgeFence", b =>
        {
            for (var x = -1.5f; x <= 1.51f; x += 0.75f) b.Box(new Vector3(0.18f, 1.4f, 0.18f), Wood, At(x, 0.7f, -0.3f));
            b.Box(new Vector3(3.4f, 0.2f, 0.12f), Hex("F2434B"), At(0f, 1.1f, -0.3f));
            b.Box(new Vector3(3.4f, 0.2f, 0.12f), Color.White, At(0f, 0.6f, -0.3f));
        }), shadow: 3f);
        // Solid for bodies and debris; the monster that runs into it goes over into the gap.
        var rails = Node(zabor, "Rails", new Vector3(0f, 0f, -0.3f));
        rails.Layer = PhysicsLayers.LevelStuff;
        rails.AddComponent<BoxCollider>().Size = new Vector3(3.4f, 1.4f, 0.3f);
        rails.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.7f, 0f);
        var crash = Node(zabor, "Crash", new Vector3(0f, 0.7f, -0.3f));
        var crashBox = crash.AddComponent<BoxCollider>();
        crashBox.Size = new Vector3(3.4f, 1.4f, 0.4f);
        crashBox.IsTrigger = true;
        crash.AddComponent<ChimeraRun.Game.Player.Ragdoll.TriggerListenerPlayerGravityDeath>().state = Flow.Run.FailState.FallBridge;
        zabor.SetActive(false);
        var gapStart = SegmentFalls.BodyRadius;
        FallZones.Add(fence, "Gap", new Vector3(0f, 0f, (gapStart + BridgeLength) * 0.5f), new Vector2(FenceHalfWidth, BridgeLength - gapStart), Flow.Run.FailState.FallBridge);
        var main = Node(go, "MainBridgeRoot", new Vector3(-1.75f, 0f, 0f));
        var leaf = Node(main, "RotateRoot");
        Model(leaf, "Deck", Mesh("BridgeDeck", b =>
        {
            for (var z = 0.25f; z < BridgeLength; z += 0.55f) b.Box(new Vector3(3.3f, 0.14f, 0.48f), Wood, At(0f, -0.07f, z), 0.02f);
            b.Box(new Vector3(0.16f, 0.18f, BridgeLength), Shade(Wood), At(-1.6f, -0.2f, BridgeLength * 0.5f));
            b.Box(new Vector3(0.16f, 0.18f, BridgeLength), Shade(Wood), At(1.6f, -0.2f, BridgeLength * 0.5f));
        }));
        // What ragdolls and debris land on once the deck is down.
        var floor = Node(leaf, "Floor", new Vector3(0f, -0.15f, BridgeLength * 0.5f));
        floor.Layer = PhysicsLayers.Ground;
        floor.AddComponent<BoxCollider>().Size = new Vector3(3.3f, 0.3f, BridgeLength);
        var sockets = Sockets(go);
        var trigger = Node(go, "DoorTrigger");
        ObstacleColliders.Contact(trigger, obstacle, new Vector3(3.4f, 3f, 1f));
        OneDoorWiring.Bridge(obstacle, trigger, sockets, new BridgeParts(fence.Transform, tape.Transform, zabor.Transform, main.Transform, leaf.Transform));
    });

    /// <summary>The three tool sockets across the track before the obstacle, left to right.</summary>
    private static List<Transform> Sockets(GameObject go)
    {
        var sockets = new List<Transform>(3);
        for (var i = 0; i < 3; i++) sockets.Add(Node(go, "Socket" + i, new Vector3(-2.2f + i * 2.2f, 0f, SocketDistance)).Transform);
        return sockets;
    }
}
