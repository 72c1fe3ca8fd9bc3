namespace ChimeraRun.Game.Flow;

/// <summary>Place names passed to the publisher kit's currency tracking.</summary>
public static class GameConstants
{
    public static class IncomePlaces
    {
        public const string LevelComplete = "LevelComplete";
        public const string ChestRoom = "ChestRoom";
    }

    /// <summary>No spending place has a name yet.</summary>
    public static class OutcomePlaces
    {
    }
}
