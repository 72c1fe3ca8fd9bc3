using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>A room placed like an obstacle: it only holds what stands in it, whose placers place it themselves.</summary>
public class ObstacleRoom : ObstacleBase
{
    public readonly List<Transform> _sitterPoints = new();
    public readonly List<ObstacleBase> generatedSitters = new();

    public override void OnCreateObstacle() { }
}
