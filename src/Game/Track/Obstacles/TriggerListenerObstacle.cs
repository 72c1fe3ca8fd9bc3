using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>Marks a collider as a contact collider of an obstacle; the character's listener routes contacts through it.</summary>
public sealed class TriggerListenerObstacle : BaseComponent
{
    public ObstacleBase? obstacleLink;

    public ObstacleBase? ObstacleLink => obstacleLink;
}
