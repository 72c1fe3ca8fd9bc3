using System.Numerics;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Tools;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// Base of every obstacle on the track. Obstacles never look for the character: the contact
/// listeners on their colliders call these operations. The base reacts to nothing, so a
/// template that only needs to stand on the track can carry it as it is. The per-frame,
/// enable and disable hooks are the component's own.
/// </summary>
public class ObstacleBase : BaseComponent
{
    public ObstacleType type;
    public readonly List<ToolBubbleBase> _generatedTools = new();
    private bool interacted;

    public ObstacleType CurrentType => type;

    /// <summary>The world's sound manager, resolved when the obstacle wakes.</summary>
    protected SoundManager Sound { get; private set; } = null!;

    protected override void Awake() => Sound = Require<SoundManager>();

    /// <summary>The tool the character picked up at this obstacle.</summary>
    public ToolType LootedToolType { get; set; }

    /// <summary>Set once the first tool bubble of this obstacle was touched; later bubbles are ignored.</summary>
    public bool IsToolAllreadyLooted { get; set; }

    /// <summary>Obstacles that react once test and set this first.</summary>
    public bool Interacted
    {
        get => interacted;
        set => interacted = value;
    }

    /// <summary>The speed with which a flying body or item of this obstacle hits other obstacles.</summary>
    public virtual Vector3 MaxVelocity => Vector3.Zero;

    public virtual bool IsRightToolLooted() => false;

    public virtual bool IsRightTool(ToolType toolType) => false;

    public virtual void ToolLooted(ToolType toolType) { }

    /// <summary>Called once by the placer right after the obstacle was created.</summary>
    public virtual void OnCreateObstacle() { }

    /// <summary>Called when the obstacle's scene object is destroyed (segment cleared, or placed again).</summary>
    public virtual void OnDestroyObstacle() { }

    /// <summary>The character touched one of the obstacle's contact colliders.</summary>
    public virtual void InteractWithObstacle() { }

    /// <summary>The character left one of the obstacle's contact colliders.</summary>
    public virtual void ExitObstacle() { }

    /// <summary>A flying enemy body or item touched the obstacle at <paramref name="pos"/>.</summary>
    public virtual void InteractWithEnemyBody(Vector3 pos, Vector3 maxVelocity) { }

    protected sealed override void OnDestroy() => OnDestroyObstacle();
}
