using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>One colour choice: its ring, its button and the swatch that shows the colour.</summary>
public sealed record ColorAndButton
{
    public required Image selector { get; init; }
    public required Button btn { get; init; }
    public required Image setColor { get; init; }
}
