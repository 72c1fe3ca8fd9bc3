using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Models;

/// <summary>Eyes, mouths and cheeks shared by many faces, so every monster reads as a character.</summary>
internal static class FaceParts
{
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Dark = Color.FromHex("#2B2B3A");
    public static readonly Color Blush = Color.FromHex("#FF8FA3");
    public static readonly Color Tooth = Color.FromHex("#FFF8E8");

    /// <summary>Two round eyes with pupils and a glint, centred at (±<paramref name="dx"/>, y, z).</summary>
    public static void Eyes(PartModelKit k, PartType bone, float dx, float y, float z, float size, Color iris)
    {
        k.Pair(bone, ShapeKind.Sphere, new Vector3(dx, y, z), new Vector3(size), White);
        k.Pair(bone, ShapeKind.Sphere, new Vector3(dx, y, z + size * 0.38f), new Vector3(size * 0.55f), iris);
        k.Pair(bone, ShapeKind.Sphere, new Vector3(dx - size * 0.12f, y + size * 0.14f, z + size * 0.6f), new Vector3(size * 0.18f), White);
    }

    /// <summary>One eye on its own, anywhere on a face.</summary>
    public static void Cyclops(PartModelKit k, PartType bone, float x, float y, float z, float size, Color iris)
    {
        k.Ball(bone, new Vector3(x, y, z), size, White);
        k.Ball(bone, new Vector3(x, y, z + size * 0.38f), size * 0.55f, iris);
        k.Ball(bone, new Vector3(x - size * 0.12f, y + size * 0.14f, z + size * 0.6f), size * 0.18f, White);
    }

    public static void Smile(PartModelKit k, PartType bone, float y, float z, float width)
    {
        k.Box(bone, new Vector3(0, y, z), new Vector3(width, 0.025f, 0.03f), Dark);
        k.Pair(bone, ShapeKind.Box, new Vector3(width * 0.5f, y + 0.012f, z), new Vector3(0.025f, 0.035f, 0.03f), Dark, new Vector3(0, 0, 35));
    }

    public static void Cheeks(PartModelKit k, PartType bone, float dx, float y, float z) =>
        k.Pair(bone, ShapeKind.Sphere, new Vector3(dx, y, z), new Vector3(0.07f, 0.04f, 0.03f), Blush);

    /// <summary>Two fangs pointing down from a mouth line.</summary>
    public static void Fangs(PartModelKit k, PartType bone, float dx, float y, float z, float length) =>
        k.Pair(bone, ShapeKind.Cone, new Vector3(dx, y, z), new Vector3(0.04f, length, 0.04f), Tooth, new Vector3(180, 0, 0));
}
