using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>One colour choice: its ring, its button and the swatch that shows the colour.</summary>
public sealed class ColorAndButton
{
    public Image? selector;
    public Button? btn;
    public Image? setColor;
}
