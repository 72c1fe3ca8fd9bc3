using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>Base of a shop tab: built when the popup has slid in, torn down when it closes, told when it is selected.</summary>
public abstract class ShopTabBase : BaseComponent
{
    public HeroesPopup? mainPopupLink;

    /// <summary>The popup has slid in: build the tab's content.</summary>
    public virtual void ShowFullPopup() { }

    /// <summary>The popup is closing: tear the content down.</summary>
    public virtual void HideFullPopup() { }

    public virtual void OnSelectTab() { }

    public virtual void OnUnSelectTab() { }
}
