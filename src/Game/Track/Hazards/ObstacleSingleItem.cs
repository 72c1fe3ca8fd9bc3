using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>
/// One heavy item in a lane (the lab's power generator): the monster punches it away at a power
/// cost, or, too weak to move it, breaks its fist on it and the run fails.
/// </summary>
public sealed class ObstacleSingleItem : ObstacleBase, IHitByCharacter, IFlyingBody
{
    public Rigidbody? mainObjectBody;
    private bool isBrocken;

    public bool IsBrocken => isBrocken;

    public Vector3 MaxVelocity => mainObjectBody?.Velocity ?? Vector3.Zero;

    public void InteractWithObstacle()
    {
        if (isBrocken || Interacted) return;
        Interacted = true;
        if (SingleItemBlow.MonsterWins(World.Services, out var run, out var hit))
        {
            isBrocken = true;
            SingleItemBlow.Punch(this, mainObjectBody, Sound);
        }
        else SingleItemBlow.Lose();
        run?.AddPower(hit);
    }
}
