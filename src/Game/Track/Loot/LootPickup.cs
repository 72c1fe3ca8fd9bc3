using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>Base of the pick-ups: each is collected once, leaving its effect where it lay.</summary>
public abstract class LootPickup : BaseComponent
{
    public Template? _fxLink;
    public bool isLooted;

    /// <summary>The world's sound manager, for the pick-up's own sound.</summary>
    protected SoundManager Sound { get; private set; } = null!;

    private ParticlesPool _particles = null!;

    protected override void Awake()
    {
        Sound = Require<SoundManager>();
        _particles = Require<ParticlesPool>();
    }

    /// <summary>Marks the pick-up collected and plays its effect; false when it already was.</summary>
    protected bool MarkCollected()
    {
        if (isLooted) return false;
        isLooted = true;
        LootFeedback.Effect(_particles, _fxLink, Transform);
        return true;
    }

    protected void Hide() => GameObject.SetActive(false);
}
