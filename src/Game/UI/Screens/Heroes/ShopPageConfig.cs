using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>One tab of the heroes popup: its button with its two looks, and its content.</summary>
public sealed class ShopPageConfig
{
    public ShopTabType type;
    public RectTransform? selectedRoot;
    public RectTransform? nonSelectedRoot;
    public Button? tabSelectBtn;
    public ShopTabBase? shopTab;
}
