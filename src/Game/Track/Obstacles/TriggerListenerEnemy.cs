using System.Numerics;
using ChimeraRun.Engine.Physics;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>On a flying enemy body or item: knocks into the other obstacles it meets, never into its own.</summary>
public sealed class TriggerListenerEnemy : TriggerListenerBase
{
    public ObstacleBase? linkedObstacle;

    public override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject.GetComponent<TriggerListenerObstacle>()?.ObstacleLink;
        if (linkedObstacle == null || target == null || target == linkedObstacle || target is not IKnockedAway knocked) return;
        var speed = linkedObstacle is IFlyingBody flying ? flying.MaxVelocity : Vector3.Zero;
        knocked.InteractWithEnemyBody(Transform.Position, speed);
    }
}
