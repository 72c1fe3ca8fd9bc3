using System.Numerics;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// The kept state of freed GPU copies (the copy itself and its per-triangle planes, 16 B a
/// triangle), handed to the next upload. Every level brings new pieces that come into view while
/// the monster runs; without this each one left about 15 KB of garbage on that frame. Planes
/// come in size classes (powers of two and the three-quarter steps between), so a piece of one
/// level fits the array a piece of the last one left.
/// </summary>
internal sealed class GpuMeshPool
{
    private const int SmallestClass = 16;
    private readonly Stack<GpuMesh> _meshes = new();
    private readonly Dictionary<int, Stack<Vector4[]>> _planes = new();

    public GpuMesh Rent() => _meshes.Count > 0 ? _meshes.Pop() : new GpuMesh();

    /// <summary>Frees the copy's GPU buffers and keeps its arrays; the copy itself stays usable for a fresh upload.</summary>
    public void Unload(GpuMesh gpu)
    {
        MeshUploader.Unload(gpu.Chunks);
        var planes = gpu.ChunkPlanes;
        for (var i = 0; i < planes.Length; i++)
        {
            if (planes[i].Length > 0) Shelf(planes[i].Length).Push(planes[i]);
            planes[i] = Array.Empty<Vector4>();
        }
        gpu.Version = int.MinValue;
    }

    /// <summary>Frees the copy and keeps it for the next mesh.</summary>
    public void Return(GpuMesh gpu)
    {
        Unload(gpu);
        _meshes.Push(gpu);
    }

    /// <summary>An array of at least <paramref name="triangles"/> planes; the ones past the count are stale.</summary>
    public Vector4[] RentPlanes(int triangles)
    {
        if (triangles == 0) return Array.Empty<Vector4>();
        var size = SizeClass(triangles);
        var shelf = Shelf(size);
        return shelf.Count > 0 ? shelf.Pop() : new Vector4[size];
    }

    private Stack<Vector4[]> Shelf(int size)
    {
        if (!_planes.TryGetValue(size, out var shelf)) _planes[size] = shelf = new Stack<Vector4[]>();
        return shelf;
    }

    internal static int SizeClass(int n)
    {
        var p = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(n, SmallestClass));
        var threeQuarters = p / 4 * 3;
        return threeQuarters >= n ? threeQuarters : p;
    }
}
