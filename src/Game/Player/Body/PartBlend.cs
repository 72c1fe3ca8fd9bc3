using System.Numerics;
using System.Runtime.InteropServices;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// The mesh blend of one slot. The old part's vertices slide out onto the new part's outline
/// while the new part's vertices start on the old outline and settle into their own places;
/// the old one is drawn for the first half, the new one for the second, both under the
/// conversion material: colours blend across, the monster's tint washes over the part and a
/// band of light sweeps from the joint to the tip. Every buffer is made with the body, so a
/// part change only writes numbers.
/// </summary>
public sealed class PartBlend
{
    public const int ChunkVertices = 600;

    private readonly World _world;
    private readonly Transform _space;
    private readonly Material _material;
    private readonly List<MorphChunk> _out = new();
    private readonly List<MorphChunk> _in = new();
    private int _outCount;
    private int _inCount;
    private IReadOnlyList<Material> _outMaterials = Array.Empty<Material>();
    private IReadOnlyList<Material> _inMaterials = Array.Empty<Material>();
    private bool _castsShadow;
    /// <summary>False in a game that draws nothing (headless): only the shapes are written.</summary>
    private readonly bool _drawn;

    public PartBlend(World world, Transform space, PartRootType slot, Material material)
    {
        _world = world;
        _drawn = !GameOptions.Of(world).Headless;
        _space = space;
        _material = material;
        for (var i = 0; i < ChunksFor(slot); i++)
        {
            _out.Add(NewChunk());
            _in.Add(NewChunk());
        }
        _castsShadow = slot == PartRootType.Torso;
    }

    /// <summary>Pieces kept ready per side for a slot: the most any part of the catalogue needs.</summary>
    public static int ChunksFor(PartRootType slot) => slot switch
    {
        PartRootType.Head => 8,
        PartRootType.Torso => 7,
        PartRootType.ArmLeft or PartRootType.ArmRight => 5,
        _ => 4,
    };

