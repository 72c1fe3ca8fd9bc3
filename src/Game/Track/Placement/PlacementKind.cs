namespace ChimeraRun.Game.Track.Placement;

/// <summary>What a place on a segment asks for; the variant names the exact obstacle, pick-up or tool.</summary>
public enum PlacementKind
{
    Obstacle = 0,
    PowerFood = 1,
    Gems = 2,
    Tool = 3,
    Door = 4,
    EnemyPack = 5,
    Wall = 6,
    Hazard = 7,
    FinishLine = 8,
    FinishItem = 9,
    Enemy = 10,
    Pickup = 11,
}
