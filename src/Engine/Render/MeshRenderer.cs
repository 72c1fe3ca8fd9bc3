using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Render;

/// <summary>Draws a mesh with a material at its object's pose, optionally with a blob shadow under it.</summary>
public sealed class MeshRenderer : Component, IRenderListItem
{
    private RenderScene? _scene;
    private Material? _shared;
    private Material? _instance;
    private Bounds _worldBounds;
    private int _boundsTransformVersion = -1;
    private int _boundsMeshVersion = -1;
    private Mesh? _boundsMesh;
    private Matrix4x4 _worldToLocal;
    private bool _invertible;
    private int _inverseTransformVersion = -1;

    public int RenderListIndex { get; set; } = -1;

    public Mesh? Mesh { get; set; }

    /// <summary>The material as authored, possibly shared with other renderers. Setting it drops a private copy.</summary>
    public Material? SharedMaterial
    {
        get => _instance ?? _shared;
        set { _shared = value; _instance = null; }
    }

    /// <summary>This renderer's own copy of its material, made on first use: changes here touch no other renderer.</summary>
    public Material Material
    {
        get
        {
            _instance ??= (_shared ?? RenderScene.DefaultMaterial).Clone();
            return _instance;
        }
        set { _instance = value; }
    }

    /// <summary>The material that will be drawn.</summary>
    public Material DrawMaterial => _instance ?? _shared ?? RenderScene.DefaultMaterial;

    public bool HasOwnMaterial => _instance != null;

    public bool Visible { get; set; } = true;

    public bool CastsShadow { get; set; }

    /// <summary>Diameter of the blob shadow in world units.</summary>
    public float ShadowSize { get; set; } = 1f;

    /// <summary>Static geometry may be merged by <see cref="StaticBatch"/>; it must not move afterwards.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The mesh is this renderer's alone and is destroyed with it (merged batches, one-off meshes).</summary>
    public bool OwnsMesh { get; set; }

    /// <summary>The mesh's bounds in world space, refreshed when the pose or the mesh changes.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh == null) return new Bounds(Transform.Position, Transform.Position);
            var tv = Transform.Version;
            if (tv != _boundsTransformVersion || mesh.Version != _boundsMeshVersion || mesh != _boundsMesh)
            {
                _worldBounds = mesh.Bounds.Transform(Transform.WorldMatrix);
                _boundsTransformVersion = tv;
                _boundsMeshVersion = mesh.Version;
                _boundsMesh = mesh;
            }
            return _worldBounds;
        }
    }

    /// <summary>
    /// The inverse of the object's pose, kept until the pose changes (a camera tests several lines
    /// against one piece of scenery a frame); false when the pose has no inverse (a zero scale).
    /// </summary>
    public bool TryWorldToLocal(out Matrix4x4 inverse)
    {
        var tv = Transform.Version;
        if (tv != _inverseTransformVersion)
        {
            _invertible = Matrix4x4.Invert(Transform.WorldMatrix, out _worldToLocal);
            _inverseTransformVersion = tv;
        }
        inverse = _worldToLocal;
        return _invertible;
    }

    protected internal override void OnEnable()
    {
        _scene = RenderScene.Of(World);
        _scene.Renderers.Add(this);
    }

    protected internal override void OnDisable() => _scene?.Renderers.Remove(this);

    protected internal override void OnDestroy()
    {
        if (OwnsMesh) Mesh?.Destroy();
    }
}
