using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Doors;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>
/// The mutate doors: a metal frame per side with a glowing see-through panel, green for the
/// side that gives the right parts and red for the other, and a small monster figure on top
/// whose six parts are separate so the door can light up the pair it hands out. Knobs or spikes
/// on the lintel and a ringed plus or a boxed cross tell the sides apart without colour.
/// </summary>
internal static class DoorLooks
{
    public const float SideWidth = 4.6f;
    public const float BonusWidth = 7.6f;
    public const float PanelHeight = 3.8f;
    public static readonly Color GreenPanel = Hex("3BE36B");
    public static readonly Color RedPanel = Hex("F2434B");
    private static readonly Color Metal = Hex("8C96A8");
    private static readonly Color Trim = Hex("FFC93C");
    private static readonly Color FigureIdle = Hex("DADDE5");

    public static readonly Template MutateDoor = new("MutateDoor", go =>
    {
        var door = go.AddComponent<ObstacleMutateDoor>();
        door.type = ObstacleType.MutateDoor;
        var green = Side(go, "GreenRoot", true, -2.5f, Metal, SideWidth);
        var red = Side(go, "RedRoot", false, 2.5f, Metal, SideWidth);
        MutateDoorWiring.Bind(door, green, red);
    });

    public static readonly Template MutateDoorAlt = new("MutateDoorAlt", go =>
    {
        var door = go.AddComponent<ObstacleMutateDoorAlt>();
        door.type = ObstacleType.MutateDoorAlt;
        var green = Side(go, "GreenChelRoot", true, -2.5f, Trim, SideWidth);
        var red = Side(go, "RedChelRoot", false, 2.5f, Trim, SideWidth);
        MutateDoorWiring.Bind(door, green, red);
    });

    public static readonly Template MutateDoorBonus = new("MutateDoorBonus", go =>
    {
        var door = go.AddComponent<ObstacleMutateDoorBonus>();
        door.type = ObstacleType.MutateDoorBonus;
        // One side only, so it spans the whole track: every run of a bonus level passes it.
        var green = Side(go, "GreenChelRoot", true, 0f, Trim, BonusWidth);
        MutateDoorWiring.Bind(door, green, null);
    });

    private static DoorSideParts Side(GameObject door, string name, bool green, float x, Color frame, float width)
    {
        var side = Node(door, name, new Vector3(x, 0f, 0f));
        Model(side, "Frame", Mesh($"DoorFrame{frame}{width}{green}", b => Frame(b, frame, width, green)), shadow: 2.5f);
        var panel = green ? GreenPanel : RedPanel;
        Model(side, "Panel", Mesh("DoorPanel" + width, b => b.Box(new Vector3(width - 0.5f, PanelHeight, 0.12f), Color.White, At(0f, PanelHeight * 0.5f, 0f))),
            Glass(green ? "DoorPanelGreen" : "DoorPanelRed", panel, 0.5f));
        Model(side, "Sign", Mesh(green ? "DoorSignGreen" : "DoorSignRed", b => Sign(b, green)), Glow(green ? "DoorSignGlowGreen" : "DoorSignGlowRed", Color.White, Shade(panel, 0.6f)));
        var (figure, parts) = MiniFigure(side);
        var fx = Fx(side, green ? "GreenFxRoot" : "RedFxRoot", panel);
        ObstacleColliders.DoorSide(side, door.GetComponent<ObstacleMutateDoorBase>()!, green, new Vector3(width - 0.5f, PanelHeight, 0.8f));
        return new DoorSideParts(side.Transform, fx.Transform, figure.Transform, parts);
    }

    /// <summary>Posts and a lintel; the lintel wears round knobs on the giving side and spikes on the other, so the sides differ by shape too.</summary>
    private static void Frame(MeshBuilder b, Color frame, float width, bool green)
    {
        var half = width * 0.5f;
        b.Box(new Vector3(0.3f, PanelHeight + 0.3f, 0.4f), frame, At(-half + 0.15f, (PanelHeight + 0.3f) * 0.5f, 0f), 0.05f);
        b.Box(new Vector3(0.3f, PanelHeight + 0.3f, 0.4f), frame, At(half - 0.15f, (PanelHeight + 0.3f) * 0.5f, 0f), 0.05f);
        b.Box(new Vector3(width, 0.35f, 0.45f), Shade(frame, 0.8f), At(0f, PanelHeight + 0.3f, 0f), 0.05f);
        b.Box(new Vector3(0.5f, 0.12f, 0.6f), Hex("4A4F5C"), At(-half + 0.15f, 0.06f, 0f));
        b.Box(new Vector3(0.5f, 0.12f, 0.6f), Hex("4A4F5C"), At(half - 0.15f, 0.06f, 0f));
        var top = PanelHeight + 0.475f;
        for (var i = -1; i <= 1; i += 2)
        {
            var x = i * (half - 0.55f);
            if (green) b.Sphere(0.3f, Shade(frame, 1.1f), At(x, top + 0.16f, 0f));
            else b.Cone(0.34f, 0.95f, Shade(frame, 0.7f), At(x, top, 0f));
        }
    }

