using System.Numerics;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Track.Obstacles;
namespace ChimeraRun.Game.Track.Enemies;

/// <summary>
/// An enemy the character punches away as a ragdoll (the runner and the crab): its moving body
/// root, the push it takes, its flying speed for what it crashes into, and its clean-up once it
/// is off screen or the level is rebuilt.
/// </summary>
public abstract class ObstacleEnemyRagdoll : ObstacleEnemyDefault, IFlyingBody
{
    public Transform? moveRoot;
    public float pushMpMin = 1f;
    public float pushMpMax = 1f;

    private EnemyRagdoll? _body;
    private readonly GameEventHandler<GeneratorRefresh> _onRefresh;

    protected ObstacleEnemyRagdoll() => _onRefresh = (in GeneratorRefresh _) => RemoveEnemy();

    internal EnemyRagdoll Body => _body ??= new EnemyRagdoll(this);

    public IReadOnlyList<RagdollHelper> RagDolls => Body.RagDolls;

    protected Transform Root => moveRoot ?? Transform;

    public Vector3 MaxVelocity => Body.MaxVelocity(Transform);

    protected override void OnEnable() => World.Events.Subscribe(_onRefresh);

    protected override void OnDisable() => World.Events.Unsubscribe(_onRefresh);

    /// <summary>The character's blow landed: the push, scaled by the power the character had, and the run's loss and kill.</summary>
    protected void TakeBlow(LevelData? run, float hit, Vector3 direction)
    {
        var p = run?.PowerProgress ?? 0f;
        Body.KnockAway(animator, direction * float.Lerp(pushMpMin, pushMpMax, p));
        EnemyFeedback.Hit(Particles, Root.Position);
        run?.AddPower(hit);
        run?.AddKills(1);
    }

    protected void CleanUpWhenUnseen()
    {
        if (!Body.IsSeen(World)) RemoveEnemy();
    }

    private void RemoveEnemy()
    {
        if (!GameObject.IsDestroyed) World.Destroy(GameObject);
    }
}
