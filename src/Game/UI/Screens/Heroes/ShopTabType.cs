namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>The tabs a shop can have; only the characters tab has content in this game.</summary>
public enum ShopTabType
{
    None = 0,
    Characters = 1,
    Hats = 2,
}
