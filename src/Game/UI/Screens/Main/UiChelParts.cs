using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>One body part's image in a figure of the monster.</summary>
public sealed class UiChelParts
{
    public PartRootType type;
    public Image? _part;
}
