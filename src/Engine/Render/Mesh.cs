using System.Numerics;

namespace ChimeraRun.Engine.Render;

/// <summary>
/// Triangle geometry with per-vertex normals and colours. The world is left-handed
/// (X right, Y up, Z forward), so a front face winds clockwise seen from outside:
/// Cross(c - a, b - a) points out of the surface. Whoever edits the lists calls
/// <see cref="MarkChanged"/> so the backend uploads the new data.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Color> Colors { get; } = new();

    /// <summary>Empty when the mesh has no texture coordinates.</summary>
    public List<Vector2> Uvs { get; } = new();

    public List<int> Indices { get; } = new();

    /// <summary>Bumped by every change; the backend re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    public Bounds Bounds { get; private set; }
    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;
    public bool HasUvs => Uvs.Count == Positions.Count && Uvs.Count > 0;

    /// <summary>Boxes of runs of triangles, in mesh space, for line tests; made on first use for each version.</summary>
    internal Bounds[]? TriangleRunBounds;
    internal int TriangleRunVersion = -1;

    /// <summary>Set by <see cref="Destroy"/>: the backend frees its copy and never uploads the mesh again.</summary>
    public bool IsDestroyed { get; private set; }

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        Uvs.Clear();
        Indices.Clear();
        MarkChanged();
    }

    /// <summary>Recomputes the bounds and tells the backend the data changed.</summary>
    public void MarkChanged()
    {
        if (Positions.Count == 0) Bounds = Bounds.Empty;
        else
        {
            var min = Positions[0];
            var max = min;
            for (var i = 1; i < Positions.Count; i++)
            {
                min = Vector3.Min(min, Positions[i]);
                max = Vector3.Max(max, Positions[i]);
            }
            Bounds = new Bounds(min, max);
        }
        Version++;
    }

    public void Destroy() => IsDestroyed = true;

    /// <summary>
    /// Gives back the lists' spare room, left by their doubling as the mesh was written: for a
    /// mesh kept as long as the game (shared kinds, part catalogues), where it was a sixth of the heap.
    /// Returns the mesh.
    /// </summary>
    public Mesh Trim()
    {
        Positions.TrimExcess();
        Normals.TrimExcess();
        Colors.TrimExcess();
        Uvs.TrimExcess();
        Indices.TrimExcess();
        return this;
    }

    /// <summary>Tints every vertex colour (for one-off recolours of authored meshes).</summary>
    public void Tint(Color tint)
    {
        for (var i = 0; i < Colors.Count; i++) Colors[i] *= tint;
        MarkChanged();
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
