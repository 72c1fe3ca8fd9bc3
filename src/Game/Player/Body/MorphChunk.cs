using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// One drawable piece of a blend: a run of at most <see cref="PartBlend.ChunkVertices"/>
/// vertices of one part mesh, morphed into a mesh of its own that lives in the converter's
/// space. Small pieces go through the renderer's batch, so a morph re-sent every frame costs
/// no upload and no garbage.
/// </summary>
internal sealed class MorphChunk(MeshRenderer renderer)
{
    public readonly MeshRenderer Renderer = renderer;
    public readonly Mesh Mesh = NewMesh();
    public Mesh Source = null!;
    public MeshMorph Morph = null!;
    public Transform Bone = null!;
    public ShapeField Own = null!;
    public ShapeField? Other;
    public PieceMaterial Kind;
    public int Start;
    public int Count;

    private static Mesh NewMesh()
    {
        var m = new Mesh("PartMorph");
        m.Positions.Capacity = PartBlend.ChunkVertices;
        m.Normals.Capacity = PartBlend.ChunkVertices;
        m.Colors.Capacity = PartBlend.ChunkVertices;
        m.Indices.Capacity = PartBlend.ChunkVertices;
        return m;
    }
}
