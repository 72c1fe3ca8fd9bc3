using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Render;

/// <summary>
/// The look of one world: fog, sky gradient, hemisphere ambient and water colour. The
/// environment presets write these; the renderer reads them every frame.
/// </summary>
public sealed class RenderSettings
{
    public FogMode FogMode { get; set; } = FogMode.Linear;
    public Color FogColor { get; set; } = Color.FromBytes(196, 226, 255);
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 140f;
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>Sky at the top of the screen.</summary>
    public Color SkyTop { get; set; } = Color.FromBytes(92, 170, 255);

    /// <summary>Sky at the horizon (usually the fog colour, so far geometry melts into it).</summary>
    public Color SkyHorizon { get; set; } = Color.FromBytes(196, 226, 255);

    /// <summary>Ambient light from above and from below; normals blend between them.</summary>
    public Color AmbientSky { get; set; } = Color.FromBytes(178, 196, 230);
    public Color AmbientGround { get; set; } = Color.FromBytes(120, 110, 105);

    public Color WaterColor { get; set; } = Color.FromBytes(64, 170, 230);

    /// <summary>Colour and opacity at the centre of blob shadows.</summary>
    public Color ShadowColor { get; set; } = new(0.05f, 0.05f, 0.12f, 0.4f);

    /// <summary>The settings of a world (shortcut for <see cref="RenderScene.Of"/>).</summary>
    public static RenderSettings Of(World world) => RenderScene.Of(world).Settings;

    public void CopyFrom(RenderSettings o)
    {
        FogMode = o.FogMode;
        FogColor = o.FogColor;
        FogStart = o.FogStart;
        FogEnd = o.FogEnd;
        FogDensity = o.FogDensity;
        SkyTop = o.SkyTop;
        SkyHorizon = o.SkyHorizon;
        AmbientSky = o.AmbientSky;
        AmbientGround = o.AmbientGround;
        WaterColor = o.WaterColor;
        ShadowColor = o.ShadowColor;
    }

    /// <summary>Fog amount 0..1 at a distance from the camera, as the shader computes it.</summary>
    public float FogFactor(float distance) => FogMode switch
    {
        FogMode.Linear => MathUtil.InverseLerp(FogStart, FogEnd, distance),
        FogMode.Exponential => 1f - MathF.Exp(-MathF.Max(0f, FogDensity) * MathF.Max(0f, distance)),
        _ => 0f,
    };
}
