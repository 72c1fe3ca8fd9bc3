using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>Base of a shop entry: it can be selected, and it stops its tweens when the shop is torn down.</summary>
public abstract class ShopItemBase : BaseComponent
{
    public virtual void SelectItem(bool select) { }

    public virtual void OnRemove() => Tween.Cancel(GameObject);
}
