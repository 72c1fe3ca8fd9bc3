using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Ragdoll;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>
/// The monster's blow at a single item or a death wall: whether it has the power for it, the
/// beaten monster's end, and the punch that sends the body flying ahead, a little up and out
/// to the monster's side.
/// </summary>
public static class SingleItemBlow
{
    public const float Push = 40f;

    /// <summary>Buzzes and tells whether the monster wins: the blow's cost is no more than its power, or it rages.</summary>
    public static bool MonsterWins(ObstacleBase item, out LevelData? run, out float hit)
    {
        run = item.Level.CurrentLevelData;
        hit = item.Kit.gameConfig.Lists.HitConfig.hitSingleItem;
        VibroController.PlayVibro(item.World.Services, HapticPattern.MediumImpact);
        return (run?.CurrentPower ?? 0f) >= MathF.Abs(hit) || item.Player.IsRageActive();
    }

    /// <summary>Too weak: the fist bounces off, the run fails and the body falls back a moment later.</summary>
    public static void Lose(ObstacleBase item)
    {
        var controller = item.Player;
        controller.PlayAnimationState(AnimatorState.AttackRH3);
        controller.FailLevel(FailState.NoPower, false, DeathForceType.Backward);
    }

    public static void Punch(ObstacleBase item, Rigidbody body, SoundManager sound)
    {
        var controller = item.Player;
        var offset = controller.GetPlayerOffset().X;
        var placerX = item.Transform.Parent?.LocalPosition.X ?? 0f;
        controller.PlayAnimationState(placerX < offset ? AnimatorState.AttackLH2 : AnimatorState.AttackRH3);
        var side = offset < 0f ? -0.1f : 0.1f;
        var d = Vector3.Normalize(controller.PlayerForward() + 0.1f * Vector3.UnitY + side * item.Transform.Right);
        var push = Push * d;
        push.Y = MathF.Abs(push.Y);
        body.UseGravity = true;
        body.IsKinematic = false;
        body.AddForce(push, ForceMode.Impulse);
        body.AddTorque(push, ForceMode.Impulse);
        sound.PlaySound(SoundKeys.KickTrash, true);
    }
}
