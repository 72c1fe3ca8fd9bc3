using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>A floating change label: a rectangle and its text.</summary>
public sealed class GUIEnergyChange : BaseComponent
{
    public RectTransform? root;
    public Text? changeText;

    public RectTransform? Root => root;
    public Text? ChangeText => changeText;
}
