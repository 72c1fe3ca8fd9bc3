using System.Collections;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player;

/// <summary>
/// One body slot: two part objects, one shown at rest. A conversion morphs the shown one into
/// the hidden one (the old part flares in the new monster's tint and shrinks away, the new one
/// pops in with a burst of sparks), after which the two swap roles.
/// </summary>
public sealed class PartConverter : BaseComponent
{
    private const string ConvertTask = "convert";
    /// <summary>Share of the blend time the old part takes to go.</summary>
    private const float OutShare = 0.4f;

    public PartRootType _rootType;
    public GameObject? _convertFrom;
    public GameObject? _convertTo;
    private PlayerPartController? _from;
    private PlayerPartController? _to;
    private Material? _convertMaterial;
    private ParticleEmitter? _sparks;
    private GameObject? _currentFx;

    public PartRootType PartType => _rootType;
    public PlayerPartController PartFrom => _from ??= _convertFrom!.GetComponent<PlayerPartController>()!;
    public PlayerPartController PartTo => _to ??= _convertTo!.GetComponent<PlayerPartController>()!;
    public bool IsForwardConvert { get; set; } = true;
    public bool IsReadyToConvert { get; private set; } = true;
    public GameObject? CurrentFx => _currentFx;

    /// <summary>The part object shown at rest.</summary>
    public PlayerPartController Shown => IsForwardConvert ? PartFrom : PartTo;

    protected override void Start()
    {
        // A conversion asked for before the first frame has already chosen what shows.
        if (!IsReadyToConvert) return;
        _convertFrom!.SetActive(IsForwardConvert);
        _convertTo!.SetActive(!IsForwardConvert);
    }

    public void ConvertPart(Color tintColor, float blendTime)
    {
        if (!IsReadyToConvert) return;
        IsReadyToConvert = false;
        var target = IsForwardConvert ? _convertTo! : _convertFrom!;
        var source = IsForwardConvert ? _convertFrom! : _convertTo!;
        target.SetActive(true);
        StartTask(Blend(source.GetComponent<PartRenderer>()!, target.GetComponent<PartRenderer>()!, tintColor, blendTime), ConvertTask);
    }

    private IEnumerator Blend(PartRenderer source, PartRenderer target, Color tint, float blendTime)
    {
        var glow = _convertMaterial ??= (PlayerController.Instance?.ShaderPartLink ?? PlayerController.DefaultConvertMaterial).Clone("PartConvert");
        glow.Color = Color.Lerp(Color.White, tint, 0.35f);
        source.OverrideMaterial = glow;
        target.OverrideMaterial = glow;
        target.Growth = 0f;
        Burst(tint, 26);
        var outTime = blendTime * OutShare;
        var t = 0f;
        var burstDone = false;
        while (t < blendTime)
        {
            t += World.Time.DeltaTime;
            if (t < outTime)
            {
                var k = t / outTime;
                glow.Emission = tint * (0.2f + 0.8f * k);
                source.Growth = 1f + 0.15f * MathF.Sin(k * MathF.PI) - k * k;
            }
            else
            {
                if (!burstDone) { burstDone = true; source.Growth = 0f; Burst(tint, 18); }
                var k = Math.Clamp((t - outTime) / (blendTime - outTime), 0f, 1f);
                glow.Emission = tint * (1f - k);
                target.Growth = Easing.Evaluate(Ease.OutBack, k);
            }
            yield return null;
        }
        FinishBlend(source, target);
    }

    private void FinishBlend(PartRenderer source, PartRenderer target)
    {
        source.OverrideMaterial = null;
        target.OverrideMaterial = null;
        source.Growth = 1f;
        target.Growth = 1f;
        source.GameObject.SetActive(false);
        IsReadyToConvert = true;
        IsForwardConvert = !IsForwardConvert;
    }

    /// <summary>Sparks in the new monster's tint from the middle of the limb.</summary>
    private void Burst(Color tint, int count)
    {
        if (_sparks == null)
        {
            var go = World.CreateObject("ConvertSparks", Transform);
            _sparks = go.AddComponent<ParticleEmitter>();
            _sparks.PlayOnEnable = false;
            _sparks.MaxParticles = 64;
            _sparks.SpeedMin = 0.8f;
            _sparks.SpeedMax = 2.2f;
            _sparks.Spread = 180f;
            _sparks.ShapeRadius = 0.35f;
            _sparks.SizeMin = 0.05f;
            _sparks.SizeMax = 0.13f;
            _sparks.LifetimeMin = 0.4f;
            _sparks.LifetimeMax = 0.8f;
            _sparks.Gravity = new System.Numerics.Vector3(0, -3f, 0);
            _sparks.Shape = ParticleShape.Diamond;
        }
        var bone = PartFrom.CachedSkinnedRenderer.Rig?[MonsterBody.CentreBone(_rootType)];
        if (bone != null) _sparks.Transform.Position = bone.Position;
        _sparks.StartColor = tint;
        _sparks.StartColorAlt = Color.Lerp(tint, Color.White, 0.35f);
        _sparks.EndColor = tint.WithAlpha(0f);
        _sparks.Emit(count);
    }

    /// <summary>Swaps the part's own effect: the old one goes, the new one rides the limb's middle bone.</summary>
    public void UpdateFx(Template? template, PartRenderer partMeshRenderer)
    {
        RemoveFx();
        if (template == null) return;
        var bone = partMeshRenderer.Rig?[MonsterBody.CentreBone(_rootType)] ?? Transform;
        _currentFx = template.Instantiate(World, bone);
        foreach (var e in ComponentsOf<ParticleEmitter>(_currentFx)) e.Clear();
    }

    public void RemoveFx()
    {
        if (_currentFx != null) World.Destroy(_currentFx);
        _currentFx = null;
    }

    /// <summary>Finishes a conversion at once (the bestiary shows a freshly unlocked part without the morph).</summary>
    public void UnlockedPartsFix()
    {
        StopTask(ConvertTask);
        var target = IsForwardConvert ? _convertTo! : _convertFrom!;
        var source = IsForwardConvert ? _convertFrom! : _convertTo!;
        target.SetActive(true);
        FinishBlend(source.GetComponent<PartRenderer>()!, target.GetComponent<PartRenderer>()!);
    }

    /// <summary>
    /// Finishes a conversion at once and makes the newly shown part the same as the one it
    /// replaces (the bestiary's video unlock shows the part it already dressed). Never throws:
    /// a broken part is reported to analytics and the repair goes on.
    /// </summary>
    public void UnlockVideoPartFix()
    {
        StopTask(ConvertTask);
        try
        {
            _convertFrom!.SetActive(!IsForwardConvert);
            _convertTo!.SetActive(IsForwardConvert);
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException)
        {
            Publisher.VaroKit.logAnalyticsEvent("VideoPart_Fix_Error", "Convert");
        }
        var (shown, other, place) = IsForwardConvert ? (PartTo, PartFrom, "ParTo") : (PartFrom, PartTo, "PartFrom");
        try
        {
            var from = other.CachedSkinnedRenderer;
            shown.CachedSkinnedRenderer.SetPart(from.Mesh, (Material[])from.SharedMaterials);
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException or InvalidCastException)
        {
            Publisher.VaroKit.logAnalyticsEvent("VideoPart_Fix_Error", place);
        }
        IsReadyToConvert = true;
        IsForwardConvert = !IsForwardConvert;
    }

    private static List<T> ComponentsOf<T>(GameObject go) where T : class
    {
        var list = new List<T>();
        go.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
