namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The sound family of a loose item; authored on the item, read by nothing yet.</summary>
public enum SimpleSoundPlay
{
    None = 0,
    Furniture = 1,
    Boxes = 2,
}
