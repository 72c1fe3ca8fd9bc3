using System.Numerics;
using System.Runtime.InteropServices;
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// Everything about a part's form that a conversion and its effects read, prepared once with
/// the part's meshes so that a part change only does arithmetic: the outline per bone, the
/// morph data per mesh and points spread over the surface for effects to rise from.
/// </summary>
public sealed class PartShape
{
    /// <summary>Points sampled over a part's surface, by area.</summary>
    public const int SampleCount = 48;

    private readonly ShapeField?[] _fields;

    private PartShape(ShapeField?[] fields, MeshMorph[] morphs, SurfacePoint[] samples)
    {
        _fields = fields;
        Morphs = morphs;
        Samples = samples;
    }

    /// <summary>Per mesh of the part, in the order of its meshes.</summary>
    public IReadOnlyList<MeshMorph> Morphs { get; }

    public IReadOnlyList<SurfacePoint> Samples { get; }

    /// <summary>The outline of the part's solids on <paramref name="bone"/>; null where the part has none.</summary>
    public ShapeField? Field(PartType bone) => (int)bone < _fields.Length ? _fields[(int)bone] : null;

    public static PartShape Build(IReadOnlyList<BoneMesh> meshes)
    {
        var slot = meshes.Count > 0 ? MonsterBody.SlotOf(meshes[0].Bone) : PartRootType.None;
        var fields = new ShapeField?[(int)PartType.RToe + 1];
        var positions = new List<Vector3>();
        var colours = new List<Color>();
        var kinds = new List<PieceMaterial>();
        // Flat-shaded meshes repeat each corner for every face it touches: the outline needs each once.
        var seen = new HashSet<Vector3>();
        foreach (var bone in BonesOf(meshes))
        {
            positions.Clear();
            colours.Clear();
            kinds.Clear();
            seen.Clear();
            foreach (var bm in meshes)
            {
                if (bm.Bone != bone) continue;
                for (var i = 0; i < bm.Mesh.VertexCount; i++)
                {
                    if (!seen.Add(bm.Mesh.Positions[i])) continue;
                    positions.Add(bm.Mesh.Positions[i]);
                    colours.Add(bm.Mesh.Colors[i]);
                    kinds.Add(bm.Material);
                }
            }
            fields[(int)bone] = ShapeField.Build(CollectionsMarshal.AsSpan(positions), CollectionsMarshal.AsSpan(colours), CollectionsMarshal.AsSpan(kinds));
        }
        var (low, high) = SweepRange(meshes, slot);
        var morphs = new MeshMorph[meshes.Count];
        var binsAt = new Dictionary<Vector3, DirectionBins>();
        for (var m = 0; m < meshes.Count; m++)
        {
            binsAt.Clear();
            var bm = meshes[m];
            var field = fields[(int)bm.Bone]!;
            var n = bm.Mesh.VertexCount;
            var dirs = new Vector3[n];
            var bins = new DirectionBins[n];
            var sweep = new float[n];
            var root = MonsterSkeleton.ModelPosition(bm.Bone);
            for (var i = 0; i < n; i++)
            {
                var d = bm.Mesh.Positions[i] - field.Centre;
                dirs[i] = d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Vector3.UnitY;
                if (!binsAt.TryGetValue(dirs[i], out bins[i])) binsAt[dirs[i]] = bins[i] = DirectionBins.For(dirs[i]);
                sweep[i] = MathUtil.InverseLerp(low, high, Along(slot, root + bm.Mesh.Positions[i]));
            }
            morphs[m] = new MeshMorph(dirs, bins, sweep);
        }
        return new PartShape(fields, morphs, Sample(meshes));
    }

    private static List<PartType> BonesOf(IReadOnlyList<BoneMesh> meshes)
    {
        var bones = new List<PartType>();
        foreach (var bm in meshes)
            if (!bones.Contains(bm.Bone)) bones.Add(bm.Bone);
        return bones;
    }

    /// <summary>
    /// How far a rest-pose point lies along the limb: limbs hang, so their glow runs downwards
    /// from the joint; a head and a torso light up from the bottom.
    /// </summary>
    private static float Along(PartRootType slot, Vector3 modelPoint) =>
        slot is PartRootType.Head or PartRootType.Torso ? modelPoint.Y : -modelPoint.Y;

    private static (float low, float high) SweepRange(IReadOnlyList<BoneMesh> meshes, PartRootType slot)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var bm in meshes)
        {
            var root = MonsterSkeleton.ModelPosition(bm.Bone);
            foreach (var p in bm.Mesh.Positions)
            {
                var s = Along(slot, root + p);
                low = MathF.Min(low, s);
                high = MathF.Max(high, s);
            }
        }
        return low <= high ? (low, high) : (0f, 1f);
    }

    /// <summary>Points spread over the surface by triangle area, from a fixed seed so every monster wearing the part shows the same.</summary>
    private static SurfacePoint[] Sample(IReadOnlyList<BoneMesh> meshes)
    {
        var areas = new List<(int mesh, int tri, float cumulative)>();
        var total = 0f;
        for (var m = 0; m < meshes.Count; m++)
        {
            var mesh = meshes[m].Mesh;
            for (var t = 0; t + 2 < mesh.Indices.Count; t += 3)
            {
                var a = mesh.Positions[mesh.Indices[t]];
                var area = Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a).Length() * 0.5f;
                if (area <= 0f) continue;
                total += area;
                areas.Add((m, t, total));
            }
        }
        if (areas.Count == 0) return Array.Empty<SurfacePoint>();
        var samples = new SurfacePoint[SampleCount];
        var seed = 0x2545F491u;
        for (var s = 0; s < SampleCount; s++)
        {
            var pick = Next(ref seed) * total;
            var lo = 0;
            var hi = areas.Count - 1;
            while (lo < hi)
            {
                var mid = (lo + hi) / 2;
                if (areas[mid].cumulative < pick) lo = mid + 1;
                else hi = mid;
            }
            var (mi, ti, _) = areas[lo];
            var mesh = meshes[mi].Mesh;
            var a = mesh.Positions[mesh.Indices[ti]];
            var b = mesh.Positions[mesh.Indices[ti + 1]];
            var c = mesh.Positions[mesh.Indices[ti + 2]];
            var u = Next(ref seed);
            var v = Next(ref seed);
            if (u + v > 1f) { u = 1f - u; v = 1f - v; }
            // Faces wind clockwise seen from outside (left-handed world), so this cross points out.
            var normal = Vector3.Cross(c - a, b - a);
            normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
            samples[s] = new SurfacePoint(meshes[mi].Bone, a + (b - a) * u + (c - a) * v, normal);
        }
        return samples;
    }

    private static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
