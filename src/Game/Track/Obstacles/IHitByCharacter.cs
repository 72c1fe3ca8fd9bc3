namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>An obstacle that reacts when the character runs into one of its contact colliders.</summary>
public interface IHitByCharacter
{
    /// <summary>The character touched one of the obstacle's contact colliders.</summary>
    void InteractWithObstacle();

    /// <summary>The character left one of the obstacle's contact colliders.</summary>
    void ExitObstacle() { }
}
