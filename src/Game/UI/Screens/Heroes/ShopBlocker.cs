using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>A cover over the shop that takes every touch while it is up (the preview is transforming).</summary>
public sealed class ShopBlocker : Singleton<ShopBlocker>
{
    public Image? blocker;

    public bool IsBlocking => blocker != null && blocker.GameObject.ActiveSelf;

    public void BlockUI(bool block)
    {
        if (blocker != null && blocker.GameObject.ActiveSelf != block) blocker.GameObject.SetActive(block);
    }
}
