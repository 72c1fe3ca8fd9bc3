namespace ChimeraRun.Game.UI.Screens.Chest;

/// <summary>What a chest of the chest room holds.</summary>
public enum ChestRewardType
{
    None = 0,
    CharPart = 1,
    Coins = 2,
}