    /// <summary>How far the blend has come, 0..1.</summary>
    public float Weight { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Binds the two parts and shows the start of the blend.</summary>
    public void Begin(PartRenderer source, PartRenderer target)
    {
        _outCount = Bind(_out, source, target);
        _inCount = Bind(_in, target, source);
        _outMaterials = source.SharedMaterials;
        _inMaterials = target.SharedMaterials;
        IsRunning = true;
        for (var i = 0; i < _outCount; i++) _out[i].Renderer.GameObject.SetActive(true);
        for (var i = 0; i < _inCount; i++) _in[i].Renderer.GameObject.SetActive(true);
    }

    /// <summary>Shows the blend at <paramref name="weight"/> (0: the old part, 1: the new one) in <paramref name="tint"/>.</summary>
    public void Apply(float weight, Color tint)
    {
        Weight = Math.Clamp(weight, 0f, 1f);
        var w = Weight;
        var e = w * w * (3f - 2f * w);
        var wash = 0.55f * MathF.Sin(w * MathF.PI);
        var front = -0.25f + 1.5f * w;
        var lit = Color.Lerp(tint, Color.White, 0.6f);
        _material.Emission = tint * (0.35f * MathF.Sin(w * MathF.PI));
        var inverse = Matrix4x4.Invert(_space.WorldMatrix, out var inv) ? inv : Matrix4x4.Identity;
        var showNew = w >= 0.5f;
        for (var i = 0; i < _outCount; i++)
            Write(_out[i], e, wash, front, tint, lit, inverse, !showNew, _outMaterials, _inMaterials, _drawn);
        for (var i = 0; i < _inCount; i++)
            Write(_in[i], 1f - e, wash, front, tint, lit, inverse, showNew, _inMaterials, _outMaterials, _drawn);
    }

    /// <summary>Hides the blend; the parts show their own meshes again.</summary>
    public void End()
    {
        IsRunning = false;
        Weight = 0f;
        for (var i = 0; i < _outCount; i++) _out[i].Renderer.GameObject.SetActive(false);
        for (var i = 0; i < _inCount; i++) _in[i].Renderer.GameObject.SetActive(false);
        _outCount = 0;
        _inCount = 0;
    }

    /// <summary>The vertices the blend draws now, for checks: the side on show.</summary>
    public int ShownVertices
    {
        get
        {
            var n = 0;
            var list = Weight >= 0.5f ? _in : _out;
            var count = Weight >= 0.5f ? _inCount : _outCount;
            for (var i = 0; i < count; i++) n += list[i].Mesh.VertexCount;
            return n;
        }
    }

    /// <summary>Cuts <paramref name="own"/>'s meshes into pieces, each set to morph towards <paramref name="other"/>'s outline.</summary>
    private int Bind(List<MorphChunk> chunks, PartRenderer own, PartRenderer other)
    {
        var used = 0;
        if (own.Mesh == null || own.Rig == null) return 0;
        var meshes = PartMeshes.For(own.Mesh);
        var shape = PartMeshes.Shape(own.Mesh);
        var otherShape = other.Mesh != null ? PartMeshes.Shape(other.Mesh) : null;
        for (var m = 0; m < meshes.Count; m++)
        {
            var bm = meshes[m];
            var bone = own.Rig[bm.Bone];
            if (bone == null) continue;
            for (var start = 0; start < bm.Mesh.VertexCount; start += ChunkVertices)
            {
                // A part bigger than the reserve costs one more piece, made once and kept.
                if (used == chunks.Count) chunks.Add(NewChunk());
                var c = chunks[used++];
                c.Source = bm.Mesh;
                c.Morph = shape.Morphs[m];
                c.Bone = bone;
                c.Own = shape.Field(bm.Bone)!;
                c.Other = otherShape?.Field(bm.Bone);
                c.Kind = bm.Material;
                c.Start = start;
                c.Count = Math.Min(ChunkVertices, bm.Mesh.VertexCount - start);
                c.Count -= c.Count % 3;
                Size(c.Mesh, c.Count);
                c.Renderer.CastsShadow = _castsShadow && own.CastsShadow && used == 1;
            }
        }
        return used;
    }

    private static void Size(Mesh mesh, int count)
    {
        CollectionsMarshal.SetCount(mesh.Positions, count);
        CollectionsMarshal.SetCount(mesh.Normals, count);
        CollectionsMarshal.SetCount(mesh.Colors, count);
        if (mesh.Indices.Count != count)
        {
            CollectionsMarshal.SetCount(mesh.Indices, count);
            var idx = CollectionsMarshal.AsSpan(mesh.Indices);
            for (var i = 0; i < count; i++) idx[i] = i;
        }
    }

    /// <param name="toward">How far the piece sits from its own form towards the other part's (1: fully on the other outline).</param>
    private static void Write(MorphChunk c, float toward, float wash, float front, Color tint, Color lit,
        in Matrix4x4 toSpace, bool shown, IReadOnlyList<Material> ownMaterials, IReadOnlyList<Material> otherMaterials, bool drawn)
    {
        c.Renderer.Visible = shown;
        if (!shown) return;
        WriteShape(c, toward, c.Bone.WorldMatrix * toSpace);
        // With nothing drawn, colours and normals are never looked at; the shape frames the camera.
        if (drawn) WriteLook(c, toward, wash, front, tint, lit, ownMaterials, otherMaterials);
        c.Mesh.MarkChanged();
    }

    private static void WriteShape(MorphChunk c, float toward, in Matrix4x4 toLocal)
    {
        var src = CollectionsMarshal.AsSpan(c.Source.Positions);
        var pos = CollectionsMarshal.AsSpan(c.Mesh.Positions);
        for (var k = 0; k < c.Count; k++)
        {
            var i = c.Start + k;
            var there = c.Other != null ? c.Other.PointAt(c.Morph.Direction[i], c.Morph.Bins[i]) : c.Own.Centre;
            pos[k] = Vector3.Transform(Vector3.Lerp(src[i], there, toward), toLocal);
        }
    }

    private static void WriteLook(MorphChunk c, float toward, float wash, float front, Color tint, Color lit,
        IReadOnlyList<Material> ownMaterials, IReadOnlyList<Material> otherMaterials)
    {
        var srcColours = CollectionsMarshal.AsSpan(c.Source.Colors);
        var pos = CollectionsMarshal.AsSpan(c.Mesh.Positions);
        var col = CollectionsMarshal.AsSpan(c.Mesh.Colors);
        var nrm = CollectionsMarshal.AsSpan(c.Mesh.Normals);
        var ownTint = MaterialColour(ownMaterials, c.Kind);
        for (var k = 0; k < c.Count; k++)
        {
            var i = c.Start + k;
            var bins = c.Morph.Bins[i];
            var mine = srcColours[i] * ownTint;
            var theirs = c.Other != null ? c.Other.Colour[bins.A] * MaterialColour(otherMaterials, c.Other.Kind[bins.A]) : mine;
            var colour = Color.Lerp(mine, theirs, toward);
            colour = Color.Lerp(colour, tint, wash);
            var d = (c.Morph.Sweep[i] - front) / 0.16f;
            colour = Color.Lerp(colour, lit, 0.85f * MathF.Exp(-d * d));
            col[k] = colour with { A = 1f };
        }
        // Flat faces, lit by the shape they have now rather than the one they started from.
        for (var k = 0; k + 2 < c.Count; k += 3)
        {
            var n = Vector3.Cross(pos[k + 2] - pos[k], pos[k + 1] - pos[k]);
            n = n.LengthSquared() > 1e-14f ? Vector3.Normalize(n) : Vector3.UnitY;
            nrm[k] = n;
            nrm[k + 1] = n;
            nrm[k + 2] = n;
        }
    }

    private static Color MaterialColour(IReadOnlyList<Material> materials, PieceMaterial kind)
    {
        var i = (int)kind;
        if (i < materials.Count) return materials[i].Color;
        return materials.Count > 0 ? materials[0].Color : Color.White;
    }

    private MorphChunk NewChunk()
    {
        var go = _world.CreateObject("PartMorph", _space, active: false);
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = _material;
        r.ShadowSize = 0.9f;
        var chunk = new MorphChunk(r);
        r.Mesh = chunk.Mesh;
        return chunk;
    }
}
