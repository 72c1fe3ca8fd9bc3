using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Player.Ragdoll;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>
/// The limp body of an enemy: its ragdoll bones and renderers, gathered once from the whole
/// object (inactive parts included), knocked away in one push, and watched for leaving the screen.
/// </summary>
internal sealed class EnemyRagdoll
{
    private readonly List<RagdollHelper> _ragdolls = new();
    private readonly List<MeshRenderer> _renderers = new();

    private readonly ObstacleBase _owner;

    public EnemyRagdoll(ObstacleBase owner)
    {
        _owner = owner;
        owner.GameObject.GetComponentsInChildren(_ragdolls, includeInactive: true);
        owner.GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
    }

    public IReadOnlyList<RagdollHelper> RagDolls => _ragdolls;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public bool IsKnocked { get; private set; }

    /// <summary>
    /// The animation stops and every bone takes the same push; from now on the bones knock into
    /// what they meet. The listeners join only now: a listener makes the contact search test its
    /// collider against every neighbour, which a body that merely stands would pay every frame.
    /// </summary>
    public void KnockAway(Animator? animator, Vector3 impulse)
    {
        if (animator != null) animator.Enabled = false;
        if (!IsKnocked)
            foreach (var r in _ragdolls) r.GameObject.AddComponent<TriggerListenerEnemy>().linkedObstacle = _owner;
        IsKnocked = true;
        foreach (var r in _ragdolls) r.Release(impulse);
    }

    /// <summary>The fastest the bones move along each of <paramref name="frame"/>'s axes, never below zero.</summary>
    public Vector3 MaxVelocity(Transform frame)
    {
        var max = Vector3.Zero;
        var inverse = Quaternion.Inverse(frame.Rotation);
        foreach (var r in _ragdolls)
        {
            var body = r.CachedBody;
            if (body == null) continue;
            max = Vector3.Max(max, Vector3.Transform(body.Velocity, inverse));
        }
        return max;
    }

    /// <summary>True while some shown renderer of the body may be on screen.</summary>
    public bool IsSeen(World world)
    {
        foreach (var r in _renderers)
            if (r.IsActiveAndEnabled && r.Mesh != null && EnemyVisibility.IsSeen(world, r.Transform.Position, 1.5f)) return true;
        return false;
    }
}
