using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>Marks a collider as a contact collider of an obstacle: the character touching it reaches the obstacle's <see cref="IHitByCharacter"/> role.</summary>
public sealed class TriggerListenerObstacle : BaseComponent, ICharacterContact
{
    public ObstacleBase? obstacleLink;

    public ObstacleBase? ObstacleLink => obstacleLink;

    int ICharacterContact.ContactOrder => CharacterContactOrder.Obstacle;

    void ICharacterContact.OnCharacterEnter() => (obstacleLink as IHitByCharacter)?.InteractWithObstacle();

    void ICharacterContact.OnCharacterExit() => (obstacleLink as IHitByCharacter)?.ExitObstacle();
}
