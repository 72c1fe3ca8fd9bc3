using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>A cover over the shop that takes every touch while it is up (the preview is transforming).</summary>
public sealed class ShopBlocker : Singleton<ShopBlocker>
{
    /// <summary>The cover image; given by the popup's builder.</summary>
    public Image blocker { get; private set; } = null!;

    public void Bind(Image cover) => blocker = cover;

    public bool IsBlocking => blocker.GameObject.ActiveSelf;

    public void BlockUI(bool block)
    {
        if (blocker.GameObject.ActiveSelf != block) blocker.GameObject.SetActive(block);
    }
}
