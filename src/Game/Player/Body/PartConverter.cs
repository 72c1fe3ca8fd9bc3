using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// One body slot: two part objects, one shown at rest. A conversion blends the shown part's
/// mesh into the hidden one's under the conversion material (see <see cref="PartBlend"/>),
/// with sparks off the surface at the start and at the turn, after which the two swap roles.
/// </summary>
public sealed class PartConverter : BaseComponent
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    /// <summary>Share of the blend at which the new part takes over from the old one on screen.</summary>
    private const float TurnShare = 0.5f;

    public PartRootType _rootType;
    public GameObject? _convertFrom;
    public GameObject? _convertTo;
    private PlayerPartController? _from;
    private PlayerPartController? _to;
    private PartBlend? _blend;
    private Material? _convertMaterial;
    private ParticleEmitter? _sparks;
    private GameObject? _currentFx;
    private readonly Dictionary<Template, GameObject> _fxKept = new(4);
    private readonly List<ParticleEmitter> _fxEmitters = new(4);
    private PartRenderer? _source;
    private PartRenderer? _target;
    private Color _tint;
    private float _blendTime;
    private float _time;
    private bool _turned;

    public PartRootType PartType => _rootType;
    public PlayerPartController PartFrom => _from ??= _convertFrom!.GetComponent<PlayerPartController>()!;
    public PlayerPartController PartTo => _to ??= _convertTo!.GetComponent<PlayerPartController>()!;
    public bool IsForwardConvert { get; set; } = true;
    public bool IsReadyToConvert { get; private set; } = true;
    public GameObject? CurrentFx => _currentFx;

    /// <summary>The part object shown at rest.</summary>
    public PlayerPartController Shown => IsForwardConvert ? PartFrom : PartTo;

    /// <summary>Blends on real time, ignoring the time scale (previews shown over a slowed or paused run).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>How far the running blend has come, 0..1; 0 at rest.</summary>
    public float BlendProgress => _blend?.Weight ?? 0f;

    /// <summary>The running blend, for checks; null until the slot is first prepared.</summary>
    public PartBlend? Blend => _blend;

    protected override void Start()
    {
        // A conversion asked for before the first frame has already chosen what shows.
        if (!IsReadyToConvert) return;
        _convertFrom!.SetActive(IsForwardConvert);
        _convertTo!.SetActive(!IsForwardConvert);
    }

    protected override void OnDisable()
    {
        if (IsReadyToConvert) return;
        // Going with the whole body (its part objects went first): just stop; nothing is left to repair.
        if (_convertFrom?.IsDestroyed != false || _convertTo?.IsDestroyed != false) EndBlend();
        else FinishNow();
    }

    /// <summary>Makes the blend's buffers, material and sparks, so that no part change creates anything; the body calls it once the slot is set.</summary>
    public void Prepare()
    {
        if (_blend != null) return;
        // Called by the body's builder before this object wakes, and a body also stands in worlds without the
        // game's managers (galleries, look tests): the controller's material and the collection are optional here.
        _convertMaterial = (World.GetSingleton<PlayerController>()?.ShaderPartLink ?? PlayerController.DefaultConvertMaterial).Clone("PartConvert");
        _blend = new PartBlend(World, Transform, _rootType, _convertMaterial);
        _sparks = Sparks();
        // The effects this slot's parts may carry, made now and kept off: wearing one later creates nothing.
        var catalogue = World.GetSingleton<Progress.UpgradeManager>()?.PartsData;
        if (catalogue == null) return;
        foreach (var config in catalogue.ConfigData)
        {
            var fx = config.GetPart(_rootType)?.partFx;
            if (fx == null || _fxKept.ContainsKey(fx)) continue;
            var go = fx.Instantiate(World, Transform);
            go.SetActive(false);
            _fxKept[fx] = go;
            // Its particle pools too: the body may still be inactive, so no enable has made them yet.
            _fxEmitters.Clear();
            go.GetComponentsInChildren(_fxEmitters, includeInactive: true);
            foreach (var e in _fxEmitters) e.Emit(0);
        }
    }

    public void ConvertPart(Color tintColor, float blendTime)
    {
        if (!IsReadyToConvert) return;
        Prepare();
        IsReadyToConvert = false;
        var target = IsForwardConvert ? _convertTo! : _convertFrom!;
        var source = IsForwardConvert ? _convertFrom! : _convertTo!;
        target.SetActive(true);
        _source = source.GetComponent<PartRenderer>()!;
        _target = target.GetComponent<PartRenderer>()!;
        _tint = tintColor;
        _blendTime = MathF.Max(0.01f, blendTime);
        _time = 0f;
        _turned = false;
        _blend!.Begin(_source, _target);
        SetWeights(0f);
        Burst(_source, tintColor, 26);
        PartBlendSystem.Of(World).Add(this);
    }

    /// <summary>One frame of the running blend; called by <see cref="PartBlendSystem"/> after the bones are posed.</summary>
    internal void StepBlend(float dt)
    {
        if (IsReadyToConvert || _source == null || _target == null)
        {
            PartBlendSystem.Of(World).Remove(this);
            return;
        }
        _time += dt;
        var w = MathF.Min(1f, _time / _blendTime);
        SetWeights(w);
        if (!_turned && w >= TurnShare)
        {
            _turned = true;
            Burst(_target, _tint, 18);
        }
        if (_time >= _blendTime) FinishNow();
    }

    private void SetWeights(float w)
    {
        _blend!.Apply(w, _tint);
        // Blend-shape weights: the old part leans all the way into the new; the new starts fully on the old.
        _source!.BlendWeight = MathF.Max(w, 1e-4f);
        _target!.BlendWeight = MathF.Max(1f - w, 1e-4f);
    }

    /// <summary>Ends the running blend with the new part on show.</summary>
    private void FinishNow()
    {
        var target = IsForwardConvert ? _convertTo! : _convertFrom!;
        var source = IsForwardConvert ? _convertFrom! : _convertTo!;
        EndBlend();
        target.SetActive(true);
        source.SetActive(false);
        FixBlends();
        IsReadyToConvert = true;
        IsForwardConvert = !IsForwardConvert;
    }

    private void EndBlend()
    {
        _blend?.End();
        if (World != null) PartBlendSystem.Of(World).Remove(this);
        _source = null;
        _target = null;
    }

    /// <summary>
    /// Sets every blend weight of both part objects back to 0, so each shows its own mesh. A
    /// broken part is reported to analytics and the other is still repaired.
    /// </summary>
    public void FixBlends()
    {
        try { ResetWeight(PartTo); }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException)
        {
            Kit.logAnalyticsEvent("Blends_Fix_Error", "ParTo");
        }
        try { ResetWeight(PartFrom); }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException)
        {
            Kit.logAnalyticsEvent("Blends_Fix_Error", "PartFrom");
        }
    }

    private static void ResetWeight(PlayerPartController? part)
    {
        var renderer = part?.CachedSkinnedRenderer;
        if (renderer?.Mesh == null) return;
        renderer.BlendWeight = 0f;
    }

    /// <summary>Sparks in the new monster's tint, rising off the part's surface.</summary>
    private void Burst(PartRenderer from, Color tint, int count)
    {
        if (_sparks == null) return;
        _sparks.Surface = from;
        _sparks.StartColor = tint;
        _sparks.StartColorAlt = Color.Lerp(tint, Color.White, 0.35f);
        _sparks.EndColor = tint.WithAlpha(0f);
        _sparks.Emit(count);
    }

    private ParticleEmitter Sparks()
    {
        var go = World.CreateObject("ConvertSparks", Transform);
        var sparks = SparksPreset.AddTo(go);
        // Its particles are made with the body, not at the first part change of the run.
        sparks.Emit(0);
        return sparks;
    }

    /// <summary>Bits off every side of the part, tinted by each burst.</summary>
    private static readonly EmitterPreset SparksPreset = new()
    {
        PlayOnEnable = false, MaxParticles = 64,
        Lifetime = (0.4f, 0.8f), Speed = (0.6f, 1.8f), Spread = 180f, SurfaceNormalBias = 0.7f, Gravity = new System.Numerics.Vector3(0, -3f, 0),
        Size = (0.05f, 0.13f), Shape = ParticleShape.Diamond,
    };

    /// <summary>
    /// Swaps the part's own effect. Its particles rise from the worn part's surface; an effect
    /// taken off is kept switched off under the slot and reused when a part with it comes back.
    /// </summary>
    public void UpdateFx(Template? template, PartRenderer partMeshRenderer)
    {
        RemoveFx();
        if (template == null) return;
        if (_fxKept.TryGetValue(template, out var kept) && !kept.IsDestroyed)
        {
            _currentFx = kept;
            kept.SetActive(true);
        }
        else
        {
            _currentFx = template.Instantiate(World, Transform);
            _fxKept[template] = _currentFx;
        }
        _fxEmitters.Clear();
        _currentFx.GetComponentsInChildren(_fxEmitters, includeInactive: true);
        foreach (var e in _fxEmitters)
        {
            e.Surface = partMeshRenderer;
            e.Clear();
        }
    }

    public void RemoveFx()
    {
        _currentFx?.SetActive(false);
        _currentFx = null;
    }

    /// <summary>Finishes a conversion at once (the bestiary shows a freshly unlocked part without the morph).</summary>
    public void UnlockedPartsFix()
    {
        EndBlend();
        _convertFrom!.SetActive(!IsForwardConvert);
        _convertTo!.SetActive(IsForwardConvert);
        FixBlends();
        IsReadyToConvert = true;
        IsForwardConvert = !IsForwardConvert;
    }

    /// <summary>
    /// Finishes a conversion at once and makes the newly shown part the same as the one it
    /// replaces (the bestiary's video unlock shows the part it already dressed). Never throws:
    /// a broken part is reported to analytics and the repair goes on.
    /// </summary>
    public void UnlockVideoPartFix()
    {
        EndBlend();
        try
        {
            _convertFrom!.SetActive(!IsForwardConvert);
            _convertTo!.SetActive(IsForwardConvert);
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException)
        {
            Kit.logAnalyticsEvent("VideoPart_Fix_Error", "Convert");
        }
        var place = IsForwardConvert ? "ParTo" : "PartFrom";
        try
        {
            var (shown, other) = IsForwardConvert ? (PartTo, PartFrom) : (PartFrom, PartTo);
            var from = other.CachedSkinnedRenderer;
            shown.CachedSkinnedRenderer.SetPart(from.Mesh, (Material[])from.SharedMaterials);
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException or InvalidCastException)
        {
            Kit.logAnalyticsEvent("VideoPart_Fix_Error", place);
        }
        FixBlends();
        IsReadyToConvert = true;
        IsForwardConvert = !IsForwardConvert;
    }

    /// <summary>
    /// Shows the from-object at rest, the object an instant change dresses: a slot that has
    /// blended before (its to-object on show) is turned back without a blend.
    /// </summary>
    public void RestOnFrom()
    {
        if (!IsReadyToConvert || IsForwardConvert) return;
        _convertFrom!.SetActive(true);
        _convertTo!.SetActive(false);
        IsForwardConvert = true;
    }
}
