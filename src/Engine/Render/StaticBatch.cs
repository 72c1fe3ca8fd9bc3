using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Render;

/// <summary>
/// Merges the static renderers under a root (a track segment, a room) into one mesh per
/// material, expressed in the root's space and drawn by renderers on a child of the root,
/// so the whole thing costs a few draw calls and still moves, hides and dies with its root.
/// The merged source renderers are disabled; renderers that cast a shadow stay as they are.
/// </summary>
public static class StaticBatch
{
    public const string BatchObjectName = "StaticBatch";

    /// <summary>Vertices per merged mesh, kept under what 16-bit indices can address.</summary>
    public const int MaxVertices = 65000;

    /// <summary>Merges and returns the renderers made (empty when nothing was static).</summary>
    public static List<MeshRenderer> Combine(GameObject root)
    {
        var sources = new List<MeshRenderer>();
        root.GetComponentsInChildren(sources);
        Matrix4x4.Invert(root.Transform.WorldMatrix, out var toRoot);
        var groups = new Dictionary<Material, List<MeshRenderer>>();
        var order = new List<Material>();
        foreach (var r in sources)
        {
            if (!r.IsStatic || !r.Enabled || !r.Visible || r.CastsShadow || r.Mesh == null || r.Mesh.VertexCount == 0) continue;
            if (r.GameObject.Name == BatchObjectName) continue;
            var m = r.DrawMaterial;
            if (!groups.TryGetValue(m, out var list))
            {
                groups[m] = list = new List<MeshRenderer>();
                order.Add(m);
            }
            list.Add(r);
        }
        var made = new List<MeshRenderer>();
        if (order.Count == 0) return made;
        var holder = root.World.CreateObject(BatchObjectName, root.Transform);
        holder.Layer = root.Layer;
        var builder = new MeshBuilder();
        foreach (var material in order)
        {
            foreach (var r in groups[material])
            {
                if (builder.VertexCount > 0 && builder.VertexCount + r.Mesh!.VertexCount > MaxVertices)
                    made.Add(Emit(holder, builder, material));
                builder.Append(r.Mesh!, r.Transform.WorldMatrix * toRoot, Color.White);
                r.Enabled = false;
            }
            made.Add(Emit(holder, builder, material));
        }
        return made;
    }

    private static MeshRenderer Emit(GameObject holder, MeshBuilder builder, Material material)
    {
        var mr = holder.AddComponent<MeshRenderer>();
        mr.Mesh = builder.ToMesh($"{holder.Transform.Parent?.GameObject.Name}/{material.Name}");
        mr.SharedMaterial = material;
        mr.IsStatic = true;
        mr.OwnsMesh = true;
        RenderRay.PrepareRuns(mr.Mesh);
        return mr;
    }
}
