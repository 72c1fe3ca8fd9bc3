namespace ChimeraRun.Game.Track.Decor;

/// <summary>The scenery theme beside the track; stored under "DECOR_TYPE".</summary>
public enum DecorType
{
    None = 0,
    Water = 1,
    City = 2,
}
