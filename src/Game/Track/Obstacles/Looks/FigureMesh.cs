/*
 * Models the track figures out of boxes, cylinders and spheres, coloured by a FigureStyle. Get
 * names the mesh and passes Build as its builder; Build lays down limbs, torso and optional
 * extras, then calls Head. Head either shapes the alien or makes a box head and lets Face add
 * features and headgear. Parts overlap on purpose, so moving one can open a gap at its neighbour.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>
/// A chunky low-poly figure about 2.5 units tall, feet at the origin, facing +Z: blocky legs,
/// a bevelled torso, arms hanging at the sides and a big head, so it reads at a glance.
/// </summary>
internal static class FigureMesh
{
    private static readonly Color Eye = Color.White;
    private static readonly Color Pupil = Hex("1A1A24");
    private static readonly Color Shoe = Hex("2B2B33");

    /// <summary>
    /// The mesh name comes from the style's Name alone, so two styles sharing a Name would ask for
    /// the same mesh name whatever their colours.
    /// </summary>
    public static Mesh Get(FigureStyle s) => Mesh("Figure_" + s.Name, b => Build(b, s));

    private static void Build(MeshBuilder b, FigureStyle s)
    {
        var suitDark = Shade(s.Suit);
        // Mirrors each limb: side multiplies both the X offset and the roll, so the arms splay
        // outwards symmetrically and end near the hands at X 0.8.
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(0.42f, 0.9f, 0.45f), suitDark, At(side * 0.27f, 0.55f, 0f), 0.05f);
            b.Box(new Vector3(0.48f, 0.2f, 0.62f), Shoe, At(side * 0.27f, 0.1f, 0.07f), 0.05f);
            b.Box(new Vector3(0.3f, 0.95f, 0.36f), s.Suit, Pose(side * 0.74f, 1.42f, 0f, 0f, 0f, side * 8f), 0.05f);
            b.Sphere(0.19f, s.Skin, At(side * 0.8f, 0.86f, 0.02f), 6, 4);
            if (s.Stripes)
            {
                // Centred at 0.9, just about on the arm's outer face at 0.89, and 0.02 deeper than
                // the arm, so the stripe wraps the edge instead of sharing a surface with it.
                b.Box(new Vector3(0.08f, 0.96f, 0.38f), s.Trim, Pose(side * 0.9f, 1.42f, 0f, 0f, 0f, side * 8f));
                b.Box(new Vector3(0.06f, 0.9f, 0.47f), s.Trim, At(side * 0.49f, 0.55f, 0f));
            }
        }
        b.Box(new Vector3(1.12f, 1.05f, 0.72f), s.Suit, At(0f, 1.45f, 0f), 0.1f);
        // The belt covers the joint where the legs, ending at 1.0, run into the torso, which
        // starts at 0.925.
        b.Box(new Vector3(1.15f, 0.14f, 0.75f), s.Trim, At(0f, 0.98f, 0f));
        if (s.Tank)
        {
            b.Cylinder(0.22f, 0.9f, s.Trim, At(-0.25f, 1.5f, -0.5f), 8);
            b.Cylinder(0.22f, 0.9f, s.Trim, At(0.25f, 1.5f, -0.5f), 8);
        }
        Head(b, s);
    }

    internal static void Head(MeshBuilder b, FigureStyle s)
    {
        // Height of the head's centre. Every head part is offset from it, so changing it moves the
        // whole head; the box head reaches down to 1.93, just inside the torso top at 1.975.
        const float y = 2.32f;
        switch (s.Head)
        {
            case FigureHead.Alien:
                b.Sphere(0.5f, s.Skin, MeshBuilder.Pose(new Vector3(0f, y + 0.05f, 0f), default, new Vector3(1f, 1.15f, 1f)), 8, 6);
                foreach (var side in new[] { -1f, 1f })
                {
                    b.Sphere(0.16f, Pupil, MeshBuilder.Pose(new Vector3(side * 0.2f, y + 0.08f, 0.4f), default, new Vector3(1f, 1.4f, 0.6f)), 6, 4);
                    b.Cylinder(0.03f, 0.45f, s.Trim, Pose(side * 0.18f, y + 0.7f, 0f, 0f, 0f, -side * 20f), 4);
                    // Sits on the antenna's tip: half of 0.45 tilted by 20 degrees moves 0.08 out
                    // and 0.21 up from (0.18, 0.7), giving about (0.26, 0.91).
                    b.Sphere(0.08f, s.Trim, At(side * 0.26f, y + 0.92f, 0f), 5, 3);
                }
                break;
            default:
                b.Box(new Vector3(0.82f, 0.78f, 0.78f), s.Skin, At(0f, y, 0f), 0.12f);
                Face(b, s, y);
                break;
        }
    }

    private static void Face(MeshBuilder b, FigureStyle s, float y)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The head's front is at Z 0.39. Eyes reach 0.425 and pupils 0.45, so each layer
            // stands proud of the one beneath.
            b.Box(new Vector3(0.18f, 0.18f, 0.05f), Eye, At(side * 0.17f, y + 0.06f, 0.4f));
            b.Box(new Vector3(0.08f, 0.1f, 0.04f), Pupil, At(side * 0.17f, y + 0.05f, 0.43f));
        }
        b.Box(new Vector3(0.34f, 0.07f, 0.04f), Pupil, At(0f, y - 0.2f, 0.4f));
        switch (s.Head)
        {
            case FigureHead.GasMask:
                // Reaches Z 0.47, past the pupils, and is larger than both eyes together, so it
                // hides them completely.
                b.Box(new Vector3(0.7f, 0.26f, 0.1f), Hex("263238"), At(0f, y + 0.06f, 0.42f), 0.04f);
                b.Cylinder(0.15f, 0.22f, s.Trim, Pose(0f, y - 0.2f, 0.47f, 90f), 8);
                b.Box(new Vector3(0.9f, 0.3f, 0.86f), s.Suit, At(0f, y + 0.36f, 0f), 0.12f);
                break;
            case FigureHead.Professor:
                b.Box(new Vector3(0.9f, 0.22f, 0.86f), s.Trim, At(0f, y + 0.42f, -0.04f), 0.08f);
                b.Box(new Vector3(0.22f, 0.4f, 0.5f), s.Trim, At(-0.46f, y + 0.1f, -0.1f), 0.06f);
                b.Box(new Vector3(0.22f, 0.4f, 0.5f), s.Trim, At(0.46f, y + 0.1f, -0.1f), 0.06f);
                b.Box(new Vector3(0.62f, 0.05f, 0.04f), Pupil, At(0f, y + 0.07f, 0.44f));
                break;
            case FigureHead.Disguise:
                // A bad disguise: dark glasses, a big moustache and a hat pulled low.
                b.Box(new Vector3(0.74f, 0.16f, 0.08f), Pupil, At(0f, y + 0.06f, 0.42f));
                b.Box(new Vector3(0.44f, 0.1f, 0.08f), Hex("3B2A1E"), At(0f, y - 0.12f, 0.42f), 0.03f);
                // The 0.62 brim clears the box head's corners, which lie about 0.57 from its
                // centre.
                b.Cylinder(0.62f, 0.06f, s.Trim, At(0f, y + 0.4f, 0f), 12);
                b.Cylinder(0.42f, 0.32f, s.Trim, At(0f, y + 0.58f, 0f), 12, topRadius: 0.38f);
                break;
            // Only Human gets here, as Head deals with Alien before Face is called; a new head
            // kind would also get this plain cap.
            default:
                b.Box(new Vector3(0.86f, 0.2f, 0.82f), s.Trim, At(0f, y + 0.4f, -0.02f), 0.08f);
                break;
        }
    }
}
