using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>
/// An enemy the character punches away as a ragdoll (the runner, the crab, the sitter): it flies
/// off once hit and knocks into others. Its figure builder makes its <see cref="EnemyRagdoll"/>
/// and hands it over with <see cref="Bind"/>.
/// </summary>
public interface IRagdollEnemy : IFlyingBody
{
    void Bind(EnemyRagdoll body);
}
