using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The templates of one obstacle kind; a placer of that kind gets one of them at random.</summary>
public sealed class ObstacleData
{
    public ObstacleType type;
    public List<Template> obstaclesPack = new();
}
