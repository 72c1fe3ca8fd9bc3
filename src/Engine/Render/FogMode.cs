namespace ChimeraRun.Engine.Render;

public enum FogMode
{
    None = 0,

    /// <summary>From no fog at <see cref="RenderSettings.FogStart"/> to full fog at <see cref="RenderSettings.FogEnd"/>.</summary>
    Linear = 1,

    /// <summary>1 - e^(-density × distance).</summary>
    Exponential = 2,
}
