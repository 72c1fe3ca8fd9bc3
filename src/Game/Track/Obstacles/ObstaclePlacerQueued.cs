using System.Collections;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>Starts the queued placers of a segment one per frame, in the authored order, from the queue's second frame.</summary>
public sealed class ObstaclePlacerQueued : BaseComponent
{
    private const string QueueTask = "queue";

    public List<ObstaclePlacer> _obstaclesList = new();

    protected override void Start() => StartTask(RunQueue(), QueueTask);

    private IEnumerator RunQueue()
    {
        yield return null;
        foreach (var placer in _obstaclesList)
        {
            if (placer.QueuedObstacle) placer.GenerateObstacle();
            // Next frame, not end of frame: an end-of-frame wait resumes within the same frame
            // here, and the queue exists to spread the placers' work over frames.
            yield return null;
        }
    }
}
