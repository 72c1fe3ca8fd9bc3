using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>One icon slot of the world progress row.</summary>
public sealed class LevelDisplay
{
    public RectTransform? levelRect;
    public Image? levelImage;

    /// <summary>The marker shown only on the slot of the level about to be played.</summary>
    public RectTransform? currentLevelImage;

    /// <summary>A crown on the slot of a level that ends in a boss duel, when set.</summary>
    public RectTransform? bossImage;
}
