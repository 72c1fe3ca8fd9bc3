using System.Numerics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player.Models;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// Draws one part model on the rig: a renderer object under each bone the part uses, shown
/// while this part object is active. It stands in for a skinned mesh renderer: the solids
/// ride their bones, so the part follows every clip, scale and ragdoll pose for free. Its
/// surface points are where the part's own effect emits from.
/// </summary>
public sealed class PartRenderer : ChimeraRun.Game.Flow.BaseComponent, IParticleSurface
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<PieceMaterial> _kinds = new();
    private Material[] _materials = Array.Empty<Material>();
    private IReadOnlyList<SurfacePoint> _samples = Array.Empty<SurfacePoint>();
    private float _blendWeight;

    /// <summary>The skeleton the part hangs on; set by whoever builds the body.</summary>
    public MonsterRig? Rig { get; set; }

    /// <summary>Whether the part's middle drops a blob shadow.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>The part model shown; null shows nothing.</summary>
    public PartMesh? Mesh { get; private set; }

    /// <summary>The shared materials: own colours, then skin, then hair.</summary>
    public IReadOnlyList<Material> SharedMaterials => _materials;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>
    /// How far this part is blended towards the other part of its slot, the way a blend-shape
    /// weight is: 0 shows the part as modelled. While above 0 the slot's blend draws the part
    /// and its own meshes stay hidden.
    /// </summary>
    public float BlendWeight
    {
        get => _blendWeight;
        set
        {
            if (GameObject.IsDestroyed) throw new InvalidOperationException($"'{GameObject.Name}' is destroyed.");
            _blendWeight = Math.Clamp(value, 0f, 1f);
            foreach (var r in _renderers) r.Visible = _blendWeight <= 0f;
        }
    }

    public int PointCount => _samples.Count;

    public void GetPoint(int index, out Vector3 position, out Vector3 normal)
    {
        var s = _samples[index];
        var bone = Rig?[s.Bone] ?? Transform;
        var m = bone.WorldMatrix;
        position = Vector3.Transform(s.Position, m);
        var n = Vector3.TransformNormal(s.Normal, m);
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    /// <summary>Makes renderer objects ahead, so dressing a part with up to <paramref name="count"/> meshes later creates nothing.</summary>
    public void Reserve(int count)
    {
        while (_renderers.Count < count)
        {
            var go = World.CreateObject(GameObject.Name + "_mesh", Transform, active: false);
            var r = go.AddComponent<MeshRenderer>();
            _renderers.Add(r);
            _kinds.Add(PieceMaterial.Own);
        }
    }

    /// <summary>Shows <paramref name="mesh"/> with <paramref name="materials"/>; renderer objects are reused.</summary>
    public void SetPart(PartMesh? mesh, Material[] materials)
    {
        Mesh = mesh;
        _materials = materials;
        var meshes = mesh == null || Rig == null ? (IReadOnlyList<BoneMesh>)Array.Empty<BoneMesh>() : PartMeshes.For(mesh);
        _samples = mesh == null || Rig == null ? Array.Empty<SurfacePoint>() : PartMeshes.Shape(mesh).Samples;
        Reserve(meshes.Count);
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
            r.Transform.SetLocalPositionAndRotation(default, Quaternion.Identity);
            r.Mesh = bm.Mesh;
            _kinds[i] = bm.Material;
            r.SharedMaterial = MaterialFor(bm.Material);
            r.Visible = _blendWeight <= 0f;
            r.CastsShadow = CastsShadow && bm.Bone is PartType.Spine1;
            r.ShadowSize = 0.9f;
            r.GameObject.SetActive(IsActiveAndEnabled);
        }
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
