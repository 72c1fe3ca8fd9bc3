using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Flow.Config;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>The shared beats of a blow: who wins it, the hit burst and which fist the character swings.</summary>
internal static class EnemyFeedback
{
    /// <summary>The burst where a blow lands, at chest height.</summary>
    /// <summary>
    /// The start of every enemy's fight with the character: the buzz of the blow, and whether the
    /// enemy wins it (the blow would cost more power than is left, and no rage).
    /// </summary>
    public static bool EnemyWins(ObstacleBase enemy, out LevelData? run, out float hit)
    {
        run = enemy.Level.CurrentLevelData;
        hit = enemy.Kit.gameConfig.Lists.HitConfig.hitEnemyPower;
        VibroController.PlayVibro(enemy.World.Services, HapticPattern.MediumImpact);
        return (run?.CurrentPower ?? 0f) < MathF.Abs(hit) && !enemy.Player.IsRageActive();
    }

    public static void Hit(ParticlesPool particles, Vector3 at) => particles.Spawn(HitBursts.Punch, at + Vector3.UnitY * 1.6f, Quaternion.Identity);

    /// <summary>
    /// The left hook for a target left of the character, else the right. Measured across the
    /// character's own heading, so it also holds for an enemy that left its place to run at it.
    /// </summary>
    public static AnimatorState PunchFor(Vector3 target, PlayerController controller)
    {
        var right = Vector3.Cross(Vector3.UnitY, controller.PlayerForward());
        return Vector3.Dot(target - controller.PlayerPos(), right) < 0f ? AnimatorState.AttackLH2 : AnimatorState.AttackRH3;
    }
}
