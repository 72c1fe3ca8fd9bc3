using ChimeraRun.Engine.Render;

namespace ChimeraRun.Engine.UI;

/// <summary>A camera's off-screen picture shown in the interface (monster previews in the shop and popups), tinted by its colour.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }

    /// <summary>The part of the picture shown, 0..1 each way from its lower-left corner.</summary>
    public UiRect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Drawn without colour (a shop portrait of a monster still missing parts), before the tint.</summary>
    public bool Grayscale { get; set; }
}
