using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// Base of every obstacle on the track: its kind, the once-only guard and the two calls of its
/// life. What an obstacle reacts to is told by the roles it takes: <see cref="IHitByCharacter"/>
/// (the character runs into it), <see cref="IKnockedAway"/> (a flying body crashes into it),
/// <see cref="IFlyingBody"/> (it flies off and hits others), <see cref="IToolObstacle"/> (it
/// offers tools). Obstacles never look for the character: the contact listeners on their
/// colliders call these roles. A template that only needs to stand on the track can carry the
/// base as it is.
/// </summary>
public class ObstacleBase : BaseComponent
{
    public ObstacleType type;

    public ObstacleType CurrentType => type;

    /// <summary>The world's sound manager, resolved when the obstacle wakes.</summary>
    protected SoundManager Sound { get; private set; } = null!;

    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world, for every kind of it.</summary>
    protected internal IVaroKit Kit => _kit ??= VaroKit.Of(World);

    /// <summary>The world's effect pool, resolved when the obstacle wakes: its bursts and its helpers' come from it.</summary>
    protected internal ParticlesPool Particles { get; private set; } = null!;

    /// <summary>The world's player controller, resolved when the obstacle wakes: the character it reacts to.</summary>
    protected internal PlayerController Player { get; private set; } = null!;

    /// <summary>The world's level manager, resolved when the obstacle wakes: the run it counts into.</summary>
    protected internal LevelManager Level { get; private set; } = null!;

    protected override void Awake()
    {
        Sound = Require<SoundManager>();
        Particles = Require<ParticlesPool>();
        Player = Require<PlayerController>();
        Level = Require<LevelManager>();
    }

    /// <summary>Obstacles that react once test and set this first.</summary>
    public bool Interacted { get; set; }

    /// <summary>Called once by the placer right after the obstacle was created.</summary>
    public virtual void OnCreateObstacle() { }

    /// <summary>Called when the obstacle's scene object is destroyed (segment cleared, or placed again).</summary>
    public virtual void OnDestroyObstacle() { }

    protected sealed override void OnDestroy() => OnDestroyObstacle();
}
