using System.Numerics;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>
/// The limp body of an enemy the character punches away (the runner, the crab, the sitter), on
/// the enemy's object: its moving root, the push it takes, its ragdoll bones and renderers
/// (gathered on first use from the whole object, inactive parts included), knocked away in one
/// push, watched for leaving the screen, and removed with the enemy when the level is rebuilt.
/// The figure builder makes it and hands it to its <see cref="IRagdollEnemy"/>.
/// </summary>
public sealed class EnemyRagdoll : BaseComponent
{
    public float pushMpMin = 1f;
    public float pushMpMax = 1f;

    private readonly List<RagdollHelper> _ragdolls = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly GameEventHandler<GeneratorRefresh> _onRefresh;
    private ObstacleEnemyDefault _owner = null!;
    private bool _gathered;
    private bool _knocked;

    public EnemyRagdoll() => _onRefresh = (in GeneratorRefresh _) => RemoveEnemy();

    /// <summary>The moving body root: what moves when the enemy walks or runs; the figure stands on it.</summary>
    public Transform moveRoot { get; private set; } = null!;

    public IReadOnlyList<RagdollHelper> RagDolls
    {
        get
        {
            Gather();
            return _ragdolls;
        }
    }

    /// <summary>Ties the body to its enemy and the root the figure stands on.</summary>
    internal void Bind(ObstacleEnemyDefault owner, Transform moveRoot)
    {
        _owner = owner;
        this.moveRoot = moveRoot;
    }

    protected override void OnEnable() => World.Events.Subscribe(_onRefresh);

    protected override void OnDisable() => World.Events.Unsubscribe(_onRefresh);

    /// <summary>
    /// The animation stops and every bone takes the same push; from now on the bones knock into
    /// what they meet. The listeners join only now: a listener makes the contact search test its
    /// collider against every neighbour, which a body that merely stands would pay every frame.
    /// </summary>
    public void KnockAway(Vector3 impulse)
    {
        Gather();
        if (_owner.animator != null) _owner.animator.Enabled = false;
        if (!_knocked)
            foreach (var r in _ragdolls) r.GameObject.AddComponent<TriggerListenerEnemy>().linkedObstacle = _owner;
        _knocked = true;
        foreach (var r in _ragdolls) r.Release(impulse);
    }

    /// <summary>The character's blow landed: the push, scaled by the power the character had, and the run's loss and kill.</summary>
    public void TakeBlow(LevelData? run, float hit, Vector3 direction)
    {
        var p = run?.PowerProgress ?? 0f;
        KnockAway(direction * float.Lerp(pushMpMin, pushMpMax, p));
        EnemyFeedback.Hit(_owner.Particles, moveRoot.Position);
        run?.AddPower(hit);
        run?.AddKills(1);
    }

    /// <summary>The fastest the bones move along each of the enemy's own axes, never below zero.</summary>
    public Vector3 MaxVelocity
    {
        get
        {
            Gather();
            var max = Vector3.Zero;
            var inverse = Quaternion.Inverse(_owner.Transform.Rotation);
            foreach (var r in _ragdolls)
            {
                var body = r.CachedBody;
                if (body == null) continue;
                max = Vector3.Max(max, Vector3.Transform(body.Velocity, inverse));
            }
            return max;
        }
    }

    /// <summary>Removes the enemy once no shown renderer of its body may be on screen.</summary>
    public void CleanUpWhenUnseen()
    {
        if (!IsSeen()) RemoveEnemy();
    }

    private bool IsSeen()
    {
        Gather();
        foreach (var r in _renderers)
            if (r.IsActiveAndEnabled && r.Mesh != null && EnemyVisibility.IsSeen(World, r.Transform.Position, 1.5f)) return true;
        return false;
    }

    /// <summary>The bones and renderers, once the figure is built under the object.</summary>
    private void Gather()
    {
        if (_gathered) return;
        _gathered = true;
        GameObject.GetComponentsInChildren(_ragdolls, includeInactive: true);
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
    }

    private void RemoveEnemy()
    {
        if (!GameObject.IsDestroyed) World.Destroy(GameObject);
    }
}
