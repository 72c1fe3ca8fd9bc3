/*
 * Builds the templates for the loose lab props and for the lab room's container. Each prop field
 * hands Prop a name, an obstacle type, a trigger size and a callback that draws its shape. The
 * setup Prop wraps in a Template adds the obstacle component, the turned model and the loose body.
 * The callback runs only while PropKit holds no mesh under that name, so copies share one mesh and
 * a name reused for another shape would bring back the first. Trigger sizes are typed apart from
 * the shapes, so a change to one means checking the other.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>The lab props that stand along the lab rooms, and the room container. Footprints stay within 1.6 units.</summary>
internal static class LabLooks
{
    private static readonly Color LabWhite = Hex("E9EEF2");
    private static readonly Color LabGrey = Hex("8E99A8");
    private static readonly Color Dark = Hex("3A414C");
    private static readonly Color Toxic = Hex("8CF03C");
    private static readonly Color Hazard = Hex("FFC928");
    private static readonly Color Screen = Hex("41D6FF");
    private static readonly Color Red = Hex("F04E4E");

    public static readonly Template ToxicBarrel = Prop("ToxicBarrel", ObstacleType.ToxicBarrel, new Vector3(1.1f, 1.5f, 1.1f), b =>
    {
        // The drum stands from 0 to 1.4. The two bands are 0.02 wider in radius, so they show
        // around it instead of being buried in its side.
        b.Cylinder(0.55f, 1.4f, Hex("3C8C3A"), At(0f, 0.7f, 0f), 12);
        b.Cylinder(0.57f, 0.12f, Hazard, At(0f, 0.45f, 0f), 12);
        b.Cylinder(0.57f, 0.12f, Hazard, At(0f, 1.0f, 0f), 12);
        b.Cylinder(0.5f, 0.06f, Toxic, At(0f, 1.42f, 0f), 12);
        b.Sphere(0.16f, Toxic, At(0.2f, 1.45f, 0.1f), 6, 3);
    });

    public static readonly Template LabChair = Prop("LabChair", ObstacleType.LabChair, new Vector3(1f, 1.6f, 1f), b =>
    {
        b.Cylinder(0.08f, 0.6f, LabGrey, At(0f, 0.35f, 0f), 6);
        // Each leg is pushed out 0.22 first and turned afterwards, because the left matrix applies
        // first. All five therefore start near the stem and reach about 0.45 outwards, 72 degrees
        // apart; the other order would turn them on the spot.
        foreach (var a in new[] { 0f, 72f, 144f, 216f, 288f })
            b.Box(new Vector3(0.08f, 0.06f, 0.45f), Dark, Matrix4x4.CreateTranslation(0f, 0f, 0.22f) * Pose(0f, 0.06f, 0f, 0f, a));
        b.Box(new Vector3(0.8f, 0.14f, 0.8f), Hex("3F7DD8"), At(0f, 0.7f, 0f), 0.05f);
        b.Box(new Vector3(0.8f, 0.8f, 0.12f), Hex("3F7DD8"), At(0f, 1.15f, -0.38f), 0.05f);
    });

    public static readonly Template LabControlPanel = Prop("LabControlPanel", ObstacleType.LabControlPanel, new Vector3(1.5f, 1.4f, 0.9f), b =>
    {
        b.Box(new Vector3(1.5f, 1.0f, 0.8f), LabGrey, At(0f, 0.5f, 0f), 0.05f);
        b.Box(new Vector3(1.5f, 0.12f, 0.9f), Dark, Pose(0f, 1.05f, 0.05f, -25f), 0.03f);
        b.Box(new Vector3(0.9f, 0.5f, 0.06f), Screen, Pose(0f, 1.35f, -0.3f, -10f));
        // The buttons sit at x = -0.45, -0.15, 0.15 and 0.45, alternating red and yellow. They
        // share the desk top's -25 degree pitch, so tilt both together.
        for (var i = 0; i < 4; i++)
            b.Cylinder(0.07f, 0.08f, i % 2 == 0 ? Red : Hazard, Pose(-0.45f + i * 0.3f, 1.12f, 0.15f, -25f), 6);
    });

    public static readonly Template LabElectricEquip = Prop("LabElectricEquip", ObstacleType.LabElectricEquip, new Vector3(1.2f, 2f, 1f), b =>
    {
        b.Box(new Vector3(1.1f, 1.7f, 0.9f), Hex("5E6B7D"), At(0f, 0.85f, 0f), 0.05f);
        b.Box(new Vector3(0.7f, 0.3f, 0.05f), Screen, At(0f, 1.35f, 0.46f));
        // The 45 degree roll stands the square plate on its corner as a warning diamond.
        b.Box(new Vector3(0.3f, 0.3f, 0.05f), Hazard, Pose(0f, 0.8f, 0.46f, 0f, 0f, 45f));
        // Each rod runs from the cabinet's top at 1.7 up to 2.2, where its ball is centred.
        b.Cylinder(0.06f, 0.5f, LabGrey, At(-0.3f, 1.95f, 0f), 5);
        b.Sphere(0.1f, Screen, At(-0.3f, 2.2f, 0f), 5, 3);
        b.Cylinder(0.06f, 0.5f, LabGrey, At(0.3f, 1.95f, 0f), 5);
        b.Sphere(0.1f, Screen, At(0.3f, 2.2f, 0f), 5, 3);
    });

    public static readonly Template LabFridge = Prop("LabFridge", ObstacleType.LabFridge, new Vector3(1.2f, 2.4f, 1f), b =>
    {
        b.Box(new Vector3(1.2f, 2.4f, 1.0f), LabWhite, At(0f, 1.2f, 0f), 0.08f);
        // A thin strip at 1.55 splits the front into two doors, with one handle above it and one
        // below. It stands out 0.035 from the front at z = 0.5, which keeps it visible.
        b.Box(new Vector3(1.1f, 0.04f, 0.05f), LabGrey, At(0f, 1.55f, 0.51f));
        b.Box(new Vector3(0.08f, 0.5f, 0.1f), Dark, At(0.42f, 1.9f, 0.55f));
        b.Box(new Vector3(0.08f, 0.5f, 0.1f), Dark, At(0.42f, 1.1f, 0.55f));
        b.Box(new Vector3(0.35f, 0.35f, 0.03f), Toxic, At(-0.25f, 0.9f, 0.51f));
    });

    public static readonly Template LabShelf = Prop("LabShelf", ObstacleType.LabShelf, new Vector3(1.6f, 2.2f, 0.7f), b =>
    {
        b.Box(new Vector3(0.08f, 2.2f, 0.6f), LabGrey, At(-0.76f, 1.1f, 0f));
        b.Box(new Vector3(0.08f, 2.2f, 0.6f), LabGrey, At(0.76f, 1.1f, 0f));
        // The boards are centred at 0.2, 0.82, 1.44 and 2.06. The jars below repeat the 0.62 step,
        // so change both together.
        for (var i = 0; i < 4; i++) b.Box(new Vector3(1.6f, 0.06f, 0.6f), LabWhite, At(0f, 0.2f + i * 0.62f, 0f));
        var colours = new[] { Toxic, Screen, Red, Hazard, Hex("B06CF0") };
        // Jars fill three rows of three: i % 3 picks the column and i / 3 the row, each row
        // shifted 0.08 to the right. For i = 8 that gives x = 0.61, y = 1.64 and colour 3, Hazard.
        // A jar's bottom is 0.17 under its centre, which lands on the board's top (0.4 - 0.17 =
        // 0.23). The fourth board stays empty.
        for (var i = 0; i < 9; i++)
            b.Cylinder(0.1f, 0.34f, colours[i % colours.Length], At(-0.55f + (i % 3) * 0.5f + (i / 3) * 0.08f, 0.4f + (i / 3) * 0.62f, 0f), 6);
    });

    public static readonly Template LabTank1 = Prop("LabTank1", ObstacleType.LabTank1, new Vector3(1.3f, 2.6f, 1.3f), b => Tank(b, 0.62f, 2.4f, Toxic));

    public static readonly Template LabTank2 = Prop("LabTank2", ObstacleType.LabTank2, new Vector3(1.1f, 2f, 1.1f), b => Tank(b, 0.5f, 1.8f, Hex("B06CF0")));

    /// <summary>The room's walls and lights belong to the lab segment; the room itself only holds what stands in it.</summary>
    public static readonly Template LabRoom = new("LabRoom", go => go.AddComponent<Hazards.ObstacleLabRoom>().type = ObstacleType.LabRoom);

    /// <summary>
    /// Stacks a base, a liquid column and a lid, each cap 0.25 thick and 0.08 wider in radius than
    /// the column. The column gets what the caps leave, so height must stay above 0.5: at 2.4 it is
    /// 1.9 long and centred at 1.2.
    /// </summary>
    private static void Tank(MeshBuilder b, float radius, float height, Color liquid)
    {
        b.Cylinder(radius + 0.08f, 0.25f, Dark, At(0f, 0.125f, 0f), 12);
        b.Cylinder(radius, height - 0.5f, liquid, At(0f, 0.25f + (height - 0.5f) * 0.5f, 0f), 12);
        b.Cylinder(radius + 0.08f, 0.25f, Dark, At(0f, height - 0.125f, 0f), 12);
        // The offsets scale with the radius to keep the highlight at the glass: 0.5 across and
        // 0.85 deep is about 0.99 of a radius from the axis.
        b.Box(new Vector3(0.1f, height - 0.5f, 0.1f), Color.White, At(-radius * 0.5f, height * 0.5f, -radius * 0.85f));
        b.Sphere(0.12f, Color.White, At(radius * 0.3f, height * 0.6f, -radius * 0.9f), 5, 3);
    }

    /// <summary>A lab prop: one mesh, a shadow and a solid body of <paramref name="size"/> the character knocks away.</summary>
    private static Template Prop(string name, ObstacleType type, Vector3 size, Action<MeshBuilder> build) => new(name, go =>
    {
        // The barrel is a stack of its own: it costs a little power and clangs; the rest are only knocked aside.
        var obstacle = type == ObstacleType.ToxicBarrel ? go.AddComponent<Walls.ObstacleCardboardBoxes>() : go.AddComponent<ObstacleBase>();
        // All props but the barrel get the same plain component, so this value is what tells them
        // apart.
        obstacle.type = type;
        // Authored facing +Z; turned so their fronts face the oncoming character.
        Model(go, "Model", Mesh(name, build), shadow: MathF.Max(size.X, size.Z) * 1.2f).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // LooseItem uses this flag only to switch gravity on, which moves nothing while the body
        // is kinematic.
        var barrel = type == ObstacleType.ToxicBarrel;
        // The monster swipes the lab's equipment aside as it passes; the barrel it just kicks.
        ObstacleColliders.LooseItem(go, size, falls: barrel).hitOnContact = !barrel;
        // LooseItem adds just the single-object listener, so the barrel needs this one to report
        // contacts to its obstacle. It uses the trigger box already on the object; calling Contact
        // instead would add a second box.
        if (barrel) go.AddComponent<TriggerListenerObstacle>().obstacleLink = obstacle;
    });
}
