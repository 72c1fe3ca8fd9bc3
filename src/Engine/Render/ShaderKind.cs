namespace ChimeraRun.Engine.Render;

/// <summary>How a material is shaded by the backend's one shader.</summary>
public enum ShaderKind
{
    /// <summary>Directional light, hemisphere ambient and fog.</summary>
    Lit = 0,

    /// <summary>Colour only (fog still applies): glows, pick-up halos, sky props.</summary>
    Unlit = 1,
}
