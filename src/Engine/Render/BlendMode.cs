namespace ChimeraRun.Engine.Render;

/// <summary>How a material's pixels combine with what is behind them.</summary>
public enum BlendMode
{
    Opaque = 0,

    /// <summary>Alpha blended, drawn after the opaque pass from back to front.</summary>
    Transparent = 1,

    /// <summary>Added on top (sparkles, glows), drawn with the transparent pass.</summary>
    Additive = 2,
}
