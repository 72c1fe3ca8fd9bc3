using System.Numerics;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>An obstacle that a flying enemy body or item knocks over when it crashes into it.</summary>
public interface IKnockedAway
{
    /// <summary>A flying body or item touched the obstacle at <paramref name="pos"/>, moving at up to <paramref name="maxVelocity"/>.</summary>
    void InteractWithEnemyBody(Vector3 pos, Vector3 maxVelocity);
}