    /// <summary>
    /// A plus in a ring on the green side and a cross in a diamond on the red one, so the sides
    /// read by icon and outline for colour-blind players too.
    /// </summary>
    private static void Sign(MeshBuilder b, bool green)
    {
        var y = PanelHeight * 0.62f;
        var roll = green ? 0f : 45f;
        b.Box(new Vector3(0.9f, 0.22f, 0.06f), Color.White, Pose(0f, y, -0.1f, 0f, 0f, roll));
        b.Box(new Vector3(0.22f, 0.9f, 0.06f), Color.White, Pose(0f, y, -0.1f, 0f, 0f, roll));
        if (green)
        {
            b.Torus(0.72f, 0.08f, Color.White, Pose(0f, y, -0.1f, 90f, 0f, 0f), 20, 6);
            return;
        }
        // Four bars on the edges of a square stood on its corner.
        for (var i = 0; i < 4; i++)
        {
            var a = (45f + i * 90f) * MathF.PI / 180f;
            b.Box(new Vector3(0.96f, 0.14f, 0.06f), Color.White, Pose(MathF.Cos(a) * 0.55f, y + MathF.Sin(a) * 0.55f, -0.1f, 0f, 0f, 45f + i * 90f + 90f));
        }
    }

    /// <summary>The monster on the lintel, one renderer per body part, facing the character.</summary>
    /// <summary>The small monster figure over a side; its parts come in the catalogue's slot order.</summary>
    private static (GameObject figure, List<DoorCharParts> parts) MiniFigure(GameObject side)
    {
        var root = Node(side, "Figure", new Vector3(0f, PanelHeight + 0.48f, 0f));
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var idle = Glow("DoorFigureIdle", FigureIdle, Hex("202024"));
        var made = new Dictionary<PartRootType, MeshRenderer>
        {
            [PartRootType.Head] = Part(root, PartRootType.Head, Mesh("DoorFigHead", b => b.Box(new Vector3(0.5f, 0.45f, 0.45f), Color.White, At(0f, 1.2f, 0f), 0.08f)), idle),
            [PartRootType.Torso] = Part(root, PartRootType.Torso, Mesh("DoorFigTorso", b => b.Box(new Vector3(0.6f, 0.55f, 0.4f), Color.White, At(0f, 0.7f, 0f), 0.06f)), idle),
            [PartRootType.ArmLeft] = Part(root, PartRootType.ArmLeft, Mesh("DoorFigArmL", b => b.Box(new Vector3(0.16f, 0.5f, 0.2f), Color.White, At(-0.42f, 0.7f, 0f), 0.03f)), idle),
            [PartRootType.ArmRight] = Part(root, PartRootType.ArmRight, Mesh("DoorFigArmR", b => b.Box(new Vector3(0.16f, 0.5f, 0.2f), Color.White, At(0.42f, 0.7f, 0f), 0.03f)), idle),
            [PartRootType.LegLeft] = Part(root, PartRootType.LegLeft, Mesh("DoorFigLegL", b => b.Box(new Vector3(0.22f, 0.42f, 0.24f), Color.White, At(-0.15f, 0.21f, 0f), 0.03f)), idle),
            [PartRootType.LegRight] = Part(root, PartRootType.LegRight, Mesh("DoorFigLegR", b => b.Box(new Vector3(0.22f, 0.42f, 0.24f), Color.White, At(0.15f, 0.21f, 0f), 0.03f)), idle),
        };
        var parts = new List<DoorCharParts>(made.Count);
        foreach (var slot in CharacterCatalogue.Slots) parts.Add(new DoorCharParts { type = slot, _part = made.GetValueOrDefault(slot) });
        return (root, parts);
    }

    private static MeshRenderer Part(GameObject root, PartRootType type, Mesh mesh, Material material) =>
        AddRenderer(root.World.CreateObject(type.ToString(), root.Transform), mesh, material);

    private static GameObject Fx(GameObject side, string name, Color colour)
    {
        var fx = Node(side, name, new Vector3(0f, PanelHeight * 0.5f, 0f));
        // Plays on enable: the side shows it when its door is entered.
        (EffectLooks.BurstOf(colour, Color.White, ParticleShape.Square, 40) with { PlayOnEnable = true, Spread = 70f, ShapeRadius = 1.2f }).AddTo(fx);
        fx.SetActive(false);
        return fx;
    }
}
