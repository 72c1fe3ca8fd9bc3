using Jitter2.LinearMath;

namespace ChimeraRun.Engine.Physics;

/// <summary>
/// Uniform grid over world space keyed by cell: finds which colliders may touch a box or a ray.
/// A collider is listed in every cell its bounds cover; one covering too many cells goes on a
/// short list that every query visits. Cell lists are pooled so moving colliders do not allocate.
/// </summary>
internal sealed class SpatialHash
{
    /// <summary>Cells a collider covers, inclusive; Oversized when it lives on the big list instead.</summary>
    internal struct CellRange
    {
        public int MinX, MinY, MinZ, MaxX, MaxY, MaxZ;
        public bool Listed;
        public bool Oversized;
    }

    private const int MaxCellsPerCollider = 512;

    // Room for a monster's or an enemy's colliders passing through a cell of track pieces, so a
    // cell's list does not grow as the run reaches it.
    private const int CellCapacity = 32;
    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly Stack<List<Collider>> _pool = new();
    private readonly List<Collider> _oversized = new();
    private readonly float _inverseCell;

    public SpatialHash(float cellSize)
    {
        CellSize = cellSize;
        _inverseCell = 1f / cellSize;
    }

    public float CellSize { get; }

    public void Insert(Collider c)
    {
        var r = RangeOf(c.Box);
        ref var cells = ref c.Cells;
        if (cells.Listed)
        {
            if (!cells.Oversized && !r.Oversized && SameCells(cells, r)) return;
            Remove(c);
        }
        r.Listed = true;
        cells = r;
        if (r.Oversized) { _oversized.Add(c); return; }
        for (var x = r.MinX; x <= r.MaxX; x++)
        for (var y = r.MinY; y <= r.MaxY; y++)
        for (var z = r.MinZ; z <= r.MaxZ; z++)
        {
            var key = Key(x, y, z);
            if (!_cells.TryGetValue(key, out var list))
            {
                list = _pool.Count > 0 ? _pool.Pop() : new List<Collider>(CellCapacity);
                _cells[key] = list;
            }
            list.Add(c);
        }
    }

    public void Remove(Collider c)
    {
        ref var r = ref c.Cells;
        if (!r.Listed) return;
        r.Listed = false;
        if (r.Oversized) { _oversized.Remove(c); return; }
        for (var x = r.MinX; x <= r.MaxX; x++)
        for (var y = r.MinY; y <= r.MaxY; y++)
        for (var z = r.MinZ; z <= r.MaxZ; z++)
        {
            var key = Key(x, y, z);
            if (!_cells.TryGetValue(key, out var list)) continue;
            list.Remove(c);
            if (list.Count == 0)
            {
                _cells.Remove(key);
                _pool.Push(list);
            }
        }
    }

    /// <summary>Adds every collider whose cells meet the box to <paramref name="results"/>, each once per stamp.</summary>
    public void Query(in JBoundingBox box, int stamp, List<Collider> results)
    {
        AddUnique(_oversized, stamp, results);
        var r = RangeOf(box);
        if (r.Oversized)
        {
            // A huge query box: walking the occupied cells is cheaper than walking the empty ones.
            foreach (var list in _cells.Values) AddUnique(list, stamp, results);
            return;
        }
        for (var x = r.MinX; x <= r.MaxX; x++)
        for (var y = r.MinY; y <= r.MaxY; y++)
        for (var z = r.MinZ; z <= r.MaxZ; z++)
            if (_cells.TryGetValue(Key(x, y, z), out var list)) AddUnique(list, stamp, results);
    }

    /// <summary>The colliders on the big list; a ray walk visits them besides its cells.</summary>
    public List<Collider> Oversized => _oversized;

    /// <summary>The colliders listed in one cell, or null when it is empty.</summary>
    public List<Collider>? Cell(int x, int y, int z) => _cells.TryGetValue(Key(x, y, z), out var list) ? list : null;

    public int CellOf(float v) => (int)MathF.Floor(v * _inverseCell);

    private static void AddUnique(List<Collider> list, int stamp, List<Collider> results)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            results.Add(c);
        }
    }

    private CellRange RangeOf(in JBoundingBox box)
    {
        var r = new CellRange
        {
            MinX = CellOf(box.Min.X), MinY = CellOf(box.Min.Y), MinZ = CellOf(box.Min.Z),
            MaxX = CellOf(box.Max.X), MaxY = CellOf(box.Max.Y), MaxZ = CellOf(box.Max.Z),
        };
        var count = (long)(r.MaxX - r.MinX + 1) * (r.MaxY - r.MinY + 1) * (r.MaxZ - r.MinZ + 1);
        r.Oversized = count > MaxCellsPerCollider || count <= 0;
        return r;
    }

    private static bool SameCells(in CellRange a, in CellRange b) =>
        a.MinX == b.MinX && a.MinY == b.MinY && a.MinZ == b.MinZ && a.MaxX == b.MaxX && a.MaxY == b.MaxY && a.MaxZ == b.MaxZ;

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
