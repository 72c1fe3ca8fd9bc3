namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The family of enemy looks used on the track.</summary>
public enum EnemyPackType
{
    None = 0,
    Default = 1,
    Alien = 2,
    Impostor = 3,
    TrackSuite = 4,
    RedSuite = 5,
    TrackAndRedMixed = 6,
}
