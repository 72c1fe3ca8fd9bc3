/*
 * Runs the two spells in which the track, not the power, sets the forward speed. Slow and Jump
 * each lock power progress in CharacterMotion, set a speed of their own and start a named task, so
 * a repeated call replaces the task of its own kind. A slow-down zone lasts until Slow is called
 * with turnOn false or the power runs out, while a jump ends by itself once its time has passed.
 * Both share the one lock, and on the normal way out it is lifted before the speed is recomputed.
 */
using System.Collections;
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Player.Roles;

/// <summary>
/// Jumps and slow-down zones: the two things of the track that take the forward speed away from
/// the power for a while (a jumper's arc, a treadmill or a lava pool that drains the power).
/// </summary>
public sealed class CharacterJump : CharacterRole
{
    private GameCameraController _camera = null!;
    private PlayerController _player = null!;

    /// <summary>Seconds between two drains of power in a slow-down zone.</summary>
    public const float SlowDrainEvery = 0.25f;
    private const string SlowTask = "slow";
    private const string JumpTask = "jump";

    public bool IsJumping => World.Tasks.IsRunning(this, JumpTask);

    public bool IsSlowed => World.Tasks.IsRunning(this, SlowTask);

    private CharacterMotion Motion => Character.Motion;

    protected override void Awake()
    {
        base.Awake();
        _camera = Require<GameCameraController>();
        _player = Require<PlayerController>();
    }

    internal void Slow(float slowSpeed, bool turnOn)
    {
        StopTask(SlowTask);
        // Set before RecomputeSpeed below: while the lock is on, CharacterMotion.ApplyPower
        // returns without touching the speed, except on a known finish line.
        Motion.IsPowerProgressLocked = turnOn;
        var anim = Character.AnimTrigger;
        if (anim != null) anim.IsLavaSlowed = turnOn;
        if (!turnOn)
        {
            Character.RecomputeSpeed();
            return;
        }
        StartTask(SlowRoutine(), SlowTask);
        Motion.SetFollowSpeed(slowSpeed);
    }

    private IEnumerator SlowRoutine()
    {
        var drain = Kit.gameConfig.Lists.HitConfig.lavalPoolPower;
        while (true)
        {
            // The configured amount is added as it is, at once on entry and then after each wait.
            Character.Run?.AddPower(drain);
            yield return Engine.Tasks.Wait.Seconds(SlowDrainEvery);
            // Checked after the wait, so power that reaches 0 fails the run 0.25 s later, unless
            // it was regained meanwhile. Without a run the power counts as 1 and the loop goes on.
            if ((Character.Run?.CurrentPower ?? 1f) > 0f) continue;
            _player.FailLevel(FailState.NoPower, true, DeathForceType.Backward);
            yield break;
        }
    }

    internal void Jump(AnimationCurve jumpCurve, float jumpTime, float jumpSpeed)
    {
        StopTask(JumpTask);
        // Ends free fall first: the setter makes the body kinematic and turns the runner's
        // ApplyPositionY on.
        Motion.IsGravityOn = false;
        StartTask(JumpRoutine(jumpCurve, jumpTime, jumpSpeed), JumpTask);
    }

    private IEnumerator JumpRoutine(AnimationCurve curve, float jumpTime, float jumpSpeed)
    {
        var t = 0f;
        Motion.IsPowerProgressLocked = true;
        Motion.SetFollowSpeed(jumpSpeed);
        Character.PlayAnimationState(AnimatorState.Jump);
        Character.PlaySound(SoundKeys.Jump);
        var camera = _camera;
        camera?.TransitCamera(CameraPosTypes.Jumping);
        var runner = Character.worldRunner;
        var halfway = false;
        while (t < jumpTime)
        {
            t += World.Time.DeltaTime;
            yield return null;
            // Can pass 1 on the last frame: with jumpTime 1 and frames of 0.3 s, k runs 0.3, 0.6,
            // 0.9, 1.2, and the camera turns back at 0.6.
            var k = jumpTime > 0f ? t / jumpTime : 1f;
            if (runner != null) runner.Offset = new Vector2(runner.Offset.X, curve.Evaluate(k));
            if (!halfway && k > 0.5f)
            {
                halfway = true;
                camera?.TransitCamera(CameraPosTypes.StartPos);
            }
        }
        yield return null;
        Motion.IsPowerProgressLocked = false;
        Character.RecomputeSpeed();
        Character.PlaySound(SoundKeys.Land);
        Character.PlayAnimationState(AnimatorState.JumpLand, () => Character.PlayAnimationState(AnimatorState.Run));
        // Clears whatever height the curve's last sample left, keeping the steered X.
        if (runner != null) runner.Offset = new Vector2(runner.Offset.X, 0f);
        var rotateRoot = Character.rotateRoot;
        if (rotateRoot != null)
        {
            var r = rotateRoot.Transform.LocalPosition;
            rotateRoot.Transform.LocalPosition = new Vector3(r.X, 0f, r.Z);
        }
    }

    /// <summary>A dead monster neither drains in a zone nor lands a jump.</summary>
    internal void StopAll()
    {
        StopTask(SlowTask);
        StopTask(JumpTask);
    }
}
