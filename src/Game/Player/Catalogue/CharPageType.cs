namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>How the monsters of one shop page are obtained; the bits of the name say which tests it passes.</summary>
public enum CharPageType
{
    None = 0,
    Money = 1,
    Video = 2,
    MoneyVideo = 3,
    Chests = 4,
    ChestsVideo = 5,
    ChestsMoney = 6,
    ChestsMoneyVideo = 7,
}
