namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The family of power-food pick-ups used on the track.</summary>
public enum PowerPackType
{
    None = 0,
    Protein = 1,
    MeatFood = 2,
}
