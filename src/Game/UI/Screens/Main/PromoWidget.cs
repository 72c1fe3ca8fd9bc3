using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>
/// Where the publisher kit's promo widget sits on the main screen: showing it asks the kit to
/// show its promo and puts up the card that stands in for the kit's own drawing.
/// </summary>
public sealed class PromoWidget : BaseComponent
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private UiToast _toast = null!;

    protected override void Awake()
    {
        base.Awake();
        _toast = Require<UiToast>();
    }

    public void Show()
    {
        Kit.showPromo();
        GameObject.SetActive(true);
    }

    /// <summary>The kit's own widget opens its store page; the stand-in says where that would lead.</summary>
    public void OnClick() => _toast.Show("MORE GAMES FROM OUR STUDIO SOON!".Translate(Kit, "promo_soon"));

    public void Hide()
    {
        Kit.hidePromo();
        GameObject.SetActive(false);
    }
}
