using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>
/// A zone that slows the character while it is inside: a belt running against it, or a lava
/// pool (the character's slow-down drains its power while it wades through).
/// </summary>
public sealed class ObstacleTreadmill : ObstacleBase, IHitByCharacter
{
    public float slowSpeed = 8f;

    public void InteractWithObstacle()
    {
        if (Interacted) return;
        Interacted = true;
        Player.SlowPlayer(slowSpeed, true);
    }

    public void ExitObstacle()
    {
        if (Interacted) Player.SlowPlayer(slowSpeed, false);
    }
}
