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
    /// <summary>The panel knocked off its posts, hidden until the monster smashes it.</summary>
    public Rigidbody brokenWall { get; private set; } = null!;

    /// <summary>The live panel.</summary>
    public GameObject mainWall { get; private set; } = null!;

    /// <summary>The sparks of a shock.</summary>
    public GameObject shockFxRoot { get; private set; } = null!;
    public IReadOnlyList<ParticleEmitter> fxParts { get; private set; } = [];
    private bool isBrocken;

    /// <summary>Takes the live and the broken panel and the sparks its template made.</summary>
    internal void Bind(GameObject mainWall, Rigidbody brokenWall, GameObject shockFxRoot, IReadOnlyList<ParticleEmitter> fxParts)
    {
        this.mainWall = mainWall;
        this.brokenWall = brokenWall;
        this.shockFxRoot = shockFxRoot;
        this.fxParts = fxParts;
    }

    public bool IsBrocken => isBrocken;

    public Vector3 MaxVelocity => brokenWall.Velocity;

    public void InteractWithObstacle()
    {
        if (isBrocken || Interacted) return;
        Interacted = true;
        if (SingleItemBlow.MonsterWins(this, out var run, out var hit))
        {
            isBrocken = true;
            mainWall.SetActive(false);
            brokenWall.GameObject.SetActive(true);
            SingleItemBlow.Punch(this, brokenWall, Sound);
        }
        else
        {
            SingleItemBlow.Lose(this);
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
        shockFxRoot.SetActive(true);
        foreach (var p in fxParts)
        {
            p.Clear();
            p.Play();
        }
        Sound.PlaySound(SoundKeys.Punch, true);
    }
}
