using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.UI.Screens;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>
/// One heavy item in a lane (a vending machine, a generator): the monster punches it away at a
/// power cost, or, too weak to move it, breaks its fist on it and the run fails.
/// </summary>
public sealed class ObstacleSingleItem : ObstacleBase
{
    private const float Push = 40f;

    public Rigidbody? mainObjectBody;
    private bool isBrocken;

    public bool IsBrocken => isBrocken;

    public override Vector3 MaxVelocity => mainObjectBody?.Velocity ?? Vector3.Zero;

    public override void InteractWithObstacle()
    {
        if (isBrocken || Interacted) return;
        Interacted = true;
        var run = LevelManager.Instance?.CurrentLevelData;
        var hit = GameConfigCache.HitConfig.hitSingleItem;
        var controller = PlayerController.Instance;
        VibroController.PlayVibro(HapticPattern.MediumImpact);
        if ((run?.CurrentPower ?? 0f) < MathF.Abs(hit) && !(controller?.IsRageActive() ?? false))
        {
            controller?.PlayAnimationState(AnimatorState.AttackRH3);
            controller?.FailLevel(FailState.NoPower, false, DeathForceType.Backward);
        }
        else
        {
            isBrocken = true;
            SingleItemKnock.Punch(this, mainObjectBody, Push);
            SoundManager.Instance?.PlaySound(SoundKeys.KickTrash, true);
        }
        run?.AddPower(hit);
    }
}
