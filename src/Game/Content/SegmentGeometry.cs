using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Content;

/// <summary>
/// The drawn part of a segment. Each kind's geometry is written once and already merged into
/// one mesh per material (solid and glowing), so every instance shares it and costs two draw
/// calls, and a level build never rebuilds or re-uploads a mesh.
/// </summary>
public static class SegmentGeometry
{
    public const string ObjectName = "Geometry";

    public static readonly Material Solid = new("TrackSolid");
    public static readonly Material Glow = new("TrackGlow", ShaderKind.Unlit);

    private static readonly Dictionary<SegmentInfo, (Mesh Solid, Mesh Glow)> Meshes = new();

    public static void Build(SegmentInfo info, TrackPath path, GameObject segment)
    {
        var (solid, glow) = MeshesOf(info, path);
        var holder = segment.World.CreateObject(ObjectName, segment.Transform);
        AddRenderer(holder, solid, Solid);
        AddRenderer(holder, glow, Glow);
    }

    /// <summary>The shared meshes of a kind, written on first use.</summary>
    public static (Mesh Solid, Mesh Glow) MeshesOf(SegmentInfo info, TrackPath path)
    {
        if (Meshes.TryGetValue(info, out var made)) return made;
        var solid = new MeshBuilder();
        var glow = new MeshBuilder();
        SegmentMeshes.Write(info, path, solid, glow);
        made = (solid.ToMesh(info.Name).Trim(), glow.ToMesh(info.Name + "Glow").Trim());
        Meshes[info] = made;
        return made;
    }

    private static void AddRenderer(GameObject holder, Mesh mesh, Material material)
    {
        if (mesh.VertexCount == 0) return;
        var r = holder.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.IsStatic = true;
    }
}
