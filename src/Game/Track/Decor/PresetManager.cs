using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Track.Decor;

/// <summary>
/// Gives every new level a colour preset, never the previous one when there is a choice, and
/// applies it to the sky, the fog and (when configured) the water. It also paints the shared
/// hair and skin materials of the monster in the player's chosen colours.
/// </summary>
public sealed class PresetManager : Singleton<PresetManager>
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private UpgradeManager _upgrades = null!;

    private DecorManager _decor = null!;

    public const string TopColorProperty = "_TopColor";
    public const string BottomColorProperty = "_BottomColor";
    public const string ShadowColorProperty = "_SColor";
    public const string HighlightColorProperty = "_HColor";

    public List<TwoColors> _presetColors = new();
    public Material? skyboxMaterial;
    public Material? waterMaterial;

    /// <summary>The shared materials the monster's hair and skin are drawn with.</summary>
    public Material? _hairColor;
    public Material? _skinColor;

    private readonly List<TwoColors> _choice = new();

    public TwoColors? currentColors { get; private set; }

    protected override void Start()
    {
        base.Start();
        _upgrades = Require<UpgradeManager>();
        _decor = Require<DecorManager>();
    }

    public void SetPreset()
    {
        _choice.Clear();
        foreach (var p in _presetColors)
            if (!ReferenceEquals(p, currentColors)) _choice.Add(p);
        if (_choice.Count == 0) return;
        currentColors = _choice[World.Services.Random.Range(0, _choice.Count)];
        NewColors();
    }

    public void NewColors()
    {
        var preset = currentColors;
        if (preset == null) return;
        skyboxMaterial?.SetColor(TopColorProperty, preset.top);
        skyboxMaterial?.SetColor(BottomColorProperty, preset.bottom);
        var settings = RenderSettings.Of(World);
        // The renderer draws the sky from the scene settings: they carry the same two colours.
        settings.SkyTop = preset.top;
        settings.SkyHorizon = preset.bottom;
        settings.FogColor = preset.fogColor;
        if (Kit.gameConfig.waterColorOn == 1)
        {
            waterMaterial?.SetColor(ShadowColorProperty, preset.waterShadowColor);
            waterMaterial?.SetColor(Material.ColorProperty, preset.waterColor);
            settings.WaterColor = preset.waterColor;
        }
        _decor.UpdatePreset(preset);
    }

    /// <summary>Called when the character is made and when the player picks another hair or skin colour.</summary>
    public void SetHairAndSkinColors()
    {
        var upgrades = _upgrades;
        if (upgrades == null) return;
        var hair = upgrades.HairColors;
        if (hair.Count > 0)
            _hairColor?.SetColor(Material.ColorProperty, hair[Math.Clamp(upgrades.HairColorIndex, 0, hair.Count - 1)].color);
        var skins = upgrades.SkinColors;
        if (skins.Count == 0 || _skinColor == null) return;
        var skin = skins[Math.Clamp(upgrades.SkinColorIndex, 0, skins.Count - 1)];
        _skinColor.SetColor(Material.ColorProperty, skin.color);
        _skinColor.SetColor(HighlightColorProperty, skin.hightLightColor);
        _skinColor.SetColor(ShadowColorProperty, skin.shadowColor);
    }
}
