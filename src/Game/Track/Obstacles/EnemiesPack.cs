using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The templates of one enemy kind inside an enemy family.</summary>
public sealed class EnemiesPack
{
    public ObstacleType type;
    public List<Template> obstaclesPack = new();
}
