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
    /// <summary>The heavy item's body, thrown by the punch.</summary>
    public Rigidbody mainObjectBody { get; private set; } = null!;
    private bool isBrocken;

    /// <summary>Takes the body its template made.</summary>
    internal void Bind(Rigidbody mainObjectBody) => this.mainObjectBody = mainObjectBody;

    public bool IsBrocken => isBrocken;

    public Vector3 MaxVelocity => mainObjectBody.Velocity;

    public void InteractWithObstacle()
    {
        if (isBrocken || Interacted) return;
        Interacted = true;
        if (SingleItemBlow.MonsterWins(this, out var run, out var hit))
        {
            isBrocken = true;
            SingleItemBlow.Punch(this, mainObjectBody, Sound);
        }
        else SingleItemBlow.Lose(this);
        run?.AddPower(hit);
    }
}
