using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>An invisible rectangle that still takes touches (a tap area larger than what is drawn).</summary>
public sealed class NonDrawingGraphic : Graphic
{
    public override bool Draws => false;
}
