using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Track.Decor;

/// <summary>
/// Gives every new level a colour preset, never the previous one when there is a choice, and
/// applies it to the sky, the fog and (when configured) the water.
/// </summary>
public sealed class PresetManager : Singleton<PresetManager>
{
    public const string TopColorProperty = "_TopColor";
    public const string BottomColorProperty = "_BottomColor";
    public const string ShadowColorProperty = "_SColor";

    public List<TwoColors> _presetColors = new();
    public Material? skyboxMaterial;
    public Material? waterMaterial;

    private readonly List<TwoColors> _choice = new();

    public TwoColors? currentColors { get; private set; }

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
        if (VaroKit.gameConfig.waterColorOn == 1)
        {
            waterMaterial?.SetColor(ShadowColorProperty, preset.waterShadowColor);
            waterMaterial?.SetColor(Material.ColorProperty, preset.waterColor);
            settings.WaterColor = preset.waterColor;
        }
        DecorManager.Instance?.UpdatePreset(preset);
    }
}
