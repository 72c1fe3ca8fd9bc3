namespace ChimeraRun.Game.Flow.Run;

/// <summary>The kind of a level in the world flow; recorded for the run and shown by the world progress.</summary>
public enum LevelType
{
    None = 0,
    Regular = 1,
    Walls = 2,
    Rage = 3,
    Lava = 4,
    Jumper = 5,
    Gunner = 6,
    Bonus = 7,
}
