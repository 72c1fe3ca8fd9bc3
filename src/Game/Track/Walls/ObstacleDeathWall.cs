using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>
/// A live electric panel across a lane: with enough power the monster smashes it off its posts
/// (a single item's cost), with too little the shock kills it. Flying bodies only make it spark.
/// </summary>
public sealed class ObstacleDeathWall : ObstacleBase, IHitByCharacter, IKnockedAway, IFlyingBody
{
    public Rigidbody? brokenWall;
    public GameObject? mainWall;
    public GameObject? shockFxRoot;
    public List<ParticleEmitter> fxParts = new();
    private bool isBrocken;

    public bool IsBrocken => isBrocken;

    public Vector3 MaxVelocity => brokenWall?.Velocity ?? Vector3.Zero;

    public void InteractWithObstacle()
    {
        if (isBrocken || Interacted) return;
        Interacted = true;
        if (SingleItemBlow.MonsterWins(World.Services, out var run, out var hit))
        {
            isBrocken = true;
            mainWall?.SetActive(false);
            brokenWall?.GameObject.SetActive(true);
            SingleItemBlow.Punch(this, brokenWall, Sound);
        }
        else
        {
            SingleItemBlow.Lose();
            Shock();
        }
        run?.AddPower(hit);
    }

    public void InteractWithEnemyBody(Vector3 pos, Vector3 maxVelocity)
    {
        if (!isBrocken) Shock();
    }

    private void Shock()
    {
        shockFxRoot?.SetActive(true);
        foreach (var p in fxParts)
        {
            p.Clear();
            p.Play();
        }
        Sound.PlaySound(SoundKeys.Punch, true);
    }
}
