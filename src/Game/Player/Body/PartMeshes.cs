using System.Numerics;
using System.Runtime.CompilerServices;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Player.Models;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// Turns a part model into drawable meshes: one per bone and material kind, built once and
/// shared by every monster wearing the part, together with the part's <see cref="PartShape"/>
/// for conversions and effects. Parts are made of rigid solids on bones, so a limb follows its
/// bones with no per-vertex skinning work.
/// </summary>
public static class PartMeshes
{
    // Keyed weakly by the model: every game builds its own catalogue of models, and the meshes of a
    // game that has ended must go with it instead of piling up for the life of the process.
    private static readonly ConditionalWeakTable<PartMesh, Built> Cache = new();

    private sealed record Built(IReadOnlyList<BoneMesh> Meshes, PartShape Shape);

    /// <summary>The meshes of <paramref name="part"/>, built on first use.</summary>
    public static IReadOnlyList<BoneMesh> For(PartMesh part) => Get(part).Meshes;

    /// <summary>The form of <paramref name="part"/> (outlines, morph data, surface points), built with its meshes.</summary>
    public static PartShape Shape(PartMesh part) => Get(part).Shape;

    private static Built Get(PartMesh part)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(part, out var done)) return done;
            var meshes = Build(part);
            var built = new Built(meshes, PartShape.Build(meshes));
            Cache.Add(part, built);
            return built;
        }
    }

    private static List<BoneMesh> Build(PartMesh part)
    {
        var groups = new List<(PartType bone, PieceMaterial material)>();
        foreach (var p in part.Pieces)
            if (!groups.Contains((p.Bone, p.Material))) groups.Add((p.Bone, p.Material));
        var result = new List<BoneMesh>();
        var b = new MeshBuilder();
        foreach (var (bone, material) in groups)
        {
            foreach (var p in part.Pieces)
                if (p.Bone == bone && p.Material == material) AddPiece(b, p);
            result.Add(new BoneMesh(bone, material, b.ToMesh(part.Name + "_" + bone + (material == PieceMaterial.Own ? "" : "_" + material)).Trim()));
        }
        return result;
    }

    private static void AddPiece(MeshBuilder b, in ShapePiece p)
    {
        // Every solid is authored as a unit shape stretched to its size, so one pose holds size, turn and place.
        var pose = Matrix4x4.CreateScale(p.Size) * Matrix4x4.CreateFromQuaternion(p.Rotation) * Matrix4x4.CreateTranslation(p.Offset);
        var c = p.Material == PieceMaterial.Own ? p.Color : Color.White;
        switch (p.Kind)
        {
            case ShapeKind.Box: b.Box(Vector3.One, c, pose, 0.08f); break;
            // Eight sides: round enough to read as round, few enough that a crowd of monsters stays cheap.
            case ShapeKind.Sphere: b.Sphere(0.5f, c, pose, 8, 5); break;
            case ShapeKind.Capsule: b.Capsule(0.5f, 1f, c, pose, 8, 2); break;
            case ShapeKind.Cylinder: b.Cylinder(0.5f, 1f, c, pose, 8); break;
            case ShapeKind.Cone: b.Cone(0.5f, 1f, c, pose, 7); break;
        }
    }
}
