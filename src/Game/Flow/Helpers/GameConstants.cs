namespace ChimeraRun.Game.Flow.Helpers;

/// <summary>Place names passed to the publisher kit's currency tracking.</summary>
public static class GameConstants
{
    public static class IncomePlaces
    {
        public const string LevelComplete = "LevelComplete";
        public const string ChestRoom = "ChestRoom";
    }

    public static class OutcomePlaces
    {
        public const string ShopPart = "ShopPart";
    }
}
