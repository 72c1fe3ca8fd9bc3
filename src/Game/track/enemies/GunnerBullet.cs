using System.Numerics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.UI.Screens;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>A gunner's plasma ball: it flies along its backward axis at a fixed step per frame and stings the character it reaches.</summary>
public sealed class GunnerBullet : BaseComponent
{
    /// <summary>A ball that flew this far without meeting anyone is put away.</summary>
    public const float MaxTravel = 150f;

    public float speedMp = 0.5f;

    private float _travelled;

    /// <summary>Called when the ball is fired; it starts its flight from here.</summary>
    public void StartBullet() => _travelled = 0f;

    protected override void Update()
    {
        Transform.Position -= Transform.Forward * speedMp;
        _travelled += speedMp;
        if (_travelled > MaxTravel) GameObject.SetActive(false);
    }

    public void HitPlayer()
    {
        var controller = PlayerController.Instance;
        var run = LevelManager.Instance?.CurrentLevelData;
        var rage = controller?.IsRageActive() ?? false;
        if (!rage)
        {
            run?.AddPower(GameConfigCache.HitConfig.gunnerBulletHit);
            // Rage shrugs the ball off whatever the power: it is immune to every loss, so it cannot die of one.
            if ((run?.CurrentPower ?? 1f) <= 0f) controller?.FailLevel(FailState.NoPower, true, DeathForceType.Backward);
            else controller?.PlayAnimationState(AnimatorState.HittedByPlasma);
        }
        ParticlesPool.Instance?.Spawn(HitBursts.Punch, Transform.Position, Quaternion.Identity);
        GameObject.SetActive(false);
    }
}
