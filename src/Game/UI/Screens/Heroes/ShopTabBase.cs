using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>Base of a shop tab: built when the popup has slid in, torn down when it closes, told when it is selected.</summary>
public abstract class ShopTabBase : BaseComponent
{
    /// <summary>The heroes popup the tab belongs to; given by the tab's builder.</summary>
    public HeroesPopup mainPopupLink { get; private set; } = null!;

    protected void LinkPopup(HeroesPopup popup) => mainPopupLink = popup;

    /// <summary>The popup has slid in: build the tab's content.</summary>
    public virtual void ShowFullPopup() { }

    /// <summary>The popup is closing: tear the content down.</summary>
    public virtual void HideFullPopup() { }

    public virtual void OnSelectTab() { }

    public virtual void OnUnSelectTab() { }
}
