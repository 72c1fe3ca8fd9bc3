using EMesh = ChimeraRun.Engine.Render.Mesh;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// GPU copies of engine meshes, made on first draw, remade when the mesh's version changes,
/// and freed when the mesh is destroyed or has not been drawn for a while.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const long UnusedFramesBeforeFree = 600;
    private const long SweepEvery = 120;
    private readonly Dictionary<EMesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private const int PrefetchPerFrame = 2;
    private readonly GpuMeshPool _pool = new();
    private long _frame;
    private int _prefetched;

    /// <summary>
    /// Uploads, a couple a frame, meshes of renderers out of sight, so a piece of track coming
    /// into view is drawn at once instead of being copied (and allocating) on that frame. Levels
    /// are built before the run starts, so their pieces are mostly up before they are needed.
    /// </summary>
    public void Prefetch(EMesh mesh)
    {
        if (_prefetched >= PrefetchPerFrame || mesh.IsDestroyed) return;
        if (_meshes.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
        {
            // Kept while its renderer is around, even if it stays out of sight.
            known.LastUsedFrame = _frame;
            return;
        }
        _prefetched++;
        Get(mesh);
    }

    /// <summary>The current GPU copy, or null for a destroyed or empty mesh.</summary>
    public GpuMesh? Get(EMesh mesh)
    {
        if (mesh.IsDestroyed) return null;
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = _pool.Rent();
            _meshes[mesh] = gpu;
        }
        if (gpu.Version != mesh.Version)
        {
            if (!MeshUploader.TryUpdate(gpu, mesh))
            {
                _pool.Unload(gpu);
                MeshUploader.Upload(mesh, gpu, _pool);
            }
            gpu.Version = mesh.Version;
        }
        gpu.LastUsedFrame = _frame;
        return gpu.Chunks.Length > 0 ? gpu : null;
    }

    public void EndFrame()
    {
        _frame++;
        _prefetched = 0;
        if (_frame % SweepEvery != 0) return;
        foreach (var kv in _meshes)
        {
            if (!kv.Key.IsDestroyed && _frame - kv.Value.LastUsedFrame < UnusedFramesBeforeFree) continue;
            _pool.Return(kv.Value);
            _meshes.Remove(kv.Key);
        }
    }

    public void Dispose()
    {
        foreach (var kv in _meshes) MeshUploader.Unload(kv.Value.Chunks);
        _meshes.Clear();
    }
}
