using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>
/// Where the publisher kit's promo widget sits on the main screen: showing it asks the kit to
/// show its promo and puts up the card that stands in for the kit's own drawing.
/// </summary>
public sealed class PromoWidget : BaseComponent
{
    public void Show()
    {
        VaroKit.showPromo();
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        VaroKit.hidePromo();
        GameObject.SetActive(false);
    }
}
