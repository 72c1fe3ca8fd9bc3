namespace ChimeraRun.Game.Track.Decor;

/// <summary>The size class of a decor spot beside the track.</summary>
public enum DecorSizeType
{
    None = 0,
    DecorX1 = 1,
    DecorX15 = 2,
    DecorX2 = 3,
    DecorX3 = 4,
    DecorX4 = 5,
    Armwrestling = 6,
    Bonus = 7,
}
