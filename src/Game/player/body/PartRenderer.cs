using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Player;

/// <summary>
/// Draws one part model on the rig: a renderer object under each bone the part uses, shown
/// while this part object is active. It stands in for a skinned mesh renderer: the solids
/// ride their bones, so the part follows every clip, scale and ragdoll pose for free.
/// </summary>
public sealed class PartRenderer : ChimeraRun.Game.Flow.BaseComponent
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<PieceMaterial> _kinds = new();
    private Material[] _materials = Array.Empty<Material>();
    private Material? _override;
    private float _growth = 1f;

    /// <summary>The skeleton the part hangs on; set by whoever builds the body.</summary>
    public MonsterRig? Rig { get; set; }

    /// <summary>Whether the part's middle drops a blob shadow.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>The part model shown; null shows nothing.</summary>
    public PartMesh? Mesh { get; private set; }

    /// <summary>The shared materials: own colours, then skin, then hair.</summary>
    public IReadOnlyList<Material> SharedMaterials => _materials;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Scale of every solid about its bone, 0..1+: the conversion grows parts in and out with it.</summary>
    public float Growth
    {
        get => _growth;
        set
        {
            _growth = value;
            var s = new System.Numerics.Vector3(MathF.Max(0f, value));
            foreach (var r in _renderers) r.Transform.LocalScale = s;
        }
    }

    /// <summary>A material drawn instead of the shared ones (the conversion look); null restores them.</summary>
    public Material? OverrideMaterial
    {
        get => _override;
        set
        {
            _override = value;
            for (var i = 0; i < _renderers.Count; i++) _renderers[i].SharedMaterial = value ?? MaterialFor(_kinds[i]);
        }
    }

    /// <summary>Shows <paramref name="mesh"/> with <paramref name="materials"/>; renderer objects are reused.</summary>
    public void SetPart(PartMesh? mesh, Material[] materials)
    {
        Mesh = mesh;
        _materials = materials;
        var meshes = mesh == null || Rig == null ? (IReadOnlyList<BoneMesh>)Array.Empty<BoneMesh>() : PartMeshes.For(mesh);
        while (_renderers.Count < meshes.Count)
        {
            var go = World.CreateObject(GameObject.Name + "_mesh", Transform, active: false);
            var r = go.AddComponent<MeshRenderer>();
            _renderers.Add(r);
            _kinds.Add(PieceMaterial.Own);
        }
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (i >= meshes.Count)
            {
                r.GameObject.SetActive(false);
                r.Mesh = null;
                continue;
            }
            var bm = meshes[i];
            r.Transform.SetParent(Rig![bm.Bone], keepWorldPose: false);
            r.Transform.SetLocalPositionAndRotation(default, System.Numerics.Quaternion.Identity);
            r.Mesh = bm.Mesh;
            _kinds[i] = bm.Material;
            r.SharedMaterial = _override ?? MaterialFor(bm.Material);
            r.CastsShadow = CastsShadow && bm.Bone is PartType.Spine1;
            r.ShadowSize = 0.9f;
            r.GameObject.SetActive(IsActiveAndEnabled);
        }
        Growth = _growth;
    }

    private Material MaterialFor(PieceMaterial kind)
    {
        var i = (int)kind;
        if (i < _materials.Length) return _materials[i];
        return _materials.Length > 0 ? _materials[0] : RenderScene.DefaultMaterial;
    }

    protected override void OnEnable() => ShowRenderers(true);

    protected override void OnDisable() => ShowRenderers(false);

    protected override void OnDestroy()
    {
        foreach (var r in _renderers)
            if (!r.GameObject.IsDestroyed) World.Destroy(r.GameObject);
    }

    private void ShowRenderers(bool on)
    {
        foreach (var r in _renderers)
            if (!r.GameObject.IsDestroyed) r.GameObject.SetActive(on && r.Mesh != null);
    }
}
