using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Enemies;
using ChimeraRun.Game.Track.Tools;
using ChimeraRun.Game.Track.Obstacles.Looks;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>The pieces walls break into and the bursts they break with, and the wiring of a wall template to them.</summary>
internal static class WallPieces
{
    public static readonly Vector3 BrickSize = new(0.9f, 0.42f, 0.5f);
    public static readonly Vector3 ShardSize = new(0.92f, 0.85f, 0.1f);

    public static readonly Template Brick = Piece("BrickPiece", BrickSize, Hex("C8553D"), null);
    public static readonly Template FinishBrick = Piece("FinishBrickPiece", BrickSize, Hex("3F7DD8"), null);
    public static readonly Template Stone = Piece("StonePiece", BrickSize, Hex("8A8F9C"), null, PhysicsLayers.DropToFloor);
    public static readonly Template Shard = Piece("GlassShard", ShardSize, Color.White, Glass("WallShard", Hex("9FE4FF"), 0.55f));

    /// <summary>The tool wall's offer; only the hammer breaks it.</summary>
    private static readonly ToolType[] WallTools = [ToolType.Hammer, ToolType.Umbrella, ToolType.Extinguisher];
    private static readonly ToolType[] RightWallTools = [ToolType.Hammer];

    public static List<(Template kind, int count)> WarmUp() => [(Brick, 72), (Shard, 72), (FinishBrick, 96), (Stone, 72)];

    /// <summary>
    /// Links the tool wall to its tools (the hammer breaks it), its sockets, its stone pieces and
    /// its two contacts: the breaking one, made here, and the deadly one of the template.
    /// </summary>
    public static void Bind(ObstacleBrickWall wall, GameObject fullWall, GameObject deathTrigger, List<Transform> sockets)
    {
        wall._toolsSockets.AddRange(sockets);
        var right = wall.World.CreateObject("RightTrigger", wall.Transform);
        ObstacleColliders.Contact(right, wall, new Vector3(WallLooks.FullWidth, WallLooks.Height, 1f));
        wall.Bind(fullWall, deathTrigger, right, new BrickLayout { kind = Stone, piece = BrickSize, width = WallLooks.FullWidth, height = WallLooks.Height },
            WallTools, RightWallTools);
        DebrisFloor.Lay(wall.GameObject, 14f, 4f, 30f);
    }

    /// <summary>Links a finish wall template to its parts, its number and its blue bricks.</summary>
    public static void Bind(ObstacleBrickWallFinish wall, GameObject fullWall, GameObject bricksRoot, GameObject wallPlane, TextMesh3D planeText)
    {
        wall.Bind(fullWall, bricksRoot, wallPlane, planeText,
            new BrickLayout { kind = FinishBrick, piece = BrickSize, width = WallLooks.FinishWidth, height = WallLooks.Height }, HitBursts.Dust);
        DebrisFloor.Lay(wall.GameObject, 14f, 4f, 12f);
    }

    /// <summary>Links a fractured wall template to its roots and the pieces of its kind.</summary>
    public static void Bind(ObstacleFracturedWall wall, GameObject fullWallRoot, GameObject bricksRoot, float width, bool glass)
    {
        wall.Bind(fullWallRoot, bricksRoot,
            new BrickLayout { kind = glass ? Shard : Brick, piece = glass ? ShardSize : BrickSize, width = width, height = WallLooks.Height, bond = !glass },
            glass ? HitBursts.Sparkle : HitBursts.Dust);
        DebrisFloor.Lay(wall.GameObject, 14f, 4f, 30f);
    }

    private static Template Piece(string name, Vector3 size, Color colour, Material? material, int layer = PhysicsLayers.LevelStuff) => new(name, go =>
    {
        go.Layer = layer;
        AddRenderer(go, Mesh(name, b => b.Box(size * 0.96f, colour, null, 0.03f)), material);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 0.6f;
        body.IsKinematic = true;
        body.UseGravity = false;
        go.AddComponent<Brick>();
    });
}
