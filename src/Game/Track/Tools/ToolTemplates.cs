using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Game.Track.Obstacles.Looks;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Tools;

/// <summary>
/// The tools: hammer, umbrella and extinguisher for tool walls, coloured keys for key doors
/// and coloured floor buttons for bridges. Each has a carried model and a bubble on the track
/// (the model floating in a soap-bubble, or the button on its base).
/// </summary>
internal static class ToolTemplates
{
    /// <summary>The hand socket sits inside the monster's scaled body; the carried model is shrunk to match the hand.</summary>
    private const float CarriedScale = 0.45f;

    private static readonly Color Wood = Hex("A8703E");
    private static readonly Color Steel = Hex("9AA4B4");
    private static readonly Color Blue = Hex("2F7BFF");
    private static readonly Color Red = Hex("F2434B");
    private static readonly Color Green = Hex("3BE36B");

    public static Template PickUpFx => EffectLooks.RightChoice;
    public static Template PickUpWrongFx => EffectLooks.WrongChoice;

    public static List<ToolData> All() =>
    [
        Floating(ToolType.Hammer, Mesh("ToolHammer", b =>
        {
            b.Box(new Vector3(0.14f, 1.1f, 0.14f), Wood, At(0f, 0.55f, 0f));
            b.Box(new Vector3(0.6f, 0.3f, 0.3f), Steel, At(0f, 1.15f, 0f), 0.04f);
        })),
        Floating(ToolType.Umbrella, Mesh("ToolUmbrella", b =>
        {
            b.Cylinder(0.04f, 1.2f, Hex("333842"), At(0f, 0.6f, 0f), 5);
            b.Cone(0.75f, 0.4f, Hex("FF5FA2"), At(0f, 1.3f, 0f), 8);
            b.Torus(0.1f, 0.035f, Hex("333842"), Pose(0.1f, 0.02f, 0f, 90f), 8, 4);
        })),
        Floating(ToolType.Extinguisher, Mesh("ToolExtinguisher", b =>
        {
            b.Capsule(0.22f, 0.95f, Red, At(0f, 0.5f, 0f), 10);
            b.Box(new Vector3(0.3f, 0.1f, 0.1f), Hex("333842"), At(0.05f, 1.02f, 0f));
            b.Cylinder(0.05f, 0.35f, Hex("333842"), Pose(0.22f, 0.95f, 0f, 0f, 0f, -60f), 5);
        })),
        Floating(ToolType.KeyBlue, KeyMesh("Blue", Blue)),
        Floating(ToolType.KeyRed, KeyMesh("Red", Red)),
        Floating(ToolType.KeyGreen, KeyMesh("Green", Green)),
        Button(ToolType.ButtonBlue, Blue),
        Button(ToolType.ButtonRed, Red),
        Button(ToolType.ButtonGreen, Green),
    ];

    private static Mesh KeyMesh(string name, Color c) => Mesh("ToolKey" + name, b =>
    {
        b.Torus(0.26f, 0.09f, c, Pose(0f, 1.0f, 0f, 90f), 12, 6);
        b.Box(new Vector3(0.13f, 0.75f, 0.11f), c, At(0f, 0.45f, 0f));
        b.Box(new Vector3(0.22f, 0.1f, 0.11f), c, At(0.13f, 0.14f, 0f));
        b.Box(new Vector3(0.16f, 0.1f, 0.11f), c, At(0.11f, 0.33f, 0f));
    });

    /// <summary>A tool that the character carries and that floats in a bubble before its obstacle.</summary>
    private static ToolData Floating(ToolType type, Mesh model) => new()
    {
        type = type,
        toolLink = new Template("Tool" + type, go =>
        {
            go.AddComponent<ToolBase>();
            Model(go, "Model", model).Transform.LocalScale = new Vector3(CarriedScale);
        }),
        toolBubbleLink = new Template("ToolBubble" + type, go =>
        {
            go.AddComponent<ToolBubbleBase>().type = type;
            var inside = Model(go, "Model", model, shadow: 1.4f);
            inside.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
            inside.AddComponent<SimpleRotator>().speed = 60f;
            var bubble = Model(go, "Bubble", Mesh("ToolBubble", b => b.Sphere(0.95f, Color.White, At(0f, 1.35f, 0f), 14, 8)),
                Glass("ToolBubble", Hex("CFF4FF"), 0.28f));
            bubble.Transform.LocalPosition = Vector3.Zero;
            ObstacleColliders.ToolBubble(go);
        }),
    };

    /// <summary>A floor button; pressing it sinks the cap, and the right one wears a hint arrow at first.</summary>
    private static ToolData Button(ToolType type, Color colour) => new()
    {
        type = type,
        toolBubbleLink = new Template("ToolBubble" + type, go =>
        {
            var bubble = go.AddComponent<ToolBubbleButton>();
            bubble.type = type;
            Model(go, "Base", Mesh("ButtonBase", b =>
            {
                b.Cylinder(0.95f, 0.16f, Hex("4A4F5C"), At(0f, 0.08f, 0f), 14);
                b.Cylinder(0.8f, 0.06f, Hex("FFC93C"), At(0f, 0.18f, 0f), 14);
            }), shadow: 2f);
            var cap = Node(go, "Button");
            Model(cap, "Cap", Mesh("ButtonCap" + type, b => b.Cylinder(0.62f, 0.35f, colour, At(0f, 0.3f, 0f), 14)));
            var arrow = Node(go, "HintArrow", new Vector3(0f, 2.2f, 0f));
            Model(arrow, "Arrow", Mesh("ButtonHintArrow", b =>
            {
                b.Box(new Vector3(0.3f, 0.7f, 0.12f), Color.White, At(0f, 0.55f, 0f));
                b.Cone(0.45f, 0.5f, Color.White, Pose(0f, 0.1f, 0f, 180f), 4);
            }), Glow("HintArrow", Hex("FFE14D"), Hex("806000")));
            arrow.SetActive(false);
            bubble.Bind(cap.Transform, arrow);
            ObstacleColliders.ToolBubble(go);
        }),
    };
}
